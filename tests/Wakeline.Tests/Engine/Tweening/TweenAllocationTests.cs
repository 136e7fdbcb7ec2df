/*
 * Guards the per-tick path of the tween system against heap allocation. It starts looping tweens
 * of several kinds, lets them run until one-time work is over, then measures the bytes allocated
 * across 200 ticks. The callback count and the number of live tweens afterwards prove that the
 * measured ticks did real work.
 */
using Wakeline.Engine.Tweening;

namespace Wakeline.Tests.Engine.Tweening;

public class TweenAllocationTests
{
    [Fact]
    public void Running_tweens_allocate_nothing_per_tick()
    {
        using var w = new TweenWorld();
        var go = w.Make("busy");
        var probe = go.AddComponent<TweenProbe>();
        go.AddComponent<FadeProbe>();
        var path = new[] { Vector3.Zero, new Vector3(5f, 0f, 0f), new Vector3(5f, 0f, 5f) };
        var pathGo = w.Make("path");
        Tween.MoveTo(go, new TweenArgs { x = 5f, loopType = LoopType.pingPong, onUpdate = nameof(TweenProbe.Sink) });
        Tween.ScaleAdd(go, new TweenArgs { y = 1f, loopType = LoopType.loop, easeType = EaseType.easeOutElastic });
        Tween.RotateBy(go, new TweenArgs { y = 90f, loopType = LoopType.loop });
        Tween.FadeTo(go, new TweenArgs { alpha = 0f, loopType = LoopType.pingPong });
        Tween.ValueTo(go, 0f, 1f, new TweenArgs { loopType = LoopType.loop, onUpdate = nameof(TweenProbe.Sink), onComplete = nameof(TweenProbe.OnDone) });
        Tween.ValueTo(go, Vector3.Zero, Vector3.One, new TweenArgs { loopType = LoopType.pingPong });
        Tween.MoveToPath(pathGo, path, new TweenArgs { speed = 4f, orientToPath = true, loopType = LoopType.pingPong });
        // Past the starts, the lookups and the first completions.
        w.Frames(150);
        int steps = probe.Steps;

        // Counts this thread's allocations only, so tests running in parallel do not disturb the
        // figure.
        long before = GC.GetAllocatedBytesForCurrentThread();
        // Ticks the tween system directly, so the rest of a frame's work stays out of the
        // measurement.
        for (int i = 0; i < 200; i++)
            w.Tweens.Tick(w.Rt);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Two tweens, the pingPong move and the float value, call Sink on each tick: 2 * 200 =
        // 400.
        Assert.Equal(steps + 400, probe.Steps);
        // All seven tweens loop, so none may have ended by itself.
        Assert.Equal(7, w.Tweens.ActiveCount);
    }
}
