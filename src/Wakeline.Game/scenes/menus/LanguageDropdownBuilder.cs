using Wakeline.Game.Localization;

namespace Wakeline.Game.Scenes.Menus;

/// <summary>
/// A small language chooser for a page's corner: a glass pill with a globe showing the current
/// language, which opens the list of the languages as the table's header names them.
/// </summary>
public static class LanguageDropdownBuilder
{
    public const string Name = "LanguageDropdown";

    static readonly Vector2 Size = new(290, 56);

    static readonly SpriteSet Art = new(static name => ShapeSprites.OnIconGrid(name, PaintGlobe));

    /// <summary>A globe: its rim, the equator, two parallels and the meridians.</summary>
    public static Sprite Globe => Art.Get("icon_globe");

    /// <summary>The chooser on <paramref name="parent"/>; its handler lists the languages when it wakes.</summary>
    public static SelectLanguageHandler Build(GameObject parent, Anchor anchor, Vector2 offset)
    {
        var pill = UiBuilder.Image(parent, Name, ShapeSprites.Pill, Theme.NavyGlass, anchor, offset, Size, raycast: true);
        var rim = UiBuilder.Image(pill.gameObject, "Rim", ShapeSprites.Pill, Color.white.WithAlpha(0.18f), Anchor.Stretch, Vector2.Zero, Vector2.Zero);
        ((RectTransform)rim.transform).Stretch(-2f);
        float disc = Size.Y - 10f;
        var badge = UiBuilder.Image(pill.gameObject, "GlobeDisc", ShapeSprites.Circle, Theme.Aqua, Anchor.Left, new Vector2(5f, 0f), new Vector2(disc, disc));
        UiBuilder.Image(badge.gameObject, "Globe", Globe, Theme.Navy, Anchor.Center, Vector2.Zero, new Vector2(disc * 0.78f, disc * 0.78f));
        var arrow = UiBuilder.Image(pill.gameObject, "Arrow", Icons.ArrowRight, Theme.Mist, Anchor.Right, new Vector2(-16f, 0f), new Vector2(24f, 24f));
        arrow.transform.localEulerAngles = new Vector3(0f, 0f, -90f);
        var caption = UiBuilder.Readout(pill.gameObject, "Label", "", Theme.SmallSize + 2, Theme.White, Anchor.Stretch, Vector2.Zero, Vector2.Zero,
            TextAnchor.MiddleLeft);
        float left = disc + 18f, right = 48f;
        ((RectTransform)caption.transform).Set(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), new Vector2((left - right) / 2f, 1f), new Vector2(-left - right, 0f));

        var dropdown = pill.gameObject.AddComponent<Dropdown>();
        dropdown.targetGraphic = pill;
        dropdown.captionText = caption;
        dropdown.listColor = Theme.Navy.WithAlpha(0.96f);
        dropdown.selectedItemColor = Theme.Ocean.WithAlpha(0.6f);
        dropdown.itemHighlightColor = Color.white.WithAlpha(0.12f);
        dropdown.itemTextColor = Theme.White;
        dropdown.itemFontSize = Theme.SmallSize + 2;
        dropdown.itemFontStyle = FontStyle.Bold;
        dropdown.itemHeight = 40f;
        var handler = pill.gameObject.AddComponent<SelectLanguageHandler>();
        handler.dropDownListMultiLanguage = dropdown;
        return handler;
    }

    static void PaintGlobe(PixelPainter p)
    {
        var ink = Color.white;
        p.Ring(50, 50, 42, 8, ink);
        p.Line(new Vector2(12, 50), new Vector2(88, 50), 6, ink);
        p.Line(new Vector2(20, 30), new Vector2(80, 30), 5, ink);
        p.Line(new Vector2(20, 70), new Vector2(80, 70), 5, ink);
        p.Line(new Vector2(50, 10), new Vector2(50, 90), 6, ink);
        // The meridians east and west: arcs of wider circles through the poles.
        p.Arc(86, 50, 48, 5, 132, 96, ink);
        p.Arc(14, 50, 48, 5, -48, 96, ink);
    }
}
