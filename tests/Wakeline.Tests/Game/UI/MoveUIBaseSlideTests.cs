/*
 * Checks the slide of MoveUIBase along x, y or both. On waking, the component moves its object
 * away from home by addValue; CallStart brings it home, Reverse sends it out again and
 * CallWithReverse does both with a pause. Home is the place the object had before the component
 * woke, so the helpers set position and flags inside MotionStage.Build.
 */
using Wakeline.Engine.Tweening;

namespace Wakeline.Tests.Game.UI;

public class MoveUIBaseSlideTests
{
    static MoveUIBase Slider(MotionStage stage, bool xDir, bool yDir, bool left, bool up, int addValue, float time = 0.5f)
    {
        MoveUIBase? m = null;
        stage.Build(() =>
        {
            m = MotionStage.Loose("Slide", new Vector2(100f, 100f)).AddComponent<MoveUIBase>();
            m.xDir = xDir;
            m.yDir = yDir;
            m.left = left;
            m.up = up;
            m.addValue = addValue;
            m.time = time;
        });
        return m!;
    }

    /// <summary>
    /// Drops z, so a position can be compared with a Vector2 in one assertion.
    /// </summary>
    static Vector2 Local(Component c) => new(c.transform.localPosition.X, c.transform.localPosition.Y);

    /// <summary>
    /// From home at 100, left subtracts addValue and up adds it: 100 - 300 = -200 and 100 + 300 =
    /// 400. With a flag off, its axis goes the other way, and an axis that is not chosen stays at
    /// 100.
    /// </summary>
    [Theory]
    [InlineData(true, false, true, false, -200f, 100f)]
    [InlineData(true, false, false, false, 400f, 100f)]
    [InlineData(false, true, false, true, 100f, 400f)]
    [InlineData(false, true, false, false, 100f, -200f)]
    [InlineData(true, true, true, true, -200f, 400f)]
    public void A_slide_starts_offset_comes_home_over_its_time_and_reverses_to_the_offset(bool xDir, bool yDir, bool left, bool up, float startX, float startY)
    {
        var stage = new MotionStage();
        var m = Slider(stage, xDir, yDir, left, up, addValue: 300);
        var start = new Vector2(startX, startY);
        Assert.Equal(start, Local(m));

        m.CallStart();
        stage.Seconds(0.25);
        // Halfway through, the object must be at neither end, which rules out a slide that jumps.
        var midway = Local(m);
        Assert.NotEqual(start, midway);
        Assert.NotEqual(new Vector2(100f, 100f), midway);
        stage.Seconds(0.25);
        Assert.Equal(new Vector2(100f, 100f), Local(m));
        // Each axis that slides logs its name and the object's at Error level; an axis that is off
        // must log nothing.
        Assert.Equal(xDir, MotionStage.ErrorLogged("xDir:Slide"));
        Assert.Equal(yDir, MotionStage.ErrorLogged("yDir:Slide"));

        m.Reverse();
        stage.Seconds(0.5);
        Assert.Equal(start, Local(m));
    }

    [Fact]
    public void Under_a_canvas_the_slide_comes_home_to_the_objects_own_place()
    {
        var stage = new MotionStage();
        MoveUIBase? m = null;
        stage.Build(() =>
        {
            var canvas = UiBuilder.Canvas("Canvas");
            var go = UiBuilder.Rect(canvas, "Panel", Anchor.Center, new Vector2(100f, 0f), new Vector2(200f, 100f));
            m = go.AddComponent<MoveUIBase>();
            m.xDir = true;
            m.left = true;
            m.addValue = 300;
            m.time = 0.5f;
        });
        // The canvas stands centred on (640, 360): the panel is at world x 740.
        Assert.Equal(440f, m!.transform.position.X, 3);
        m.CallStart();
        stage.Seconds(0.5);
        // Local and world places differ by the canvas centre, 640 in x. Checking both catches a
        // slide that takes a home in one space and applies it in the other.
        Assert.Equal(100f, m.transform.localPosition.X, 3);
        Assert.Equal(740f, m.transform.position.X, 3);
    }

    /// <summary>
    /// A time of 0 runs as one second, 60 frames. The fade ends 0.1 s, or 6 frames, before the
    /// move: 54 against 60, and 114 against 120.
    /// </summary>
    [Theory]
    [InlineData(0f, 60, 54)]
    [InlineData(2f, 120, 114)]
    public void The_forward_fade_is_a_tenth_of_a_second_shorter_than_the_moves(float time, int moveFrames, int fadeFrames)
    {
        var stage = new MotionStage();
        MoveUIBase? m = null;
        Wakeline.Engine.UI.Image? image = null;
        stage.Build(() =>
        {
            var go = MotionStage.Loose("Both", new Vector2(100f, 0f));
            image = go.AddComponent<Wakeline.Engine.UI.Image>();
            image.alpha = 0f;
            m = go.AddComponent<MoveUIBase>();
            m.xDir = true;
            m.left = true;
            m.addValue = 300;
            m.alphaFade = true;
            m.time = time;
            // With a linear ease, alpha and position meet their end values only at the end; an
            // overshooting one could cross them earlier and spoil the frame counts.
            m.effectType = EaseType.linear;
        });
        m!.CallStart();
        int fadeDone = stage.FramesUntil(() => image!.alpha == 1f);
        // The second count starts where the first stopped, so the two are added to get the frames
        // since CallStart.
        int moveDone = fadeDone + stage.FramesUntil(() => m.transform.localPosition.X == 100f);
        // One frame of slack allows for rounding, yet the ranges stay apart (53 to 55 and 59 to
        // 61), so the fade must still finish first.
        Assert.InRange(fadeDone, fadeFrames - 1, fadeFrames + 1);
        Assert.InRange(moveDone, moveFrames - 1, moveFrames + 1);
    }

    [Fact]
    public void Slide_with_reverse_comes_home_and_a_second_after_its_time_goes_back_out()
    {
        var stage = new MotionStage();
        var m = Slider(stage, xDir: true, yDir: false, left: true, up: false, addValue: 300);
        m.CallWithReverse();
        stage.Seconds(0.5);
        Assert.Equal(100f, m.transform.localPosition.X);
        // Reverse is called 1.5 s after the start and takes another 0.5 s.
        stage.Seconds(0.95);
        // At 1.45 s the pause is not yet over and the object must still be home; the last check,
        // at 2.05 s, comes just after the way out ends at 2 s.
        Assert.Equal(100f, m.transform.localPosition.X);
        stage.Seconds(0.6);
        Assert.Equal(-200f, m.transform.localPosition.X);
    }
}
