/*
 * Puts loaded ads on screen and turns what happens there into the SDK's events. A full-screen show
 * is refused while another ad is up; otherwise it takes the creative out of its slot, hands it to
 * the layer and only then raises the opening events. ShowRanToEnd, ShowClicked and ShowClosed
 * report the rest of that ad's life. The banner works from remembered wishes (size, position,
 * shown or hidden), applied at once when a creative is held and otherwise when its load ends.
 */
using Wakeline.Engine.Diagnostics;

namespace Wakeline.Platform.Ads;

// Showing: the full-screen ad, what the player does on it, and the banner.
public sealed partial class AdNetworkSdk
{
    /// <summary>What a finished rewarded video grants; the game pays by its own placement.</summary>
    public const string RewardName = "Reward";

    /// <summary>
    /// Kept apart from the slot's Placement, which the next load overwrites, possibly while this ad
    /// is still on screen.
    /// </summary>
    string _showPlacement = "";

    void ShowInterstitialNow()
    {
        // Checked before Take, so a refused show leaves the loaded ad in its slot.
        if (IsShowing)
        {
            Emit(InterstitialAdShowFailed, new AdError(AdErrorCode.AlreadyShowing, "an ad is already on screen"), nameof(InterstitialAdShowFailed));
            return;
        }
        if (_interstitial.Take() is not { } ad)
        {
            Emit(InterstitialAdShowFailed, new AdError(AdErrorCode.NoAdLoaded, "no interstitial is loaded"), nameof(InterstitialAdShowFailed));
            return;
        }
        _showPlacement = _interstitial.Placement;
        Show(ad);
        Emit(InterstitialAdOpened, nameof(InterstitialAdOpened));
        Emit(InterstitialAdShowSucceeded, nameof(InterstitialAdShowSucceeded));
    }

    void ShowRewardedNow(string placement)
    {
        if (IsShowing)
        {
            Emit(RewardedVideoAdShowFailed, new AdError(AdErrorCode.AlreadyShowing, "an ad is already on screen"), nameof(RewardedVideoAdShowFailed));
            return;
        }
        if (_rewarded.Take() is not { } ad)
        {
            Emit(RewardedVideoAdShowFailed, new AdError(AdErrorCode.NoAdLoaded, "no rewarded video is loaded"), nameof(RewardedVideoAdShowFailed));
            return;
        }
        _showPlacement = placement ?? "";
        Show(ad);
        Emit(RewardedVideoAdOpened, nameof(RewardedVideoAdOpened));
        // Take has just emptied the slot, so availability goes to false; Loaded announces true
        // again when the next video arrives.
        Announce(false);
        Emit(RewardedVideoAdStarted, nameof(RewardedVideoAdStarted));
    }

    void Show(AdCreative ad)
    {
        var layer = Layer;
        // PauseNow reaches only a layer already held, so one fetched here must get the current
        // pause state before it starts the ad.
        layer.Paused = _appPaused;
        layer.Show(this, ad);
    }

    /// <summary>The ad on screen ran its full length (a rewarded video has earned its reward).</summary>
    internal void ShowRanToEnd(AdCreative ad)
    {
        if (ad.Unit != AdUnit.RewardedVideo)
            return;
        Emit(RewardedVideoAdEnded, nameof(RewardedVideoAdEnded));
        Emit(RewardedVideoAdRewarded, new AdPlacementInfo(_showPlacement, RewardName, 1), nameof(RewardedVideoAdRewarded));
    }

    /// <summary>The player pressed the ad's call to action.</summary>
    internal void ShowClicked(AdCreative ad)
    {
        if (ad.Unit == AdUnit.Interstitial)
            Emit(InterstitialAdClicked, nameof(InterstitialAdClicked));
        else
            Log.Debug($"ads: rewarded video for {_showPlacement} clicked");
    }

    /// <summary>The ad's screen is gone; a rewarded video's next one starts loading.</summary>
    internal void ShowClosed(AdCreative ad)
    {
        if (ad.Unit == AdUnit.Interstitial)
        {
            Emit(InterstitialAdClosed, nameof(InterstitialAdClosed));
            return;
        }
        Emit(RewardedVideoAdClosed, nameof(RewardedVideoAdClosed));
        // The layer must have stopped showing the video by now: LoadRewardedIfIdle does nothing
        // while a rewarded video is on screen.
        LoadRewardedIfIdle();
    }

    void LoadBannerNow(BannerSize size, int position)
    {
        if (!Has(AdUnit.Banner))
        {
            Log.Error("ads: LoadBanner before the banner unit was initialised");
            return;
        }
        _bannerSize = size;
        // Only 1 stays 1; 0, 2 or 7 all become 2.
        _bannerPosition = position == 1 ? 1 : 2;
        _bannerWanted = true;
        if (_bannerAd is not null)
        {
            Layer.Banner(_bannerAd, _bannerSize, _bannerPosition, shown: true);
            return;
        }
        if (!_banner.IsLoading)
            StartLoad(_banner, BannerPlacement);
    }

    void BannerLoaded(AdCreative? ad, AdError? error)
    {
        if (ad is null)
        {
            Log.Debug($"ads: banner did not load: {error}");
            return;
        }
        _bannerAd = ad;
        // A hide asked for during the load still counts, because _bannerWanted is read only now.
        Layer.Banner(ad, _bannerSize, _bannerPosition, _bannerWanted);
    }

    void SetBannerShown(bool shown)
    {
        _bannerWanted = shown;
        if (_bannerAd is not null)
            Layer.Banner(_bannerAd, _bannerSize, _bannerPosition, shown);
        else if (shown)
            Log.Debug("ads: DisplayBanner with no banner loaded");
    }

    void PauseNow(bool paused)
    {
        Log.Debug(paused ? "ads: application paused" : "ads: application resumed");
        _appPaused = paused;
        // Goes through the field, not Layer, so a pause does not fetch a layer just to tell it.
        if (_layer is { IsDestroyed: false } layer)
            layer.Paused = paused;
    }
}
