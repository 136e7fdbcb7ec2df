using Wakeline.Engine.Core;
using Wakeline.Engine.Diagnostics;

namespace Wakeline.Platform.Ads;

// The SDK's own work, all on the main thread: loads, the rewarded video kept ready, the banner.
public sealed partial class AdNetworkSdk
{
    /// <summary>With no server or offline, a load fails this long (unscaled seconds) after it was asked for.</summary>
    public const double NoServerFailSeconds = 0.5;

    /// <summary>The placement the SDK's own rewarded loads are made for (the game names its own when it shows).</summary>
    public const string AutoLoadPlacement = "DefaultRewardedVideo";

    const string BannerPlacement = "DefaultBanner";

    readonly Runtime _runtime;
    readonly AdSlot _interstitial = new(AdUnit.Interstitial);
    readonly AdSlot _rewarded = new(AdUnit.RewardedVideo);
    readonly AdSlot _banner = new(AdUnit.Banner);
    AdUnit[] _units = [];
    string _appKey = "";
    bool _initialised;
    // After failed rewarded loads in a row: 2 s, doubling, never more than a minute. With no fill
    // at all that is five tries in the first minute and one a minute after, a log line each.
    readonly Backoff _rewardedRetry = new(2, 60);
    double _rewardedRetryAt = -1;
    bool _announcedAvailable;
    BannerSize _bannerSize = BannerSize.Banner;
    int _bannerPosition = 2;
    bool _bannerWanted;
    AdCreative? _bannerAd;
    AdLayer? _layer;
    bool _appPaused;

    AdNetworkSdk(Runtime runtime)
    {
        _runtime = runtime;
    }

    /// <summary>Whether an ad covers the window right now.</summary>
    public bool IsShowing => _layer is { IsShowing: true };

    /// <summary>The current run's events raised and not yet handed to the game's handlers (for tests and the headless runner).</summary>
    public static int EventsInFlight => AdEventThread.Pending;

    double Now => _runtime.Clock.unscaledTime;

    /// <summary>
    /// Fetches the layer on first use and again after it was destroyed; code that only asks about
    /// the layer reads _layer instead.
    /// </summary>
    AdLayer Layer => _layer is { IsDestroyed: false } ? _layer : _layer = AdLayer.Current;

    // A call from another thread goes to this SDK's own engine, never to whichever runs there now.
    void OnMain(Action work)
    {
        var home = _runtime.TickQueue;
        if (home.IsEngineThread)
            work();
        else
            home.Post(work);
    }

    bool Has(AdUnit unit) => _initialised && Array.IndexOf(_units, unit) >= 0;

    void InitNow(string appKey, AdUnit[] units)
    {
        if (_initialised)
        {
            Log.Debug("ads: Init called again; the SDK keeps its first set-up");
            return;
        }
        // _initialised stays false here, so a later Init with a key can still succeed.
        if (string.IsNullOrWhiteSpace(appKey))
        {
            Log.Error("ads: Init without an app key; the SDK stays off and every load fails");
            return;
        }
        _appKey = appKey.Trim();
        // Cloned so that later changes to the caller's array do not alter the units.
        _units = units is null ? [] : (AdUnit[])units.Clone();
        // Must be set before the Has check below, which is false until then.
        _initialised = true;
        _runtime.AddSystem(new AdTicker(Tick));
        Log.Debug($"ads: SDK initialised for app {Masked(_appKey)} with {string.Join(", ", _units)}");
        if (Has(AdUnit.RewardedVideo))
            StartLoad(_rewarded, AutoLoadPlacement);
    }

    void ValidateNow()
    {
        string server = PlatformSettings.Current.ServicesUrl ?? "none";
        Log.Debug("ads: integration check: " + (_initialised
            ? $"initialised for app {Masked(_appKey)}; units {string.Join(", ", _units)}"
            : "NOT initialised (call Init with the app key first)")
            + $"; ad server {server}{(PlatformSettings.Current.Offline ? " (offline: nothing will fill)" : "")}"
            + $"; {(_rewarded.IsReady ? "a rewarded video is ready" : "no rewarded video ready")}");
    }

    void LoadInterstitialNow(string placement)
    {
        placement ??= "";
        if (!Has(AdUnit.Interstitial))
        {
            Emit(InterstitialAdLoadFailed, new AdError(AdErrorCode.NotInitialized, "the interstitial unit was not initialised"), nameof(InterstitialAdLoadFailed));
            return;
        }
        if (_interstitial.IsReady)
        {
            // The ready ad answers this request too, under the placement it was loaded for; the
            // new placement is not stored.
            Emit(InterstitialAdReady, nameof(InterstitialAdReady));
            return;
        }
        if (_interstitial.IsLoading)
        {
            Log.Debug($"ads: interstitial load for {placement} ignored: the one for {_interstitial.Placement} is still loading");
            return;
        }
        StartLoad(_interstitial, placement);
    }

    void StartLoad(AdSlot slot, string placement)
    {
        slot.Placement = placement;
        string? server = PlatformSettings.Current.ServicesUrl;
        if (NeverFills || server is null)
        {
            // The failure arrives later, as a server's answer would: asked for at 10.0, it is
            // reported by the first tick at or after 10.5.
            slot.FailsAt = Now + NoServerFailSeconds;
            return;
        }
        slot.Loader = AdLoader.Start(server, slot.Unit, placement, _appKey, (creative, error) => Loaded(slot, creative, error));
    }

    void Tick(double now)
    {
        FailIfDue(_interstitial, now);
        FailIfDue(_rewarded, now);
        FailIfDue(_banner, now);
        if (_rewardedRetryAt >= 0 && now >= _rewardedRetryAt)
        {
            // Cleared first, because LoadRewardedIfIdle refuses while a retry time is set.
            _rewardedRetryAt = -1;
            LoadRewardedIfIdle();
        }
    }

    /// <summary>The run has no ad server or the device is offline: both hold for the whole run.</summary>
    static bool NeverFills => PlatformSettings.Current.Offline || string.IsNullOrEmpty(PlatformSettings.Current.ServicesUrl);

    void FailIfDue(AdSlot slot, double now)
    {
        if (slot.FailsAt >= 0 && now >= slot.FailsAt)
        {
            string why = PlatformSettings.Current.Offline ? "the device is offline" : "there is no ad server";
            Loaded(slot, null, new AdError(AdErrorCode.NetworkError, why));
        }
    }

    void LoadRewardedIfIdle()
    {
        // A pending retry blocks this load, so closing an ad cannot cut the back-off short.
        if (Has(AdUnit.RewardedVideo) && !_rewarded.IsReady && !_rewarded.IsLoading && _rewardedRetryAt < 0 && !ShowingUnit(AdUnit.RewardedVideo))
            StartLoad(_rewarded, AutoLoadPlacement);
    }

    void LoadRewardedNow()
    {
        if (!Has(AdUnit.RewardedVideo))
        {
            Emit(RewardedVideoAdLoadFailed, new AdError(AdErrorCode.NotInitialized, "the rewarded unit was not initialised"), nameof(RewardedVideoAdLoadFailed));
            return;
        }
        if (_rewarded.IsReady || _rewarded.IsLoading || ShowingUnit(AdUnit.RewardedVideo))
            return;
        _rewardedRetryAt = -1;
        StartLoad(_rewarded, AutoLoadPlacement);
    }

    bool ShowingUnit(AdUnit unit) => _layer is { IsShowing: true } l && l.Showing?.Unit == unit;

    void Loaded(AdSlot slot, AdCreative? creative, AdError? error)
    {
        slot.LoadEnded();
        switch (slot.Unit)
        {
            case AdUnit.Interstitial when creative is not null:
                slot.Fill(creative);
                Emit(InterstitialAdReady, nameof(InterstitialAdReady));
                break;
            case AdUnit.Interstitial:
                Emit(InterstitialAdLoadFailed, error!, nameof(InterstitialAdLoadFailed));
                break;
            case AdUnit.RewardedVideo when creative is not null:
                slot.Fill(creative);
                _rewardedRetry.Succeeded();
                Announce(true);
                break;
            case AdUnit.RewardedVideo when NeverFills:
                // No server and no network can come for the rest of the run: trying again would
                // only fill the log and make garbage, so say so once and wait to be asked.
                if (_rewardedRetry.Failures == 0)
                    Log.Debug($"ads: rewarded video did not load ({error}); none will this run, so the SDK stops loading by itself");
                _rewardedRetry.Failed();
                Raise(RewardedVideoAdLoadFailed, error!, nameof(RewardedVideoAdLoadFailed));
                break;
            case AdUnit.RewardedVideo:
                _rewardedRetry.Failed();
                double wait = _rewardedRetry.Delay;
                _rewardedRetryAt = Now + wait;
                Log.Debug($"ads: rewarded video did not load ({error}); try {_rewardedRetry.Failures}, next in {wait:0} s");
                Raise(RewardedVideoAdLoadFailed, error!, nameof(RewardedVideoAdLoadFailed));
                break;
            default:
                BannerLoaded(creative, error);
                break;
        }
    }

    void Announce(bool available)
    {
        // Repeats are dropped, so the game hears changes only.
        if (available == _announcedAvailable)
            return;
        _announcedAvailable = available;
        Emit(RewardedVideoAvailabilityChanged, available, nameof(RewardedVideoAvailabilityChanged));
    }

    /// <summary>
    /// The number of stars is fixed, so the key's length does not show: abcdefgh is logged as abcd
    /// and four stars, a key of four characters or fewer as stars alone.
    /// </summary>
    static string Masked(string key) => key.Length <= 4 ? "****" : key[..4] + "****";

    void Emit(Action? handlers, string name)
    {
        Log.Debug("ads: event " + name);
        AdEventThread.Raise(_runtime, name, () => handlers?.Invoke());
    }

    void Emit<T>(Action<T>? handlers, T argument, string name)
    {
        Log.Debug($"ads: event {name}({argument})");
        Raise(handlers, argument, name);
    }

    // For an event whose cause the SDK has just written to the log itself: one line is enough.
    void Raise<T>(Action<T>? handlers, T argument, string name) => AdEventThread.Raise(_runtime, name, () => handlers?.Invoke(argument));
}
