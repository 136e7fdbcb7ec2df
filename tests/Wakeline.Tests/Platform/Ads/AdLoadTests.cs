/*
 * Checks how the ad SDK loads from a server: filled and empty answers, the rewarded video it
 * fetches by itself, growing pauses after failures, and runs with no usable server. Each test
 * writes the server's behaviour as JSON, creates an AdFixture, calls Init for the units it needs
 * and steps game time. Results are then read from two sides, the events recorded by the SDK's log
 * and the requests the server noted. Init comes before any load, and naming only the interstitial
 * keeps rewarded loads out of the request counts.
 */
using Wakeline.Platform.Ads;

namespace Wakeline.Tests.Platform.Ads;

/// <summary>Loading from the ad server: fill and no fill, the rewarded video kept ready, the back-off, no server at all.</summary>
public sealed class AdLoadTests
{
    /// <summary>
    /// The sequence decides the answer ahead of the fill rate: fill is 0 in both rows, yet [true]
    /// still brings an ad.
    /// </summary>
    [Theory]
    [InlineData("[true]", "InterstitialAdReady", true)]
    [InlineData("[false]", "InterstitialAdLoadFailed(NoFill)", false)]
    public void An_interstitial_load_is_answered_off_the_main_thread_and_the_server_records_its_placement(string sequence, string answer, bool ready)
    {
        using var f = new AdFixture($$"""{"latencyMs": 0, "fill": 0, "sequence": {{sequence}}}""");
        f.Init(AdUnit.Interstitial);
        f.Sdk.LoadInterstitial("interstitial-2");
        Assert.True(f.WaitForEvent(answer), string.Join(", ", f.Events.Events));
        Assert.Equal(ready, f.Sdk.IsInterstitialReady());
        Assert.False(f.Events.AnyOnMainThread);
        var request = Assert.Single(f.ServerRequests());
        Assert.Equal(("interstitial", "interstitial-2", AdFixture.AppKey, ready), (request.Unit, request.Placement, request.App, request.Filled));
    }

    [Fact]
    public void Once_initialised_the_SDK_loads_a_rewarded_video_by_itself_and_keeps_one_ready()
    {
        using var f = new AdFixture();
        // Without arguments the fixture initialises rewarded video, interstitial and banner
        // together; the request list below shows that only the rewarded one loads unasked.
        f.Init();
        Assert.True(f.StepUntil(f.Sdk.IsRewardedVideoAvailable));
        Assert.Equal(["RewardedVideoAvailabilityChanged(True)"], f.Events.Events);
        // Longer than the 2 s pause before a first retry, so a needless second load would have
        // shown up by now.
        f.Seconds(5);
        // One is kept ready: no second load while it waits to be shown.
        Assert.Equal(["rewarded"], f.ServerRequests().Select(r => r.Unit));
    }

    [Fact]
    public void With_no_fill_the_rewarded_loads_back_off_to_one_a_minute_with_one_log_line_each()
    {
        using var f = new AdFixture("""{"latencyMs": 0, "fill": 0}""");
        f.Init(AdUnit.RewardedVideo);
        // The pauses double from 2 s to 32 s and are then held at 60: 62 + 60 = 122. The next try
        // would fall at 182 s, so 130 s holds seven.
        f.Seconds(130);
        // Tries at 0, 2, 6, 14, 30, 62 and 122 s of game time.
        Assert.Equal(7, f.ServerRequests().Length);
        Assert.Equal(7, Log.Snapshot().Count(l => l.Text.Contains("rewarded video did not load")));
        Assert.False(f.Sdk.IsRewardedVideoAvailable());
        Assert.Equal(Enumerable.Repeat("RewardedVideoAdLoadFailed(NoFill)", 7), f.Events.Events);
    }

    [Fact]
    public void Asked_to_load_now_the_SDK_ends_its_pause_with_one_load_and_reports_how_it_went()
    {
        using var f = new AdFixture("""{"latencyMs": 0, "fill": 0}""");
        f.Init(AdUnit.RewardedVideo);
        // Tries at 0, 2, 6, 14 and 30 s; the next would be at 62.
        f.Seconds(40);
        Assert.Equal(5, f.ServerRequests().Length);
        // Asked twice in a row on purpose: the second call finds a load under way and must not add
        // a request, so the count goes from 5 to 6.
        f.Sdk.LoadRewardedVideo();
        f.Sdk.LoadRewardedVideo();
        // Only five ticks are allowed, far short of the try due at 62 s, so the load must come
        // from the call and not from the timer.
        Assert.True(f.StepUntil(() => f.Events.Events.Length == 6, 5));
        Assert.Equal(6, f.ServerRequests().Length);

        // Rewritten while the server runs; the next load is answered by the new settings.
        f.Server!.WriteFile("ads.json", """{"latencyMs": 0, "fill": 1}""");
        f.Sdk.LoadRewardedVideo();
        Assert.True(f.StepUntil(f.Sdk.IsRewardedVideoAvailable, 5));
        Assert.Equal("RewardedVideoAvailabilityChanged(True)", f.Events.Events[^1]);
        // A video ready is kept: asking again loads nothing.
        f.Sdk.LoadRewardedVideo();
        f.Seconds(1);
        // Five timed tries, one asked for that failed and one that filled make 7; the call made
        // with a video ready adds nothing.
        Assert.Equal(7, f.ServerRequests().Length);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Offline_or_without_a_server_nothing_fills_and_loads_fail_after_a_short_wait(bool offline, bool noServer)
    {
        using var f = new AdFixture(offline: offline, noServer: noServer);
        f.Init();
        f.Sdk.LoadInterstitial("interstitial-0");
        // Stops a tenth of a second before the limit, to show that the failure is not reported
        // early.
        f.Seconds(AdNetworkSdk.NoServerFailSeconds - 0.1);
        Assert.Empty(f.Events.Events);
        Assert.True(f.WaitForEvent("InterstitialAdLoadFailed(NetworkError)", 30));
        // Longer than the largest pause of 60 s, so a retry would have left a second log line.
        f.Seconds(70);
        Assert.False(f.Sdk.IsRewardedVideoAvailable());
        Assert.False(f.Sdk.IsInterstitialReady());
        // Nothing can fill for the rest of the run, so the SDK says so once instead of retrying.
        Assert.Equal(1, Log.Snapshot().Count(l => l.Text.Contains("rewarded video did not load")));
        // The offline row does have a running server, which must have received no request; the
        // other row has none to ask.
        if (f.Server is not null)
            Assert.Empty(f.ServerRequests());
    }

    /// <summary>
    /// The first two rows spoil the ad answer itself; the third spoils only the picture, which must
    /// fail the load just the same.
    /// </summary>
    [Theory]
    [InlineData("""{"/ads/load": "html500"}""")]
    [InlineData("""{"/ads/load": "malformed"}""")]
    [InlineData("""{"/ads/pictures/com.wakeline.harbourhop.png": "reset"}""")]
    public void A_hostile_server_answer_is_a_failed_load_not_a_broken_ad(string faults)
    {
        using var f = new AdFixture(faults: faults);
        f.Init(AdUnit.Interstitial);
        f.Sdk.LoadInterstitial("interstitial-0");
        Assert.True(f.WaitForEvent("InterstitialAdLoadFailed(NetworkError)"), string.Join(", ", f.Events.Events));
        Assert.False(f.Sdk.IsInterstitialReady());
        // Showing after a failed load must still be answered with an event, so a caller waiting
        // for the outcome is not left hanging.
        f.Sdk.ShowInterstitial();
        Assert.True(f.WaitForEvent("InterstitialAdShowFailed(NoAdLoaded)"));
        Assert.False(f.Sdk.IsShowing);
    }

    [Fact]
    public void A_handler_may_call_the_SDK_from_the_event_thread_and_one_that_throws_does_not_stop_the_next_event()
    {
        // The first load gets no fill and the second an ad, so the ready event can only come from
        // the load requested inside the handler.
        using var f = new AdFixture("""{"latencyMs": 0, "fill": 0, "sequence": [false, true]}""");
        f.Init(AdUnit.Interstitial);
        // As an adapter does: a failed load asks for the next one at once, from inside the handler.
        f.Sdk.InterstitialAdLoadFailed += _ => f.Sdk.LoadInterstitial("interstitial-1");
        // Added after the reloading handler, so the new load has already been requested when this
        // one throws.
        f.Sdk.InterstitialAdLoadFailed += _ => throw new InvalidOperationException("a broken handler");
        f.Sdk.LoadInterstitial("interstitial-0");
        Assert.True(f.WaitForEvent("InterstitialAdReady"));
        Assert.Equal(["InterstitialAdLoadFailed(NoFill)", "InterstitialAdReady"], f.Events.Events);
        Assert.Equal(["interstitial-0", "interstitial-1"], f.ServerRequests().Select(r => r.Placement));
        // The exception must end up in the log, so a failing handler leaves a trace although
        // events go on.
        Assert.Contains(Log.Snapshot(), l => l.Text.Contains("a broken handler"));
    }
}
