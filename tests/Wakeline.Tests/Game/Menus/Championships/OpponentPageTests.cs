/*
 * Checks the opponent page inside the championship scene: when it appears, whom it lists, and
 * where its buttons lead. A test builds a fixture at a given level and opens the page, either by
 * pressing the button and waiting or through OpenOpponents. Presses then go through OnClick, which
 * acts after a short delay, or through OnClickComplete, which acts at once. Scene changes take
 * effect on a later frame, so tests advance the game before checking the active scene.
 */
using Wakeline.Game.Scenes.Menus;
using static Wakeline.Tests.Game.Menus.Championships.ChampionshipFixture;
using static Wakeline.Tests.TestStage;

namespace Wakeline.Tests.Game.Menus.Championships;

public class OpponentPageTests
{
    [Fact]
    public void The_opponent_page_stays_hidden_until_its_button_is_pressed()
    {
        using var game = new ChampionshipFixture(5);
        game.Open(ChampionshipScene.Name);
        // Find passes over inactive objects, so null here means hidden and not missing.
        Assert.Null(GameObject.Find("Canvas/ChampionshipPage/OpponentPage"));
        Page.OnClick("BTN_OPPONENTS");
        game.Seconds(0.3);
        Assert.Null(GameObject.Find("Canvas/ChampionshipPage/OpponentPage"));
        // The checks at 0.3 and 0.4 seconds bracket the delay between the press and its action.
        game.Seconds(0.1);
        Assert.True(Shown(GameObject.Find("Canvas/ChampionshipPage/OpponentPage/OpponentCard")));
        Assert.Equal(1, LogLines("levelRem1"));
    }

    // The championship whose names show and the beaten marks, "1" for shown.
    [Theory]
    [InlineData(0, 0, "0000")]
    [InlineData(5, 1, "1000")]
    [InlineData(6, 1, "1100")]
    [InlineData(11, 2, "1110")]
    [InlineData(15, 3, "1110")]
    // Past the ladder the next race is the champion's rematch.
    [InlineData(16, 3, "1110")]
    [InlineData(30, 3, "1110")]
    public void The_page_names_the_current_championship_and_marks_the_beaten(int level, int championship, string beaten)
    {
        using var game = new ChampionshipFixture(level);
        game.OpenOpponents();
        var page = Opponents;
        // Level 5 gives 5 / 4 = 1 with remainder 1: championship 1 with one opponent beaten. From
        // 16 on, the championship stays at 3 with three beaten.
        Assert.Equal(championship, page.levelVal);
        Text?[] labels = [page.TextOponent0, page.TextOponent1, page.TextOponent2, page.TextOponent3];
        for (int slot = 0; slot < 4; slot++)
            Assert.Equal(RaceTuning.OpponentNames[championship * 4 + slot], labels[slot]!.text);
        // Slots are joined in order, so "1100" means that the first two marks are shown and the
        // last two hidden.
        GameObject?[] marks = [page.TexOponent0, page.TexOponent1, page.TexOponent2, page.TexOponent3];
        Assert.Equal(beaten, string.Concat(marks.Select(m => Shown(m) ? "1" : "0")));
        // Coins and boat name are the same for every row, as neither depends on the level.
        Assert.Equal("4321", page.TOTAL_COINS!.text);
        Assert.Equal("Gobbler", page.TEXT_BOAT_NAME!.text);
    }

    [Fact]
    public void The_player_opens_the_opponent_page_and_goes_to_the_race_with_the_pointer()
    {
        using var game = new ChampionshipFixture(5);
        // The script waits 0.6 seconds after the first click so that the delayed action is over
        // before the page is checked. At level 5 only the first opponent is beaten, hence one mark
        // on and the next off.
        var (code, output) = game.RunScript(ChampionshipScene.Name, """
            frames 1
            wait 1
            expect inactive Canvas/ChampionshipPage/OpponentPage
            click BTN_OPPONENTS
            wait 0.6
            expect active Canvas/ChampionshipPage/OpponentPage/OpponentCard
            expect field OpponentPageHandler.TexOponent0.active == true
            expect field OpponentPageHandler.TexOponent1.active == false
            expect text Canvas/ChampionshipPage/OpponentPage/OpponentCard/Lineup/Opponent1/TextOponent1 "Reef Runner"
            click BTN_GO
            waitfor scene Loading within 1
            expect field GameManager.GoToScene == Ingame
            """);
        // The script's output serves as the failure message, so a failed step can be read from the
        // test report.
        Assert.True(code == 0, output);
    }

    /// <summary>
    /// The levels stand for the start of the ladder, its middle and the rematches past level 15;
    /// the target must be the same for all three.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(9)]
    [InlineData(19)]
    public void Go_always_races_the_first_course(int level)
    {
        using var game = new ChampionshipFixture(level);
        game.OpenOpponents();
        // Skips the click delay, so GoToScene can be checked before any frame has run; the loading
        // scene itself arrives with the next frame.
        Opponents.OnClickComplete("BTN_GO");
        Assert.Equal("Ingame", Manager.GoToScene);
        game.Frames(1);
        Assert.Equal(LoadingScene.Name, ActiveScene);
        // Loading takes about 6.6 seconds, so seven are enough to arrive in the race.
        game.Seconds(7);
        Assert.Equal("Ingame", ActiveScene);
    }

    [Theory]
    [InlineData("BTN_BACK", false, "BoatSelection", null, null)]
    [InlineData("BTN_STORE", false, ChampionshipScene.Name, "Canvas/StorePage", null)]
    [InlineData("BTN_MOREGAMES", true, ChampionshipScene.Name, "Canvas/ChampionshipPage/OpponentPage", "MoreGames market://details?id=com.wakeline.harbourhop")]
    [InlineData("BTN_SETTINGS", true, ChampionshipScene.Name, "Canvas/ChampionshipPage/OpponentPage", null)]
    [InlineData("BTN_FACEBOOK", true, ChampionshipScene.Name, "Canvas/ChampionshipPage/OpponentPage", null)]
    [InlineData("BTN_WATCHVIDEO", false, ChampionshipScene.Name, "Canvas/ChampionshipPage/OpponentPage", null)]
    public void Opponent_page_buttons_act_by_their_table(string button, bool logged, string scene, string? shown, string? relay)
    {
        using var game = new ChampionshipFixture(2);
        game.OpenOpponents();
        Opponents.OnClick(button);
        // Lets the click delay run out; until then the button has neither logged nor acted.
        game.AfterClick();
        Assert.Equal(scene, ActiveScene);
        // Rows marked as not logged must leave no line at all, so a button that starts or stops
        // logging fails here.
        Assert.Equal(logged ? 1 : 0, LogLines(button));
        if (shown is not null)
            Assert.True(Shown(GameObject.Find(shown)));
        if (relay is not null)
            Assert.Equal(1, LogLines(relay));
        // Opening the store must also hide the opponent page, which the check of the shown page
        // alone would not notice.
        if (button == "BTN_STORE")
            Assert.Null(GameObject.Find("Canvas/ChampionshipPage/OpponentPage"));
    }
}
