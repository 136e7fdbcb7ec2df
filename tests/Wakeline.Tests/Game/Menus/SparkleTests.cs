
/*
 * Checks where the two sparks on the more-games button lie and when they are drawn, using a
 * running game driven by scripts. One test turns the button's face, its label and a spark's core
 * into world rectangles through WorldRect and Words, then compares them frame by frame. The other
 * collects the canvas's elements and compares positions in that list. Both build a GameRun of
 * their own and run a script that opens the page before they look anything up.
 */
namespace Wakeline.Tests.Game.Menus;

/// <summary>The more-games sparks: round the button's rim, never over its words, and under what opens on top.</summary>
public class SparkleTests
{
    /// <summary>
    /// Takes corner 0 as the minimum and corner 2 as the maximum, so the result holds for a rect
    /// that is neither rotated nor flipped.
    /// </summary>
    static Rect WorldRect(Transform t)
    {
        Span<Vector3> c = stackalloc Vector3[4];
        ((RectTransform)t).GetWorldCorners(c);
        return new Rect(c[0].X, c[0].Y, c[2].X - c[0].X, c[2].Y - c[0].Y);
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that just touch do not overlap: one ending at x =
    /// 10 and one starting at 10 give false.
    /// </summary>
    static bool Overlap(Rect a, Rect b) => a.xMin < b.xMax && b.xMin < a.xMax && a.yMin < b.yMax && b.yMin < a.yMax;

    // The words as drawn: the label's own width and a line's height, about its centre.
    static Rect Words(Text label)
    {
        var box = WorldRect(label.transform);
        float w = label.preferredWidth, h = label.fontSize;
        return new Rect(box.center.X - w / 2f, box.center.Y - h / 2f, w, h);
    }

    [Theory]
    [InlineData("Menu", "", "MenuPage/BTN_MOREGAMES")]
    [InlineData("Menu", "click BTN_STORE\nwait 1", "StorePage/StoreCard/BTN_MOREGAMES")]
    [InlineData("ChampionshipPage", "", "ChampionshipPage/BTN_MOREGAMES")]
    public void Through_whole_cycles_the_sparks_stay_on_the_rim_off_the_words(string scene, string open, string path)
    {
        using var run = new GameRun();
        run.Pass($"pref int PlayerPref -1\nscene {scene}\nwait 1\n{open}");
        var button = GameObject.Find(path)!;
        // The words and the face are measured once, after the script's waits, while the sparks are
        // measured on each frame. The button must therefore stand still during the loop.
        var words = Words(button.transform.Find("Face/Label")!.GetComponent<Text>()!);
        var face = WorldRect(button.transform.Find("Face")!);
        var sparks = button.transform.Find("Sparkles")!;
        for (int frame = 0; frame < 2 * 3 * 60; frame++)
        {
            run.Frames(1);
            foreach (var name in new[] { "Spark1", "Spark2" })
            {
                var core = WorldRect(sparks.Find(name + "/Core")!);
                Assert.False(Overlap(core, words), $"{name} at {core.center} crosses the words {words} on frame {frame}");
                // Near the rim: within a spark's glow of the face's edge, and never far off it.
                var c = core.center;
                // This is the largest signed distance past the four edges, negative inside the
                // face. For a face of 0..100 by 0..40, a centre at (105, 20) gives 5 and one at
                // (50, 20) gives -20, so the limit below bounds straying outwards.
                float outside = MathF.Max(MathF.Max(face.xMin - c.X, c.X - face.xMax), MathF.Max(face.yMin - c.Y, c.Y - face.yMax));
                Assert.True(outside < Wakeline.Game.Scenes.Menus.MenuWidgets.SparkGlow / 2f, $"{name} at {c} strays {outside:0} units off the button");
            }
        }
    }

    [Fact]
    public void Sparks_draw_under_the_opponent_page_opened_over_them()
    {
        using var run = new GameRun();
        run.Pass("pref int PlayerPref -1\nscene ChampionshipPage\nwait 1\nclick BTN_OPPONENTS\nwait 1");
        var elements = new List<UiElement>();
        UiTree.Collect(GameObject.Find("Canvas")!.GetComponent<Canvas>()!, elements);
        // The place in the collected list stands for draw order, a lower index being drawn
        // earlier. FindIndex gives -1 for a graphic that was not collected, so the assertions also
        // demand an index of at least 0; otherwise a missing spark would pass as drawn underneath.
        int Index(Graphic g) => elements.FindIndex(e => ReferenceEquals(e.graphic, g));
        var dimmer = GameObject.Find("ChampionshipPage/OpponentPage/Dimmer")!.GetComponent<Image>()!;
        var sparks = GameObject.Find("ChampionshipPage/BTN_MOREGAMES/Sparkles")!;
        Assert.True(Index(dimmer) >= 0);
        foreach (var spark in sparks.GetComponentsInChildren<Graphic>())
        {
            int at = Index(spark);
            Assert.True(at >= 0 && at < Index(dimmer), $"{spark.name} drawn at {at}, the dimmer at {Index(dimmer)}");
        }
    }
}
