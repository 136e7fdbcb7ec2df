/*
 * Checks which clock drives a tween: scaled game time by default, unscaled time when
 * ignoreTimeScale is set. Each test sets timeScale on the world's clock and then counts frames, 60
 * to a second.
 */
using Wakeline.Engine.Tweening;

namespace Wakeline.Tests.Engine.Tweening;

public class TweenClockTests
{
    /// <summary>
    /// Delay and run take 0.5 s each, so 60 ticks at normal speed and 120 at half speed. -1 means
    /// it had not finished within the limit of 600 frames.
    /// </summary>
    [Theory]
    [InlineData(1f, false, 60)]
    [InlineData(0.5f, false, 120)]
    [InlineData(2f, false, 30)]
    [InlineData(0f, false, -1)]
    [InlineData(0f, true, 60)]
    [InlineData(0.5f, true, 60)]
    public void Tweens_run_on_game_time_unless_they_ignore_the_time_scale(float timeScale, bool ignoreTimeScale, int ticksToFinish)
    {
        using var w = new TweenWorld();
        var go = w.Make("bar");
        var probe = go.AddComponent<TweenProbe>();
        w.Rt.Clock.timeScale = timeScale;
        Tween.ValueTo(go, 0f, 1f, new TweenArgs { time = 0.5f, delay = 0.5f, ignoreTimeScale = ignoreTimeScale, onComplete = nameof(TweenProbe.OnDone) });

        Assert.Equal(ticksToFinish, w.FramesUntil(() => probe.Completes == 1, limit: 600));
    }

    [Fact]
    public void A_paused_game_freezes_a_move_where_it_is_and_it_resumes_after()
    {
        using var w = new TweenWorld();
        var go = w.Make("boat");
        Tween.MoveTo(go, new TweenArgs { x = 10f, time = 1f, easeType = EaseType.linear });
        w.Frames(30);
        w.Rt.Clock.timeScale = 0f;
        w.Frames(100);
        // 30 of 60 linear frames cover half of 10; the 100 paused frames add nothing.
        Assert.Equal(5f, go.transform.position.X, 4);

        w.Rt.Clock.timeScale = 1f;
        // 30 + 29 = 59 frames of running time, one short of the end.
        w.Frames(29);
        Assert.NotEqual(10f, go.transform.position.X);
        w.Frames(1);
        Assert.Equal(10f, go.transform.position.X);
    }
}
