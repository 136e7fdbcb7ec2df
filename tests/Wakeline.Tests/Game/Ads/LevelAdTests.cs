/*
 * Runs the facade's level-end routines one frame at a time and times when each tries to show an
 * interstitial. SecondsUntilShown marks an ad as loaded, calls the routine and steps the stage
 * until the facade's static LoadedAd falls back to NONE. The tests compare that time with the
 * delays set in Stage and count log lines for the page events.
 */
using Wakeline.Game.Services;
using static Wakeline.Tests.Game.Ads.SchedulerStage;

namespace Wakeline.Tests.Game.Ads;

/// <summary>The interstitials after a race: their delays, every other loss with isalterAds, and the page events.</summary>
public class LevelAdTests
{
    /// <summary>
    /// The two delays differ, so a routine that waits the wrong one fails its range.
    /// </summary>
    static SchedulerStage Stage(bool alter = false) => new(c =>
    {
        c.AdsDelay = new AdsDelay { LevelCompletedDelay = 1f, LevelFailedDelay = 2f };
        c.isalterAds = alter;
    });

    // The show attempt is seen as the state going back from a (believed) loaded ad to NONE.
    static double SecondsUntilShown(SchedulerStage stage, Action call)
    {
        Facade.LoadedAd = ADS.IRONSOURCE;
        call();
        // At 60 frames a second this is five seconds, well past the longest delay of two; infinity
        // then means no show.
        for (int frame = 1; frame <= 300; frame++)
        {
            stage.Step();
            if (Facade.LoadedAd == ADS.NONE)
                return frame / 60.0;
        }
        return double.PositiveInfinity;
    }

    [Theory]
    [InlineData("completed", 1.0, "LC_page")]
    [InlineData("pause", 1.0, "Pause_To_Home")]
    [InlineData("failed", 2.0, "LF_page")]
    public void Each_routine_waits_its_own_delay_and_reports_its_page_at_once(string routine, double delay, string page)
    {
        using var stage = Stage();
        double shownAfter = SecondsUntilShown(stage, () =>
        {
            switch (routine)
            {
                case "completed": Facade.ShowLevelCompletedInterstitialAd(); break;
                case "pause": Facade.ShowPauseToHomeInterstitalAd(); break;
                default: Facade.ShowLevelFailedInterstitialAd(); break;
            }
            // Checked inside the call, before any frame is stepped, so a page reported only after
            // the delay fails.
            Assert.Equal(1, Lines("SetReachedPage " + page));
        });
        // The slack is three frames: a delay of 1 accepts frames 60 to 63.
        Assert.InRange(shownAfter, delay, delay + 0.05);
    }

    [Theory]
    [InlineData(false, "1111")]
    [InlineData(true, "1010")]
    public void With_isalterAds_only_every_other_loss_of_the_run_shows_an_interstitial(bool alter, string shown)
    {
        using var stage = Stage(alter);
        for (int loss = 0; loss < 4; loss++)
        {
            // The log keeps earlier losses' lines, so each loss is measured against the count
            // before it.
            int reported = Lines("SetReachedPage LF_page");
            double after = SecondsUntilShown(stage, Facade.ShowLevelFailedInterstitialAd);
            bool expected = shown[loss] == '1';
            // A shown loss takes about 2 seconds and a skipped one gives infinity, so 3 separates
            // them.
            Assert.Equal(expected, after < 3);
            Assert.Equal(reported + (expected ? 1 : 0), Lines("SetReachedPage LF_page"));
        }
        Assert.Equal(4, PluginManager.LevelFailCount);
        Assert.Equal(alter ? 2 : 0, Lines("Level Failed Ad Called"));
    }

    [Fact]
    public void Offline_no_interstitial_is_shown_and_a_loading_one_is_left_alone()
    {
        using var stage = Stage();
        Facade.isInternetAvailable = false;
        Assert.True(double.IsPositiveInfinity(SecondsUntilShown(stage, Facade.ShowLevelCompletedInterstitialAd)));
        // Back online, so the loading state alone has to stop the show.
        Facade.isInternetAvailable = true;
        Facade.LoadedAd = ADS.LOADING;
        Facade.ShowInterstialAd();
        Assert.Equal(ADS.LOADING, Facade.LoadedAd);
    }
}
