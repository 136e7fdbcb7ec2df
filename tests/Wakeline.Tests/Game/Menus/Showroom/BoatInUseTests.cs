/*
 * Checks that the menu's model, the name labels, GameManager.BoatNumber and the showroom's mark
 * agree on one boat. Each test runs a script of prefs, scene changes and clicks through GameRun,
 * then reads the live scene. The stored BoatNames pref is what links the pages: it is set up front
 * or written by the showroom's SELECT, and the menu then has to show the boat it names.
 */
using Wakeline.Game.Boats;
using Wakeline.Game.Menus;

namespace Wakeline.Tests.Game.Menus.Showroom;

/// <summary>The boat the player races is the one the menus show and the one the showroom marks.</summary>
public class BoatInUseTests
{
    /// <summary>
    /// Ownership is a list of flags split by #, one for each boat from number 0, so the 1s in the
    /// first and fourth places own boats 0 and 3.
    /// </summary>
    const string Owns0And3 = "pref int PlayerPref -1\npref string UPGRADES \"1#0#0#1#0#0#0#0#0#0\"\n";

    /// <summary>
    /// Finds the number of the boat on the menu by comparing the mesh on its Body with each
    /// catalogue boat's body mesh. The comparison is by reference, so it relies on BoatModel.Meshes
    /// handing out the same mesh object that the scene uses.
    /// </summary>
    static int MenuBoat()
    {
        var body = GameObject.Find("Boat/Model/Body")!.GetComponent<MeshRenderer>()!.mesh;
        for (int b = 0; b < BoatCatalog.PlayerBoats.Count; b++)
            if (ReferenceEquals(BoatModel.Meshes(BoatCatalog.PlayerBoat(b)).body, body))
                return b;
        // No boat has this number, so an unknown mesh fails the caller's Assert.Equal instead of
        // passing for boat 0.
        return -1;
    }

    [Theory]
    [InlineData("Boat Qween", 0)]
    [InlineData("Stag Sea", 1)]
    [InlineData("Fraid Knot", 5)]
    [InlineData("Heavy Guzzler", 9)]
    public void The_menu_shows_the_boat_of_the_current_boat_name(string name, int boat)
    {
        using var run = new GameRun();
        run.Pass($"pref int PlayerPref -1\npref string BoatNames \"{name}\"\nscene Menu\nframes 2");
        Assert.Equal(boat, MenuBoat());
    }

    [Fact]
    public void On_a_fresh_install_every_page_names_the_boat_raced_as_the_showroom_does()
    {
        using var run = new GameRun();
        run.Pass("""
            scene Menu
            frames 2
            expect pref BoatNames "Boat Qween"
            expect field MenuPageHandler.TEXT_BOAT_NAME.text == "Chriss Craft"
            scene BoatSelection
            wait 0.7
            expect field BoatSelectionPageHandler.TEXT_BOAT_NAME.text == "Chriss Craft"
            expect field BoatSelectionPageHandler.TEXT_BOAT_NAME_CHANGE.text == "Chriss Craft"
            scene Ingame
            frames 2
            expect field IngameHandler.TEXT_BOAT_NAME.text == "Chriss Craft"
            expect field IngameHandler.TEXT_BOAT_NAME_FAIL.text == "Chriss Craft"
            """);
        Assert.Equal(0, GameManager.Instance!.BoatNumber);
    }

    [Fact]
    public void A_boat_chosen_in_the_showroom_is_the_one_the_menu_shows_afterwards()
    {
        using var run = new GameRun();
        run.Pass(Owns0And3 + "scene Menu\nframes 2");
        Assert.Equal(0, MenuBoat());
        // Three right arrows lead from boat 0 to boat 3, and each wait of 0.4 s lets one press be
        // answered before the next. Boat 3 has to be owned, or there would be no BTN_SELECT3 to
        // click.
        run.Pass("scene BoatSelection\nwait 0.5\nclick BTN_RARROW\nwait 0.4\nclick BTN_RARROW\nwait 0.4\nclick BTN_RARROW\nwait 0.4\nclick BTN_SELECT3\nwaitfor scene ChampionshipPage\nscene Menu\nframes 2");
        Assert.Equal(3, GameManager.Instance!.BoatNumber);
        Assert.Equal(3, MenuBoat());
    }

    [Fact]
    public void The_showroom_marks_the_boat_in_use_and_no_other()
    {
        using var run = new GameRun();
        // Gobbler is boat 3, which is owned here, so the page opens on it with no browsing.
        run.Pass(Owns0And3 + "pref string BoatNames Gobbler\nscene BoatSelection\nwait 0.5");
        var marks = new InUseMark[BoatCatalog.PlayerBoats.Count];
        // Marks on the panels of boats not on show are inactive, so the search must include them;
        // otherwise their places in the array stay null and the checks below throw.
        foreach (var m in EngineObject.FindObjectsOfType<InUseMark>(includeInactive: true))
            marks[m.boat] = m;
        // The page opens on the boat in use, its mark showing.
        Assert.False(marks[0].shown);
        Assert.True(marks[3].shown);
        Assert.True(marks[3].mark!.activeInHierarchy);
        for (int b = 0; b < marks.Length; b++)
            if (b != 3)
                Assert.False(marks[b].shown, $"boat {b} marked");
    }
}
