/*
 * Drives the back key through scripts run on a ServiceStage started with services off. The
 * theory's rows supply two script pieces, one that opens a page and one that states what must show
 * afterwards, and the test puts the key press between them. The second test follows the exit
 * dialog through repeated presses when no page is left to close. A script reports its outcome as
 * an exit code, where 0 means it passed, along with the output that explains a failure.
 */
namespace Wakeline.Tests.Game.Services;

/// <summary>
/// The back key over the game's own pages, from start-up on, through the real input path: it
/// does what the page's own close or back control does, and the exit dialog opens only when no
/// page is open.
/// </summary>
public sealed class BackKeyPageTests
{
    /// <summary>
    /// Both constants are script prefixes without a closing newline, so a row that adds steps must
    /// start them with one. Race begins with Menu's steps, so the race scene is entered only after
    /// the menu has loaded and run for a second.
    /// </summary>
    const string Menu = "pref int PlayerPref -1\nwaitfor scene Menu within 15\nwait 1";
    const string Race = Menu + "\nscene Ingame\nframes 2";

    // What opens the page, and what shows once the back key has done the page's close.
    [Theory]
    [InlineData("menu store", Menu + "\nclick BTN_STORE", "expect inactive StorePage\nexpect scene Menu")]
    [InlineData("menu settings", Menu + "\nclick BTN_SETTINGS", "expect inactive SettingsPage\nexpect active BTN_PLAY")]
    [InlineData("showroom store", Menu + "\nscene BoatSelection\nwait 1\nclick BTN_STORE", "expect inactive StorePage\nexpect scene BoatSelection")]
    [InlineData("showroom settings", Menu + "\nscene BoatSelection\nwait 1\nclick BTN_SETTINGS", "expect inactive SettingsPage\nexpect scene BoatSelection")]
    [InlineData("championship store", Menu + "\nscene ChampionshipPage\nwait 1\nclick BTN_STORE", "expect inactive StorePage\nexpect active BTN_OPPONENTS")]
    [InlineData("opponents", Menu + "\nscene ChampionshipPage\nwait 1\nclick BTN_OPPONENTS", "expect scene BoatSelection")]
    [InlineData("store over the opponents", Menu + "\nscene ChampionshipPage\nwait 1\nclick BTN_OPPONENTS\nwait 1\nclick OpponentCard/BTN_STORE",
        "expect inactive StorePage\nexpect active OpponentPage")]
    [InlineData("pause", Race + "\nclick BTN_PAUSE", "expect active HUD\nexpect inactive PausePage\nexpect field Time.timeScale == 1")]
    [InlineData("revive", Race + "\ncall IngameHandler.SetPanel 0 false\ncall IngameHandler.SetPanel 6 true", "expect inactive RevivePage\nexpect active LosePage")]
    [InlineData("lose", Race + "\ncall IngameHandler.SetPanel 0 false\ncall IngameHandler.SetPanel 1 true", "expect scene Menu")]
    [InlineData("level clear", Race + "\ncall IngameHandler._lvlClear.SetActive true", "expect inactive LevelClearPopup\nexpect log LevelWin")]
    [InlineData("share", Race + "\ncall IngameHandler._sharePopup.SetActive true", "expect inactive SharePopup\nexpect log LevelWin")]
    [InlineData("win", Race + "\ncall IngameHandler.SetPanel 0 false\ncall IngameHandler.SetPanel 2 true", "expect scene Menu")]
    public void The_back_key_closes_the_page_on_top_as_its_own_control_does(string page, string open, string closed)
    {
        using var stage = new ServiceStage(services: false);
        // A row's text may hold several commands; its newlines turn them into separate script
        // lines here. The final expectation is stricter than "inactive": a dialog that was opened
        // and closed again stays behind as an inactive object, so "missing" proves the key press
        // never brought it up.
        var (code, output) = stage.Script($"""
            {open}
            wait 1
            key back
            wait 0.6
            {closed}
            expect missing BTN_DIALOG_NO
            """);
        Assert.True(code == 0, page + ": " + output);
    }

    [Fact]
    public void With_no_page_open_the_back_key_asks_to_exit_and_asks_again_after_no()
    {
        using var stage = new ServiceStage(services: false);
        // Four presses, four results: the first closes the store without building the dialog, the
        // second opens the dialog, the third closes it as its No would, and the fourth opens it
        // again. The third leaves the scene at Menu, so closing the dialog neither exits nor
        // navigates.
        var (code, output) = stage.Script($"""
            {Menu}
            click BTN_STORE
            wait 1
            key back
            wait 0.6
            expect missing BTN_DIALOG_NO
            key back
            frames 2
            expect active BTN_DIALOG_NO
            key back
            frames 2
            expect inactive BTN_DIALOG_NO
            expect scene Menu
            key back
            frames 2
            expect active BTN_DIALOG_NO
            """);
        Assert.True(code == 0, output);
    }
}
