/*
 * Checks the effects that MoveUIBase picks by its flags, apart from most of the slide cases. Make
 * builds one component at (10, 20) with a time of 0.5 s and lets the test set the flags before it
 * wakes. Tests then call CallStart to play forward and Reverse to play back, wait out the time and
 * read the position, scale or text colour. Reverse has its own targets and need not lead back to
 * where the object began.
 */
using Wakeline.Engine.Tweening;

namespace Wakeline.Tests.Game.UI;

public class MoveUIBaseEffectTests
{
    public enum Effect { Popup, Grow, SideMove, UpDownMove, ToTop, BackToStart }

    /// <summary>
    /// The set action runs after the default time and before the component wakes, so it can
    /// override the time and its flags count at wake-up. Build loads the scene at once, which is
    /// why m is filled on return. Use a new stage for each call.
    /// </summary>
    static MoveUIBase Make(MotionStage stage, Action<MoveUIBase> set)
    {
        MoveUIBase? m = null;
        stage.Build(() =>
        {
            m = MotionStage.Loose("Fx", new Vector2(10f, 20f)).AddComponent<MoveUIBase>();
            m.time = 0.5f;
            set(m);
        });
        return m!;
    }

    // Forward: where the object (or its scale) ends; reverse: where it ends after Reverse().
    [Theory]
    [InlineData(Effect.Popup, 50f, 10f, 50f, 10f, 50f)]
    [InlineData(Effect.Grow, 0f, 2f, 2f, 2f, 2f)]
    [InlineData(Effect.SideMove, 80f, 80f, 20f, 7f, 20f)]
    [InlineData(Effect.UpDownMove, 80f, 10f, 80f, 10f, 7f)]
    [InlineData(Effect.ToTop, 0f, 10f, 670f, 10f, 670f)]
    [InlineData(Effect.BackToStart, 0f, 10f, 20f, -30f, 40f)]
    public void Each_effect_plays_forward_and_back_to_its_own_targets(Effect effect, float val, float fwdX, float fwdY, float revX, float revY)
    {
        var stage = new MotionStage();
        var m = Make(stage, m =>
        {
            // Every row gets all three values but only one flag, so the result shows which value
            // an effect uses. SideMove goes to x 80 from _val and back to x 7 from addValue, while
            // y stays at 20.
            m._val = val;
            m.addValue = 7;
            m.startPos = new Vector3(-30f, 40f, 0f);
            switch (effect)
            {
                case Effect.Popup: m.popup = true; break;
                case Effect.Grow: m.scale = true; break;
                case Effect.SideMove: m.LR_Move = true; break;
                case Effect.UpDownMove: m.UD_Move = true; break;
                case Effect.ToTop: m.UD_Move1 = true; break;
                case Effect.BackToStart: m.moveToPos = true; break;
            }
        });
        // Grow changes the scale and leaves the position, so it needs its own reading.
        Vector2 Read() => effect == Effect.Grow
            ? new Vector2(m.transform.localScale.X, m.transform.localScale.Y)
            : new Vector2(m.transform.localPosition.X, m.transform.localPosition.Y);

        m.CallStart();
        stage.Seconds(0.5);
        Assert.Equal(new Vector2(fwdX, fwdY), Read());
        // Popup, Grow and ToTop stay on their forward target here. BackToStart does the opposite:
        // it stands still going forward and moves to startPos only now.
        m.Reverse();
        stage.Seconds(0.5);
        Assert.Equal(new Vector2(revX, revY), Read());
    }

    [Fact]
    public void A_zero_target_becomes_half_a_unit_under_the_scale_and_the_open_move_only_works_out_a_height()
    {
        var stage = new MotionStage();
        var popup = Make(stage, m => m.popup = true);
        Assert.Equal(0.5f, popup._val);

        var stage2 = new MotionStage();
        var open = Make(stage2, m => m.moveToPos = true);
        open.CallStart();
        // The wait outlasts the 0.5 s effect, so a position that is still unchanged shows that no
        // move was started; only _val has been written.
        stage2.Seconds(0.6);
        Assert.Equal(660f, open._val);
        Assert.Equal(new Vector3(10f, 20f, 0f), open.transform.localPosition);
    }

    [Fact]
    public void Direct_play_starts_as_soon_as_the_object_is_made()
    {
        var stage = new MotionStage();
        var m = Make(stage, m =>
        {
            m.directPlay = true;
            m.xDir = true;
            m.addValue = 300;
        });
        // CallStart is left out on purpose: with directPlay the slide starts by itself and is home
        // at x 10 within its time.
        stage.Seconds(0.5);
        Assert.Equal(10f, m.transform.localPosition.X);
    }

    [Theory]
    [InlineData(EaseType.linear)]
    [InlineData(EaseType.easeOutBack)]
    [InlineData(EaseType.easeOutElastic)]
    public void A_fading_text_starts_invisible_in_its_colour_fades_to_its_alpha_and_back_to_exactly_nothing(EaseType ease)
    {
        var stage = new MotionStage();
        Text? text = null;
        MoveUIBase? m = null;
        stage.Build(() =>
        {
            var go = MotionStage.Loose("TEXT_HINT", Vector2.Zero);
            text = go.AddComponent<Text>();
            // Red differs from _textColor, so the first colour check shows that waking replaces
            // the text's colour and sets its alpha to 0.
            text.color = Color.red;
            m = go.AddComponent<MoveUIBase>();
            m.alphaFade = true;
            m.IsText = true;
            m.alphaVal = 0.8f;
            m.time = 0.5f;
            m.effectType = ease;
            m._textColor = new Color(0.2f, 0.4f, 0.6f, 1f);
        });
        var shade = new Color(0.2f, 0.4f, 0.6f, 0f);
        Assert.Equal(shade, text!.color);

        m!.CallStart();
        stage.Seconds(0.2);
        // The upper limit lies above the 0.8 target because the back and elastic eases overshoot
        // before they settle.
        Assert.InRange(text.color.a, 0.01f, 1.5f);
        stage.Seconds(0.3);
        Assert.Equal(shade.WithAlpha(0.8f), text.color);

        m.Reverse();
        stage.Seconds(0.25);
        Assert.NotEqual(0f, text.color.a);
        stage.Seconds(0.3);
        // This is an exact comparison: an ease that settles near zero instead of on it would leave
        // the text faintly visible.
        Assert.Equal(shade, text.color);
    }

    [Fact]
    public void Without_the_graphic_it_names_a_fade_leaves_the_other_graphic_alone()
    {
        var stage = new MotionStage();
        Image? image = null;
        MoveUIBase? m = null;
        stage.Build(() =>
        {
            var go = MotionStage.Loose("Icon", Vector2.Zero);
            image = go.AddComponent<Image>();
            m = go.AddComponent<MoveUIBase>();
            m.alphaFade = true;
            // IsText asks for a Text, but the object has only an Image. The fade must then do
            // nothing, neither throw nor fall back on the image.
            m.IsText = true;
        });
        m!.Reverse();
        stage.Seconds(1.1);
        Assert.Equal(1f, image!.alpha);
    }
}
