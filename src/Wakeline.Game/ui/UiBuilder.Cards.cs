using Wakeline.Game.Localization;

namespace Wakeline.Game.UI;

// Pop-up cards, their title ribbons and rows, HUD capsules and bars.
public static partial class UiBuilder
{
    /// <summary>The light body of a pop-up card and the ink written on it.</summary>
    public static readonly Color CardBody = Color.Hex(0xF3F8FD);
    public static readonly Color CardInk = Color.Hex(0x12304F);
    public static readonly Color CardRow = Color.Hex(0xDDEAF6);

    /// <summary>
    /// A pop-up card: a light rounded body on a soft shadow, a sheen over its top and a title
    /// ribbon of <paramref name="accent"/> across its top edge, titled by the table's <paramref name="titleKey"/>.
    /// Children go on the returned body.
    /// </summary>
    public static Image Card(GameObject parent, string name, string titleKey, Color accent, Vector2 offset, Vector2 size)
    {
        // The shadow is drawn first, beneath the body, and both hide with the card.
        var root = Rect(parent, name, Anchor.Center, offset, size);
        var shadow = Image(root, "Shadow", ShapeSprites.RoundedPanel, Theme.Shadow, Anchor.Stretch, Vector2.Zero, Vector2.Zero);
        ((RectTransform)shadow.transform).Set(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), new Vector2(0f, -12f), new Vector2(12f, 12f));
        var card = Image(root, "Body", ShapeSprites.RoundedPanel, CardBody, Anchor.Stretch, Vector2.Zero, Vector2.Zero, raycast: true);
        var rim = Image(card.gameObject, "Rim", ShapeSprites.RoundedPanelBorder, Color.white, Anchor.Stretch, Vector2.Zero, Vector2.Zero);
        rim.raycastTarget = false;
        var sheen = Image(card.gameObject, "Sheen", ShapeSprites.VerticalGradient, Color.Hex(0xCFE3F6), Anchor.Top, new Vector2(0f, -8f), new Vector2(size.X - 16f, size.Y * 0.42f));
        sheen.raycastTarget = false;
        float ribbonWidth = MathF.Min(size.X + 40f, TextWidth(Shown(titleKey), Theme.HeadingSize + 4) + 110f);
        Ribbon(card.gameObject, "Ribbon", titleKey, accent, Anchor.Top, new Vector2(0f, 38f), new Vector2(MathF.Max(ribbonWidth, size.X * 0.62f), 78f));
        return card;
    }

    /// <summary>A raised capsule of <paramref name="color"/> carrying a white outlined title, the table's <paramref name="titleKey"/>.</summary>
    public static Image Ribbon(GameObject parent, string name, string titleKey, Color color, Anchor anchor, Vector2 offset, Vector2 size)
    {
        var root = Rect(parent, name, anchor, offset, size);
        var lip = Image(root, "Lip", ShapeSprites.Pill, Scaled(color, 0.62f), Anchor.Stretch, Vector2.Zero, Vector2.Zero);
        ((RectTransform)lip.transform).Set(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), new Vector2(0f, -7f), Vector2.Zero);
        var face = Image(root, "Face", ShapeSprites.Pill, color, Anchor.Stretch, Vector2.Zero, Vector2.Zero);
        var gloss = Image(face.gameObject, "Gloss", ShapeSprites.Pill, Color.white.WithAlpha(0.2f), Anchor.Top, new Vector2(0f, -6f), new Vector2(size.X - 36f, size.Y * 0.4f));
        gloss.raycastTarget = false;
        var text = Label(face.gameObject, "Title", titleKey, Theme.HeadingSize + 4, Color.white, Anchor.Stretch, Vector2.Zero, Vector2.Zero);
        text.gameObject.AddComponent<Outline>().effectColor = Scaled(color, 0.45f);
        return face;
    }

    /// <summary>
    /// A pale rounded row across a card: a caption (the table's <paramref name="captionKey"/>) on the
    /// left and a bold value on the right, after an optional icon. Returns the value's text, which
    /// goes through no table.
    /// </summary>
    public static Text StatRow(GameObject card, string name, string captionKey, Sprite? icon, Color iconColor, Vector2 offset, Vector2 size, string valueName)
    {
        var row = Image(card, name, ShapeSprites.RoundedPanel, CardRow, Anchor.Top, offset, size);
        row.pixelsPerUnitMultiplier = 1.5f;
        Label(row.gameObject, "Caption", captionKey, Theme.BodySize - 2, CardInk.WithAlpha(0.85f), Anchor.Left, new Vector2(22f, 0f), new Vector2(size.X * 0.55f, size.Y), TextAnchor.MiddleLeft, bold: false, shadow: false);
        float iconSize = size.Y * 0.62f;
        if (icon is not null)
            Image(row.gameObject, "Icon", icon, iconColor, Anchor.Right, new Vector2(-18f, 0f), new Vector2(iconSize, iconSize));
        float right = icon is null ? 22f : 26f + iconSize;
        return Readout(row.gameObject, valueName, "0", Theme.BodySize + 6, CardInk, Anchor.Right, new Vector2(-right, 0f), new Vector2(size.X * 0.42f, size.Y), TextAnchor.MiddleRight, shadow: false);
    }

    /// <summary>
    /// A dark glass capsule on the HUD with an icon on a disc at its left; returns its text, a value
    /// the code writes (a name, a time, a count) that goes through no table.
    /// </summary>
    public static Text HudPill(GameObject parent, string name, Sprite icon, Color iconColor, Anchor anchor, Vector2 offset, Vector2 size, string textName, string text = "")
    {
        var pill = Image(parent, name, ShapeSprites.Pill, Theme.NavyGlass, anchor, offset, size);
        var border = Image(pill.gameObject, "Rim", ShapeSprites.Pill, Color.white.WithAlpha(0.14f), Anchor.Stretch, Vector2.Zero, Vector2.Zero);
        ((RectTransform)border.transform).Stretch(-2f);
        border.transform.SetAsFirstSibling();
        float disc = size.Y - 8f;
        var badge = Image(pill.gameObject, "IconDisc", ShapeSprites.Circle, Scaled(iconColor, 0.35f), Anchor.Left, new Vector2(4f, 0f), new Vector2(disc, disc));
        Image(badge.gameObject, "Icon", icon, iconColor, Anchor.Center, Vector2.Zero, new Vector2(disc * 0.78f, disc * 0.78f));
        return Readout(pill.gameObject, textName, text, (int)(size.Y * 0.5f), Theme.White, Anchor.Stretch, Vector2.Zero, Vector2.Zero, TextAnchor.MiddleCenter);
    }

    /// <summary>A rounded bar: a dark track and a fill image of <paramref name="fill"/> (returned) that fills along <paramref name="method"/>.</summary>
    public static Image FilledBar(GameObject parent, string name, string fillName, Color fill, Anchor anchor, Vector2 offset, Vector2 size, FillMethod method)
    {
        var track = Image(parent, name, ShapeSprites.Pill, Theme.Ink.WithAlpha(0.72f), anchor, offset, size);
        var bar = Image(track.gameObject, fillName, ShapeSprites.Pill, fill, Anchor.Stretch, Vector2.Zero, Vector2.Zero);
        ((RectTransform)bar.transform).Stretch(3f);
        bar.type = ImageType.Filled;
        bar.fillMethod = method;
        bar.fillOrigin = 0;
        bar.fillAmount = 0f;
        return bar;
    }

    // The text a label of this key shows now.
    static string Shown(string key) => Texts.Get(key);

    /// <summary>A colour scaled towards black by <paramref name="k"/> (1 keeps it).</summary>
    public static Color Scaled(Color c, float k) => new(c.r * k, c.g * k, c.b * k, c.a);
}
