/*
 * Checks where moves start, pass and land: absolute, relative and from-a-point moves, in world,
 * local and anchored coordinates. Most tests start a tween, sometimes shift the object after the
 * call, step frames at 60 to a second and compare positions. The start of MoveTo and MoveBy is
 * read when the delay ends, whereas MoveFrom places the object at once. Landings are often
 * compared exactly, so a tween has to set its end value itself and not trust the curve's last
 * sample.
 */
using Wakeline.Engine.Tweening;

namespace Wakeline.Tests.Engine.Tweening;

public class TweenMoveTests
{
    [Theory]
    [InlineData(EaseType.easeOutExpo, 1f)]
    [InlineData(EaseType.linear, 0.5f)]
    [InlineData(EaseType.easeOutElastic, 1f)]
    [InlineData(EaseType.easeOutBack, 0.25f)]
    [InlineData(EaseType.easeInBack, 2f)]
    [InlineData(EaseType.spring, 1f)]
    public void MoveTo_lands_exactly_on_the_end_after_its_time_and_completes_once(EaseType ease, float time)
    {
        using var w = new TweenWorld();
        var go = w.Make("boat", new Vector3(1f, 2f, 3f));
        var probe = go.AddComponent<TweenProbe>();
        // Fractions that floats cannot hold exactly, so start plus distance could miss the end by
        // a rounding error; the exact comparison below would catch that.
        var end = new Vector3(-4.3f, 7.1f, 0.3f);
        Tween.MoveTo(go, new TweenArgs { position = end, time = time, easeType = ease, onComplete = nameof(TweenProbe.OnDone) });
        int ticks = (int)MathF.Round(time * 60f);

        // One tick short of the end, to show that the move neither lands nor completes early.
        w.Frames(ticks - 1);
        Assert.NotEqual(end, go.transform.position);
        Assert.Equal(0, probe.Completes);

        w.Frames(1);
        Assert.Equal(end, go.transform.position);
        Assert.Equal(1, probe.Completes);

        // Half a second more, to show that a finished tween neither moves the object again nor
        // repeats its callback.
        w.Frames(30);
        Assert.Equal(end, go.transform.position);
        Assert.Equal(1, probe.Completes);
        Assert.Equal(0, Tween.Count(go));
    }

    [Fact]
    public void Without_an_ease_the_move_follows_ease_out_expo_over_one_second()
    {
        using var w = new TweenWorld();
        var go = w.Make("boat");
        Tween.MoveTo(go, new TweenArgs { x = 10f });
        w.Frames(30);
        Assert.Equal(10f * Ease.OutExpo(0.5f), go.transform.position.X, 3);
        // 30 frames are already done, so 30 more make the default duration of one second.
        Assert.Equal(30, w.FramesUntil(() => go.transform.position.X == 10f));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    public void Start_is_read_when_the_delay_ends_and_the_delay_is_waited_out(float delay)
    {
        using var w = new TweenWorld();
        var go = w.Make("boat");
        var probe = go.AddComponent<TweenProbe>();
        Tween.MoveTo(go, new TweenArgs { x = 10f, time = 1f, delay = delay, easeType = EaseType.linear, onStart = nameof(TweenProbe.OnBegin) });
        // Moved after the call: the tween must start from here, not from where the object stood.
        go.transform.position = new Vector3(2f, 0f, 0f);
        int delayTicks = (int)(delay * 60f);

        w.Frames(delayTicks);
        Assert.Equal(2f, go.transform.position.X);
        // With a delay, the start callback fires on the frame the delay runs out, while the object
        // still stands at 2. Without one no frame has been stepped yet, so the count is 0.
        Assert.Equal(delay > 0f ? 1 : 0, probe.Starts);

        var seen = new List<float>();
        int finished = w.FramesUntil(() =>
        {
            seen.Add(go.transform.position.X);
            return go.transform.position.X == 10f;
        });
        Assert.Equal(60, finished);
        // The move must stay between the new start and the end; a start read at the time of the
        // call would show up as values below 2.
        Assert.All(seen, x => Assert.InRange(x, 2f, 10f));
        // Index 29 is the 30th frame, half of the 60: 2 + 8 * 0.5 = 6.
        Assert.Equal(2f + 8f * 30f / 60f, seen[29], 3);
        Assert.Equal(1, probe.Starts);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void MoveFrom_jumps_to_the_given_point_at_once_and_returns_to_where_it_stood(bool wholePoint)
    {
        using var w = new TweenWorld();
        var home = new Vector3(1f, 2f, 3f);
        var go = w.Make("panel", home);
        var args = wholePoint
            ? new TweenArgs { position = new Vector3(10f, 20f, 30f), time = 1f, delay = 0.25f, easeType = EaseType.linear }
            : new TweenArgs { y = 50f, time = 1f, delay = 0.25f, easeType = EaseType.linear };
        // Axes that were not given keep the value the object had, so only Y jumps in the second
        // case.
        var start = wholePoint ? new Vector3(10f, 20f, 30f) : new Vector3(1f, 50f, 3f);

        Tween.MoveFrom(go, args);
        Assert.Equal(start, go.transform.position);

        // 15 frames are the whole 0.25 s delay, during which the object holds the given point and
        // does not slip back home.
        w.Frames(15);
        Assert.Equal(start, go.transform.position);

        w.Frames(30);
        var half = (start + home) / 2f;
        // Half way from (10, 20, 30) to (1, 2, 3) is (5.5, 11, 16.5); a small distance is allowed
        // because this point is computed by the curve.
        Assert.True(Vector3.Distance(half, go.transform.position) < 1e-3f, $"{go.transform.position} is not half way");

        w.Frames(30);
        Assert.Equal(home, go.transform.position);
    }

    [Fact]
    public void MoveBy_adds_to_the_position_held_when_the_delay_ends()
    {
        using var w = new TweenWorld();
        var go = w.Make("arrow", new Vector3(1f, 1f, 1f));
        Tween.MoveBy(go, new TweenArgs { amount = new Vector3(2f, 0f, -1f), time = 0.5f, delay = 0.5f });
        go.transform.position = new Vector3(5f, 5f, 5f);
        w.Frames(60);
        // (5, 5, 5) + (2, 0, -1). A start read at the time of the call would have ended at (3, 1,
        // 0).
        Assert.Equal(new Vector3(7f, 5f, 4f), go.transform.position);
    }

    /// <summary>
    /// The parent sits at 100 with a scale of 2, so world x = 100 + 2 * local x. A local 5 is 110
    /// in the world, and a world 5 is (5 - 100) / 2 = -47.5 locally.
    /// </summary>
    [Theory]
    [InlineData(true, 5f, 110f)]
    [InlineData(false, -47.5f, 5f)]
    public void A_child_moves_in_its_parents_space_when_local_and_in_the_worlds_otherwise(bool isLocal, float endLocalX, float endWorldX)
    {
        using var w = new TweenWorld();
        var parent = w.Make("parent", new Vector3(100f, 0f, 0f));
        parent.transform.localScale = new Vector3(2f, 2f, 2f);
        var child = w.Child(parent, "child");
        child.transform.localPosition = new Vector3(0f, 3f, 0f);

        Tween.MoveTo(child, new TweenArgs { x = 5f, time = 1f, isLocal = isLocal });
        w.Frames(60);

        Assert.Equal(endLocalX, child.transform.localPosition.X, 4);
        Assert.Equal(endWorldX, child.transform.position.X, 4);
        Assert.Equal(3f, child.transform.localPosition.Y, 4);
    }

    [Fact]
    public void MoveAnchoredTo_moves_a_ui_rectangle_by_its_anchored_position()
    {
        using var w = new TweenWorld();
        var canvas = new GameObject("Canvas", rect: true);
        ((RectTransform)canvas.transform).sizeDelta = new Vector2(1280f, 720f);
        var banner = new GameObject("Toast", rect: true);
        banner.transform.SetParent(canvas.transform, worldPositionStays: false);
        var rect = (RectTransform)banner.transform;
        rect.Set(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f, 0.5f), new Vector2(10f, -250f), new Vector2(400f, 80f));

        // Only y is given, so the anchored x of 10 must survive the move.
        Tween.MoveAnchoredTo(banner, new TweenArgs { y = 250f, time = 0.5f, easeType = EaseType.easeOutBack });
        w.Frames(30);

        Assert.Equal(new Vector2(10f, 250f), rect.anchoredPosition);
        // The banner is anchored to the bottom edge of a canvas 720 high, which lies 360 below its
        // middle: 250 - 360 = -110.
        Assert.Equal(250f - 360f, rect.localPosition.Y, 3);
    }

    [Fact]
    public void A_move_without_a_target_value_is_refused_with_an_error()
    {
        using var w = new TweenWorld();
        var go = w.Make("boat");
        // Has a time but neither a position nor an axis. The call must not throw: it hands back a
        // dead handle and logs an error naming the method and the object.
        var handle = Tween.MoveTo(go, new TweenArgs { time = 1f });
        Assert.False(handle.IsAlive);
        Assert.Equal(0, Tween.Count(go));
        Assert.Contains(w.Errors, e => e.Contains("MoveTo") && e.Contains("boat"));
    }
}
