using Wakeline.Game.Services;
using static Wakeline.Tests.Game.Ads.SchedulerStage;

namespace Wakeline.Tests.Game.Ads;

/// <summary>
/// One kind of ad as the facade walks it, so one table of cases runs over both: its list and
/// mode in the configuration, how a new walk, a request by index and a failure are asked for,
/// and the facade's named views of its walker.
/// </summary>
public sealed record AdKind(string Name, bool Interstitial)
{
    public static readonly AdKind Interstitials = new("interstitial", true);
    public static readonly AdKind RewardedVideos = new("rewarded", false);
    public static readonly AdKind[] Both = [Interstitials, RewardedVideos];

    /// <summary>The other kind, whose counters must not move.</summary>
    public AdKind Other => Interstitial ? RewardedVideos : Interstitials;

    public void Configure(BaseData c, ADSHOWINGTYPE mode, int length, int backups)
    {
        var list = Enumerable.Repeat(ADS.IRONSOURCE, length).ToList();
        if (Interstitial)
            (c.InterstitialAdsShowingType, c.InterstitialAds, c.BackupRotationalInterstitialAdsCount) = (mode, list, backups);
        else
            (c.RewardedAdsShowingType, c.RewardVideoAds, c.BackupRotationalRewardedAdsCount) = (mode, list, backups);
    }

    public void NewWalk()
    {
        if (Interstitial)
            Facade.RequestInterstitial();
        else
            Facade.RequestRewardedVideoAd();
    }

    public void RequestAt(int index)
    {
        if (Interstitial)
            Facade.RequestInterstitial(index);
        else
            Facade.RequestRewardedVideoAd(index);
    }

    public void Failure()
    {
        if (Interstitial)
            Facade.InterstitialFailOver();
        else
            Facade.RewardedFailOver();
    }

    public ADS State
    {
        get => Interstitial ? Facade.LoadedAd : Facade.LoadedRewardedAd;
        set
        {
            if (Interstitial)
                Facade.LoadedAd = value;
            else
                Facade.LoadedRewardedAd = value;
        }
    }

    public int Index => Interstitial ? Facade.RequestInterstitialIndex : Facade.RewardedVideoAdIndex;

    public int CountInGame => Interstitial ? Facade.BackupRotationalInterstitialAdsCountInGame : Facade.BackupRotationalRewardedAdsCountInGame;

    public int RotationStart
    {
        get => Interstitial ? PluginManager.RotationInterstitialAdsPreference : PluginManager.RotationRewardedAdsPreference;
        set
        {
            if (Interstitial)
                PluginManager.RotationInterstitialAdsPreference = value;
            else
                PluginManager.RotationRewardedAdsPreference = value;
        }
    }

    public override string ToString() => Name;
}
