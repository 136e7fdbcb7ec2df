/*
 * Puts several engines in one process and checks that run state follows the engine rather than the
 * process. The first test gives each of two threads an engine and uses barriers to place both sets
 * of writes ahead of either set of reads. The other two start work under one engine, make a newer
 * one current, and then check which of them the work reached.
 */
using Wakeline.Engine.Web;
using Wakeline.Platform.Ads;
using Wakeline.Platform.Native;

namespace Wakeline.Tests.Engine.Core;

/// <summary>Engines on different threads at once, and work that outlives the engine that was current when it started.</summary>
public sealed class EnginesSideBySideTests : IDisposable
{
    readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    /// <summary>
    /// Filled in on an engine's thread and asserted on the test's, because a failed assertion on a
    /// plain thread would end the process instead of failing the test.
    /// </summary>
    sealed record Seen(Runtime Engine, bool Current, string DataFolder, string? FileRoot, int Seed, bool OwnLine, bool OtherLine, int Draw, int Expected);

    [Fact]
    public void Two_engines_on_two_threads_each_see_their_own_run_state_data_folder_and_log()
    {
        using var madeBoth = new Barrier(2);
        using var setBoth = new Barrier(2);
        var seen = new Seen?[2];
        var threads = new Thread[2];
        for (int i = 0; i < 2; i++)
        {
            // The lambda captures the variable, not its value, and the loop's i would have moved
            // on by the time the thread reads it.
            int me = i;
            threads[i] = new Thread(() =>
            {
                var rt = new Runtime();
                madeBoth.SignalAndWait();
                DataFolder.persistentDataPath = _temp.File("data" + me);
                WebAccess.FileRoot = _temp.File("files" + me);
                GameRandom.InitState(100 + me);
                Log.Debug("line of engine " + me);
                // Both engines have written by now, so a slot they shared would show the later
                // writer's value to both and fail one of them.
                setBoth.SignalAndWait();
                rt.Tick();
                // Expected repeats the draw on a separate generator with the same seed, 100 or
                // 101, so a draw taken from the wrong engine's sequence would differ.
                seen[me] = new Seen(rt, ReferenceEquals(Runtime.Current, rt), DataFolder.persistentDataPath, WebAccess.FileRoot,
                    GameRandom.Seed, Log.Contains("line of engine " + me), Log.Contains("line of engine " + (1 - me)),
                    GameRandom.Range(0, 1_000_000), new System.Random(100 + me).Next(0, 1_000_000));
            });
            threads[i].Start();
        }
        foreach (var t in threads)
            Assert.True(t.Join(TimeSpan.FromSeconds(30)), "an engine's thread did not finish");

        for (int i = 0; i < 2; i++)
        {
            var s = seen[i]!;
            Assert.True(s.Current, $"engine {i} is not current on its own thread");
            Assert.Equal((_temp.File("data" + i), _temp.File("files" + i), 100 + i), (s.DataFolder, s.FileRoot, s.Seed));
            Assert.Equal((true, false), (s.OwnLine, s.OtherLine));
            Assert.Equal(s.Expected, s.Draw);
        }
        Assert.NotSame(seen[0]!.Engine, seen[1]!.Engine);
    }

    [Fact]
    public void A_native_call_from_a_worker_goes_to_the_engine_that_made_the_activity_not_a_newer_one()
    {
        var first = new Runtime();
        // Made while the first engine is current; the call below must follow this moment, not the
        // engine that is current later.
        var activity = new NativeActivity();
        var newer = new Runtime();

        var worker = new Thread(() => activity.Call("showMessage", "from a worker"));
        worker.Start();
        Assert.True(worker.Join(TimeSpan.FromSeconds(30)));

        // No engine ticks in this test, so the posted call is still waiting in whichever queue
        // received it.
        Assert.Equal((true, false), (first.TickQueue.HasPending, newer.TickQueue.HasPending));
    }

    [Fact]
    public void What_an_ad_event_s_handler_logs_goes_to_the_engine_whose_sdk_raised_it_not_a_newer_one()
    {
        using var newerMade = new ManualResetEventSlim();
        using var handled = new ManualResetEventSlim();
        var first = new Runtime();
        var sdk = AdNetworkSdk.Current;
        sdk.InterstitialAdLoadFailed += _ =>
        {
            // The event thread waits until a newer engine is current on the test's thread.
            newerMade.Wait(TimeSpan.FromSeconds(30));
            Log.Debug("heard the load failure");
            handled.Set();
        };
        // Not initialised: the SDK answers at once with a load failure, raised on its own thread.
        sdk.LoadInterstitial("interstitial-0");
        _ = new Runtime();
        newerMade.Set();
        Assert.True(handled.Wait(TimeSpan.FromSeconds(30)), "the SDK's event never reached its handler");

        // Log reads the current engine's history, which is the newer one's here; the same question
        // is asked again once the first is current.
        Assert.False(Log.Contains("heard the load failure"));
        first.MakeCurrent();
        Assert.True(Log.Contains("heard the load failure"));
    }
}
