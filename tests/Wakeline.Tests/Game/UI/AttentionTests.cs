/*
 * Checks the looping animations of type1Script to type4Script: picture flip books, a sliding
 * arrow, a folding card, and sparks around a pulsing icon. Each test creates its objects inside
 * MotionStage.Build, so the fields are set before the components wake, then advances the clock in
 * 1/60 s frames and samples sprites, positions or scales. The timings are checked close to the
 * frame, so a change of step, speed or start delay shows up here.
 */
namespace Wakeline.Tests.Game.UI;

public class AttentionTests
{
    // Seconds after the start at which each picture first shows, and which one.
    [Theory]
    [InlineData(4, 1.2, new[] { 1, 2, 3, 0, 1, 2 })]
    [InlineData(5, 0.5, new[] { 1, 2, 3, 4, 0, 1, 2 })]
    public void A_flip_book_turns_its_pictures_in_a_loop(int count, double step, int[] order)
    {
        // The picture count also picks the component: 4 pictures go to type1Script, 5 to
        // type4Script. Picture 0 is up from the start, so the expected order begins with 1.
        var stage = new MotionStage();
        var pictures = MotionStage.Pictures("frame", count);
        Image? image = null;
        stage.Build(() =>
        {
            var go = MotionStage.Loose("BTN_MOREGAMES", Vector2.Zero);
            image = go.AddComponent<Image>();
            image.sprite = pictures[0];
            if (count == 4)
                go.AddComponent<type1Script>().type1SpirteList = pictures;
            else
                go.AddComponent<type4Script>().type4SpirteList = pictures;
        });
        stage.Frames(1);
        foreach (int shown in order)
        {
            var before = image!.sprite;
            // Stops one frame short of the step, where the old picture must still show; the next
            // frame must bring the new one. With a step of 0.5 s that is frame 29 against frame
            // 30.
            stage.Seconds(step - 1 / 60.0);
            Assert.Same(before, image.sprite);
            stage.Frames(1);
            Assert.Same(pictures[shown], image.sprite);
        }
    }

    [Theory]
    [InlineData(1f, 0f, 1.08f, 0.9f)]
    [InlineData(50f, 0f, 54f, 45f)]
    public void The_arrow_slides_to_its_mark_over_and_over(float unit, float originX, float farX, float markX)
    {
        // Both places scale with unit: the far end is 1.08 units and the mark 0.9, so a unit of 50
        // gives 54 and 45.
        var stage = new MotionStage();
        type1Script? t = null;
        GameObject? arrow = null;
        stage.Build(() =>
        {
            var go = MotionStage.Loose("Promo", new Vector2(originX, 0f));
            arrow = new GameObject("Arrow", rect: true);
            arrow.transform.SetParent(go.transform, worldPositionStays: false);
            t = go.AddComponent<type1Script>();
            t.arrowImg = arrow;
            t.unit = unit;
        });
        stage.Frames(1);
        t!.arrowInitialPos();
        float least = float.MaxValue, most = float.MinValue;
        int restarts = 0;
        float last = arrow!.transform.localPosition.X;
        for (int i = 0; i < 180; i++)
        {
            stage.Frames(1);
            float x = arrow.transform.localPosition.X;
            least = MathF.Min(least, x);
            most = MathF.Max(most, x);
            // The slide only runs towards smaller x, so a rise from one frame to the next means
            // that it has jumped back to the far end.
            if (x > last)
                restarts++;
            last = x;
        }
        Assert.Equal(markX, least, 3);
        // Samples are taken after each frame, so the exact far end may not be seen; the highest x
        // is only bounded, while the mark must be reached.
        Assert.InRange(most, markX, farX);
        // 3 s of a 0.6 s slide: it starts over four or five times.
        Assert.InRange(restarts, 4, 5);
    }

    [Fact]
    public void A_flip_folds_the_card_and_unfolds_it_every_1_2_seconds()
    {
        var stage = new MotionStage();
        type2script? t = null;
        stage.Build(() => t = MotionStage.Loose("Card", Vector2.Zero).AddComponent<type2script>());
        stage.Frames(1);
        Assert.Equal(0.6f, t!.flipSpeed);
        for (int cycle = 0; cycle < 3; cycle++)
        {
            // The three waits add up to 1.2 s, twice the flipSpeed of 0.6, so each cycle samples
            // the same phases: folded flat at 0.55 s and whole again at 1.15 s.
            stage.Seconds(0.55);
            Assert.Equal(0f, t.transform.localScale.Y);
            stage.Seconds(0.6);
            Assert.Equal(1f, t.transform.localScale.Y);
            Assert.Equal(1f, t.transform.localScale.X);
            stage.Seconds(0.05);
        }
    }

    [Fact]
    public void The_sparks_circle_the_pulsing_icon_every_three_seconds()
    {
        var stage = new MotionStage();
        type3Script? t = null;
        GameObject? icon = null, s1 = null, s2 = null;
        stage.Build(() =>
        {
            icon = MotionStage.Loose("MGIcon", Vector2.Zero);
            s1 = MotionStage.Loose("Spark1", Vector2.Zero);
            s2 = MotionStage.Loose("Spark2", Vector2.Zero);
            t = MotionStage.Loose("MoreGames", Vector2.Zero).AddComponent<type3Script>();
            t.MGIcon = icon;
            t.type3Spark1 = s1;
            t.type3Spark2 = s2;
        });
        stage.Frames(1);
        Assert.True(Log.Contains("pos::0::-0.9"));
        Assert.Equal(1f, t!.sparkMoveSpeed);

        // The box starts inside out, so the first sample sets both corners. Both sparks feed the
        // same box, which makes the limits below those of their joint path.
        var box = (Min: new Vector2(float.MaxValue), Max: new Vector2(float.MinValue));
        float smallest = 1f;
        var trail = new List<Vector2>();
        // 540 frames are three laps of 180. The check at the end compares the last two, from
        // trail[180] with trail[360] up to trail[345] with trail[525].
        for (int i = 0; i < 9 * 60; i++)
        {
            stage.Frames(1);
            foreach (var s in new[] { s1!, s2! })
            {
                var p = new Vector2(s.transform.position.X, s.transform.position.Y);
                box = (Vector2.Min(box.Min, p), Vector2.Max(box.Max, p));
            }
            smallest = MathF.Min(smallest, icon!.transform.localScale.X);
            trail.Add(new Vector2(s1!.transform.position.X, s1.transform.position.Y));
        }
        Assert.Equal(-1.18f, box.Min.X, 3);
        Assert.Equal(1.13f, box.Max.X, 3);
        Assert.Equal(-0.42f, box.Min.Y, 3);
        Assert.Equal(0.35f, box.Max.Y, 3);
        Assert.Equal(0.7f, smallest, 3);
        // After the first lap, each lap retraces the one before.
        for (int i = 3 * 60; i < 6 * 60; i += 15)
            Assert.Equal(trail[i], trail[i + 3 * 60]);
    }

    [Fact]
    public void An_animation_held_off_stands_still_and_starts_again_when_let_go()
    {
        var stage = new MotionStage();
        var pictures = MotionStage.Pictures("frame", 5);
        Image? image = null;
        type4Script? t = null;
        stage.Build(() =>
        {
            var go = MotionStage.Loose("Flip", Vector2.Zero);
            image = go.AddComponent<Image>();
            t = go.AddComponent<type4Script>();
            t.type4SpirteList = pictures;
        });
        // Picture 1 came at 0.5 s, so the hold begins 0.1 s into its turn.
        stage.Seconds(0.6);
        Assert.Same(pictures[1], image!.sprite);
        t!.enabled = false;
        stage.Seconds(3);
        Assert.Same(pictures[1], image.sprite);
        t.enabled = true;
        // The wait begins anew after the hold. Had it carried on with the 0.4 s that were left,
        // picture 2 would already be up here.
        stage.Seconds(0.5);
        Assert.Same(pictures[1], image.sprite);
        stage.Seconds(0.5);
        Assert.Same(pictures[2], image.sprite);
    }
}
