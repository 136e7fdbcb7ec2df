using System.Numerics;
using Wakeline.Engine.Core;
using Wakeline.Engine.Graphics;
using Wakeline.Engine.UI;

namespace Wakeline.Game.UI;

/// <summary>The game's name as the title and the splash show it: outlined letters over a sun-and-aqua wake line.</summary>
public static class Wordmark
{
    /// <summary>The game's name: a name, the same in every language.</summary>
    public const string GameName = "WAKELINE";

    public static readonly Vector2 Size = new(900f, 220f);

    /// <summary>A "Logo" rectangle under <paramref name="parent"/> holding the name and its wake.</summary>
    public static GameObject Build(GameObject parent, Anchor anchor, Vector2 offset)
    {
        var logo = UiBuilder.Rect(parent, "Logo", anchor, offset, Size);
        var word = UiBuilder.Readout(logo, "TEXT_GAME_NAME", GameName, Theme.TitleSize + 56, Theme.White, Anchor.Top, Vector2.Zero, new Vector2(900f, 150f));
        var outline = word.gameObject.AddComponent<Outline>();
        outline.effectColor = Theme.Navy.WithAlpha(0.85f);
        outline.effectDistance = new Vector2(3f, -3f);
        UiBuilder.Image(logo, "Wake", ShapeSprites.Pill, Theme.Sun, Anchor.Top, new Vector2(-36f, -152f), new Vector2(470f, 12f));
        UiBuilder.Image(logo, "WakeTail", ShapeSprites.Pill, Theme.Aqua, Anchor.Top, new Vector2(238f, -152f), new Vector2(50f, 12f));
        return logo;
    }
}
