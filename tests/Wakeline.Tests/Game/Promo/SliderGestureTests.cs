/*
 * Drives the open slider with pointer positions fed to the engine one fixed step at a time, and
 * reads the outcome from the slider's static view. The tests build their own SliderStage with
 * three games and call Open, which returns only once the strip rests, so a later change of
 * position comes from the gesture under test. The opening item is a random pick, so the tests work
 * from the item in view or first step to a known one. The allocation test ticks the runtime itself
 * so that little but the engine's and the game's own work is measured.
 */
using Wakeline.Game.Scenes.Menus;

namespace Wakeline.Tests.Game.Promo;

/// <summary>
/// Gestures on the open slider through the engine's pointer: which item the release leads to, the
/// speed the strip glides there at, the arrows, and the ways the slider closes.
/// </summary>
public sealed class SliderGestureTests
{
    /// <summary>
    /// Three is the fewest games at which the left and right neighbours of an item differ, so a
    /// step in the wrong direction cannot pass by wrapping.
    /// </summary>
    static readonly string[] Three = ["com.example.alpha", "com.example.beta", "com.example.gamma"];

    // The pointer presses at startX, moves by `move` on each of `moveFrames` held steps, then
    // (when holdStill) stays put one more step before it lets go where it stands.
    [Theory]
    [InlineData("flick of -12", 800f, -12f, 1, false, +1, 50f)]
    [InlineData("flick of +250", 400f, 250f, 1, false, -1, 100f)]
    [InlineData("flick of -80", 800f, -80f, 1, false, +1, 80f)]
    [InlineData("tap held one frame", 640f, 0f, 1, false, 0, 50f)]
    [InlineData("click shorter than a frame", 640f, 0f, 0, false, 0, 50f)]
    [InlineData("slow drag short of a quarter", 500f, 10f, 30, true, 0, 50f)]
    [InlineData("slow drag past a quarter", 900f, -10f, 40, true, +1, 50f)]
    public void A_release_moves_by_its_last_movement_or_its_length_and_glides_at_its_speed(
        string gesture, float startX, float move, int moveFrames, bool holdStill, int step, float speed)
    {
        // A leftward move expects step +1, because later items lie further left on the strip's
        // axis. The expected speed is the last movement's size held between 50 and 100 per step:
        // -12 gives 50, -80 gives 80 and +250 gives 100.
        using var s = new SliderStage(Three);
        s.Open();
        int from = SliderStage.View.ShowingItem;
        float rest = SliderStage.StripX;

        float x = startX;
        s.Press(x);
        // With moveFrames 0 the release directly follows the press. The two slow drags cover 30 ×
        // 10 = 300 and 40 × 10 = 400, one on either side of the length that turns the strip.
        for (int i = 0; i < moveFrames; i++)
            s.Hold(x += move);
        // The extra still step makes the last movement zero, so the drag's whole length has to
        // decide.
        if (holdStill)
            s.Hold(x);
        Assert.True(rest == SliderStage.StripX, gesture + ": the strip followed the pointer");
        s.Release(x);

        // Adding the length keeps the remainder from going negative: from item 0 with step -1, (0
        // - 1 + 3) % 3 = 2.
        int to = (from + step + Three.Length) % Three.Length;
        Assert.Equal((to, speed), (SliderStage.View.ShowingItem, MathF.Abs(SliderStage.View.delta.X)));
        // With step 0 the strip already stands at its place, so there is no glide to measure.
        if (step != 0)
        {
            // The sign comes from the two places and not from step, because a wrap glides the
            // other way: +1 from item 2 leads to item 0, which lies to the right.
            float direction = MathF.Sign(SliderStage.PlaceOf(to) - rest);
            // Release has already run one step, so the strip should be one speed away from rest
            // here and two after the next step.
            float first = SliderStage.StripX;
            s.Stage.Step();
            Assert.Equal((rest + direction * speed, first + direction * speed), (first, SliderStage.StripX));
        }
        s.Settle();
        Assert.Equal(SliderStage.PlaceOf(to), SliderStage.StripX);
    }

    [Fact]
    public void The_arrows_step_one_item_and_wrap_round_both_ends_with_the_dot_following()
    {
        using var s = new SliderStage(Three);
        s.Open();
        // The count is taken once, so it clicks left exactly as often as the random opening item
        // needs to reach item 0.
        for (int n = SliderStage.View.ShowingItem; n > 0; n--)
            s.Pass("click " + PromoSliderBuilder.LeftName);
        Assert.Equal(0, SliderStage.View.ShowingItem);

        s.Pass("click " + PromoSliderBuilder.LeftName);
        Assert.Equal(2, SliderStage.View.ShowingItem);
        // The click changes the item at once, but the dots are read only after a further step has
        // let the view redraw them.
        s.Stage.Step();
        Assert.Equal([false, false, true], SliderStage.Handler.Dots.Take(3).Select(d => d.sprite == SliderStage.View.CheckedImage));

        s.Pass("click " + PromoSliderBuilder.RightName);
        Assert.Equal(0, SliderStage.View.ShowingItem);
        s.Settle();
        Assert.Equal([true, false, false], SliderStage.Handler.Dots.Take(3).Select(d => d.sprite == SliderStage.View.CheckedImage));

        // A direction the slider does not know must leave the item as it is.
        SliderStage.View.Arrow("Up");
        Assert.Equal(0, SliderStage.View.ShowingItem);
    }

    // However the slider goes, its close leaves the back stack: the next back key asks to exit.
    [Theory]
    [InlineData("key back")]
    [InlineData("click " + PromoSliderBuilder.CloseName)]
    [InlineData("scene BoatSelection")]
    public void Closing_the_slider_takes_its_back_key_entry_with_it(string close)
    {
        using var s = new SliderStage(Three);
        s.Open();
        // Proves that opening added an entry; without this the empty stack below could pass for a
        // slider that never registered.
        Assert.NotEmpty(OrvaneLibHandlerStack());

        s.Pass(close + "\nframes 2");
        Assert.False(SliderShown(), close + ": the slider still shows");
        Assert.Empty(OrvaneLibHandlerStack());
        // The No button belongs to the exit question, which a leftover slider entry would keep
        // from showing by using up the key.
        s.Pass("key back\nframes 2\nexpect active BTN_DIALOG_NO");
    }

    [Fact]
    public void A_drag_and_a_glide_make_no_garbage_frame_after_frame()
    {
        using var s = new SliderStage(Three);
        s.Open();
        // Past the page's entrances and the pictures' reads, which happen once.
        s.Stage.Until(() => Enumerable.Range(0, Three.Length).All(i => SliderStage.ItemPicture(i) > 0), "the pictures show");
        s.Stage.Frames(60);
        var input = s.Stage.Rt.Input;
        float x = 900f;
        // The press happens before the measurement, so only the steady drag is counted.
        input.SetPointer(new Vector2(x, SliderStage.GestureY), true);
        Assert.Equal(0, SteadyAllocation.Of(() =>
        {
            // The drag covers 2 per tick, 40 in a run. Because x lives outside the lambda, a
            // repeated run carries on from where the pointer stands.
            for (int i = 0; i < 20; i++)
            {
                input.SetPointer(new Vector2(x -= 2f, SliderStage.GestureY), true);
                s.Stage.Rt.Tick();
            }
        }));
        // Letting go also stays outside the measurements; the next one starts its own glide with
        // the arrow.
        input.SetPointer(new Vector2(x, SliderStage.GestureY), false);
        s.Stage.Rt.Tick();
        Assert.Equal(0, SteadyAllocation.Of(() =>
        {
            SliderStage.View.Arrow("Right");
            for (int i = 0; i < 20; i++)
                s.Stage.Rt.Tick();
        }));
    }

    /// <summary>
    /// Gives false when there is no handler, where SliderStage.Handler would throw. That matters
    /// for the case which closes the slider by leaving the menu scene.
    /// </summary>
    static bool SliderShown() => Wakeline.Game.Promo.SliderMenuAdHandler.Instance is { SliderMenuAd.activeSelf: true };

    static List<Wakeline.Game.Services.CallMethod> OrvaneLibHandlerStack() =>
        Wakeline.Game.Services.OrvaneLibHandler_Orvane.Instance!.StackManager!.pages;
}
