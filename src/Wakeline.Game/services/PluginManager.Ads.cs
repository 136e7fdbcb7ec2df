using System.Collections;
using Wakeline.Game.Ads;
using Wakeline.Game.Localization;

namespace Wakeline.Game.Services;

// Ad scheduling: which entry of the configured lists is asked for, what a failure moves on to,
// and when a loaded ad is shown. Every entry goes to the mediation adapter; the lists' lengths
// and walking modes decide only which index is tried.
public sealed partial class PluginManager
{
    // Each kind's walk belongs to the run, as the class-wide counters must, and a run has one facade.
    sealed class AdCounters
    {
        public readonly AdWalker Interstitials = new(AdWalkRules.Interstitials);
        public readonly AdWalker RewardedVideos = new(AdWalkRules.RewardedVideos);
        public int LevelFails;
    }

    static AdCounters Counters => RunState.Current.Get<AdCounters>();

    readonly AdWalker _interstitials = Counters.Interstitials;
    readonly AdWalker _rewarded = Counters.RewardedVideos;

    // The names the adapter, the pages and the scenario scripts use: views of the two walkers.

    public ADS LoadedAd
    {
        get => _interstitials.State;
        set => _interstitials.State = value;
    }

    public int RequestInterstitialIndex
    {
        get => _interstitials.Index;
        set => _interstitials.Index = value;
    }

    public int BackupRotationalInterstitialAdsCountInGame
    {
        get => _interstitials.CountInGame;
        set => _interstitials.CountInGame = value;
    }

    public ADS LoadedRewardedAd
    {
        get => _rewarded.State;
        set => _rewarded.State = value;
    }

    public int RewardedVideoAdIndex
    {
        get => _rewarded.Index;
        set => _rewarded.Index = value;
    }

    public int BackupRotationalRewardedAdsCountInGame
    {
        get => _rewarded.CountInGame;
        set => _rewarded.CountInGame = value;
    }

    public static int RotationInterstitialAdsPreference
    {
        get => Counters.Interstitials.RotationPreference;
        set => Counters.Interstitials.RotationPreference = value;
    }

    public static int RotationRewardedAdsPreference
    {
        get => Counters.RewardedVideos.RotationPreference;
        set => Counters.RewardedVideos.RotationPreference = value;
    }

    public static int LevelFailCount
    {
        get => Counters.LevelFails;
        set => Counters.LevelFails = value;
    }

    public RewardType_Orvane RewardPlacement;

    const string WaitToast = "Please Wait Ad Loading";
    const string NoVideoToast = "No Video Available Now";

    // How long the toast banner is up for one message.
    const float WaitToastSeconds = 2.5f;

    float _waitToastAt = float.NegativeInfinity;

    static readonly Func PayReward = static () =>
    {
        if (BridgeManager_Orvane.Instance is { } bridge)
            bridge.MainThreadOnRewardedFinished();
        else
            Log.Debug("BridgeManager_Orvane absent: MainThreadOnRewardedFinished");
    };

    static readonly Func<IronSourceHandler, IEnumerator> InterstitialRequest = static adapter => adapter.RequestInterstitial();
    static readonly Func<IronSourceHandler, IEnumerator> RewardedRequest = static adapter => adapter.RequestRewardedVideo();

    // The class-wide counters belong to one run, and a run has one facade.
    static void ResetAdCounters()
    {
        var counters = Counters;
        counters.Interstitials.Reset();
        counters.RewardedVideos.Reset();
        counters.LevelFails = 0;
    }

    static BaseData? Config => ServerDataHandler.Instance?.BaseData;

    // The one request path of both kinds: the walker lets the request go out, then the adapter looks.
    void Request(AdWalker walker, int index, Func<IronSourceHandler, IEnumerator> routine, string name)
    {
        if (!walker.Begin(index, Config))
            return;
        if (IronSourceHandler.Instance is { } adapter)
            StartCoroutine(routine(adapter));
        else
            Log.Debug("IronSourceHandler absent: " + name);
    }

    // Interstitials.

    /// <summary>Start a new interstitial walk (race start, the adapter after a close).</summary>
    public void RequestInterstitial()
    {
        if (Config is { } config && _interstitials.TryStartWalk(config, out int index))
            RequestInterstitial(index);
    }

    public void RequestRotationInterstitialAd()
    {
        if (Config is { } config)
            RequestInterstitial(_interstitials.Rotate(config));
    }

    public void RequestInterstitial(int index) => Request(_interstitials, index, InterstitialRequest, "RequestInterstitial");

    /// <summary>The adapter's answer to a load failure outside the start-up scene: the next entry, at once.</summary>
    public void InterstitialFailOver()
    {
        if (Config is { } config)
            RequestInterstitial(_interstitials.FailOver(config));
    }

    /// <summary>
    /// Show the loaded interstitial; a belief the SDK no longer shares is dropped quietly. True
    /// when the SDK was asked to show one, so a caller waiting on its close knows one may come.
    /// </summary>
    public bool ShowInterstialAd()
    {
        if (!isInternetAvailable || GameDataHandler.Instance is null)
            return false;
        bool shown = LoadedAd == ADS.IRONSOURCE && IronSourceHandler.Instance is { } adapter && adapter.IsInterstitialLoaded();
        if (shown)
            IronSourceHandler.Instance!.ShowInterstitial();
        if (LoadedAd != ADS.LOADING)
            LoadedAd = ADS.NONE;
        return shown;
    }

    public void ShowLevelCompletedInterstitialAd()
    {
        StartCoroutine(DelayedInterstitial(LevelCompletedDelay));
        SetReachedPage("LC_page");
    }

    public void ShowPauseToHomeInterstitalAd()
    {
        StartCoroutine(DelayedInterstitial(LevelCompletedDelay));
        SetReachedPage("Pause_To_Home");
    }

    /// <summary>After a lost race; with isalterAds only on the first, third, fifth … failure of the run.</summary>
    public void ShowLevelFailedInterstitialAd()
    {
        Log.Debug("ad: ShowLevelFailedInterstitialAd");
        if (Config is not { isalterAds: true })
        {
            StartCoroutine(DelayedInterstitial(LevelFailedDelay));
            SetReachedPage("LF_page");
        }
        else if (LevelFailCount % 2 == 0)
        {
            StartCoroutine(DelayedInterstitial(LevelFailedDelay));
            Log.Error("Level Failed Ad Called");
            SetReachedPage("LF_page");
        }
        LevelFailCount++;
    }

    static float LevelCompletedDelay => Config?.AdsDelay.LevelCompletedDelay ?? 0f;

    static float LevelFailedDelay => Config?.AdsDelay.LevelFailedDelay ?? 0f;

    IEnumerator DelayedInterstitial(float delay)
    {
        if (!isInternetAvailable)
            yield break;
        yield return new WaitForSeconds(delay);
        ShowInterstialAd();
    }

    // Rewarded videos.

    /// <summary>Start a new rewarded-video walk (the main menu opens, after every video).</summary>
    public void RequestRewardedVideoAd()
    {
        Log.Debug("ad: RequestRewardedVideoAd");
        if (Config is { } config && _rewarded.TryStartWalk(config, out int index))
            RequestRewardedVideoAd(index);
    }

    public void RequestRotationRewardedAd()
    {
        if (Config is { } config)
            RequestRewardedVideoAd(_rewarded.Rotate(config));
    }

    public void RequestRewardedVideoAd(int index)
    {
        if (isInternetAvailable)
            Request(_rewarded, index, RewardedRequest, "RequestRewardedVideo");
    }

    /// <summary>The adapter found no rewarded video one look after the request: the next entry.</summary>
    public void RewardedFailOver()
    {
        if (Config is { } config)
            RequestRewardedVideoAd(_rewarded.FailOver(config));
    }

    /// <summary>A watch-video button: show the loaded video for <paramref name="placement"/>, or say why not.</summary>
    public void ShowRewardedVideoAd(RewardType_Orvane placement)
    {
        Log.Debug("ad: ShowRewardedVideoAd " + placement.ToString());
        if (!isInternetAvailable)
        {
            ShowToast(Texts.Get("Network Not Available"));
            return;
        }
        var adapter = IronSourceHandler.Instance;
        // A second press while a video is on screen must not re-aim the reward of the first.
        if (adapter is { IsRewardedVideoShowing: true })
        {
            Log.Debug("rewarded video already on screen; " + placement.ToString() + " ignored");
            return;
        }
        if (LoadedRewardedAd is ADS.NONE or ADS.LOADING or ADS.NEWREQUEST)
        {
            ShowToast(Texts.Get(WaitToast));
            _waitToastAt = Time.time;
            BridgeManager_Orvane.Instance?.OnNoRewardedVideoAdsFound();
            adapter?.RetryRewardedVideo();
            return;
        }
        RewardPlacement = placement;
        if (RewardedVideoAdIndex >= (Config?.RewardVideoAds.Count ?? 0))
            return;
        if (adapter is not null)
            adapter.ShowRewardedVideo();
        else
            Log.Debug("IronSourceHandler absent: ShowRewardedVideo");
        if (LoadedRewardedAd != ADS.LOADING)
            LoadedRewardedAd = ADS.NONE;
    }

    /// <summary>The adapter: the load a press asked for failed. Said once the wait toast has had its time.</summary>
    public void OnNoRewardedVideoAvailable()
    {
        float shownFor = Time.time - _waitToastAt;
        ShowDelayToast(Math.Max(0f, WaitToastSeconds - shownFor), Texts.Get(NoVideoToast));
    }

    /// <summary>The adapter: the network granted the reward of the video on screen; the close pays it.</summary>
    public void OnRewardedVideoRewarded() => BridgeManager_Orvane.RecordEarnedReward(RewardPlacement);

    /// <summary>The adapter: the video closed after its reward was earned. The bridge pays on the dispatcher.</summary>
    public void OnRewardedVideoFinished() => MainThread.Call(PayReward);

    /// <summary>The adapter: the video closed before its end. Nothing is paid.</summary>
    public void OnRewardVideoMiddleClosed()
    {
        if (BridgeManager_Orvane.Instance is { } bridge)
            bridge.OnRewardVideoMiddleClosed();
        else
            RequestRewardedVideoAd();
    }

    /// <summary>An analytics page or button event.</summary>
    public void SetReachedPage(string page) => Log.Debug("AnalyticsHandler_Orvane absent: SetReachedPage " + page);
}
