using Wakeline.Game.Services;
using static Wakeline.Tests.Game.Ads.SchedulerStage;

namespace Wakeline.Tests.Game.Ads;

/// <summary>Which index each walk starts at and what a failure moves on to, through the facade.</summary>
public class WalkTests
{
    // Each step: 'n' starts a new walk (RequestInterstitial()), 'f' is a load failure; then the
    // index tried and, under BACKUP_ROTATIONAL, the counter c after the step.
    [Theory]
    // The worked example: five entries, three rotate, the previous walk started at 0.
    [InlineData(ADSHOWINGTYPE.BACKUP_ROTATIONAL, 5, 3, 0, "n1c1 f2c2 f0c3 f3c4 f4c5 f0c1")]
    [InlineData(ADSHOWINGTYPE.NORMAL, 3, 0, -1, "n0 f1 f2 f0 n0")]
    [InlineData(ADSHOWINGTYPE.NORMAL, 3, 0, -1, "n0 n0 n0")]
    [InlineData(ADSHOWINGTYPE.ROTATIONAL, 3, 0, -1, "n0 n1 n2 n0")]
    [InlineData(ADSHOWINGTYPE.ROTATIONAL, 3, 0, -1, "n0 f1 f2 f0 n1")]
    [InlineData(ADSHOWINGTYPE.BACKUP_ROTATIONAL, 4, 0, -1, "n0 n0 n0")]
    [InlineData(ADSHOWINGTYPE.BACKUP_ROTATIONAL, 4, 2, -1, "n0c1 n1c1 n0c1 f1c2 f2c3 f3c4 f0c1")]
    public void Interstitial_walks_try_the_indices_of_their_mode(ADSHOWINGTYPE mode, int length, int backups, int previousStart, string steps)
    {
        using var stage = new SchedulerStage(c =>
        {
            c.InterstitialAdsShowingType = mode;
            c.InterstitialAds = Enumerable.Repeat(ADS.IRONSOURCE, length).ToList();
            c.BackupRotationalInterstitialAdsCount = backups;
        });
        PluginManager.RotationInterstitialAdsPreference = previousStart;
        var facade = Facade;
        foreach (string step in steps.Split(' '))
        {
            if (step[0] == 'n')
            {
                facade.LoadedAd = ADS.NONE;
                facade.RequestInterstitial();
            }
            else
            {
                facade.InterstitialFailOver();
            }
            string[] parts = step[1..].Split('c');
            Assert.Equal(ADS.LOADING, facade.LoadedAd);
            Assert.Equal(int.Parse(parts[0]), facade.RequestInterstitialIndex);
            if (parts.Length > 1)
                Assert.Equal(int.Parse(parts[1]), facade.BackupRotationalInterstitialAdsCountInGame);
        }
    }

    [Theory]
    [InlineData(ADSHOWINGTYPE.BACKUP_ROTATIONAL, 5, 3, 0, "n1c1 f2c2 f0c3 f3c4 f4c5 f0c1")]
    [InlineData(ADSHOWINGTYPE.NORMAL, 2, 0, -1, "n0 f1 f0")]
    [InlineData(ADSHOWINGTYPE.ROTATIONAL, 3, 0, -1, "n0 n1 f2 n0")]
    public void Rewarded_walks_follow_the_same_rules_on_their_own_counters(ADSHOWINGTYPE mode, int length, int backups, int previousStart, string steps)
    {
        using var stage = new SchedulerStage(c =>
        {
            c.RewardedAdsShowingType = mode;
            c.RewardVideoAds = Enumerable.Repeat(ADS.IRONSOURCE, length).ToList();
            c.BackupRotationalRewardedAdsCount = backups;
        });
        PluginManager.RotationRewardedAdsPreference = previousStart;
        int interstitialStart = PluginManager.RotationInterstitialAdsPreference;
        var facade = Facade;
        foreach (string step in steps.Split(' '))
        {
            if (step[0] == 'n')
            {
                facade.LoadedRewardedAd = ADS.NONE;
                facade.RequestRewardedVideoAd();
            }
            else
            {
                facade.RewardedFailOver();
            }
            string[] parts = step[1..].Split('c');
            Assert.Equal(ADS.LOADING, facade.LoadedRewardedAd);
            Assert.Equal(int.Parse(parts[0]), facade.RewardedVideoAdIndex);
            if (parts.Length > 1)
                Assert.Equal(int.Parse(parts[1]), facade.BackupRotationalRewardedAdsCountInGame);
        }
        Assert.Equal(interstitialStart, PluginManager.RotationInterstitialAdsPreference);
        Assert.Equal(ADS.NONE, facade.LoadedAd);
    }

    [Theory]
    [InlineData(ADSHOWINGTYPE.NORMAL, 0)]
    [InlineData(ADSHOWINGTYPE.ROTATIONAL, 1)]
    [InlineData(ADSHOWINGTYPE.BACKUP_ROTATIONAL, 1)]
    public void A_request_while_one_is_loading_changes_nothing_but_the_next_start(ADSHOWINGTYPE mode, int movedBy)
    {
        using var stage = new SchedulerStage(c =>
        {
            c.InterstitialAdsShowingType = mode;
            c.BackupRotationalInterstitialAdsCount = 3;
        });
        var facade = Facade;
        facade.RequestInterstitial();
        int index = facade.RequestInterstitialIndex;
        int start = PluginManager.RotationInterstitialAdsPreference;
        facade.RequestInterstitial();
        Assert.Equal(ADS.LOADING, facade.LoadedAd);
        Assert.Equal(index, facade.RequestInterstitialIndex);
        Assert.Equal(start + movedBy, PluginManager.RotationInterstitialAdsPreference);
        // A loaded ad refuses requests just the same.
        facade.LoadedAd = ADS.IRONSOURCE;
        facade.RequestInterstitial(2);
        Assert.Equal(ADS.IRONSOURCE, facade.LoadedAd);
        Assert.Equal(index, facade.RequestInterstitialIndex);
    }

    [Fact]
    public void An_empty_list_leaves_both_kinds_at_none()
    {
        using var stage = new SchedulerStage(c =>
        {
            c.InterstitialAds = [];
            c.RewardVideoAds = [];
        });
        Facade.RequestInterstitial();
        Facade.RequestRewardedVideoAd();
        Assert.Equal(ADS.NONE, Facade.LoadedAd);
        Assert.Equal(ADS.NONE, Facade.LoadedRewardedAd);
    }

    [Fact]
    public void Offline_no_rewarded_video_is_ever_asked_for()
    {
        using var stage = new SchedulerStage(online: false);
        Facade.RequestRewardedVideoAd();
        Facade.RequestRewardedVideoAd(0);
        Assert.Equal(ADS.NONE, Facade.LoadedRewardedAd);
    }
}
