/*
 * Exercises the scale, rotate and fade tweens on objects in a fresh TweenWorld. The tests set a
 * starting state, start one tween, and step to chosen frames, 60 to the second, to compare the
 * state during the delay, midway and at the end. The From variants apply their given value as soon
 * as they are called and finish on the state the object had before.
 */
using Wakeline.Engine.Tweening;

namespace Wakeline.Tests.Engine.Tweening;

public class TweenScaleRotateFadeTests
{
    public enum ScaleWay { To, From, Add }

    [Theory]
    [InlineData(ScaleWay.To, 1f, 1f, 3f)]
    [InlineData(ScaleWay.From, 2f, 2f, 3f)]
    [InlineData(ScaleWay.Add, 3f, 3f, 3f)]
    public void Scale_tweens_drive_only_their_axes_and_end_on_their_target(ScaleWay way, float endX, float endY, float endZ)
    {
        using var w = new TweenWorld();
        var go = w.Make("title");
        go.transform.localScale = new Vector3(2f, 2f, 3f);
        // Only x and y are given, so z must stay 3 throughout. To ends on 1, Add on 2 + 1 = 3, and
        // From starts at 0 and returns to 2.
        var args = new TweenArgs { x = way == ScaleWay.From ? 0f : 1f, y = way == ScaleWay.From ? 0f : 1f, time = 0.2f, delay = 0.2f, easeType = EaseType.easeOutElastic };
        switch (way)
        {
            case ScaleWay.To: Tween.ScaleTo(go, args); break;
            case ScaleWay.From: Tween.ScaleFrom(go, args); break;
            case ScaleWay.Add: Tween.ScaleAdd(go, args); break;
        }
        // What the object shows while the delay runs: From has already jumped to 0, the other two
        // have not moved.
        var during = way == ScaleWay.From ? new Vector3(0f, 0f, 3f) : new Vector3(2f, 2f, 3f);
        Assert.Equal(during, go.transform.localScale);
        w.Frames(12);
        Assert.Equal(during, go.transform.localScale);

        // Twelve frames of delay and twelve of motion end the tween here. The elastic ease
        // overshoots on the way, so exact equality needs the last frame to land on the target
        // itself.
        w.Frames(12);
        Assert.Equal(new Vector3(endX, endY, endZ), go.transform.localScale);
    }

    [Theory]
    [InlineData(350f, 10f, 20f)]
    [InlineData(10f, 270f, -100f)]
    [InlineData(90f, 45f, -45f)]
    public void RotateTo_turns_the_short_way_round(float from, float to, float turn)
    {
        using var w = new TweenWorld();
        var go = w.Make("camera");
        go.transform.eulerAngles = new Vector3(0f, from, 0f);
        Tween.RotateTo(go, new TweenArgs { y = to, time = 1f, easeType = EaseType.linear });
        for (int i = 0; i < 60; i++)
        {
            w.Frames(1);
            // Checked on each frame, because a turn the long way would reach the same final angle.
            // For 350 to 10 the raw difference at the end is -340, which Signed turns into (-340 +
            // 540) % 360 - 180 = 20.
            Assert.InRange(Signed(go.transform.eulerAngles.Y - from), MathF.Min(0f, turn) - 1e-3f, MathF.Max(0f, turn) + 1e-3f);
        }
        Assert.Equal(0f, Signed(go.transform.eulerAngles.Y - to), 2);
    }

    [Fact]
    public void RotateBy_spins_whole_turns()
    {
        using var w = new TweenWorld();
        var go = w.Make("wheel");
        // 720 degrees in 60 frames is 12 a frame. A shortest-way turn would not move at all, since
        // 720 equals 0 as an angle.
        Tween.RotateBy(go, new TweenArgs { z = 720f, time = 1f, easeType = EaseType.linear });
        w.Frames(15);
        // Half a turn may read as 180 or -180, so the sign is dropped.
        Assert.Equal(180f, MathF.Abs(Signed(go.transform.eulerAngles.Z)), 2);
        w.Frames(8);
        // 23 frames give 276 degrees, which Signed reports as -84.
        Assert.Equal(-90f + 6f, Signed(go.transform.eulerAngles.Z), 2);
        w.Frames(37);
        Assert.Equal(0f, Signed(go.transform.eulerAngles.Z), 2);
        Assert.Equal(0, Tween.Count(go));
    }

    // An angle as -180..180 degrees.
    static float Signed(float degrees) => ((degrees % 360f) + 540f) % 360f - 180f;

    [Theory]
    [InlineData(false, 0.2f, 1f)]
    [InlineData(true, 0.2f, 0.2f)]
    public void FadeTo_fades_every_graphic_of_the_object_and_its_children_when_asked(bool includeChildren, float parentEnd, float childEnd)
    {
        using var w = new TweenWorld();
        var panel = w.Make("panel");
        var image = panel.AddComponent<FadeProbe>();
        // Two graphics on one object, starting from different alphas, show that the fade reaches
        // both and not just the first.
        var group = panel.AddComponent<FadeProbe>();
        group.alpha = 0.6f;
        var child = w.Child(panel, "label").AddComponent<FadeProbe>();

        Tween.FadeTo(panel, new TweenArgs { alpha = 0.2f, time = 0.5f, includeChildren = includeChildren });
        w.Frames(30);

        Assert.Equal(parentEnd, image.alpha);
        Assert.Equal(parentEnd, group.alpha);
        Assert.Equal(childEnd, child.alpha);
    }

    [Fact]
    public void FadeFrom_starts_at_the_given_alpha_at_once_and_returns_each_graphic_to_its_own()
    {
        using var w = new TweenWorld();
        var bg = w.Make("bg");
        var a = bg.AddComponent<FadeProbe>();
        var b = bg.AddComponent<FadeProbe>();
        b.alpha = 0.5f;

        // Frames 1 to 60 are delay and 61 to 180 the fade.
        Tween.FadeFrom(bg, new TweenArgs { alpha = 0f, time = 2f, delay = 1f, easeType = EaseType.linear });
        Assert.Equal(0f, a.alpha);
        Assert.Equal(0f, b.alpha);

        // One second into the two-second fade is halfway: 0.5 of the way to 1 for one graphic, and
        // 0.25 on the way to 0.5 for the other.
        w.Frames(120);
        Assert.Equal(0.5f, a.alpha, 4);
        Assert.Equal(0.25f, b.alpha, 4);

        w.Frames(60);
        Assert.Equal(1f, a.alpha);
        Assert.Equal(0.5f, b.alpha);
    }
}
