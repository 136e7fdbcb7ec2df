/*
 * Records an SDK's events as text, in order of arrival, so that tests can wait for one or compare
 * the whole list. The constructor subscribes a handler per event; each calls Add, which stores the
 * name together with the thread it came on. Events may arrive on another thread while the test
 * reads, hence the concurrent queue.
 */
using System.Collections.Concurrent;
using Wakeline.Platform.Ads;

namespace Wakeline.Tests.Platform.Ads;

/// <summary>Every event of an SDK as it arrived: its name (with its argument) and whether it came on the main thread.</summary>
public sealed class AdEventLog
{
    readonly ConcurrentQueue<(string Event, bool OnMainThread)> _seen = new();
    /// <summary>
    /// Captured when the log is created and asked again in Add, on the thread that raises the
    /// event.
    /// </summary>
    readonly TickQueue _engine = TickQueue.Capture();

    public AdEventLog(AdNetworkSdk sdk)
    {
        sdk.RewardedVideoAdOpened += () => Add("RewardedVideoAdOpened");
        sdk.RewardedVideoAdClosed += () => Add("RewardedVideoAdClosed");
        sdk.RewardedVideoAvailabilityChanged += a => Add($"RewardedVideoAvailabilityChanged({a})");
        sdk.RewardedVideoAdStarted += () => Add("RewardedVideoAdStarted");
        sdk.RewardedVideoAdEnded += () => Add("RewardedVideoAdEnded");
        sdk.RewardedVideoAdRewarded += p => Add($"RewardedVideoAdRewarded({p.PlacementName})");
        sdk.RewardedVideoAdShowFailed += e => Add($"RewardedVideoAdShowFailed({e.Code})");
        sdk.RewardedVideoAdLoadFailed += e => Add($"RewardedVideoAdLoadFailed({e.Code})");
        sdk.InterstitialAdReady += () => Add("InterstitialAdReady");
        sdk.InterstitialAdLoadFailed += e => Add($"InterstitialAdLoadFailed({e.Code})");
        sdk.InterstitialAdShowSucceeded += () => Add("InterstitialAdShowSucceeded");
        sdk.InterstitialAdShowFailed += e => Add($"InterstitialAdShowFailed({e.Code})");
        sdk.InterstitialAdClicked += () => Add("InterstitialAdClicked");
        sdk.InterstitialAdOpened += () => Add("InterstitialAdOpened");
        sdk.InterstitialAdClosed += () => Add("InterstitialAdClosed");
    }

    public string[] Events => _seen.Select(s => s.Event).ToArray();

    /// <summary>
    /// Also false when nothing has arrived, so it proves something only after a test has waited for
    /// an event.
    /// </summary>
    public bool AnyOnMainThread => _seen.Any(s => s.OnMainThread);

    /// <summary>
    /// Compares the whole text with its argument: InterstitialAdLoadFailed(NoFill) matches, the
    /// bare name does not.
    /// </summary>
    public bool Has(string e) => _seen.Any(s => s.Event == e);

    /// <summary>The events from the first <paramref name="first"/> on.</summary>
    public string[] From(string first) => Events.SkipWhile(e => e != first).ToArray();

    void Add(string e) => _seen.Enqueue((e, _engine.IsEngineThread));
}
