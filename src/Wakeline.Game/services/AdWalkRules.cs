namespace Wakeline.Game.Services;

/// <summary>How the configuration says one ad kind's list is walked: its mode, its back-up count and its length.</summary>
public readonly record struct AdWalkRules(ADSHOWINGTYPE Mode, int BackupCount, int Length)
{
    public static AdWalkRules Interstitials(BaseData config) =>
        new(config.InterstitialAdsShowingType, config.BackupRotationalInterstitialAdsCount, config.InterstitialAds.Count);

    public static AdWalkRules RewardedVideos(BaseData config) =>
        new(config.RewardedAdsShowingType, config.BackupRotationalRewardedAdsCount, config.RewardVideoAds.Count);
}
