using Wakeline.Engine.Diagnostics;
using Wakeline.Game.Services;
using Wakeline.Platform.Ads;
using Dispatcher = Wakeline.Game.Services.MainThread;

namespace Wakeline.Game.Ads;

// The SDK's events, each run on the main thread in the order the SDK raised them.
public sealed partial class IronSourceHandler
{
    static readonly Func CloseMenuAd = static () => Instance?.OnAdCloseMainThread();

    public void RewardedVideoAdOpenedEvent() { }

    /// <summary>Pays only a video whose reward arrived during this showing; a repeated close pays nothing.</summary>
    public void RewardedVideoAdClosedEvent()
    {
        IsRewardedVideoShowing = false;
        var facade = PluginManager.Instance;
        if (isRewardAvailable)
        {
            isRewardAvailable = false;
            facade?.OnRewardedVideoFinished();
        }
        else
        {
            facade?.OnRewardVideoMiddleClosed();
        }
    }

    /// <summary>A video that arrives while the walk waits is looked at straight away.</summary>
    public void RewardedVideoAvailabilityChangedEvent(bool available)
    {
        if (!available)
            return;
        _pressWaiting = false;
        RewardedPace.Wake();
    }

    /// <summary>The SDK's load failed: a player who pressed for a video is told there is none now.</summary>
    public void RewardedVideoAdLoadFailedEvent(AdError error)
    {
        if (!_pressWaiting)
            return;
        _pressWaiting = false;
        PluginManager.Instance?.OnNoRewardedVideoAvailable();
    }

    public void RewardedVideoAdStartedEvent() { }

    public void RewardedVideoAdEndedEvent() { }

    /// <summary>The reward of the video on screen; one with no video of ours showing is not a reward of ours.</summary>
    public void RewardedVideoAdRewardedEvent(AdPlacementInfo placement)
    {
        if (IsRewardedVideoShowing)
        {
            PluginManager.Instance?.OnRewardedVideoRewarded();
            isRewardAvailable = true;
        }
        else
            Log.Debug("ad: a reward with no video on screen, ignored");
    }

    /// <summary>Nothing changes for the scheduler; the video simply is not on screen.</summary>
    public void RewardedVideoAdShowFailedEvent(AdError error)
    {
        IsRewardedVideoShowing = false;
        isRewardAvailable = false;
    }

    public void InterstitialAdReadyEvent()
    {
        Log.Debug("ad: interstitial ready");
        InterstitialPace.Succeeded();
        if (PluginManager.Instance is not { } facade)
            return;
        facade.LoadedAd = ADS.IRONSOURCE;
        if (InStartupScene)
            facade.OnAdmobInitialized();
    }

    public void InterstitialAdLoadFailedEvent(AdError error)
    {
        if (PluginManager.Instance is not { } facade)
            return;
        if (InStartupScene)
        {
            facade.LoadedAd = ADS.NONE;
            facade.OnAdmobInitialized();
            return;
        }
        InterstitialPace.Failed(ServerDataHandler.Instance?.BaseData.InterstitialAds.Count ?? 1);
        Log.Error("ad: interstitial " + facade.RequestInterstitialIndex.ToString(System.Globalization.CultureInfo.InvariantCulture)
            + " did not load (" + error.ToString() + ")" + FailureTail(InterstitialPace));
        facade.InterstitialFailOver();
    }

    public void InterstitialAdShowSucceededEvent() { }

    /// <summary>No close will follow; the menu-ad page, which waits on one, goes on now.</summary>
    public void InterstitialAdShowFailedEvent(AdError error)
    {
        if (InMenuAdScene)
            Dispatcher.Call(CloseMenuAd);
    }

    public void InterstitialAdClickedEvent() { }

    public void InterstitialAdOpenedEvent() { }

    public void InterstitialAdClosedEvent()
    {
        if (InMenuAdScene)
            Dispatcher.Call(CloseMenuAd);
        PluginManager.Instance?.RequestInterstitial();
    }
}
