namespace Wakeline.Platform.Ads;

public sealed partial class AdNetworkSdk
{
    /// <summary>
    /// Start the SDK for this app with the units it will show. Rewarded videos start loading at
    /// once when <see cref="AdUnit.RewardedVideo"/> is among them. A second call is logged and ignored.
    /// </summary>
    public void Init(string appKey, params AdUnit[] units) => OnMain(() => InitNow(appKey, units));

    /// <summary>Write what the SDK was set up with, and what is missing, to the debug log.</summary>
    public void ValidateIntegration() => OnMain(ValidateNow);

    /// <summary>
    /// Load an interstitial for <paramref name="placement"/> (the ad unit the game asks for, e.g.
    /// "interstitial-2"). Answered by <see cref="InterstitialAdReady"/> or <see cref="InterstitialAdLoadFailed"/>.
    /// </summary>
    public void LoadInterstitial(string placement) => OnMain(() => LoadInterstitialNow(placement));

    /// <summary>Whether an interstitial is loaded and not yet shown.</summary>
    public bool IsInterstitialReady() => _interstitial.IsReady;

    /// <summary>Show the loaded interstitial full screen; without one, <see cref="InterstitialAdShowFailed"/>.</summary>
    public void ShowInterstitial() => OnMain(ShowInterstitialNow);

    /// <summary>Whether a rewarded video is loaded and can be shown.</summary>
    public bool IsRewardedVideoAvailable() => _rewarded.IsReady;

    /// <summary>
    /// Load a rewarded video now instead of waiting out the pause between the SDK's own tries; a
    /// load under way, or a video ready, is left as it is. A failure is reported by
    /// <see cref="RewardedVideoAdLoadFailed"/>, a video by <see cref="RewardedVideoAvailabilityChanged"/>.
    /// </summary>
    public void LoadRewardedVideo() => OnMain(LoadRewardedNow);

    /// <summary>Show the loaded rewarded video for <paramref name="placement"/>; without one, <see cref="RewardedVideoAdShowFailed"/>.</summary>
    public void ShowRewardedVideo(string placement) => OnMain(() => ShowRewardedNow(placement));

    /// <summary>Load a banner of <paramref name="size"/> at <paramref name="position"/> (1 top, 2 bottom) and show it when it arrives.</summary>
    public void LoadBanner(BannerSize size, int position) => OnMain(() => LoadBannerNow(size, position));

    /// <summary>Show the loaded banner again after <see cref="HideBanner"/>.</summary>
    public void DisplayBanner() => OnMain(() => SetBannerShown(true));

    /// <summary>Take the banner off the screen; it stays loaded.</summary>
    public void HideBanner() => OnMain(() => SetBannerShown(false));

    /// <summary>The application went to the background (true) or came back (false).</summary>
    public void OnApplicationPause(bool paused) => OnMain(() => PauseNow(paused));
}
