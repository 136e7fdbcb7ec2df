namespace Wakeline.Platform.Overlay;

/// <summary>
/// Builds the stand-ins' screens from engine UI: boxes whose centre sits at an offset from an
/// anchor point of the parent (canvas units, y up), plain cards, labels and flat buttons.
/// </summary>
public static class OverlayUi
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);

    public static GameObject Box(GameObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size) =>
        UiParts.Child(parent, name).Set(anchor, anchor, Centre, offset, size).gameObject;

    /// <summary>A box that covers its parent, less <paramref name="inset"/> on every side.</summary>
    public static GameObject Cover(GameObject parent, string name, float inset = 0f) =>
        UiParts.Child(parent, name).Stretch(inset).gameObject;

    public static Image Image(GameObject go, Sprite? sprite, Color color, bool catchesClicks = false) =>
        UiParts.AddImage(go, sprite, color, catchesClicks);

    /// <summary>A modal screen's root: it covers the game in a shade that takes the clicks meant for the game.</summary>
    public static GameObject Modal(GameObject layer, string name, Color shade)
    {
        var panel = Cover(layer, name);
        Image(panel, null, shade, catchesClicks: true);
        return panel;
    }

    /// <summary>A rounded card with a soft shadow, taking the clicks that land on it.</summary>
    public static Image Card(GameObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, Color? color = null)
    {
        var card = Image(Box(parent, name, anchor, offset, size), ShapeSprites.RoundedPanel, color ?? OverlayLook.Card, catchesClicks: true);
        UiParts.AddShadow(card.gameObject, OverlayLook.Shadow, new Vector2(0f, -6f));
        return card;
    }

    public static Text Label(GameObject parent, string name, string text, int size, Color color, Vector2 anchor, Vector2 offset, Vector2 box,
        TextAnchor align = TextAnchor.MiddleCenter, bool bold = false) =>
        UiParts.AddText(Box(parent, name, anchor, offset, box), text, size, color, align, bold);

    /// <summary>A flat pill button with a label; <paramref name="onClick"/> runs on a click.</summary>
    public static Button Button(GameObject parent, string name, string label, Color face, Color ink, Vector2 anchor, Vector2 offset, Vector2 size, Action onClick)
    {
        var go = Box(parent, name, anchor, offset, size);
        var img = Image(go, ShapeSprites.Pill, face, catchesClicks: true);
        var button = Clickable(go, img, onClick);
        Label(go, "Label", label, OverlayLook.BodySize, ink, Vector2.Zero, Vector2.Zero, Vector2.Zero, bold: true);
        ((RectTransform)go.transform.Find("Label")!).Stretch(8f);
        return button;
    }

    /// <summary>A glyph that is a button (a star of a rating): the sprite itself takes the click.</summary>
    public static Button IconButton(GameObject parent, string name, Sprite sprite, Color tint, Vector2 anchor, Vector2 offset, Vector2 size, Action onClick)
    {
        var go = Box(parent, name, anchor, offset, size);
        return Clickable(go, Image(go, sprite, tint, catchesClicks: true), onClick);
    }

    static Button Clickable(GameObject go, Image face, Action onClick)
    {
        var button = go.AddComponent<Button>();
        button.targetGraphic = face;
        button.colors = new ColorBlock(Color.white, new Color(0.94f, 0.97f, 1f, 1f), new Color(0.78f, 0.82f, 0.88f, 1f),
            new Color(0.7f, 0.7f, 0.74f, 0.55f), 1f, 0.08f);
        button.onClick.AddListener(onClick);
        return button;
    }

    /// <summary>The dark bar across the top of a page card: round above, square where it meets the page.</summary>
    public static GameObject TopBar(GameObject card, float width, float height)
    {
        var bar = Box(card, "Bar", Top, new Vector2(0f, -height / 2f), new Vector2(width, height));
        Image(bar, ShapeSprites.RoundedPanel, OverlayLook.Bar);
        Image(Box(bar, "Foot", Bottom, new Vector2(0f, height / 4f), new Vector2(width, height / 2f)), null, OverlayLook.Bar);
        return bar;
    }

    /// <summary>Show <paramref name="texture"/> as large as fits in <paramref name="box"/>, keeping its shape.</summary>
    public static void ShowPicture(RawImage image, Texture2D texture, Vector2 box)
    {
        float k = MathF.Min(box.X / texture.width, box.Y / texture.height);
        image.texture = texture;
        image.rectTransform.sizeDelta = new Vector2(texture.width * k, texture.height * k);
        image.enabled = true;
    }

    /// <summary>The label a <see cref="Button"/> was made with.</summary>
    public static Text LabelOf(Button button) => button.transform.Find("Label")!.gameObject.GetComponent<Text>()!;
}
