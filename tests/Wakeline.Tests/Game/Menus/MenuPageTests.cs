/*
 * Checks the main menu page: the balance and boat it shows, what its buttons do, and how its
 * sign-in label keeps up with play services. Stored values are put into the preferences through
 * the fixture, and Boot then takes the game from the title to the menu. Tests that look at the
 * result of a button call OnClickComplete directly, while the button table goes through OnClick
 * and its delay. The sign-in tests change the shared ServiceRelays.IsSignIn flag and watch the
 * label.
 */
using Wakeline.Game.Menus;
using Wakeline.Game.Services;

namespace Wakeline.Tests.Game.Menus;

public class MenuPageTests
{
    /// <summary>
    /// Fails with a clear message when no menu page exists, instead of a null reference further on.
    /// </summary>
    static MenuPageHandler Menu => MenuPageHandler.Instance ?? throw new InvalidOperationException("no menu page");

    [Theory]
    [InlineData(0, "0")]
    [InlineData(25000, "25000")]
    [InlineData(1234567, "1234567")]
    public void The_balance_shows_as_a_plain_number_on_the_menu_and_both_panels(int coins, string shown)
    {
        using var game = new MenuFixture(() =>
        {
            PlayerPrefs.SetInt(ProgressKeys.PlayerPref, -1);
            PlayerPrefs.SetInt(ProgressKeys.TotalCoins, coins);
        });
        game.Boot();
        // The label has no thousands separators: 1234567 stays "1234567".
        Assert.Equal(shown, Menu.TOTAL_COINS!.text);
        Menu.OnClickComplete("BTN_STORE");
        game.Frames(1);
        Assert.Equal(shown, StorePageHandler.Instance!.TOTAL_COINS!.text);
        // The store has hidden the menu by now. A direct call still works, whereas a delayed press
        // would be dropped together with the hidden page.
        Menu.OnClickComplete("BTN_SETTINGS");
        game.Frames(1);
        Assert.Equal(shown, SettingPageHandler.Instance!.TOTAL_COINS!.text);
    }

    [Fact]
    public void The_menu_shows_a_balance_that_changed_while_its_store_was_open()
    {
        using var game = new MenuFixture(() =>
        {
            PlayerPrefs.SetInt(ProgressKeys.PlayerPref, -1);
            PlayerPrefs.SetInt(ProgressKeys.TotalCoins, 100);
        });
        game.Boot();
        Menu.OnClickComplete("BTN_STORE");
        game.Frames(1);
        // A coins video paid while the store was up.
        PlayerPrefs.SetInt(ProgressKeys.TotalCoins, 600);
        StorePageHandler.Instance!.OnClickComplete("BTN_BACK");
        // Gives the menu a frame to become active again and refresh its label; without that
        // refresh it would still read 100.
        game.Frames(1);
        Assert.True(MenuFixture.Shown("Canvas/MenuPage"));
        Assert.Equal("600", Menu.TOTAL_COINS!.text);
    }

    [Fact]
    public void A_fresh_install_shows_the_first_boat_and_preloads_a_video()
    {
        using var game = new MenuFixture();
        game.Boot();
        Assert.Equal("Chriss Craft", Menu.TEXT_BOAT_NAME!.text);
        Assert.Equal("0", Menu.TOTAL_COINS!.text);
        // The request for a video leaves its trace in the log, which is how the preload can be
        // seen here.
        Assert.True(MenuFixture.Relayed("RequestRewardedVideoAd"));
    }

    [Fact]
    public void Play_enters_the_showroom_state_before_its_scene()
    {
        using var game = new MenuFixture();
        game.Boot();
        Menu.OnClickComplete("BTN_PLAY");
        // The state changes within the call, but the scene is still the menu until the next frame;
        // code that runs in between sees the new state with the old scene.
        Assert.Equal(GAME_STATE.UPGRADE_PAGE, GameStates.currentState);
        Assert.Equal("Menu", game.ActiveScene);
        game.Frames(1);
        Assert.Equal("BoatSelection", game.ActiveScene);
    }

    /// <summary>
    /// Each row gives the button, whether its name is logged, the page visible afterwards, and a
    /// log text that shows the call was passed on, or null where none is checked.
    /// </summary>
    [Theory]
    [InlineData("BTN_STORE", false, "StorePage", null)]
    [InlineData("BTN_SETTINGS", true, "SettingsPage", null)]
    [InlineData("BTN_SIGNIN", true, "MenuPage", "GooglePlayGamesHandler absent: SignIn NONE")]
    [InlineData("BTN_LEADERBOARD", true, "MenuPage", "GooglePlayGamesHandler absent: ShowLeaderboardUI")]
    [InlineData("BTN_ACHIEVEMENT", true, "MenuPage", "GooglePlayGamesHandler absent: ShowAchievementsUI")]
    [InlineData("BTN_MOREGAMES", true, "MenuPage", "MoreGames market://details?id=com.wakeline.harbourhop")]
    [InlineData("BTN_RATE", true, "MenuPage", null)]
    [InlineData("BTN_INSTAGRAM", true, "MenuPage", null)]
    [InlineData("BTN_FACEBOOK", true, "MenuPage", null)]
    [InlineData("BTN_YOUTUBE", true, "MenuPage", null)]
    public void Menu_buttons_log_and_act_by_their_table(string button, bool logged, string pageShown, string? relay)
    {
        using var game = new MenuFixture();
        game.Boot();
        Menu.OnClick(button);
        game.AfterClick();
        // An exact count, so a button that logs twice fails as well as one that should be silent.
        Assert.Equal(logged ? 1 : 0, MenuFixture.LogLines(button));
        Assert.True(MenuFixture.Shown("Canvas/" + pageShown));
        if (relay is not null)
            Assert.True(MenuFixture.Relayed(relay));
        Assert.Equal("Menu", game.ActiveScene);
    }

    [Fact]
    public void The_sign_in_label_follows_play_services_and_stays_without_them()
    {
        using var game = new MenuFixture();
        game.Boot();
        var label = Menu.msprite_Signin!;
        Assert.Equal("Sign In", label.text);

        // A text that neither sign-in state uses, so finding it unchanged proves that the check
        // wrote nothing.
        label.text = "-";
        Menu.CheckSignInText();
        Assert.Equal("-", label.text);

        // The scene started the refresh; a sign-in shows within 3 s of it, a sign-out within 2 s.
        ServiceRelays.IsSignIn = true;
        // The extra 0.05 seconds keeps the check clear of the frame on which the refresh falls
        // due.
        game.Seconds(3.05);
        Assert.Equal("Sign Out", label.text);
        ServiceRelays.IsSignIn = false;
        game.Seconds(2.05);
        Assert.Equal("Sign In", label.text);
    }

    [Fact]
    public void Check_sign_in_delay_sets_the_label_at_once_when_play_services_answer()
    {
        using var game = new MenuFixture();
        game.Boot();
        ServiceRelays.IsSignIn = true;
        Menu.CheckSignInDelay();
        // No frame has run since the call, so the label was set by the call itself and not by a
        // timer.
        Assert.Equal("Sign Out", Menu.msprite_Signin!.text);
        // Answering at once must not end the refresh: a later check is still scheduled.
        Assert.True(Menu.IsInvoking(nameof(MenuPageHandler.CheckSignInText)));
    }
}
