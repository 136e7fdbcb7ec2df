/*
 * Checks when a tween starts, waits, is replaced and goes away: through Stop, through destroying
 * or hiding its object, through a newer tween, or by reaching its end. Each test builds a
 * TweenWorld, starts tweens through the static Tween class and steps frames at 60 to a second. A
 * tween takes effect on the frame it starts, not when it is created, so several tests step a
 * single frame between the call and the assert. Waiting tweens count as alive throughout.
 */
using Wakeline.Engine.Tweening;

namespace Wakeline.Tests.Engine.Tweening;

public class TweenLifetimeTests
{
    /// <summary>
    /// The child's two tweens loop forever, so they remain unless Stop is told to include children.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 2)]
    [InlineData(true, 0, 0)]
    public void Stop_removes_every_tween_of_the_object_and_of_its_children_when_asked(bool includeChildren, int ownLeft, int childLeft)
    {
        using var w = new TweenWorld();
        var go = w.Make("panel");
        var child = w.Child(go, "button");
        var other = w.Make("other");
        var probe = go.AddComponent<TweenProbe>();
        Tween.MoveTo(go, new TweenArgs { x = 10f, onComplete = nameof(TweenProbe.OnDone) });
        // Still in its delay when Stop is called, so waiting tweens must be removed as well as
        // running ones.
        Tween.ScaleTo(go, new TweenArgs { scale = Vector3.Zero, delay = 2f });
        Tween.ValueTo(go, 0f, 1f, new TweenArgs { onUpdate = nameof(TweenProbe.OnValue) });
        Tween.MoveTo(child, new TweenArgs { y = 1f, loopType = LoopType.pingPong });
        Tween.FadeTo(child, new TweenArgs { alpha = 0f, loopType = LoopType.loop });
        Tween.MoveTo(other, new TweenArgs { y = 1f });
        w.Frames(10);
        // Three tweens of the object and two of its child; the one on the unrelated object is not
        // counted.
        Assert.Equal(5, Tween.Count(go, includeChildren: true));

        Tween.Stop(go, includeChildren);
        var stoppedAt = go.transform.position;
        int calls = probe.Values.Count;
        // Long enough for anything left over to show: the move would have ended at frame 60 and
        // the delayed scale would have started at frame 120.
        w.Frames(120);

        Assert.Equal(ownLeft, Tween.Count(go));
        Assert.Equal(childLeft, Tween.Count(child));
        Assert.Equal(stoppedAt, go.transform.position);
        Assert.Equal(calls, probe.Values.Count);
        Assert.Equal(0, probe.Completes);
        // The unrelated object must still reach its end, so Stop may not reach beyond the object
        // and its children.
        Assert.Equal(1f, other.transform.position.Y);
    }

    [Fact]
    public void Destroying_an_object_removes_its_tweens_and_its_childrens()
    {
        using var w = new TweenWorld();
        var go = w.Make("banner");
        var child = w.Child(go, "text");
        int steps = 0;
        Tween.MoveTo(go, new TweenArgs { x = 10f, loopType = LoopType.loop });
        // The delay outlasts the five frames before the destroy, so a count of 0 at the end shows
        // that a waiting tween is dropped too and never starts.
        Tween.ValueTo(child, 0f, 1f, new TweenArgs { delay = 0.5f, onUpdateAction = _ => steps++ });
        var keeper = w.Make("keeper");
        Tween.MoveTo(keeper, new TweenArgs { x = 1f });
        w.Frames(5);

        GameObject.Destroy(go);
        // Gives the destroy a frame to take effect before the tweens are counted; after it only
        // the keeper's is left.
        w.Frames(1);

        Assert.Equal(1, w.Tweens.ActiveCount);
        w.Frames(60);
        Assert.Equal(0, steps);
        Assert.Equal(1f, keeper.transform.position.X);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_tween_waits_while_its_object_is_inactive_in_the_hierarchy(bool parentHidden)
    {
        using var w = new TweenWorld();
        var parent = w.Make("page");
        var go = w.Child(parent, "icon");
        Tween.MoveTo(go, new TweenArgs { x = 10f, time = 1f, easeType = EaseType.linear });
        w.Frames(30);

        (parentHidden ? parent : go).SetActive(false);
        w.Frames(100);
        Assert.Equal(5f, go.transform.position.X, 4);
        Assert.Equal(1, Tween.Count(go));

        (parentHidden ? parent : go).SetActive(true);
        // Half the move was done before hiding, so exactly 30 frames remain: hidden time is not
        // caught up.
        Assert.Equal(30, w.FramesUntil(() => go.transform.position.X == 10f));
    }

    [Fact]
    public void A_new_tween_of_the_same_kind_and_axis_replaces_the_running_one_and_others_coexist()
    {
        using var w = new TweenWorld();
        var go = w.Make("slider");
        var first = go.AddComponent<TweenProbe>();
        // Targets the whole position, which counts as a different axis from the x-only move below,
        // so the two do not replace each other.
        Tween.MoveTo(go, new TweenArgs { position = new Vector3(10f, 10f, 0f), time = 1f, onComplete = nameof(TweenProbe.OnDone) });
        Tween.ScaleTo(go, new TweenArgs { x = 2f, time = 1f });
        w.Frames(30);

        var replacing = Tween.MoveTo(go, new TweenArgs { x = -10f, time = 1f });
        // Three because the new move is only waiting so far. It stays three once it runs, since
        // neither the whole move nor the scale is its match.
        Assert.Equal(3, Tween.Count(go));
        w.Frames(1);
        Assert.True(replacing.IsRunning);
        Assert.Equal(3, Tween.Count(go));
        w.Frames(29);
        // Frame 60: the first move ran to its end and completed despite the newer x move, which
        // left Y alone.
        Assert.Equal(1, first.Completes);
        Assert.Equal(10f, go.transform.position.Y);
        Assert.Equal(2f, go.transform.localScale.X);

        // The x move started on frame 31, so its 60 frames end on frame 90.
        w.Frames(30);
        Assert.Equal(-10f, go.transform.position.X);
        Assert.Equal(0, Tween.Count(go));
    }

    [Fact]
    public void A_whole_move_is_replaced_by_a_whole_move_and_never_completes()
    {
        using var w = new TweenWorld();
        var go = w.Make("panel");
        var probe = go.AddComponent<TweenProbe>();
        var old = Tween.MoveTo(go, new TweenArgs { position = new Vector3(5f, 5f, 5f), onComplete = nameof(TweenProbe.OnDone) });
        w.Frames(10);
        Tween.MoveTo(go, new TweenArgs { position = Vector3.Zero, time = 0.5f });
        w.Frames(1);
        // The old move lives until its replacement starts, which happened on the frame just
        // stepped.
        Assert.False(old.IsAlive);
        // Carries the test past frame 60, where the old move would have completed had it survived.
        w.Frames(60);
        Assert.Equal(Vector3.Zero, go.transform.position);
        Assert.Equal(0, probe.Completes);
    }

    [Fact]
    public void A_delayed_tween_takes_over_only_when_it_starts()
    {
        // The toast: rise after 0.5 s, drop after 2 s, both on the same axis.
        using var w = new TweenWorld();
        var go = w.Make("toast", new Vector3(0f, -250f, 0f));
        Tween.MoveTo(go, new TweenArgs { y = 250f, time = 0.5f, delay = 0.5f, easeType = EaseType.easeOutBack });
        Tween.MoveTo(go, new TweenArgs { y = -250f, time = 0.5f, delay = 2f, easeType = EaseType.easeInBack });

        // The rise runs over frames 31 to 60 and must finish although the drop is already queued
        // on the same axis. The drop waits until frame 120 and ends at frame 150, hence the 90
        // frames below.
        w.Frames(60);
        Assert.Equal(250f, go.transform.position.Y);
        w.Frames(90);
        Assert.Equal(-250f, go.transform.position.Y);
        Assert.Equal(0, Tween.Count(go));
    }

    [Fact]
    public void A_handle_stops_its_own_tween_and_goes_dead_when_it_ends()
    {
        using var w = new TweenWorld();
        var go = w.Make("boat");
        var a = Tween.MoveTo(go, new TweenArgs { x = 1f, time = 0.5f });
        var b = Tween.ScaleTo(go, new TweenArgs { x = 3f, time = 0.5f });
        Assert.True(a.IsAlive);
        // Alive but not running: a tween without a delay still waits for its first frame.
        Assert.False(a.IsRunning);
        w.Frames(1);
        b.Stop();
        Assert.False(b.IsAlive);
        Assert.Equal(1, Tween.Count(go));
        // With the frame above this makes 30, the full 0.5 s of the first tween, so its handle
        // must be dead.
        w.Frames(29);
        Assert.False(a.IsAlive);

        // The pooled instance is reused; the old handle must not reach the new tween.
        var c = Tween.MoveTo(go, new TweenArgs { x = 2f, time = 0.5f });
        a.Stop();
        Assert.True(c.IsAlive);
    }

    [Fact]
    public void The_system_is_installed_once_per_engine_and_tweens_use_the_current_engine()
    {
        using var w = new TweenWorld();
        // Installing again returns the system already there, so callers may use Install to look it
        // up.
        Assert.Same(w.Tweens, TweenSystem.Install(w.Rt));
        // Creating a Runtime makes it the current engine, so the object and tween below belong to
        // it and the first world stays empty.
        var second = new Runtime();
        var go = new GameObject("elsewhere");
        Tween.MoveTo(go, new TweenArgs { x = 1f });
        Assert.Equal(1, TweenSystem.Install(second).ActiveCount);
        Assert.Equal(0, w.Tweens.ActiveCount);
    }
}
