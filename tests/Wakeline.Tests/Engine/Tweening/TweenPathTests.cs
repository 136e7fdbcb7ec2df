/*
 * Checks path moves made with Tween.MoveToPath against Course, three straight legs of 10 units, 30
 * in all. A test builds its own TweenWorld, starts a move, steps whole frames at 60 to the second,
 * then compares the object's position or facing with what the frame count predicts. Where
 * completion matters, a TweenProbe on the moving object counts it. Course is shared and static, so
 * a test that needs to alter points works on a clone.
 */
using Wakeline.Engine.Tweening;

namespace Wakeline.Tests.Engine.Tweening;

public class TweenPathTests
{
    static readonly Vector3[] Course =
    {
        new(0f, 0f, 0f),
        new(10f, 0f, 0f),
        new(10f, 0f, 10f),
        new(20f, 0f, 10f),
    };

    const float Speed = 6f;

    /// <summary>
    /// The ratio is the shortest allowed frame move as a share of a full step. On the linear path,
    /// a frame that rounds a right-angled corner covers only the chord, at worst 1/√2 or about
    /// 0.707 of the step, hence 0.70. The curve has no sharp corner and gets 0.97.
    /// </summary>
    [Theory]
    [InlineData(PathType.catmullRom, 0.97f)]
    [InlineData(PathType.linear, 0.70f)]
    public void A_path_move_runs_at_constant_speed_through_every_point(PathType shape, float slowestRatio)
    {
        using var w = new TweenWorld();
        var go = w.Make("jet ski", new Vector3(-3f, 0f, 0f));
        var probe = go.AddComponent<TweenProbe>();
        Tween.MoveToPath(go, Course, new TweenArgs { speed = Speed, pathType = shape, onComplete = nameof(TweenProbe.OnDone) });

        var track = new List<Vector3>();
        // The condition doubles as the recorder, so the position of the completing frame is in the
        // track too.
        w.FramesUntil(() =>
        {
            track.Add(go.transform.position);
            return probe.Completes > 0;
        });

        float step = Speed / 60f;
        // The first frame jumps onto the path; the last may be short.
        for (int i = 1; i < track.Count - 1; i++)
            Assert.InRange(Vector3.Distance(track[i - 1], track[i]), step * slowestRatio, step * 1.03f);
        // Frames need not land exactly on an inner point, so passing within one step (0.1 units)
        // counts as reaching it. The end point must match exactly.
        foreach (var point in Course)
            Assert.True(track.Min(p => Vector3.Distance(p, point)) <= step + 1e-3f, $"never came near {point}");
        Assert.Equal(Course[^1], track[^1]);
        // 30 units at 6 per second take 5 seconds, or 300 frames. The curve is longer than its
        // chords, so only the linear shape has this count.
        if (shape == PathType.linear)
            Assert.Equal(30f / Speed * 60f, track.Count, 0);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void With_move_to_path_the_object_travels_to_the_first_point_instead_of_jumping(bool moveToPath)
    {
        using var w = new TweenWorld();
        var go = w.Make("boat", new Vector3(-5f, 0f, 0f));
        Tween.MoveToPath(go, Course, new TweenArgs { time = 2f, moveToPath = moveToPath, pathType = PathType.linear });
        w.Frames(1);
        float x = go.transform.position.X;
        if (moveToPath)
            Assert.InRange(x, -5f, -4f);
        else
            Assert.InRange(x, 0f, 1f);
        // With the first frame this makes 120, the full 2 seconds, so both variants end together
        // even though one has 5 more units to travel.
        w.Frames(119);
        Assert.Equal(Course[^1], go.transform.position);
    }

    [Fact]
    public void Orient_to_path_faces_along_each_leg_and_keeps_facing_the_last_leg_at_the_end()
    {
        using var w = new TweenWorld();
        var go = w.Make("boat");
        Tween.MoveToPath(go, Course, new TweenArgs { speed = Speed, pathType = PathType.linear, orientToPath = true, lookAhead = 0.05f });

        // At 0.1 units a frame a leg lasts 100 frames: frame 50 is midway along the first leg,
        // frame 150 midway along the second, and frame 350 well past the end at 300.
        w.Frames(50);
        AssertFacing(Vector3.UnitX, go.transform.forward);
        w.Frames(100);
        AssertFacing(Vector3.UnitZ, go.transform.forward);
        w.Frames(200);
        AssertFacing(Vector3.UnitX, go.transform.forward);
        Assert.Equal(Course[^1], go.transform.position);
    }

    [Fact]
    public void A_looping_path_starts_again_from_its_first_point()
    {
        using var w = new TweenWorld();
        var go = w.Make("buoy");
        var probe = go.AddComponent<TweenProbe>();
        Tween.MoveToPath(go, Course, new TweenArgs { time = 1f, loopType = LoopType.loop, pathType = PathType.linear, onComplete = nameof(TweenProbe.OnDone) });
        w.Frames(60);
        Assert.Equal(Course[^1], go.transform.position);
        // One frame into the second pass the object is 30/60 = 0.5 units along, just inside the
        // 0.6 limit.
        w.Frames(1);
        Assert.True(Vector3.Distance(Course[0], go.transform.position) < 0.6f);
        w.Frames(59);
        Assert.Equal(2, probe.Completes);
    }

    [Fact]
    public void The_path_is_copied_so_the_caller_may_reuse_its_array()
    {
        using var w = new TweenWorld();
        var go = w.Make("boat");
        var points = (Vector3[])Course.Clone();
        Tween.MoveToPath(go, points, new TweenArgs { time = 1f, pathType = PathType.linear });
        // Changed after the call but before any frame runs, so a tween still reading the caller's
        // array would end at 99.
        points[^1] = new Vector3(99f, 99f, 99f);
        w.Frames(60);
        Assert.Equal(Course[^1], go.transform.position);
    }

    /// <summary>
    /// Both vectors have length one, so a dot product above 0.999 allows about 2.5 degrees of
    /// error.
    /// </summary>
    static void AssertFacing(Vector3 expected, Vector3 forward) =>
        Assert.True(Vector3.Dot(expected, forward) > 0.999f, $"faces {forward}, not {expected}");
}
