/*
 * Checks where the shared store and settings panels lead when they are left. A test boots the
 * game, opens a panel through the scene's SubPageSwitcher, presses one of the panel's buttons and
 * reads the switcher's page, the log and the relayed calls. OnClick goes through the click delay,
 * so tests using it must let time pass, while OnClickComplete runs the button's action directly.
 * The handlers are reached through static Instance properties, so a scene has to be open before
 * its switcher or panel is asked for.
 */
using Wakeline.Game.Menus;

namespace Wakeline.Tests.Game.Menus;

public class PanelReturnTests
{

    /// <summary>Open a scene on one of its panels, as its own page would.</summary>
    static void OpenPanel(MenuFixture game, string scene, int page)
    {
        // Boot already ends on the Menu scene, so only the other scenes need a Go.
        game.Boot();
        if (scene != "Menu")
            game.Go(scene);
        // The page is only requested here; the frame that follows lets the panel come up before a
        // test presses its buttons.
        Switcher(scene).RequestToEnableObject(page);
        game.Frames(1);
    }

    /// <summary>
    /// The default arm serves Menu, whose pages are run by a MenuHandler. The null-forgiving marks
    /// mean that asking before the scene is up hands back null.
    /// </summary>
    static SubPageSwitcher Switcher(string scene) => scene switch
    {
        "BoatSelection" => BoatSelectionHandler.Instance!,
        "ChampionshipPage" => ChampionshipHandler.Instance!,
        _ => MenuHandler.Instance!,
    };

    /// <summary>
    /// A number other than StorePage gives the settings panel, so callers should pass only 1 or 2.
    /// </summary>
    static ClickPage Panel(int page) => page == PanelReturn.StorePage ? StorePageHandler.Instance! : SettingPageHandler.Instance!;

    /// <summary>
    /// ChampionshipPage has no settings rows because its scene is built without that panel. Page 0
    /// is the scene's main page and page 1 its store.
    /// </summary>
    [Theory]
    [InlineData("Menu", 1, "BTN_BACK", 0)]
    [InlineData("BoatSelection", 1, "BTN_BACK", 0)]
    [InlineData("ChampionshipPage", 1, "BTN_BACK", 0)]
    [InlineData("Menu", 2, "BTN_BACK", 0)]
    [InlineData("BoatSelection", 2, "BTN_BACK", 0)]
    [InlineData("Menu", 2, "BTN_STORE", 1)]
    [InlineData("BoatSelection", 2, "BTN_STORE", 1)]
    public void Panels_lead_to_their_own_scenes_pages(string scene, int panel, string button, int expectedPage)
    {
        using var game = new MenuFixture();
        OpenPanel(game, scene, panel);
        var switcher = Switcher(scene);
        Assert.Equal(panel, switcher.currentPage);

        Panel(panel).OnClick(button);
        // The two waits bracket the click delay: after 0.3 s the panel must still be current, and
        // by 0.4 s the switch must have happened.
        game.Seconds(0.3);
        Assert.Equal(panel, switcher.currentPage);
        game.Seconds(0.1);
        Assert.Equal(expectedPage, switcher.currentPage);
        Assert.Equal(panel, switcher.previousPage);
        Assert.Equal(1, MenuFixture.LogLines(button));
        Assert.Equal(scene, game.ActiveScene);
    }

    /// <summary>
    /// Elsewhere has the same three pages and the same kind of handler as a menu scene, so staying
    /// on the panel can only come from the scene's name, not from a missing page.
    /// </summary>
    [Theory]
    [InlineData(1, "BTN_BACK")]
    [InlineData(2, "BTN_BACK")]
    [InlineData(2, "BTN_STORE")]
    public void A_scene_the_table_does_not_name_keeps_its_panel(int panel, string button)
    {
        using var game = new MenuFixture();
        game.Boot();
        game.Go(MenuTestScenes.Elsewhere);
        MenuHandler.Instance!.RequestToEnableObject(panel);
        game.Frames(1);

        Panel(panel).OnClickComplete(button);
        Assert.Equal(panel, MenuHandler.Instance!.currentPage);
        Assert.Equal(1, MenuFixture.LogLines(button));
    }

    /// <summary>
    /// Starting from BoatSelection proves that home leaves the scene, where back would only have
    /// returned to page 0 of the showroom.
    /// </summary>
    [Fact]
    public void Home_on_the_settings_goes_to_the_main_menu()
    {
        using var game = new MenuFixture();
        OpenPanel(game, "BoatSelection", PanelReturn.SettingsPage);
        SettingPageHandler.Instance!.OnClickComplete("BTN_HOME");
        game.Frames(1);
        Assert.Equal("Menu", game.ActiveScene);
        Assert.Equal(0, MenuFixture.LogLines("BTN_HOME"));
    }

    [Theory]
    [InlineData(1, "BTN_WATCHVIDEO", "ShowRewardedVideoAd Coins")]
    [InlineData(1, "BTN_MOREGAMES", "MoreGames market://details?id=com.wakeline.harbourhop")]
    [InlineData(2, "BTN_MOREGAMES", "MoreGames market://details?id=com.wakeline.harbourhop")]
    [InlineData(2, "BTN_Promo", null)]
    public void Service_buttons_relay(int panel, string button, string? relay)
    {
        using var game = new MenuFixture();
        OpenPanel(game, "Menu", panel);
        Panel(panel).OnClickComplete(button);
        // The promo button reaches the button actions, which do nothing with it in this game.
        Assert.True(relay is null ? !MenuFixture.Relayed("absent: Call_Promo") : MenuFixture.Relayed(relay));
        // The promo button is the one that leaves no line of its own.
        Assert.Equal(button == "BTN_Promo" ? 0 : 1, MenuFixture.LogLines(button));
        Assert.Equal(panel, MenuHandler.Instance!.currentPage);
    }

    /// <summary>
    /// On the store the same button relays a request for a coins video; here it must write its one
    /// line and relay no Call_RewardVideo.
    /// </summary>
    [Fact]
    public void The_settings_video_button_only_logs()
    {
        using var game = new MenuFixture();
        OpenPanel(game, "Menu", PanelReturn.SettingsPage);
        SettingPageHandler.Instance!.OnClickComplete("BTN_WATCHVIDEO");
        Assert.Equal(1, MenuFixture.LogLines("BTN_WATCHVIDEO"));
        Assert.False(MenuFixture.Relayed("Call_RewardVideo"));
    }

    [Fact]
    public void A_paid_coins_video_shows_on_the_store_at_once()
    {
        using var game = new MenuFixture();
        OpenPanel(game, "ChampionshipPage", PanelReturn.StorePage);
        var store = StorePageHandler.Instance!;
        Assert.Equal("0", store.TOTAL_COINS!.text);
        Assert.Equal("Chriss Craft", store.TEXT_BOAT_NAME!.text);
        // What the reward bridge does once the video has been watched.
        PlayerPrefs.SetInt(ProgressKeys.TotalCoins, 500);
        // Writing the pref alone does not alter the label this test reads; UpdateCoins is the call
        // expected to bring the stored 500 into it.
        store.UpdateCoins();
        Assert.Equal("500", store.TOTAL_COINS.text);
    }
}
