using Wakeline.Game.Menus;

namespace Wakeline.Game.Scenes.Menus;

/// <summary>
/// The title page of the first scene: it leads the game on to the main menu, and its title image,
/// a nameplate behind the game's name, grows and fades in as the page starts.
/// </summary>
public static class TitlePageBuilder
{
    /// <summary>The plate's scale before its entrance; it grows to full size.</summary>
    public const float StartScale = 0.6f;

    /// <summary>The page on <paramref name="canvas"/>, its plate laid under everything <paramref name="logo"/> holds.</summary>
    public static TitlePageHandler Build(GameObject canvas, GameObject logo)
    {
        var page = UiBuilder.Fill(canvas, "TitlePage").AddComponent<TitlePageHandler>();
        page.playEntranceOnStart = true;

        // Clear until the entrance fades it in.
        var plate = UiBuilder.Image(logo, "TEX_TITLE", ShapeSprites.RoundedPanel, Theme.Ocean.WithAlpha(0f), Anchor.Top, new Vector2(0, 14),
            new Vector2(880, 256));
        plate.transform.SetAsFirstSibling();
        plate.transform.localScale = new Vector3(StartScale, StartScale, 1f);
        page.title = plate;
        return page;
    }
}
