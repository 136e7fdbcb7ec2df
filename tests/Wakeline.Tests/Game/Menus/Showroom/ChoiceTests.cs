/*
 * Checks what the showroom's SELECT, top bar and back buttons do, and that the scene can be the
 * first one started. The scripts look once at 0.3 s and again at 0.4 s after a press, so they pin
 * the click delay between the two as well as the result. Choosing a boat sets the stored name, the
 * manager's number, the game state and the scene together.
 */
using static Wakeline.Tests.Game.Menus.Showroom.ShowroomFixture;

namespace Wakeline.Tests.Game.Menus.Showroom;

public class ChoiceTests
{
    [Theory]
    [InlineData(0, "Chriss Craft")]
    [InlineData(5, "Fraid Knot")]
    [InlineData(9, "Heavy Guzzler")]
    public void Choosing_an_owned_boat_names_it_and_opens_the_championships(int boat, string name)
    {
        // Boats 0, 5 and 9 are owned through the UPGRADES flags set before the showroom opens;
        // without its flag a boat has no SELECT to click. The name must still be the old one at
        // 0.3 s, so the choice is made when the press is answered and not when it lands.
        using var game = new ShowroomFixture();
        game.Pass($"""
            pref string UPGRADES "1#0#0#0#0#1#0#0#0#1"
            {Open}
            {Click("BTN_RARROW", boat)}
            click BTN_SELECT{boat}
            wait 0.3
            expect scene BoatSelection
            expect pref BoatNames "Boat Qween"
            wait 0.1
            expect scene ChampionshipPage
            expect pref BoatNames "{name}"
            expect field GameManager.BoatNumber == {boat}
            expect field GameStates.currentState == CHAMPIONSHIP_PAGE
            """);
        Assert.Equal(GAME_STATE.CHAMPIONSHIP_PAGE, GameStates.currentState);
    }

    [Fact]
    public void A_locked_boat_offers_no_select_button()
    {
        using var game = new ShowroomFixture();
        game.Pass($"""
            {Open}
            {Click("BTN_RARROW", 5)}
            expect inactive BTN_SELECT5
            expect active BTN_BUYBOAT5
            """);
    }

    /// <summary>
    /// A null relay means that only the log line is checked. The store button's line is In, not its
    /// own name.
    /// </summary>
    [Theory]
    [InlineData("BTN_WATCHVIDEO", "BTN_WATCHVIDEO", "BtnAct_AdsRelated absent: Call_RewardVideo 0")]
    [InlineData("BTN_SETTINGS", "BTN_SETTINGS", null)]
    [InlineData("BTN_STORE", "In", null)]
    public void A_top_bar_button_logs_its_line_and_acts_after_the_click_delay(string button, string line, string? relay)
    {
        using var game = new ShowroomFixture();
        game.Pass($"""
            {Open}
            click {button}
            wait 0.3
            expect nolog {line}
            wait 0.1
            expect log {line}
            {(relay is null ? "" : "expect log \"" + relay + "\"")}
            """);
        // The store and settings buttons open pages 1 and 2 over the showroom; the video button
        // must leave it on its main page, 0.
        int page = button switch { "BTN_STORE" => 1, "BTN_SETTINGS" => 2, _ => 0 };
        Assert.Equal(page, BoatSelectionHandler.Instance!.currentPage);
    }

    [Fact]
    public void The_back_button_returns_to_the_menu()
    {
        using var game = new ShowroomFixture();
        game.Pass($"""
            {Open}
            {Click("BTN_BACK")}
            expect scene Menu
            expect log BTN_BACK
            """);
    }

    [Fact]
    public void Started_on_its_own_the_showroom_brings_up_the_game_core_and_sells_boats()
    {
        // With no menu before it, the showroom has to create the GameManager itself. The 7000
        // coins are exactly boat 2's price, so the sale leaves 0.
        using var game = new ShowroomFixture(firstScene: "BoatSelection");
        game.Pass($"""
            wait 0.7
            expect field GameStates.currentState == UPGRADE_PAGE
            expect text TEXT_BOAT_NAME "Chriss Craft"
            pref int TotalCoins 7000
            {Click("BTN_RARROW", 2)}
            expect active BTN_WATCHNUNLOCK2
            expect text TEXT_WATCHUNLOCK2 2
            {Click("BTN_BUYBOAT2")}
            expect active BTN_SELECT2
            expect pref TotalCoins 0
            """);
        Assert.True(Owned(2));
        // Two managers would each keep their own coins and boat number, so starting here must
        // create exactly one.
        Assert.Single(Wakeline.Engine.Core.EngineObject.FindObjectsOfType<GameManager>());
    }
}
