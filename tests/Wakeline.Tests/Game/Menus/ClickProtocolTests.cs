/*
 * Pins down what happens between a button press and its action. OnClick plays the click sound and
 * acts about 0.35 seconds later, through a routine that belongs to the page, so hiding the page or
 * leaving the scene in between drops the action. The tests press at chosen moments, advance the
 * clock to either side of the delay, and read pages, states, scenes and log lines.
 */
using Wakeline.Game.Menus;

namespace Wakeline.Tests.Game.Menus;

public class ClickProtocolTests
{
    static MenuPageHandler Menu => MenuPageHandler.Instance ?? throw new InvalidOperationException("no menu page");

    [Fact]
    public void A_press_acts_after_its_delay_with_the_click_sound()
    {
        using var game = new MenuFixture();
        // The store must still be closed 0.33 seconds after the click and open by 0.36, which
        // holds the delay to that narrow gap.
        var (code, output) = game.RunScript("""
            waitfor scene Menu within 1
            frames 2
            click BTN_STORE
            wait 0.33
            expect inactive Canvas/StorePage
            expect active Canvas/MenuPage
            wait 0.03
            expect active Canvas/StorePage
            expect inactive Canvas/MenuPage
            """);
        Assert.True(code == 0, output);
        Assert.True(MenuFixture.ClickSounding());
    }

    [Fact]
    public void Two_quick_presses_each_run_their_action()
    {
        using var game = new MenuFixture();
        game.Boot();
        Menu.OnClick("BTN_MOREGAMES");
        game.Seconds(0.1);
        Menu.OnClick("BTN_MOREGAMES");
        // At 0.4 seconds the first press has acted, while the second, made at 0.1, is not due
        // until about 0.45. A count of one shows that the presses neither merge nor restart each
        // other's delay.
        game.Seconds(0.3);
        Assert.Equal(1, MenuFixture.LogLines("BTN_MOREGAMES"));
        game.Seconds(0.1);
        Assert.Equal(2, MenuFixture.LogLines("BTN_MOREGAMES"));
        Assert.Equal(2, MenuFixture.LogLines("MoreGames market://details?id=com.wakeline.harbourhop"));
    }

    [Fact]
    public void A_press_on_a_page_hidden_before_its_action_is_dropped()
    {
        using var game = new MenuFixture();
        game.Boot();
        Menu.OnClick("BTN_SETTINGS");
        game.Seconds(0.1);
        // Made while the menu is still up, but due only after Settings has hidden it.
        Menu.OnClick("BTN_STORE");
        game.Seconds(0.5);
        // Settings hid the main menu, and its routines with it.
        Assert.True(MenuFixture.Shown("Canvas/SettingsPage"));
        Assert.False(MenuFixture.Shown("Canvas/StorePage"));
    }

    [Fact]
    public void Play_pressed_twice_at_once_sets_the_state_twice_and_opens_the_showroom()
    {
        using var game = new MenuFixture();
        game.Boot();
        Menu.OnClick("BTN_PLAY");
        Menu.OnClick("BTN_PLAY");
        game.AfterClick();
        Assert.Equal(GAME_STATE.UPGRADE_PAGE, GameStates.currentState);
        // The second press found the state already changed by the first.
        Assert.Equal(GAME_STATE.UPGRADE_PAGE, GameStates.previousState);
        Assert.Equal("BoatSelection", game.ActiveScene);
        // Both presses ask for the same scene, yet it is loaded once.
        Assert.Equal(1, game.Loads.Count(s => s == "BoatSelection"));
    }

    [Fact]
    public void A_press_cut_short_by_a_scene_change_does_nothing()
    {
        using var game = new MenuFixture();
        game.Boot();
        Menu.OnClick("BTN_SETTINGS");
        game.Seconds(0.1);
        // Comes 0.1 seconds after the press, before the action is due, so the page goes away with
        // its waiting routine.
        SceneManager.LoadScene("ChampionshipPage");
        game.Seconds(0.5);
        Assert.Equal("ChampionshipPage", game.ActiveScene);
        Assert.Equal(0, MenuFixture.LogLines("BTN_SETTINGS"));
        Assert.False(MenuFixture.ClickSounding());
    }

    [Fact]
    public void An_unknown_name_only_clicks()
    {
        using var game = new MenuFixture();
        game.Boot();
        var before = GameStates.currentState;
        // Differs from the real button name only in case, so this also shows that names are
        // matched exactly.
        Menu.OnClick("BTN_Play");
        game.AfterClick();
        Assert.True(MenuFixture.ClickSounding());
        Assert.Equal(before, GameStates.currentState);
        Assert.Equal("Menu", game.ActiveScene);
        Assert.True(MenuFixture.Shown("Canvas/MenuPage"));
        Assert.Equal(0, MenuFixture.LogLines("BTN_Play"));
    }
}
