using Wakeline.Engine.Tweening;

namespace Wakeline.Game.UI;

/// <summary>
/// The splash the game opens on: its name on deep water and three buoys bobbing in turn. The
/// pages that follow start-up before the game stand on the same one, so going from one to the
/// next shows no change; only start-up adds its line saying what it waits for.
/// </summary>
public static class SplashBackdrop
{
    /// <summary>The backdrop on <paramref name="canvas"/>; returns the name's "Logo" rectangle.</summary>
    public static GameObject Build(GameObject canvas)
    {
        UiBuilder.Image(canvas, "Sky", null, Theme.Navy, Anchor.Stretch, Vector2.Zero, Vector2.Zero);
        UiBuilder.Image(canvas, "Water", ShapeSprites.VerticalGradient, Theme.Deep, Anchor.Bottom, Vector2.Zero, new Vector2(1280f, 360f));
        UiBuilder.Image(canvas, "Glow", ShapeSprites.SoftGlow, Theme.Aqua.WithAlpha(0.18f), Anchor.Center, new Vector2(0f, 10f), new Vector2(900f, 420f));

        var logo = Wordmark.Build(canvas, Anchor.Center, new Vector2(0f, 60f));

        var buoys = UiBuilder.Rect(canvas, "Buoys", Anchor.Bottom, new Vector2(0f, 150f), new Vector2(120f, 24f));
        for (int i = 0; i < 3; i++)
        {
            var buoy = UiBuilder.Image(buoys, "Buoy" + i, ShapeSprites.Circle, i == 1 ? Theme.Sun : Theme.Aqua, Anchor.Center, new Vector2((i - 1) * 36f, 0f), new Vector2(16f, 16f));
            Tween.MoveAnchoredTo(buoy.gameObject, new TweenArgs { y = 10f, time = 0.45f, delay = i * 0.15f, easeType = EaseType.easeInOutSine, loopType = LoopType.pingPong });
        }
        return logo;
    }
}
