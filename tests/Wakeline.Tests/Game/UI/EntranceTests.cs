/*
 * Checks the components that play an entrance when their object is activated: MoveEffectHandler
 * slides or scales, ScaleEffectHandler pops in and FadeEffectHandler changes an image's alpha.
 * OnCanvas places the object, and the fields are set inside MotionStage.Build before the component
 * wakes. Several tests then switch the object off and on again, because a replay must begin from
 * the same start state whatever the last run left behind.
 */
namespace Wakeline.Tests.Game.UI;

public class EntranceTests
{
    /// <summary>
    /// The centre anchor makes the offset equal to the object's local position, which the slide
    /// test relies on for its home. It creates a canvas, so it has to be called inside a Build
    /// action.
    /// </summary>
    static GameObject OnCanvas(string name, Vector2 offset)
    {
        var canvas = UiBuilder.Canvas("Canvas");
        return UiBuilder.Rect(canvas, name, Anchor.Center, offset, new Vector2(200f, 80f));
    }

    // The canvas stands centred on (640, 360), so local (dx, dy) is world (640 + dx, 360 + dy).
    [Theory]
    [InlineData(eMOVE_MODE.Left, 50f, 20f, -310f, 380f)]
    [InlineData(eMOVE_MODE.Right, 50f, 20f, 1690f, 380f)]
    [InlineData(eMOVE_MODE.Up, 50f, 20f, 690f, 1380f)]
    [InlineData(eMOVE_MODE.Down, 50f, 20f, 690f, -620f)]
    [InlineData(eMOVE_MODE.Left, 0f, 0f, -360f, 360f)]
    public void A_slide_in_enters_from_its_distance_on_every_activation_and_ends_on_its_first_place(eMOVE_MODE mode, float x, float y, float fromX, float fromY)
    {
        // Each start lies 1000 units from home along one axis. For the offset (50, 20) home is
        // (690, 380) in the world, so Left starts at x 690 - 1000 = -310 and Up at y 380 + 1000 =
        // 1380.
        var stage = new MotionStage();
        MoveEffectHandler? h = null;
        stage.Build(() =>
        {
            h = OnCanvas("Panel", new Vector2(x, y)).AddComponent<MoveEffectHandler>();
            h._moveMode = mode;
            h.moveTime = 0.5f;
        });
        var home = new Vector3(x, y, 0f);
        for (int round = 0; round < 3; round++)
        {
            // No frame has passed since the activation, so the object must already stand at its
            // start; otherwise it would flash at home first.
            Assert.Equal(new Vector2(fromX, fromY), new Vector2(h!.transform.position.X, h.transform.position.Y));
            // Cut the first two slides off halfway; the next one must still end at home.
            stage.Seconds(round < 2 ? 0.25 : 0.5);
            if (round < 2)
            {
                Assert.NotEqual(home, h.transform.localPosition);
                // The object is switched off away from home. If the handler took its present place
                // as home on each activation, the later rounds would end in the wrong spot.
                h.gameObject.SetActive(false);
                h.gameObject.SetActive(true);
            }
        }
        Assert.Equal(home, h!.transform.localPosition);
        Assert.Equal(home, h._InitialPosition);
    }

    [Fact]
    public void The_scale_mode_grows_to_full_size_from_the_scale_it_has()
    {
        var stage = new MotionStage();
        MoveEffectHandler? h = null;
        stage.Build(() =>
        {
            var go = OnCanvas("Badge", Vector2.Zero);
            go.transform.localScale = new Vector3(0.25f, 0.25f, 1f);
            h = go.AddComponent<MoveEffectHandler>();
            h._moveMode = eMOVE_MODE.Scale;
            h.moveTime = 0.5f;
            h.moveDelay = 0.2f;
        });
        // 0.15 s is still within the 0.2 s delay, so the scale is untouched. The next wait brings
        // the total to 0.75 s, past the end at 0.2 + 0.5 = 0.7 s.
        stage.Seconds(0.15);
        Assert.Equal(new Vector3(0.25f, 0.25f, 1f), h!.transform.localScale);
        stage.Seconds(0.6);
        Assert.Equal(Vector3.One, h.transform.localScale);
        Assert.Equal(Vector3.Zero, h.transform.localPosition);
    }

    [Fact]
    public void A_pop_in_holds_its_animation_off_until_it_has_finished_every_time()
    {
        // Both components write the same localScale, so the flip has to stay disabled while the
        // pop-in grows the card.
        var stage = new MotionStage();
        ScaleEffectHandler? h = null;
        type2script? flip = null;
        stage.Build(() =>
        {
            var go = OnCanvas("BTN_VIDEO", Vector2.Zero);
            flip = go.AddComponent<type2script>();
            h = go.AddComponent<ScaleEffectHandler>();
            h.myAnimator = flip;
            h.scaleTime = 0.5f;
            h.scaleDelay = 0.1f;
        });
        for (int round = 0; round < 2; round++)
        {
            Assert.Equal(Vector3.Zero, h!.transform.localScale);
            Assert.False(flip!.enabled);
            // Delay and growth end at 0.1 + 0.5 = 0.6 s: at 0.55 s the card is still growing, at
            // 0.65 s it is full and the flip is on.
            stage.Seconds(0.55);
            Assert.False(flip.enabled);
            Assert.InRange(h.transform.localScale.X, 0.01f, 0.9999f);
            stage.Seconds(0.1);
            Assert.True(flip.enabled);
            // The flip then runs on the whole card.
            stage.Seconds(0.4);
            Assert.Equal(1f, h.transform.localScale.X);
            Assert.InRange(h.transform.localScale.Y, 0f, 0.5f);
            // The flip is enabled and the card half folded at this point, so the second round
            // shows that activation turns the flip off and resets the scale again.
            h.gameObject.SetActive(false);
            h.gameObject.SetActive(true);
        }
    }

    [Fact]
    public void A_pop_in_without_an_animation_just_grows_from_nothing()
    {
        var stage = new MotionStage();
        ScaleEffectHandler? h = null;
        stage.Build(() =>
        {
            var go = OnCanvas("Panel", Vector2.Zero);
            // The scale of 3 is there to be ignored: the pop-in ends at 1, not at the scale the
            // object was given.
            go.transform.localScale = new Vector3(3f, 3f, 3f);
            h = go.AddComponent<ScaleEffectHandler>();
            h.scaleTime = 0.3f;
        });
        Assert.Equal(Vector3.Zero, h!.transform.localScale);
        stage.Seconds(0.3);
        Assert.Equal(Vector3.One, h.transform.localScale);
    }

    /// <summary>
    /// The mode sets the start, 1 for fadeOut and 0 for FadeIn, while fadeAmount sets only the end.
    /// In the last row the quarters give 0.15, 0.3, 0.45 and 0.6.
    /// </summary>
    [Theory]
    [InlineData(eFADE_MODE.fadeOut, 0f, 1f)]
    [InlineData(eFADE_MODE.FadeIn, 1f, 0f)]
    [InlineData(eFADE_MODE.FadeIn, 0.6f, 0f)]
    public void A_fade_in_or_out_starts_from_its_end_and_runs_linearly_on_every_activation(eFADE_MODE mode, float amount, float start)
    {
        var stage = new MotionStage();
        Image? image = null;
        stage.Build(() =>
        {
            var go = OnCanvas("Shade", Vector2.Zero);
            image = go.AddComponent<Image>();
            // An alpha of 0.42 matches neither start, so the first assertion passes only if
            // activation has set it. The red value is checked later to show that the fade leaves
            // the colour alone.
            image.color = new Color(0.1f, 0.2f, 0.3f, 0.42f);
            var f = go.AddComponent<FadeEffectHandler>();
            f._fademode = mode;
            f.fadeAmount = amount;
            f.fadeTime = 1f;
        });
        for (int round = 0; round < 2; round++)
        {
            Assert.Equal(start, image!.alpha);
            for (int quarter = 1; quarter <= 4; quarter++)
            {
                stage.Seconds(0.25);
                Assert.Equal(start + (amount - start) * quarter / 4f, image.alpha, 4);
            }
            Assert.Equal(0.1f, image.color.r);
            image.gameObject.SetActive(false);
            image.gameObject.SetActive(true);
        }
    }
}
