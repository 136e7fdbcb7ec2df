namespace Wakeline.Platform.Ads;

/// <summary>
/// The ad network's SDK: one per run, made on first use. The game initialises it with its app key
/// and the units it shows, asks it to load and show interstitials, shows the rewarded videos it
/// keeps loaded by itself, and hears back through the events below. Like a real mediation SDK it
/// raises every event on a worker thread of its own (never the engine's main thread), one at a
/// time, in the order things happened; a handler that touches game state hands over to the
/// main thread itself. Calls may come from any thread; they take effect on the main thread.
/// </summary>
public sealed partial class AdNetworkSdk
{
    sealed class Holder
    {
        public AdNetworkSdk? Sdk;
    }

    /// <summary>The running engine's SDK, made when it has none yet.</summary>
    public static AdNetworkSdk Current
    {
        get
        {
            var rt = Runtime.Current;
            var holder = rt.State.Get<Holder>();
            lock (holder)
                return holder.Sdk ??= new AdNetworkSdk(rt);
        }
    }

    /// <summary>The rewarded video opened full screen.</summary>
    public event Action? RewardedVideoAdOpened;

    /// <summary>The rewarded video's screen closed (after <see cref="RewardedVideoAdRewarded"/> when it ran to the end).</summary>
    public event Action? RewardedVideoAdClosed;

    /// <summary>A rewarded video became available (true) or stopped being (false).</summary>
    public event Action<bool>? RewardedVideoAvailabilityChanged;

    /// <summary>The rewarded video started playing.</summary>
    public event Action? RewardedVideoAdStarted;

    /// <summary>The rewarded video played to its end.</summary>
    public event Action? RewardedVideoAdEnded;

    /// <summary>The player earned the reward of the placement shown; raised before the close.</summary>
    public event Action<AdPlacementInfo>? RewardedVideoAdRewarded;

    /// <summary>A rewarded video the SDK was loading did not load (no fill, no network, a bad answer); it tries again by itself later.</summary>
    public event Action<AdError>? RewardedVideoAdLoadFailed;

    /// <summary>A rewarded video could not be shown.</summary>
    public event Action<AdError>? RewardedVideoAdShowFailed;

    /// <summary>The interstitial asked for is loaded and can be shown.</summary>
    public event Action? InterstitialAdReady;

    /// <summary>The interstitial asked for did not load (no fill, no network, a bad answer).</summary>
    public event Action<AdError>? InterstitialAdLoadFailed;

    /// <summary>The interstitial is on screen.</summary>
    public event Action? InterstitialAdShowSucceeded;

    /// <summary>An interstitial could not be shown.</summary>
    public event Action<AdError>? InterstitialAdShowFailed;

    /// <summary>The player pressed the interstitial's call to action.</summary>
    public event Action? InterstitialAdClicked;

    /// <summary>The interstitial opened full screen.</summary>
    public event Action? InterstitialAdOpened;

    /// <summary>The interstitial's screen closed.</summary>
    public event Action? InterstitialAdClosed;
}
