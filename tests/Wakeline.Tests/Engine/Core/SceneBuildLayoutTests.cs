/*
 * Checks that a scene builder can already rely on final canvas geometry, both when reading a
 * position and when starting a tween from it.
 */
using Wakeline.Engine.Tweening;

namespace Wakeline.Tests.Engine.Core;

public class SceneBuildLayoutTests
{
    [Fact]
    public void A_scene_builder_lays_out_and_tweens_against_the_full_canvas_before_anything_wakes()
    {
        GameObject? panel = null;
        Vector3 placedDuringBuild = default;
        void Build()
        {
            var canvas = new GameObject("Canvas", rect: true);
            canvas.AddComponent<Canvas>();
            panel = new GameObject("Panel", rect: true);
            panel.transform.SetParent(canvas.transform, false);
            // Left edge 40 units in from the canvas's left edge.
            ((RectTransform)panel.transform).Set(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(40, 0), new Vector2(300, 400));
            placedDuringBuild = panel.transform.position;
            Tween.MoveFrom(panel, new TweenArgs { x = -400f, time = 0.5f, isLocal = true });
        }
        var h = new EngineHarness(("Page", Build));
        // Installed before the scene starts, because the builder itself starts a tween.
        TweenSystem.Install(h.Rt);
        h.Start("Page");
        // The anchors sit halfway up the canvas, so y = 360 is half of a 720-unit height.
        Assert.Equal(new Vector3(40, 360, 0), placedDuringBuild);
        h.Seconds(1);
        // After one second the 0.5 s tween is over, and MoveFrom must have ended where the panel
        // was placed.
        Assert.Equal(40f, panel!.transform.position.X, 3);
    }
}
