/*
 * Checks how looping tweens wrap, count their runs and carry leftover time, and how a single run
 * ends. The tests move an object over a known distance for a set number of frames, at 60 a second,
 * then compare its position and the number of completions. Each leg of a pingPong counts as a run
 * of its own, so going out and back completes twice.
 */
using Wakeline.Engine.Tweening;

namespace Wakeline.Tests.Engine.Tweening;

public class TweenLoopTests
{
    /// <summary>
    /// On the last frame of a run the end value is shown, not the next start: at tick 60 a loop
    /// stands at 10, and at tick 61 it is one frame into the next run, 10/60. A pingPong at tick 75
    /// is 15 frames into its way back: 10 - 2.5 = 7.5.
    /// </summary>
    [Theory]
    [InlineData(LoopType.loop, 30, 5f, 0)]
    [InlineData(LoopType.loop, 60, 10f, 1)]
    [InlineData(LoopType.loop, 61, 10f / 60f, 1)]
    [InlineData(LoopType.loop, 90, 5f, 1)]
    [InlineData(LoopType.loop, 120, 10f, 2)]
    [InlineData(LoopType.pingPong, 60, 10f, 1)]
    [InlineData(LoopType.pingPong, 75, 7.5f, 1)]
    [InlineData(LoopType.pingPong, 120, 0f, 2)]
    [InlineData(LoopType.pingPong, 150, 5f, 2)]
    [InlineData(LoopType.pingPong, 180, 10f, 3)]
    public void Looping_tweens_run_forever_and_complete_at_the_end_of_every_run(LoopType loop, int ticks, float x, int completes)
    {
        using var w = new TweenWorld();
        var go = w.Make("arrow");
        var probe = go.AddComponent<TweenProbe>();
        Tween.MoveTo(go, new TweenArgs { x = 10f, time = 1f, easeType = EaseType.linear, loopType = loop, onComplete = nameof(TweenProbe.OnDone) });

        w.Frames(ticks);

        Assert.Equal(x, go.transform.position.X, 4);
        Assert.Equal(completes, probe.Completes);
        Assert.Equal(1, Tween.Count(go));
    }

    // Runs that are no whole number of frames long: the time past the end of one run belongs
    // to the next, so the count of runs follows the clock (0.125 s is seven and a half frames).
    [Theory]
    [InlineData(LoopType.loop, 0.125f, 600, 80)]
    [InlineData(LoopType.pingPong, 0.125f, 600, 80)]
    [InlineData(LoopType.loop, 0.07f, 600, 142)]
    [InlineData(LoopType.loop, 0.01f, 60, 60)]
    public void Looping_tweens_keep_the_time_past_the_end_of_each_run(LoopType loop, float time, int ticks, int completes)
    {
        using var w = new TweenWorld();
        var go = w.Make("pulse");
        var probe = go.AddComponent<TweenProbe>();
        Tween.MoveTo(go, new TweenArgs { x = 10f, time = time, easeType = EaseType.linear, loopType = loop, onComplete = nameof(TweenProbe.OnDone) });

        // 600 ticks are 10 s: 10 / 0.125 = 80 runs, and 10 / 0.07 = 142.8, so 142 whole ones. A
        // run of 0.01 s is shorter than a frame and completes once per tick, 60 times and not 100.
        w.Frames(ticks);

        Assert.Equal(completes, probe.Completes);
    }

    [Fact]
    public void A_ping_pong_plays_its_ease_backwards_on_the_way_back()
    {
        using var w = new TweenWorld();
        var go = w.Make("icon");
        Tween.MoveTo(go, new TweenArgs { x = 1f, time = 1f, easeType = EaseType.easeInQuad, loopType = LoopType.pingPong });
        w.Frames(60 + 15);
        // 15 frames into the way back the ease is read at 1 - 0.25 = 0.75, giving 0.5625. Easing
        // the return afresh would give 1 - 0.0625 = 0.9375 instead.
        Assert.Equal(Ease.InQuad(0.75f), go.transform.position.X, 4);
    }

    [Fact]
    public void A_run_without_loop_leaves_no_overshoot_on_its_last_frame()
    {
        using var w = new TweenWorld();
        var go = w.Make("toast");
        var seen = new List<float>();
        Tween.MoveTo(go, new TweenArgs { y = 250f, time = 0.5f, easeType = EaseType.easeOutBack });
        // The condition runs after each frame and doubles as a recorder, ending with the frame
        // that removes the tween.
        w.FramesUntil(() =>
        {
            seen.Add(go.transform.position.Y);
            return Tween.Count(go) == 0;
        });
        Assert.Equal(30, seen.Count);
        Assert.True(seen.Max() > 250f, "ease-out-back overshoots on the way");
        // The final sample must be the exact end, taken on the same frame on which the tween is
        // removed.
        Assert.Equal(250f, seen[^1]);
    }
}
