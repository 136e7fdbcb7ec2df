using System.Collections;
using System.Globalization;
using Wakeline.Game.Services;
using Wakeline.Platform.Ads;
using Dispatcher = Wakeline.Game.Services.MainThread;

namespace Wakeline.Game.Ads;

/// <summary>
/// The only code that talks to the ad network's SDK: it loads and shows ads for the scheduler on
/// the facade and turns the SDK's events into the scheduler's state. The SDK raises its events on
/// a worker thread of its own; each one is posted, whole and in the order it came, to the service
/// layer's dispatcher, so every handler below runs on the main thread and one event never
/// overtakes another (a reward always lands before the close that pays it).
/// </summary>
[PublishedOnWake]
public sealed partial class IronSourceHandler : Component
{
    /// <summary>The scene that shows the menu ad before the game; closing an interstitial there continues to the game.</summary>
    public const string MenuAdSceneName = Promo.MenuAdHandler_Orvane.SceneName;

    static readonly Function RunPosted = static handler => ((Action)handler!)();

    public static IronSourceHandler? Instance => LiveInstance<IronSourceHandler>.Find();

    /// <summary>The application key the network issued for this game.</summary>
    public string App_ID = "wakeline-desktop-7f3a";

    public bool isInitialized;
    public bool isRequested;
    public bool isRewardAvailable;

    /// <summary>Paces interstitial loads once a whole walk has failed.</summary>
    public readonly AdRetryPace InterstitialPace = new();

    /// <summary>Paces the rewarded-video look once a whole walk found nothing.</summary>
    public readonly AdRetryPace RewardedPace = new();

    /// <summary>A rewarded video this adapter asked the SDK to show has not closed yet.</summary>
    public bool IsRewardedVideoShowing { get; private set; }

    readonly List<Action> _unsubscribe = new();
    bool _pressWaiting;
    AdNetworkSdk? _sdk;
    Runtime? _runtime;

    AdNetworkSdk Sdk => _sdk ??= AdNetworkSdk.Current;

    protected override void Awake()
    {
        _runtime = Runtime.Current;
    }

    protected override void Start()
    {
        Subscribe();
        Initialize();
    }

    protected override void OnDestroy()
    {
        foreach (var undo in _unsubscribe)
            undo();
        _unsubscribe.Clear();
    }

    protected override void OnApplicationPause(bool paused) => Sdk.OnApplicationPause(paused);

    public void Initialize()
    {
        Sdk.Init(App_ID, AdUnit.RewardedVideo, AdUnit.Interstitial, AdUnit.Banner);
        Sdk.ValidateIntegration();
        isInitialized = true;
    }

    /// <summary>The interstitial request of the scheduler's walk; the caller runs it on its own object.</summary>
    public IEnumerator RequestInterstitial()
    {
        yield return InterstitialPace.Before();
        if (PluginManager.Instance is not { isInternetAvailable: true } facade)
            yield break;
        if (Sdk.IsInterstitialReady())
        {
            Log.Debug("ad: interstitial already ready");
            facade.LoadedAd = ADS.IRONSOURCE;
            InterstitialPace.Succeeded();
            yield break;
        }
        Sdk.LoadInterstitial("interstitial-" + facade.RequestInterstitialIndex.ToString(CultureInfo.InvariantCulture));
    }

    public bool IsInterstitialLoaded() => Sdk.IsInterstitialReady();

    public void ShowInterstitial() => Sdk.ShowInterstitial();

    /// <summary>The rewarded look of the scheduler's walk: the SDK loads videos by itself, this only asks.</summary>
    public IEnumerator RequestRewardedVideo()
    {
        yield return RewardedPace.Before();
        if (PluginManager.Instance is not { } facade)
            yield break;
        if (IsRewardedVideoAvailable())
        {
            Log.Debug("ad: rewarded video available");
            facade.LoadedRewardedAd = ADS.IRONSOURCE;
            RewardedPace.Succeeded();
            yield break;
        }
        RewardedPace.Failed(ServerDataHandler.Instance?.BaseData.RewardVideoAds.Count ?? 1);
        Log.Debug("ad: no rewarded video at " + facade.RewardedVideoAdIndex.ToString(CultureInfo.InvariantCulture)
            + FailureTail(RewardedPace));
        facade.RewardedFailOver();
    }

    public bool IsRewardedVideoAvailable() => Sdk.IsRewardedVideoAvailable();

    /// <summary>
    /// A watch-video press found nothing to show: look again at once rather than at the end of
    /// the walk's pause, have the SDK load now rather than at the end of its own, and tell the
    /// player if that load fails.
    /// </summary>
    public void RetryRewardedVideo()
    {
        _pressWaiting = true;
        RewardedPace.Wake();
        Sdk.LoadRewardedVideo();
    }

    public void ShowRewardedVideo()
    {
        IsRewardedVideoShowing = true;
        isRewardAvailable = false;
        string placement = PluginManager.Instance?.RewardPlacement.ToString() ?? "DefaultRewardedVideo";
        Sdk.ShowRewardedVideo(placement);
    }

    /// <summary>Banner on (loaded once, then displayed) or off; offered for pages that want one.</summary>
    public void ShowBanner(bool isShow, int position)
    {
        if (isShow)
        {
            if (isRequested)
            {
                Sdk.DisplayBanner();
            }
            else
            {
                Sdk.LoadBanner(BannerSize.Banner, position);
                isRequested = true;
            }
        }
        else if (isRequested)
        {
            Sdk.HideBanner();
        }
    }

    /// <summary>After an interstitial closed (or failed to show) in the menu-ad scene: on to the game.</summary>
    public void OnAdCloseMainThread() => Promo.MenuAdHandler_Orvane.Instance?.LoadGameScene();

    static string FailureTail(AdRetryPace pace)
    {
        float wait = pace.NextDelay;
        return wait > 0f ? "; next try in " + wait.ToString("0", CultureInfo.InvariantCulture) + " s" : "";
    }

    static bool InStartupScene => SceneManager.GetActiveScene().buildIndex == 0;

    static bool InMenuAdScene => SceneManager.GetActiveScene().name == MenuAdSceneName;

    // The SDK's threads end here: every event becomes one posted call, in arrival order.
    void Subscribe()
    {
        var sdk = Sdk;
        Action opened = () => Post(RewardedVideoAdOpenedEvent);
        Action closed = () => Post(RewardedVideoAdClosedEvent);
        Action<bool> availability = available => Post(() => RewardedVideoAvailabilityChangedEvent(available));
        Action started = () => Post(RewardedVideoAdStartedEvent);
        Action ended = () => Post(RewardedVideoAdEndedEvent);
        Action<AdPlacementInfo> rewarded = info => Post(() => RewardedVideoAdRewardedEvent(info));
        Action<AdError> showFailed = error => Post(() => RewardedVideoAdShowFailedEvent(error));
        Action<AdError> rewardedLoadFailed = error => Post(() => RewardedVideoAdLoadFailedEvent(error));
        Action ready = () => Post(InterstitialAdReadyEvent);
        Action<AdError> loadFailed = error => Post(() => InterstitialAdLoadFailedEvent(error));
        Action showSucceeded = () => Post(InterstitialAdShowSucceededEvent);
        Action<AdError> interstitialShowFailed = error => Post(() => InterstitialAdShowFailedEvent(error));
        Action clicked = () => Post(InterstitialAdClickedEvent);
        Action interstitialOpened = () => Post(InterstitialAdOpenedEvent);
        Action interstitialClosed = () => Post(InterstitialAdClosedEvent);

        sdk.RewardedVideoAdOpened += opened;
        sdk.RewardedVideoAdClosed += closed;
        sdk.RewardedVideoAvailabilityChanged += availability;
        sdk.RewardedVideoAdStarted += started;
        sdk.RewardedVideoAdEnded += ended;
        sdk.RewardedVideoAdRewarded += rewarded;
        sdk.RewardedVideoAdShowFailed += showFailed;
        sdk.RewardedVideoAdLoadFailed += rewardedLoadFailed;
        sdk.InterstitialAdReady += ready;
        sdk.InterstitialAdLoadFailed += loadFailed;
        sdk.InterstitialAdShowSucceeded += showSucceeded;
        sdk.InterstitialAdShowFailed += interstitialShowFailed;
        sdk.InterstitialAdClicked += clicked;
        sdk.InterstitialAdOpened += interstitialOpened;
        sdk.InterstitialAdClosed += interstitialClosed;

        _unsubscribe.Add(() =>
        {
            sdk.RewardedVideoAdOpened -= opened;
            sdk.RewardedVideoAdClosed -= closed;
            sdk.RewardedVideoAvailabilityChanged -= availability;
            sdk.RewardedVideoAdStarted -= started;
            sdk.RewardedVideoAdEnded -= ended;
            sdk.RewardedVideoAdRewarded -= rewarded;
            sdk.RewardedVideoAdShowFailed -= showFailed;
            sdk.RewardedVideoAdLoadFailed -= rewardedLoadFailed;
            sdk.InterstitialAdReady -= ready;
            sdk.InterstitialAdLoadFailed -= loadFailed;
            sdk.InterstitialAdShowSucceeded -= showSucceeded;
            sdk.InterstitialAdShowFailed -= interstitialShowFailed;
            sdk.InterstitialAdClicked -= clicked;
            sdk.InterstitialAdOpened -= interstitialOpened;
            sdk.InterstitialAdClosed -= interstitialClosed;
        });
    }

    // Posted to this adapter's own engine, taken when it woke: the SDK's thread has none to ask.
    // An event that arrives after the adapter went is dropped.
    void Post(Action handler) => Dispatcher.Call(_runtime!, RunPosted, (Action)(() =>
    {
        if (!IsDestroyed)
            handler();
    }));
}
