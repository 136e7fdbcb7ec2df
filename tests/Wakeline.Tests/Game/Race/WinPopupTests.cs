using Wakeline.Game.Services;

namespace Wakeline.Tests.Game.Race;

/// <summary>The pop-ups between crossing the line first and the results.</summary>
public class WinPopupTests
{
    // The docs' winning race, up to the level-clear pop-up.
    static string UpToLevelClear()
    {
        string script = Scenarios.Read("race_win.txt");
        return script[..script.IndexOf("click BTN_LEVELCLEAR_CLOSE", StringComparison.Ordinal)];
    }

    [Fact]
    public void The_video_button_asks_for_a_coins_video_and_leaves_the_pop_up_open()
    {
        using var run = new GameRun();
        run.Pass(UpToLevelClear());
        run.Pass("click BTN_LEVELCLEAR_VIDEO\nframes 30\nexpect active LevelClearPopup\nexpect inactive WinPage");
        Assert.True(Log.Contains("ShowRewardedVideoAd Coins"));
        Assert.True(Log.Contains("absent: SetReachedPage LevelClear_VideoBtn_Clicked"));
        Assert.Equal(0, GameRun.Pref(ProgressKeys.TotalCoins));
    }

    [Fact]
    public void At_a_share_level_the_share_pop_up_comes_between_the_level_clear_and_the_results()
    {
        using var run = new GameRun();
        // The configuration publishes its own share levels once loaded; this race's level replaces them.
        run.Pass("waitfor field ServerDataHandler.isInitilized == true within 2");
        ServiceRelays.SharePopUpLevelNumbers = [1];
        run.Pass(UpToLevelClear());
        run.Pass("click BTN_LEVELCLEAR_CLOSE\nexpect active SharePopup\nexpect inactive LevelClearPopup\nexpect inactive WinPage\nexpect pref TotalCoins 0");
        Assert.True(Log.Contains("absent: SetReachedPage LevelClear_NoThankYouBtn_Clicked"));

        // Offline (no server in this run), a share is refused with the device's toast.
        run.Pass("click BTN_SHAREPOPUP_SHARE\nexpect active SharePopup");
        Assert.True(Log.Contains("native showMessage \"Internet Not Available\""));

        run.Pass("click BTN_SHAREPOPUP_CLOSE\nexpect inactive SharePopup\nexpect active WinPage");
        Assert.InRange(GameRun.Pref(ProgressKeys.TotalCoins), 2400, 3400);
        Assert.Null(GameObject.Find("HUD"));
    }
}
