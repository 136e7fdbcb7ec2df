/*
 * Compares the world corners of rectangles with values worked out by hand, for given anchors,
 * pivots, offsets and sizes. The root canvas spans (0, 0) to (1280, 720), and the expected numbers
 * all follow from that area. Corners are read straight after the properties are set, without
 * running a tick, so a change has to show at once.
 */
namespace Wakeline.Tests.Engine.UI;

public class RectLayoutTests
{
    [Fact]
    public void Root_canvas_covers_the_reference_area()
    {
        // The fixture gives its canvas no size, so the area must come from the Canvas component.
        var ui = new UiFixture();
        Assert.Equal((new Vector2(0, 0), new Vector2(1280, 720)), UiFixture.Corners(ui.Canvas));
    }

    [Theory]
    // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta -> lower-left, upper-right
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 10f, 20f, 100f, 50f, 10f, 20f, 110f, 70f)]
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, -10f, -10f, 100f, 50f, 1170f, 660f, 1270f, 710f)]
    [InlineData(.5f, .5f, .5f, .5f, .5f, .5f, 0f, 0f, 200f, 100f, 540f, 310f, 740f, 410f)]
    [InlineData(.5f, .5f, .5f, .5f, 0f, 1f, 0f, 0f, 200f, 100f, 640f, 260f, 840f, 360f)]
    [InlineData(0f, 0f, 1f, 1f, .5f, .5f, 0f, 0f, -40f, -40f, 20f, 20f, 1260f, 700f)]
    [InlineData(0f, 1f, 1f, 1f, .5f, 1f, 0f, -10f, -40f, 80f, 20f, 630f, 1260f, 710f)]
    [InlineData(0f, 0f, .5f, 1f, 0f, .5f, 5f, 0f, 0f, 0f, 5f, 0f, 645f, 720f)]
    public void Anchors_pivot_and_size_place_the_rectangle(float amx, float amy, float axx, float axy, float px, float py,
        float x, float y, float w, float h, float x0, float y0, float x1, float y1)
    {
        // Second row: both anchors at (1, 1) give the point (1280, 720). The offset of -10 puts
        // the pivot, here the upper right corner, at (1270, 710), and 100 x 50 reaches back to
        // (1170, 660). With stretched anchors the size is added to the anchored span: in the fifth
        // row 1280 - 40 = 1240, centred, gives x 20..1260.
        var ui = new UiFixture();
        var go = new GameObject("Box", rect: true);
        go.transform.SetParent(ui.Canvas.transform, false);
        ((RectTransform)go.transform).Set(new Vector2(amx, amy), new Vector2(axx, axy), new Vector2(px, py), new Vector2(x, y), new Vector2(w, h));
        Assert.Equal((new Vector2(x0, y0), new Vector2(x1, y1)), UiFixture.Corners(go.transform));
    }

    [Fact]
    public void Child_of_a_stretched_panel_follows_its_parents_rectangle()
    {
        var ui = new UiFixture();
        var panel = ui.Rect("Panel", ui.Canvas, 100, 100, 400, 200);
        var child = new GameObject("Child", rect: true);
        child.transform.SetParent(panel.transform, false);
        var rt = (RectTransform)child.transform;
        // An inset of 10 on each side turns the panel's x 100..500 into 110..490. After the panel
        // grows to 600 wide the child, left untouched, must reach 690.
        rt.Stretch(10);
        Assert.Equal((new Vector2(110, 110), new Vector2(490, 290)), UiFixture.Corners(rt));

        ((RectTransform)panel.transform).sizeDelta = new Vector2(600, 300);
        Assert.Equal((new Vector2(110, 110), new Vector2(690, 390)), UiFixture.Corners(rt));
    }

    [Fact]
    public void Canvas_built_in_a_scene_lays_out_its_children_once_it_wakes()
    {
        // A bare runtime is used so that the canvas is made inside the scene's builder, which also
        // fills in badge during LoadFirstScene. The badge's pivot lands 20 in from the lower right
        // corner, at (1260, 20).
        var rt = new Runtime();
        GameObject? badge = null;
        rt.Scenes.Registry.Register("Menu", () =>
        {
            var canvas = new GameObject("Canvas", rect: true);
            canvas.AddComponent<Canvas>();
            badge = new GameObject("Badge", rect: true);
            badge.transform.SetParent(canvas.transform, false);
            ((RectTransform)badge.transform).Set(new Vector2(1, 0), new Vector2(1, 0), new Vector2(1, 0), new Vector2(-20, 20), new Vector2(100, 40));
        });
        rt.LoadFirstScene("Menu");
        Assert.Equal((new Vector2(1160, 20), new Vector2(1260, 60)), UiFixture.Corners(badge!.transform));
    }
}
