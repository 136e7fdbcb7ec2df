/*
 * Covers Tween.ValueTo for floats, vectors and colours, and the callbacks it drives. A test starts
 * tweens on an owner object, steps the TweenWorld, and reads what arrived through named TweenProbe
 * methods, through delegates, and in the world's error log. Named methods are looked up by name
 * and parameter type on the owner unless a target object is given. The last test covers calls that
 * must be refused, fades included.
 */
using Wakeline.Engine.Tweening;

namespace Wakeline.Tests.Engine.Tweening;

public class TweenValueTests
{
    [Theory]
    [InlineData(0f, 1f, EaseType.easeOutExpo, 1f)]
    [InlineData(5f, -3f, EaseType.linear, 0.5f)]
    [InlineData(0f, 100f, EaseType.easeInOutSine, 2f)]
    [InlineData(1f, 0.35f, EaseType.easeInQuad, 0.9f)]
    public void ValueTo_calls_the_named_method_every_step_with_monotone_values_ending_on_to(float from, float to, EaseType ease, float time)
    {
        using var w = new TweenWorld();
        // Owner, update target and completion target are three separate objects, so callbacks sent
        // to the wrong one would leave the probes empty.
        var owner = w.Make("page");
        var target = w.Make("label").AddComponent<TweenProbe>();
        var finisher = w.Make("finisher").AddComponent<TweenProbe>();
        Tween.ValueTo(owner, from, to, new TweenArgs
        {
            time = time,
            easeType = ease,
            onUpdate = nameof(TweenProbe.OnValue),
            onUpdateTarget = target.gameObject,
            onComplete = nameof(TweenProbe.OnDone),
            onCompleteTarget = finisher.gameObject,
        });

        // Longer than the longest case (120 frames), so updates or completions after the end would
        // show in the counts.
        w.Frames(300);

        // One update per frame: 0.9 seconds gives 54.
        int steps = (int)MathF.Round(time * 60f);
        Assert.Equal(steps, target.Values.Count);
        // Multiplying by the direction lets rising and falling tweens share one check: from 5 to
        // -3 the sign is -1 and each difference is negative, so the product is positive.
        float sign = MathF.Sign(to - from);
        for (int i = 1; i < steps; i++)
            Assert.True(sign * (target.Values[i] - target.Values[i - 1]) > 0f, $"step {i}: {target.Values[i - 1]} -> {target.Values[i]}");
        // The first update has already moved on; the starting value itself is not reported.
        Assert.True(sign * (target.Values[0] - from) > 0f);
        Assert.Equal(to, target.Values[^1]);
        Assert.Equal(1, finisher.Completes);
    }

    [Fact]
    public void Named_callbacks_default_to_the_owner_and_delegates_run_beside_them()
    {
        using var w = new TweenWorld();
        var owner = w.Make("page");
        var probe = owner.AddComponent<TweenProbe>();
        int starts = 0, completes = 0;
        var values = new List<float>();
        Tween.ValueTo(owner, 0f, 1f, new TweenArgs
        {
            time = 0.5f,
            delay = 0.5f,
            onStart = nameof(TweenProbe.OnBegin),
            onUpdate = nameof(TweenProbe.OnValue),
            onComplete = nameof(TweenProbe.OnDone),
            onStartAction = () => starts++,
            onUpdateAction = values.Add,
            onCompleteAction = () => completes++,
        });
        // The 0.5 second delay is 30 frames. onStart has fired by the end of it, and the second
        // check shows it does not fire again.
        w.Frames(30);
        Assert.Equal((1, 1), (probe.Starts, starts));
        w.Frames(60);
        Assert.Equal((1, 1), (probe.Starts, starts));
        Assert.Equal((1, 1), (probe.Completes, completes));
        // Same values in the same order, so the named method and the delegate ran on the same
        // frames.
        Assert.Equal(probe.Values, values);
    }

    [Fact]
    public void A_missing_method_is_logged_once_and_the_tween_still_runs()
    {
        using var w = new TweenWorld();
        var owner = w.Make("fader");
        var probe = owner.AddComponent<TweenProbe>();
        var steps = new List<float>();
        // Both tweens have the same owner but name different update methods, so neither replaces
        // the other.
        Tween.ValueTo(owner, 0f, 1f, new TweenArgs { time = 0.5f, onUpdate = "NoSuchStep", onComplete = "NoSuchEnd", onUpdateAction = steps.Add });
        Tween.ValueTo(owner, 1f, 0f, new TweenArgs { time = 0.5f, onUpdate = nameof(TweenProbe.OnStep), onComplete = nameof(TweenProbe.OnDone) });

        w.Frames(60);

        // The update would be looked for on 30 frames, yet a single line is logged, naming the
        // method with its signature and the owner.
        Assert.Single(w.Errors, e => e.Contains("NoSuchStep(float)") && e.Contains("fader"));
        Assert.Single(w.Errors, e => e.Contains("NoSuchEnd()"));
        // A value tween needs a float argument; a plain method of that name does not count.
        Assert.Single(w.Errors, e => e.Contains("OnStep(float)"));
        Assert.Equal(30, steps.Count);
        Assert.Equal(1f, steps[^1]);
        // The failed update lookup does not stop OnDone from being found and called.
        Assert.Equal(1, probe.Completes);
        Assert.Equal(0, probe.Steps);
    }

    [Fact]
    public void An_exception_in_a_callback_is_logged_and_the_tween_goes_on()
    {
        using var w = new TweenWorld();
        var owner = w.Make("bar");
        owner.AddComponent<TweenProbe>();
        int completes = 0;
        Tween.ValueTo(owner, 0f, 1f, new TweenArgs
        {
            time = 0.25f,
            onUpdate = nameof(TweenProbe.Explode),
            onComplete = nameof(TweenProbe.ExplodeAtEnd),
            onCompleteAction = () => completes++,
        });

        w.Frames(60);

        // 0.25 seconds is 15 steps. Each one throws and is logged, so the tween neither stops nor
        // drops the callback after the first failure.
        Assert.Equal(15, w.Errors.Count(e => e.Contains("bad value")));
        Assert.Single(w.Errors, e => e.Contains("bad end"));
        // The delegate runs although the named completion method threw, and the tween is then
        // removed as usual.
        Assert.Equal(1, completes);
        Assert.Equal(0, Tween.Count(owner));
    }

    [Fact]
    public void Vector_and_colour_value_tweens_call_typed_methods_and_delegates_and_end_on_to()
    {
        using var w = new TweenWorld();
        var owner = w.Make("camera");
        var probe = owner.AddComponent<TweenProbe>();
        var colours = new List<Color>();
        var endV = new Vector3(100f, -2f, 0.5f);
        var endC = new Color(0.2f, 0.4f, 0.6f, 0f);
        Tween.ValueTo(owner, Vector3.Zero, endV, new TweenArgs { time = 0.5f, onUpdate = nameof(TweenProbe.OnVector) });
        // The colour delegate is passed as its own argument, because onUpdateAction in TweenArgs
        // takes a float.
        Tween.ValueTo(owner, Color.white, endC, new TweenArgs { time = 0.5f, easeType = EaseType.linear, onUpdate = nameof(TweenProbe.OnColor) }, colours.Add);

        w.Frames(30);

        Assert.Equal(30, probe.Vectors.Count);
        Assert.Equal(endV, probe.Vectors[^1]);
        Assert.Equal(probe.Colors, colours);
        Assert.Equal(endC, colours[^1]);
        // Index 14 is the 15th of 30 steps, halfway on a linear ease, so red has gone from 1
        // towards 0.2 as far as 0.6.
        Assert.Equal(1f - 0.8f * 15f / 30f, colours[14].r, 4);
    }

    [Fact]
    public void A_second_value_tween_feeding_the_same_method_replaces_the_first_when_it_starts()
    {
        using var w = new TweenWorld();
        var owner = w.Make("text");
        var probe = owner.AddComponent<TweenProbe>();
        var forward = Tween.ValueTo(owner, 0f, 1f, new TweenArgs { time = 1f, onUpdate = nameof(TweenProbe.OnValue), onComplete = nameof(TweenProbe.OnDone) });
        // Same owner but another method, so this one must survive the replacement and run to its
        // end.
        var other = Tween.ValueTo(owner, 0f, 1f, new TweenArgs { time = 1f, onUpdate = nameof(TweenProbe.Sink) });
        w.Frames(20);
        // Starts from the last value shown, so the label would not jump. Its delay of 6 frames
        // matters: the replacement happens when the delay ends, not at this call.
        Tween.ValueTo(owner, probe.Values[^1], 0f, new TweenArgs { time = 0.5f, delay = 0.1f, onUpdate = nameof(TweenProbe.OnValue) });
        // One frame short of the delay's end, so the first tween is still running.
        w.Frames(5);
        Assert.True(forward.IsAlive);
        w.Frames(60);

        Assert.False(forward.IsAlive);
        Assert.False(other.IsAlive);
        // The replaced tween is dropped without its completion callback, and the new one names
        // none.
        Assert.Equal(0, probe.Completes);
        Assert.Equal(0f, probe.Values[^1]);
        // The Sink tween got its full 60 frames and delivered its final value.
        Assert.Equal(1f, probe.Last);
    }

    public enum Refused { FadeToWithoutAlpha, FadeFromWithoutAlpha, FloatOfDestroyed, VectorOfDestroyed, ColorOfDestroyed }

    // A call that lacks what it needs makes no tween, hands back a dead handle, touches nothing
    // and says which call it was.
    [Theory]
    [InlineData(Refused.FadeToWithoutAlpha, "FadeTo on \"badge\": no alpha given")]
    [InlineData(Refused.FadeFromWithoutAlpha, "FadeFrom on \"badge\": no alpha given")]
    [InlineData(Refused.FloatOfDestroyed, "ValueTo: no live object")]
    [InlineData(Refused.VectorOfDestroyed, "ValueTo: no live object")]
    [InlineData(Refused.ColorOfDestroyed, "ValueTo: no live object")]
    public void A_fade_or_value_call_missing_what_it_needs_is_refused_with_an_error(Refused call, string error)
    {
        using var w = new TweenWorld();
        var go = w.Make("badge");
        var fade = go.AddComponent<FadeProbe>();
        fade.alpha = 0.8f;
        // A frame runs after Destroy, so the tween call meets an object that is already gone.
        if (call is Refused.FloatOfDestroyed or Refused.VectorOfDestroyed or Refused.ColorOfDestroyed)
        {
            GameObject.Destroy(go);
            w.Frames(1);
        }
        int steps = 0;
        // No alpha is set, which is what the two fade cases lack. The counter is fed by the float
        // delegate here and by the typed delegates below, so a step from any kind of tween would
        // be seen.
        var args = new TweenArgs { time = 0.2f, onUpdateAction = _ => steps++ };
        var handle = call switch
        {
            Refused.FadeToWithoutAlpha => Tween.FadeTo(go, args),
            Refused.FadeFromWithoutAlpha => Tween.FadeFrom(go, args),
            Refused.FloatOfDestroyed => Tween.ValueTo(go, 0f, 1f, args),
            Refused.VectorOfDestroyed => Tween.ValueTo(go, Vector3.Zero, Vector3.One, args, _ => steps++),
            _ => Tween.ValueTo(go, Color.black, Color.white, args, _ => steps++),
        };
        w.Frames(30);

        Assert.False(handle.IsAlive);
        Assert.Equal(0, w.Tweens.ActiveCount);
        Assert.Equal(0, steps);
        // FadeFrom normally writes its alpha at once, so the untouched 0.8 shows the refusal came
        // before any change.
        Assert.Equal(0.8f, fade.alpha);
        Assert.Single(w.Errors, e => e.Contains(error));
    }
}
