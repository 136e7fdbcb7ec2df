using Wakeline.Platform;

namespace Wakeline.Tests.Game.Ads;

/// <summary>
/// A rewarded video's payment against a kill at any moment of its showing: the real game and the
/// real server, the store in its file. A kill is the data folder as that moment left it on disk;
/// a new game started on it twice pays what the video earned, once.
/// </summary>
public class RewardKillTests
{
    const string OneSecondVideos = """{"fill": 1, "latencyMs": 0, "rewardedSeconds": 1}""";

    const string FreshInstall = """
        pref delete PlayerPref
        pref delete TotalCoins
        expect scene Startup
        waitfor scene Menu within 15
        waitfor field PluginManager.LoadedRewardedAd == IRONSOURCE within 10
        """;

    static readonly Dictionary<string, string> ShowVideo = new()
    {
        ["coins"] = """
            wait 0.5
            click BTN_STORE
            wait 0.5
            click BTN_WATCHVIDEO
            waitfor active BTN_AD_CLOSE within 2
            """,
        ["unlock"] = """
            scene BoatSelection
            wait 0.7
            click BTN_RARROW
            wait 0.5
            click BTN_RARROW
            wait 0.5
            click BTN_WATCHNUNLOCK2
            waitfor active BTN_AD_CLOSE within 2
            """,
    };

    // What the video pays, read after the restart: the key and its value unpaid and paid.
    static readonly Dictionary<string, (string Key, int Unpaid, int Paid)> Payment = new()
    {
        ["coins"] = (ProgressKeys.TotalCoins, 0, 500),
        ["unlock"] = (ProgressKeys.WatchUnlock(2), 2, 1),
    };

    [Theory]
    // Killed while the video still runs: nothing was earned.
    [InlineData("coins", "mid-video", false)]
    // Killed after the network's reward, before the player closed the video.
    [InlineData("coins", "rewarded", true)]
    [InlineData("unlock", "rewarded", true)]
    // Killed in the very frame of the reward, once its debt is written down.
    [InlineData("coins", "reward owed", true)]
    // Killed as the close pays, before the end of the frame saves the store.
    [InlineData("coins", "reward: Coins", true)]
    [InlineData("unlock", "reward: Unlock", true)]
    // Killed after the paying frame was saved: paid, and not again.
    [InlineData("coins", "paid", true)]
    [InlineData("unlock", "paid", true)]
    public void A_video_watched_to_its_end_is_paid_once_whenever_the_game_is_killed(string flow, string killAt, bool paid)
    {
        using var played = new TempFolder("rewardkill");
        using var left = new TempFolder("rewardkill");
        string dir = played.Path;
        string killed = left.Path;
        bool copied = false;
        void Kill()
        {
            if (copied)
                return;
            copied = true;
            foreach (string file in Directory.GetFiles(dir))
                File.Copy(file, Path.Combine(killed, Path.GetFileName(file)));
        }
        void KillOnLine(Log.Entry line)
        {
            if (line.Text.StartsWith(killAt, StringComparison.Ordinal))
                Kill();
        }
        Log.LineWritten += KillOnLine;
        try
        {
            using (var game = new RewardedGame(OneSecondVideos, dir))
            {
                game.Pass(FreshInstall + "\n" + ShowVideo[flow]);
                if (killAt == "mid-video")
                {
                    game.Pass("wait 0.5\nexpect field IronSourceHandler.isRewardAvailable == false");
                    Kill();
                }
                game.Pass("wait 1\nwaitfor field IronSourceHandler.isRewardAvailable == true within 2");
                if (killAt == "rewarded")
                    Kill();
                game.Pass("click BTN_AD_CLOSE\nwait 2");
                Kill();
                Assert.Equal(Payment[flow].Paid, GameRun.Pref(Payment[flow].Key));
            }

            var (key, unpaid, paidValue) = Payment[flow];
            PlatformSettings.Current = new PlatformSettings { Offline = true };
            for (int start = 0; start < 2; start++)
            {
                using var next = new GameRun(dataDir: killed);
                next.Pass("frames 3");
                Assert.Equal(paid ? paidValue : unpaid, GameRun.Pref(key));
                Assert.False(PlayerPrefs.HasKey(ProgressKeys.UnpaidVideoCoins));
                Assert.False(PlayerPrefs.HasKey(ProgressKeys.UnpaidVideoUnlock));
            }
        }
        finally
        {
            Log.LineWritten -= KillOnLine;
        }
    }
}
