/*
 * Exercises the championship page in a headless game: which cards it opens for a stored level,
 * what its labels show, and where its buttons lead. Each test builds a ChampionshipFixture with a
 * level, opens the scene and only then reads Page, which throws while no page instance exists.
 * OnClick goes through the click delay, while OnClickComplete is called where a test wants the
 * action at once. Results are read from active objects, loaded scenes and counts of log lines.
 */
using Wakeline.Game.Menus;
using Wakeline.Game.Scenes.Menus;
using static Wakeline.Tests.Game.Menus.Championships.ChampionshipFixture;
using static Wakeline.Tests.TestStage;

namespace Wakeline.Tests.Game.Menus.Championships;

public class ChampionshipPageTests
{
    /// <summary>
    /// Turns an array of objects into one digit each, in array order, so a whole row compares as a
    /// string. A null entry gives 0, and so does an object under a hidden parent, because Shown
    /// looks at activeInHierarchy.
    /// </summary>
    static string Flags(GameObject?[] objects)
    {
        var chars = new char[objects.Length];
        for (int i = 0; i < objects.Length; i++)
            chars[i] = Shown(objects[i]) ? '1' : '0';
        return new string(chars);
    }

    // Race buttons, locked veils and completion marks by championship, "1" for shown.
    [Theory]
    [InlineData(0, "1000", "0111", "0000")]
    [InlineData(3, "1000", "0111", "0000")]
    [InlineData(4, "0100", "1011", "1000")]
    [InlineData(5, "0100", "1011", "1000")]
    [InlineData(8, "0010", "1101", "1100")]
    [InlineData(15, "0001", "1110", "1110")]
    // Past the last championship the page keeps the scene's set-up: all four won, none to race.
    [InlineData(16, "0000", "1111", "1111")]
    [InlineData(23, "0000", "1111", "1111")]
    public void The_page_opens_the_current_championship_and_marks_the_won_ones(int level, string open, string locked, string complete)
    {
        // Four levels make one championship, so level / 4 is the open one: level 5 gives 1, hence
        // "0100", with championship 0 marked complete. From 16 on the result is past the last
        // index, 3.
        using var game = new ChampionshipFixture(level);
        game.Open(ChampionshipScene.Name);
        Assert.Equal(level, Page.levelVal);
        Assert.Equal(open, Flags(Page.BTN_CHAMPIONSHIP));
        Assert.Equal(locked, Flags(Page.BTN_LOCKED));
        Assert.Equal(complete, Flags(Page.TEX_CHAMP_COMPLETE));
        Assert.Equal(1, LogLines("=---" + level));
        // Opening the page logs this once while a championship is left to race, and not at all
        // from level 16.
        Assert.Equal(level < 16 ? 1 : 0, LogLines("SetToBuyUpgrade"));
    }

    [Fact]
    public void The_page_shows_the_balance_and_the_boat()
    {
        // The level itself does not matter here, but it must not be null: only with a level does
        // the fixture store the 4321 coins and the boat name checked below.
        using var game = new ChampionshipFixture(2);
        game.Open(ChampionshipScene.Name);
        Assert.Equal("4321", Page.TOTAL_COINS!.text);
        Assert.Equal("Gobbler", Page.TEXT_BOAT_NAME!.text);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(4)]
    public void A_championship_outside_the_four_only_logs(int championship)
    {
        // Level 5 makes championship 1 the open one; -1 and 4 lie just outside the valid 0 to 3.
        using var game = new ChampionshipFixture(5);
        game.Open(ChampionshipScene.Name);
        Page.SetToUnlockChampionship(championship);
        Assert.Equal(1, LogLines("championshipVal" + championship));
        // The one line comes from opening the page, so the out-of-range call has added none. The
        // flags below are likewise those of level 5.
        Assert.Equal(1, LogLines("SetToBuyUpgrade"));
        Assert.Equal("0100", Flags(Page.BTN_CHAMPIONSHIP));
        Assert.Equal("1000", Flags(Page.TEX_CHAMP_COMPLETE));
    }

    [Theory]
    [InlineData(0, "BTN_CLASSIC", "Ingame")]
    [InlineData(6, "BTN_GRAND", "Ingame 1")]
    [InlineData(9, "BTN_MASTER", "Ingame 2")]
    [InlineData(14, "BTN_WORLD", "Ingame 3")]
    public void A_race_button_sets_the_race_and_shows_the_loading_screen_which_then_loads_it(int level, string button, string race)
    {
        using var game = new ChampionshipFixture(level);
        string? goToAtLoading = null;
        // Records the target at the moment the loading scene has loaded, since a check made only
        // afterwards could not tell whether it was set in time.
        game.Rt.Scenes.sceneLoaded += s =>
        {
            if (s.name == LoadingScene.Name)
                goToAtLoading = Manager.GoToScene;
        };
        game.Open(ChampionshipScene.Name);
        Page.OnClickComplete(button);
        // The target is set within the call, but the scene changes only with the next frame, so
        // the championship scene is still active here.
        Assert.Equal(race, Manager.GoToScene);
        Assert.Equal(ChampionshipScene.Name, ActiveScene);
        game.Frames(1);
        Assert.Equal(LoadingScene.Name, ActiveScene);
        Assert.Equal(race, goToAtLoading);
        // Enough game time for the loading screen to finish and load the race by itself.
        game.Seconds(7);
        Assert.Equal([ChampionshipScene.Name, LoadingScene.Name, race], game.Loads);
    }

    [Theory]
    [InlineData("BTN_BACK", false, "BoatSelection", null, null)]
    [InlineData("BTN_STORE", false, ChampionshipScene.Name, "Canvas/StorePage", null)]
    [InlineData("BTN_OPPONENTS", false, ChampionshipScene.Name, "Canvas/ChampionshipPage/OpponentPage", null)]
    [InlineData("BTN_WATCHVIDEO", true, ChampionshipScene.Name, "Canvas/ChampionshipPage", "ad: ShowRewardedVideoAd Coins")]
    [InlineData("BTN_MOREGAMES", true, ChampionshipScene.Name, "Canvas/ChampionshipPage", "MoreGames market://details?id=com.wakeline.harbourhop")]
    [InlineData("BTN_SETTINGS", true, ChampionshipScene.Name, "Canvas/ChampionshipPage", null)]
    [InlineData("BTN_LEADERBOARD", true, ChampionshipScene.Name, "Canvas/ChampionshipPage", null)]
    [InlineData("BTN_ACHIEVEMENT", true, ChampionshipScene.Name, "Canvas/ChampionshipPage", null)]
    [InlineData("BTN_RATE", true, ChampionshipScene.Name, "Canvas/ChampionshipPage", null)]
    [InlineData("BTN_YOUTUBE", true, ChampionshipScene.Name, "Canvas/ChampionshipPage", null)]
    [InlineData("BTN_NOSUCH", false, ChampionshipScene.Name, "Canvas/ChampionshipPage", null)]
    public void Page_buttons_act_after_the_click_delay_by_their_table(string button, bool logged, string scene, string? shown, string? relay)
    {
        using var game = new ChampionshipFixture(1);
        game.Open(ChampionshipScene.Name);
        var page = Page;
        page.OnClick(button);
        // The delay ends between 0.3 and 0.4 seconds: up to here there must be neither log line
        // nor sound, and after the next 0.1 both the sound and the action are due.
        game.Seconds(0.3);
        Assert.Equal(0, LogLines(button));
        Assert.False(ClickSounding());
        game.Seconds(0.1);
        Assert.Equal(scene, ActiveScene);
        // The sound is checked only where the button stays in this scene. That includes
        // BTN_NOSUCH: an unknown name still clicks, though it does nothing else.
        if (scene == ChampionshipScene.Name)
            Assert.True(ClickSounding());
        Assert.Equal(logged ? 1 : 0, LogLines(button));
        if (shown is not null)
            Assert.True(Shown(GameObject.Find(shown)));
        if (relay is not null)
            Assert.Equal(1, LogLines(relay));
        // Only the race buttons choose a race; none of these may leave a target behind.
        Assert.Equal("", Manager.GoToScene);
    }

    [Fact]
    public void The_store_panel_leads_back_to_the_championships()
    {
        using var game = new ChampionshipFixture(1);
        game.Open(ChampionshipScene.Name);
        // Skips the click delay, so one frame is enough before looking at the panels.
        Page.OnClickComplete("BTN_STORE");
        game.Frames(1);
        Assert.False(Shown(GameObject.Find("Canvas/ChampionshipPage")));
        StorePageHandler.Instance!.OnClickComplete("BTN_BACK");
        game.Frames(1);
        Assert.True(Shown(GameObject.Find("Canvas/ChampionshipPage")));
        Assert.False(Shown(GameObject.Find("Canvas/StorePage")));
    }
}
