using Wakeline.Game.Localization;

namespace Wakeline.Game.UI;

/// <summary>
/// Builds UI objects for the scene builders: canvases, panels, images, labels and buttons placed
/// by an anchor, an offset and a size in canvas units (1280 x 720, y up).
/// </summary>
public static partial class UiBuilder
{
    public static GameObject Canvas(string name, int sortingOrder = 0)
    {
        var go = new GameObject(name, rect: true);
        go.AddComponent<Canvas>().sortingOrder = sortingOrder;
        return go;
    }

    /// <summary>An empty rectangle; with <see cref="Anchor.Stretch"/> it fills its parent.</summary>
    public static GameObject Rect(GameObject parent, string name, Anchor anchor, Vector2 offset, Vector2 size)
    {
        var rt = UiParts.Child(parent, name);
        if (anchor == Anchor.Stretch)
            rt.Stretch();
        else
        {
            var p = AnchorPoints.Of(anchor);
            rt.Set(p, p, p, offset, size);
        }
        return rt.gameObject;
    }

    /// <summary>A full-size rectangle that covers its parent.</summary>
    public static GameObject Fill(GameObject parent, string name) => Rect(parent, name, Anchor.Stretch, Vector2.Zero, Vector2.Zero);

    public static Image Image(GameObject parent, string name, Sprite? sprite, Color color, Anchor anchor, Vector2 offset, Vector2 size, bool raycast = false) =>
        UiParts.AddImage(Rect(parent, name, anchor, offset, size), sprite, color, raycast);

    /// <summary>A rounded panel with a shadow under it (drawn beneath the panel, and shown and hidden with it).</summary>
    public static Image Panel(GameObject parent, string name, Color color, Anchor anchor, Vector2 offset, Vector2 size, bool blocksClicks = true)
    {
        var panel = Image(parent, name, ShapeSprites.RoundedPanel, color, anchor, offset, size, blocksClicks);
        UiParts.AddShadow(panel.gameObject, Theme.Shadow, new Vector2(4f, -8f));
        return panel;
    }

    /// <summary>A label showing <paramref name="key"/>'s text from the language table, kept in the chosen language.</summary>
    public static Text Label(GameObject parent, string name, string key, int size, Color color, Anchor anchor, Vector2 offset, Vector2 box,
        TextAnchor align = TextAnchor.MiddleCenter, bool bold = true, bool shadow = true)
    {
        var t = Lettering(parent, name, "", size, color, anchor, offset, box, align, bold, shadow);
        Texts.Observe(t, key);
        return t;
    }

    /// <summary>A label for a value the code writes (a number, a name): it goes through no table.</summary>
    public static Text Readout(GameObject parent, string name, string text, int size, Color color, Anchor anchor, Vector2 offset, Vector2 box,
        TextAnchor align = TextAnchor.MiddleCenter, bool bold = true, bool shadow = true)
    {
        var t = Lettering(parent, name, text, size, color, anchor, offset, box, align, bold, shadow);
        t.gameObject.AddComponent<ValueLabel>();
        return t;
    }

    static Text Lettering(GameObject parent, string name, string text, int size, Color color, Anchor anchor, Vector2 offset, Vector2 box,
        TextAnchor align, bool bold, bool shadow)
    {
        var go = Rect(parent, name, anchor, offset, box);
        var t = UiParts.AddText(go, text, size, color, align, bold);
        if (shadow)
            UiParts.AddShadow(go, new Color(0f, 0.05f, 0.12f, 0.6f), new Vector2(0f, -3f));
        return t;
    }

    /// <summary>
    /// A raised pill button with a label or an icon: a darker lip under a coloured face. The face
    /// takes the press tint, the whole button presses in on a click (<see cref="ButtonClick"/>);
    /// callers add listeners to <see cref="Button.onClick"/>. <paramref name="key"/> is the label's
    /// key in the language table (empty for an icon alone).
    /// </summary>
    public static Button Button(GameObject parent, string name, string key, Color color, Anchor anchor, Vector2 offset, Vector2 size,
        Sprite? icon = null, int fontSize = Theme.BodySize, Sprite? shape = null) =>
        PillButton(parent, name, key, fromTable: true, color, anchor, offset, size, icon, fontSize, shape);

    /// <summary>A <see cref="Button"/> whose label is a value the code writes ("+500"): it goes through no table.</summary>
    public static Button ReadoutButton(GameObject parent, string name, string text, Color color, Anchor anchor, Vector2 offset, Vector2 size,
        Sprite? icon = null, int fontSize = Theme.BodySize, Sprite? shape = null) =>
        PillButton(parent, name, text, fromTable: false, color, anchor, offset, size, icon, fontSize, shape);

    static Button PillButton(GameObject parent, string name, string label, bool fromTable, Color color, Anchor anchor, Vector2 offset, Vector2 size,
        Sprite? icon, int fontSize, Sprite? shape)
    {
        var root = Rect(parent, name, anchor, offset, size);
        var sprite = shape ?? ShapeSprites.Pill;
        var lip = Image(root, "Lip", sprite, Darker(color, LipShade), Anchor.Stretch, Vector2.Zero, Vector2.Zero);
        ((RectTransform)lip.transform).Set(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), new Vector2(0f, -6f), Vector2.Zero);
        var face = Image(root, "Face", sprite, color, Anchor.Stretch, Vector2.Zero, Vector2.Zero, raycast: true);
        var button = root.AddComponent<Button>();
        root.AddComponent<ButtonClick>();
        button.targetGraphic = face;
        button.colors = ButtonTints;
        float iconSize = MathF.Min(size.X, size.Y) * 0.58f;
        if (icon is not null)
        {
            var anchorIcon = label.Length == 0 ? Anchor.Center : Anchor.Left;
            var iconOffset = label.Length == 0 ? Vector2.Zero : new Vector2(size.Y * 0.3f, 0);
            Image(face.gameObject, "Icon", icon, Color.white, anchorIcon, iconOffset, new Vector2(iconSize, iconSize));
        }
        if (label.Length > 0)
        {
            float left = icon is null ? 0f : iconSize * 0.9f;
            var text = fromTable
                ? Label(face.gameObject, "Label", label, fontSize, Color.white, Anchor.Stretch, Vector2.Zero, Vector2.Zero)
                : Readout(face.gameObject, "Label", label, fontSize, Color.white, Anchor.Stretch, Vector2.Zero, Vector2.Zero);
            ((RectTransform)text.transform).Set(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), new Vector2(left / 2f, 2f), new Vector2(-left - 16f, 0f));
        }
        return button;
    }

    /// <summary>How a button's face tints when hovered, pressed and disabled.</summary>
    public static ColorBlock ButtonTints => new(Color.white, new Color(1.06f, 1.06f, 1.06f, 1f), new Color(0.74f, 0.74f, 0.8f, 1f),
        new Color(0.55f, 0.55f, 0.6f, 0.6f), 1f, 0.08f);

    /// <summary>The face graphic of a button made by <see cref="Button"/>.</summary>
    public static Image FaceOf(Button button) => (Image)button.targetGraphic!;

    /// <summary>How much darker a button's lip is than its face.</summary>
    public const float LipShade = 0.62f;

    public static Color Darker(Color c, float k) => new(c.r * k, c.g * k, c.b * k, c.a);

    /// <summary>A round icon button (pause, sound, close).</summary>
    public static Button IconButton(GameObject parent, string name, Sprite icon, Color color, Anchor anchor, Vector2 offset, float diameter) =>
        Button(parent, name, "", color, anchor, offset, new Vector2(diameter, diameter), icon, shape: ShapeSprites.Circle);

    /// <summary>A full-screen dimmer behind a pop-up, catching clicks meant for what is under it.</summary>
    public static Image Dimmer(GameObject parent, string name, float alpha = 0.6f) =>
        Image(parent, name, null, new Color(0.01f, 0.04f, 0.1f, alpha), Anchor.Stretch, Vector2.Zero, Vector2.Zero, raycast: true);
}
