namespace Wakeline.Platform.Ads;

/// <summary>The kinds of ad the network serves; the app names the ones it uses when it initialises.</summary>
public enum AdUnit
{
    RewardedVideo,
    Interstitial,
    Banner,
}
