/*
 * Checks browsing in the showroom: which boat it opens on, what the arrows change, where they stop
 * and where the camera goes. The tests send scripts to a ShowroomFixture and then read the page
 * and CameraLerp directly. Open and Click are script fragments from that fixture, pasted into the
 * scripts with a repeat count where needed. The boat number ties it together, as it indexes the
 * names, panels, fill values and camera points alike.
 */
using Wakeline.Game.Menus;
using static Wakeline.Tests.Game.Menus.Showroom.ShowroomFixture;

namespace Wakeline.Tests.Game.Menus.Showroom;

public class BrowseTests
{
    /// <summary>
    /// The index is the boat number, so the order matters: Names[3] is Gobbler, the boat on
    /// BoatPanel3.
    /// </summary>
    static readonly string[] Names =
    [
        "Chriss Craft", "Stag Sea", "Crueless", "Gobbler", "Gas Hogg",
        "Fraid Knot", "Wave Runner", "Thunder Wolf", "Steigercraf", "Heavy Guzzler",
    ];

    [Fact]
    public void The_showroom_opens_on_boat_zero_with_the_current_boat_named_and_the_upgrade_state()
    {
        using var game = new ShowroomFixture();
        game.Pass($"""
            {Open}
            expect field GameStates.currentState == UPGRADE_PAGE
            expect text TEXT_BOAT_NAME "Chriss Craft"
            expect text TEXT_BOAT_NAME_CHANGE "Chriss Craft"
            expect active BoatPanel0
            expect inactive BoatPanel1
            expect active BTN_SELECT0
            expect inactive BTN_LARROW
            expect active BTN_RARROW
            expect text TOTAL_COINS 0
            """);
        // These are boat 0's bars, the same four values as in the browsing row that goes two right
        // and two left.
        AssertBars(0.2f, 0.35f, 0.25f, 0.3f);
    }

    // A stored boat name opens the page on that boat with its own SELECT under it; a name that is
    // no boat's (the seed of a fresh install) stands for the boat number, the first one in a new run.
    [Theory]
    [InlineData("Fraid Knot", 5)]
    [InlineData("Heavy Guzzler", 9)]
    [InlineData("Boat Qween", 0)]
    public void The_showroom_opens_on_the_boat_in_use_and_its_SELECT_keeps_that_boat(string stored, int boat)
    {
        // The flags own boats 0, 5 and 9, the three that the rows open on, so each has an active
        // SELECT to press. The arrow expectations follow from the position: boat 0 has no left
        // arrow, LastBoat has no right one, and boat 5 has both.
        using var game = new ShowroomFixture();
        game.Pass($"""
            pref int PlayerPref -1
            pref string UPGRADES "1#0#0#0#0#1#0#0#0#1"
            pref string BoatNames "{stored}"
            {Open}
            expect field BoatSelectionPageHandler.countBoat == {boat}
            expect text TEXT_BOAT_NAME "{Names[boat]}"
            expect text TEXT_BOAT_NAME_CHANGE "{Names[boat]}"
            expect active BoatPanel{boat}
            expect active BTN_SELECT{boat}
            expect {(boat == 0 ? "inactive" : "active")} BTN_LARROW
            expect {(boat == BoatSelectionPageHandler.LastBoat ? "inactive" : "active")} BTN_RARROW
            """);
        // The expected bars come from the page's own tables, so this checks that the right boat's
        // entry is shown, not what the numbers are; the browsing test holds the literal values.
        var page = Page;
        AssertBars(page.speedFill[boat], page.accelFill[boat], page.handlingFill[boat], page.boostFill[boat]);
        // The camera stands at that boat from the first frame rather than gliding over from the first.
        var lerp = CameraLerp.Instance!;
        Assert.Same(lerp.Boat_CamPos[boat], lerp.camPos);
        var goal = lerp.Boat_CamPos[boat]!.transform.position + new Vector3(CameraLerp.SideOffset, 0f, 0f);
        Assert.True(Vector3.Distance(goal, lerp.transform.position) < 0.05f, $"camera at {lerp.transform.position}, goal {goal}");

        game.Pass($"""
            click BTN_SELECT{boat}
            waitfor scene ChampionshipPage within 2
            """);
        // Both records of the choice must agree: the number held by the manager and the stored
        // name. In the Boat Qween row the stored name is thereby replaced by boat 0's real one,
        // Chriss Craft.
        Assert.Equal(boat, Manager.BoatNumber);
        Assert.Equal(Names[boat], BoatNames);
    }

    /// <summary>
    /// In each row shown is rights minus lefts, for instance 6 - 1 = 5. The last row goes out and
    /// back to boat 0, which proves that the bars are set again on the way left.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 3, 0.4f, 0.6f, 0.65f, 0.45f)]
    [InlineData(6, 1, 5, 0.8f, 0.85f, 0.75f, 0.75f)]
    [InlineData(9, 0, 9, 0.8f, 0.9f, 0.95f, 0.9f)]
    [InlineData(2, 2, 0, 0.2f, 0.35f, 0.25f, 0.3f)]
    public void Browsing_shows_the_boat_its_bars_and_panel_and_leaves_the_current_boat_alone(
        int rights, int lefts, int shown, float speed, float accel, float handling, float boost)
    {
        // The BoatName line is looked for under Names[rights], the furthest boat reached, because
        // right steps write it. BoatNames must still hold the seed of a fresh install, as only
        // SELECT may change the boat in use.
        using var game = new ShowroomFixture();
        game.Pass($"""
            {Open}
            {Click("BTN_RARROW", rights)}
            {Click("BTN_LARROW", lefts)}
            expect field BoatSelectionPageHandler.countBoat == {shown}
            expect text TEXT_BOAT_NAME "{Names[shown]}"
            expect text TEXT_BOAT_NAME_CHANGE "{Names[shown]}"
            expect active BoatPanel{shown}
            expect pref BoatNames "Boat Qween"
            expect log CallDebug{shown}
            expect log "BoatName:{Names[rights]}"
            """);
        AssertBars(speed, accel, handling, boost);
        // Checks the whole table, so a panel left showing from an earlier step fails as surely as
        // a missing one.
        Assert.All(Page._UpgradeTex, t => Assert.Equal(t.ID == shown, t._object!.activeSelf));
        Assert.Equal(GAME_STATE.UPGRADE_PAGE, GameStates.currentState);
    }

    /// <summary>
    /// At the ends OnClick is called directly because the arrow is inactive there and could not be
    /// pressed; the page itself must refuse the step. Going right once and then eight times covers
    /// the nine steps from boat 0 to boat 9.
    /// </summary>
    [Fact]
    public void The_arrows_stop_at_both_ends()
    {
        using var game = new ShowroomFixture();
        game.Pass($"""
            {Open}
            call BoatSelectionPageHandler.OnClick BTN_LARROW
            wait 0.4
            expect field BoatSelectionPageHandler.countBoat == 0
            expect inactive BTN_LARROW
            {Click("BTN_RARROW")}
            expect active BTN_LARROW
            expect active BTN_RARROW
            {Click("BTN_RARROW", 8)}
            expect field BoatSelectionPageHandler.countBoat == 9
            expect inactive BTN_RARROW
            expect active BTN_LARROW
            call BoatSelectionPageHandler.OnClick BTN_RARROW
            wait 0.4
            expect field BoatSelectionPageHandler.countBoat == 9
            {Click("BTN_LARROW", 9)}
            expect field BoatSelectionPageHandler.countBoat == 0
            expect inactive BTN_LARROW
            expect active BTN_RARROW
            """);
        // Only real steps are written: nine to the right, nine back, none past either end.
        Assert.Equal(9, Array.FindAll(Log.Snapshot(), e => e.Text.StartsWith("BoatName:", StringComparison.Ordinal)).Length);
        // CallDebug is written for steps both ways, 9 + 9 = 18, while the BoatName count above
        // matches the nine right steps alone.
        Assert.Equal(18, Array.FindAll(Log.Snapshot(), e => e.Text.StartsWith("CallDebug", StringComparison.Ordinal)).Length);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(9)]
    public void The_camera_glides_to_100_units_right_of_the_shown_boats_point(int boat)
    {
        // The rows start at boat 1 because the last check compares the boat's point with that of
        // the boat before it.
        using var game = new ShowroomFixture();
        game.Pass($"""
            {Open}
            {Click("BTN_RARROW", boat)}
            """);
        var lerp = CameraLerp.Instance!;
        Assert.Same(lerp.Boat_CamPos[boat], lerp.camPos);
        // The offset is written out as 100 rather than taken from CameraLerp.SideOffset, so a
        // changed constant fails here.
        var goal = lerp.Boat_CamPos[boat]!.transform.position + new Vector3(100f, 0f, 0f);
        // The camera eases towards its goal, so it gets four seconds to settle before the distance
        // is measured.
        game.Seconds(4);
        Assert.True(Vector3.Distance(goal, lerp.transform.position) < 0.05f, $"camera at {lerp.transform.position}, goal {goal}");
        // Every point is a different place, so each boat gets its own view.
        var other = lerp.Boat_CamPos[boat - 1]!.transform.position;
        Assert.True(Vector3.Distance(other, lerp.Boat_CamPos[boat]!.transform.position) > 1f);
    }

    /// <summary>
    /// Compares the four fill images with the expected shares to five decimal places, which leaves
    /// room for float rounding.
    /// </summary>
    static void AssertBars(float speed, float accel, float handling, float boost)
    {
        var page = Page;
        Assert.Equal(speed, page.TEX_SPEEDFILL!.fillAmount, 5);
        Assert.Equal(accel, page.TEX_ACCELFILL!.fillAmount, 5);
        Assert.Equal(handling, page.TEX_HANDLINGFILL!.fillAmount, 5);
        Assert.Equal(boost, page.TEX_BOOSTFILL!.fillAmount, 5);
    }
}
