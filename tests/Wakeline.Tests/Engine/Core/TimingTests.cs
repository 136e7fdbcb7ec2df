/*
 * Tests delayed calls and coroutines against the engine's clock, stepping it by frames or seconds
 * instead of waiting. Setup gives most tests a running engine and a Stepper, whose fields record
 * how often Fire ran and which routine steps were reached. The two mechanisms differ when their
 * object goes inactive: a delayed call is held and can still fire later, while a routine ends for
 * good. The frame counts rest on a step of 1/60 s.
 */
using System.Collections;

namespace Wakeline.Tests.Engine.Core;

public class TimingTests
{
    sealed class Stepper : Component
    {
        public readonly List<string> Steps = new();
        public int Fired;
        public void Fire() => Fired++;

        public IEnumerator WaitThenNote(float seconds, string note)
        {
            Steps.Add("begin");
            yield return new WaitForSeconds(seconds);
            Steps.Add(note);
        }

        public IEnumerator Nested()
        {
            Steps.Add("outer");
            // Yielding another enumerator runs it to its end before this routine goes on.
            yield return Inner();
            Steps.Add("outer done");
        }

        IEnumerator Inner()
        {
            yield return null;
            Steps.Add("inner");
        }

        public IEnumerator RealTime(float seconds)
        {
            yield return new WaitForSecondsRealtime(seconds);
            Steps.Add("real");
        }
    }

    // Schedules itself again each time it fires, the way the menus' attention loops do.
    sealed class Looper : Component
    {
        public int Fired;
        /// <summary>
        /// The first call is scheduled from Start and the later ones from Again, so a pending call
        /// is always added while the previous one is being fired.
        /// </summary>
        protected internal override void Start() => Invoke(nameof(Again), 0.1f);
        public void Again()
        {
            Fired++;
            Invoke(nameof(Again), 0.1f);
        }
    }

    static (EngineHarness, Stepper) Setup()
    {
        var h = new EngineHarness();
        h.Start("Empty");
        var s = new GameObject("S").AddComponent<Stepper>();
        // One frame lets the component get its Start before a test begins timing.
        h.Frames(1);
        return (h, s);
    }

    [Fact]
    public void Invoke_fires_once_after_its_delay_of_game_time()
    {
        var (h, s) = Setup();
        s.Invoke("Fire", 0.5f);
        Assert.True(s.IsInvoking("Fire"));
        // 0.5 s is 30 frames, so after 29 the call must still be pending and the next frame must
        // fire it.
        h.Frames(29);
        Assert.Equal(0, s.Fired);
        h.Frames(1);
        Assert.Equal(1, s.Fired);
        h.Seconds(2);
        Assert.Equal(1, s.Fired);
        Assert.False(s.IsInvoking());
    }

    [Fact]
    public void Repeating_invoke_keeps_its_period_and_cancel_stops_it()
    {
        var (h, s) = Setup();
        s.InvokeRepeating("Fire", 0f, 0.25f);
        // Fires at once, then at 0.25, 0.5 and 0.75 s.
        h.Seconds(0.9);
        Assert.Equal(4, s.Fired);
        s.CancelInvoke("Fire");
        h.Seconds(1.0);
        Assert.Equal(4, s.Fired);
    }

    [Fact]
    public void Time_scale_zero_freezes_invokes_and_waits_but_not_real_time()
    {
        var (h, s) = Setup();
        s.Invoke("Fire", 0.1f);
        s.StartCoroutine(s.WaitThenNote(0.1f, "scaled"));
        s.StartCoroutine(s.RealTime(0.1f));
        // Set after the routines have started, so "begin" is already noted; only the real-time
        // wait can finish during the frozen second.
        Time.timeScale = 0f;
        h.Seconds(1);
        Assert.Equal(0, s.Fired);
        Assert.Equal(["begin", "real"], s.Steps);
        Time.timeScale = 1f;
        h.Seconds(0.2);
        Assert.Equal(1, s.Fired);
        Assert.Equal(["begin", "real", "scaled"], s.Steps);
    }

    [Fact]
    public void Delayed_calls_hold_while_inactive_and_die_with_their_object()
    {
        var (h, s) = Setup();
        s.Invoke("Fire", 0.5f);
        s.gameObject.SetActive(false);
        // Twice the delay, so a call that was not held would have fired by now.
        h.Seconds(1);
        Assert.Equal(0, s.Fired);
        s.gameObject.SetActive(true);
        h.Seconds(0.6);
        Assert.Equal(1, s.Fired);

        s.InvokeRepeating("Fire", 0.1f, 0.1f);
        EngineObject.Destroy(s.gameObject);
        h.Seconds(1);
        Assert.Equal(1, s.Fired);
        // The dead object's repeating call must also leave the engine's list, not just stay silent
        // in it.
        Assert.Equal(0, h.Rt.InvokeCount);
    }

    [Fact]
    public void A_call_that_schedules_itself_again_makes_no_garbage()
    {
        var h = new EngineHarness();
        h.Start("Empty");
        var looper = new GameObject("L").AddComponent<Looper>();
        // Warms up first, so that one-time allocations fall outside the measured stretch.
        h.Seconds(2);
        Assert.Equal(0, SteadyAllocation.Of(() => h.Seconds(2)));
        // 80 calls 0.1 s apart take 8 s of game time, more than the two stretches of 2 s written
        // here, so SteadyAllocation.Of must run its action more than once.
        Assert.InRange(looper.Fired, 78, 82);
    }

    [Fact]
    public void Invoke_of_an_unknown_method_is_logged()
    {
        var (_, s) = Setup();
        s.Invoke("NoSuchMethod", 0.1f);
        // No frame has run since the call, so the name is checked when Invoke is called, not when
        // the delay ends.
        Assert.True(Log.Contains("has no method NoSuchMethod()"));
        Assert.False(s.IsInvoking());
    }

    [Fact]
    public void A_routine_runs_its_first_step_at_once_and_resumes_after_its_wait()
    {
        var (h, s) = Setup();
        s.StartCoroutine(s.WaitThenNote(1.25f, "granted"));
        Assert.Equal(["begin"], s.Steps);
        // 1.25 s is 75 frames: 74 leave the routine waiting and one more resumes it.
        h.Frames(74);
        Assert.Single(s.Steps);
        h.Frames(1);
        Assert.Equal(["begin", "granted"], s.Steps);
    }

    [Fact]
    public void Nested_routines_run_inside_their_parent()
    {
        var (h, s) = Setup();
        s.StartCoroutine(s.Nested());
        Assert.Equal(["outer"], s.Steps);
        h.Frames(1);
        // One frame ends the inner wait and also carries the outer routine to its end, so
        // returning from a nested routine costs no extra frame.
        Assert.Equal(["outer", "inner", "outer done"], s.Steps);
    }

    [Theory]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    [InlineData("stop")]
    public void A_routine_ends_when_its_object_goes_inactive_or_away_or_is_stopped(string how)
    {
        var (h, s) = Setup();
        var co = s.StartCoroutine(s.WaitThenNote(0.5f, "late"));
        switch (how)
        {
            case "deactivate": s.gameObject.SetActive(false); break;
            case "destroy": EngineObject.Destroy(s.gameObject); break;
            case "stop": s.StopCoroutine(co); break;
        }
        h.Seconds(1);
        // Waking the object again must not revive the routine, whose 0.5 s wait would have long
        // passed.
        if (how == "deactivate")
            s.gameObject.SetActive(true);
        h.Seconds(1);
        Assert.Equal(["begin"], s.Steps);
        Assert.True(co.isDone);
    }

    sealed class Op : IAsyncOperation
    {
        public bool isDone { get; set; }
    }

    sealed class Waiter : Component
    {
        public bool Resumed;
        public IEnumerator WaitFor(IAsyncOperation op)
        {
            yield return op;
            Resumed = true;
        }
    }

    [Fact]
    public void A_routine_waits_for_an_operation_posted_from_another_thread()
    {
        var h = new EngineHarness();
        h.Start("Empty");
        var w = new GameObject("W").AddComponent<Waiter>();
        var op = new Op();
        w.StartCoroutine(w.WaitFor(op));
        h.Frames(3);
        Assert.False(w.Resumed);
        // Fetched on the test's thread, so the worker posts to this engine without depending on
        // what is current on its own thread.
        var home = h.Rt.TickQueue;
        var t = new Thread(() => home.Post(() => op.isDone = true));
        t.Start();
        t.Join();
        // The worker has finished, but its action is only queued; nothing changes until the engine
        // ticks.
        Assert.False(w.Resumed);
        // Two frames leave room for the posted action to run in one and the routine to notice it
        // in the next.
        h.Frames(2);
        Assert.True(w.Resumed);
    }
}
