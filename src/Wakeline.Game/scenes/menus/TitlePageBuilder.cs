using System.Numerics;
using Wakeline.Engine.Core;
using Wakeline.Engine.Graphics;
using Wakeline.Engine.Tweening;
using Wakeline.Engine.UI;
using Wakeline.Game.Menus;
using Wakeline.Game.UI;

namespace Wakeline.Game.Scenes.Menus;

/// <summary>The title page: the game's badge, growing and fading in as the page starts.</summary>
public static class TitlePageBuilder
{
    /// <summary>The badge's scale before its entrance; it grows to full size.</summary>
    public const float StartScale = 0.6f;

    public static TitlePageHandler Build(GameObject canvas)
    {
        var root = UiBuilder.Fill(canvas, "TitlePage");
        var page = root.AddComponent<TitlePageHandler>();
        page.playEntranceOnStart = true;

        var badge = UiBuilder.Image(root, "TEX_TITLE", ShapeSprites.RoundedPanel, Theme.Ocean.WithAlpha(0f), Anchor.Center, new Vector2(0, 20),
            new Vector2(760, 300));
        badge.transform.localScale = new Vector3(StartScale, StartScale, 1f);
        page.title = badge;

        // The badge's lettering fades with it: the page fades only the badge image itself.
        var lettering = UiBuilder.Fill(badge.gameObject, "Lettering");
        UiBuilder.Image(lettering, "Frame", ShapeSprites.RoundedPanelBorder, Theme.White.WithAlpha(0.45f), Anchor.Stretch, Vector2.Zero, Vector2.Zero);
        UiBuilder.Image(lettering, "Wake", ShapeSprites.Pill, Theme.Sun, Anchor.Bottom, new Vector2(0, 54), new Vector2(520, 12));
        var word = UiBuilder.Label(lettering, "TEXT_TITLE", "WAKELINE", Theme.TitleSize + 40, Theme.White, Anchor.Center, new Vector2(0, 30),
            new Vector2(720, 140));
        word.gameObject.AddComponent<Outline>().effectColor = Theme.Navy.WithAlpha(0.7f);
        UiBuilder.Label(lettering, "TEXT_TAGLINE", "DRAG RACING ON WATER", Theme.BodySize, Theme.Sun, Anchor.Bottom, new Vector2(0, 76),
            new Vector2(600, 40));
        Tween.FadeFrom(lettering, new TweenArgs { alpha = 0f, time = 0.5f, easeType = EaseType.linear, includeChildren = true });
        return page;
    }
}
