using System.Numerics;
using Wakeline.Engine.Core;
using Wakeline.Engine.Graphics;
using Wakeline.Engine.Tweening;
using Wakeline.Engine.UI;
using Wakeline.Game.UI;

namespace Wakeline.Game.Scenes;

/// <summary>
/// Build index 0: the service object, and a short splash of the game's name on deep water while
/// the probe, the configuration and the version check run. The facade then loads the title.
/// </summary>
public static class StartupScene
{
    public const string Name = "Startup";
    public const string NextScene = TitleScene.Name;
    public const string StatusName = "TEXT_STATUS";

    public static void Build()
    {
        if (Services.PluginManager.Instance is null)
            ServiceObjectPrefab.Build(NextScene);
        Splash();
    }

    static void Splash()
    {
        var canvas = UiBuilder.Canvas("StartupCanvas");
        UiBuilder.Image(canvas, "Sky", null, Theme.Navy, Anchor.Stretch, Vector2.Zero, Vector2.Zero);
        UiBuilder.Image(canvas, "Water", ShapeSprites.VerticalGradient, Theme.Deep, Anchor.Bottom, Vector2.Zero, new Vector2(1280f, 360f));
        UiBuilder.Image(canvas, "Glow", ShapeSprites.SoftGlow, Theme.Aqua.WithAlpha(0.18f), Anchor.Center, new Vector2(0f, 10f), new Vector2(900f, 420f));

        var logo = Wordmark.Build(canvas, Anchor.Center, new Vector2(0f, 60f));
        Tween.FadeFrom(logo, new TweenArgs { alpha = 0f, time = 0.4f, includeChildren = true });

        // Three buoys bob in turn while the services answer.
        var buoys = UiBuilder.Rect(canvas, "Buoys", Anchor.Bottom, new Vector2(0f, 150f), new Vector2(120f, 24f));
        for (int i = 0; i < 3; i++)
        {
            var buoy = UiBuilder.Image(buoys, "Buoy" + i, ShapeSprites.Circle, i == 1 ? Theme.Sun : Theme.Aqua, Anchor.Center, new Vector2((i - 1) * 36f, 0f), new Vector2(16f, 16f));
            Tween.MoveAnchoredTo(buoy.gameObject, new TweenArgs { y = 10f, time = 0.45f, delay = i * 0.15f, easeType = EaseType.easeInOutSine, loopType = LoopType.pingPong });
        }
        var status = UiBuilder.Label(canvas, StatusName, "", Theme.SmallSize, Theme.Mist, Anchor.Bottom, new Vector2(0f, 104f), new Vector2(800f, 36f));
        status.gameObject.AddComponent<StartupStatus>();
    }
}
