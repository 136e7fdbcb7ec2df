namespace Wakeline.Game.UI;

// Key caps and gamepad badges beside the controls that keys can work.
public static partial class UiBuilder
{
    public const float KeyCapHeight = 30f;

    static readonly Color CapFace = Color.Hex(0xF4F8FC);
    static readonly Color CapLip = Color.Hex(0x8FA3B8);
    static readonly Color CapInk = Color.Hex(0x10233D);

    /// <summary>
    /// Let <paramref name="keys"/> work <paramref name="control"/> as the pointer would, and show
    /// them as a row of key caps just outside the control's <paramref name="side"/> (an edge, or
    /// a corner or the centre for inside), moved by <paramref name="offset"/>. The row belongs to
    /// the control, so it hides with it.
    /// </summary>
    public static ButtonShortcut BindKeys(GameObject control, Anchor side, Vector2 offset, params KeyCode[] keys)
    {
        var shortcut = control.AddComponent<ButtonShortcut>().Bind(KeyGlyphs.Hint(keys), keys);
        var row = KeyHints(control, "KeyHints", side, offset, keys);
        ((RectTransform)row.transform).pivot = OutsidePivot(side);
        return shortcut;
    }

    // The row hangs off an edge: its pivot is the opposite point, so it grows away from the control.
    static Vector2 OutsidePivot(Anchor side) => side switch
    {
        Anchor.Top => new Vector2(0.5f, 0f),
        Anchor.Bottom => new Vector2(0.5f, 1f),
        Anchor.Left => new Vector2(1f, 0.5f),
        Anchor.Right => new Vector2(0f, 0.5f),
        _ => AnchorPoints.Of(side),
    };

    /// <summary>A row of key caps and pad badges, one per key, touching edge to edge with a small gap.</summary>
    public static GameObject KeyHints(GameObject parent, string name, Anchor anchor, Vector2 offset, IReadOnlyList<KeyCode> keys, float height = KeyCapHeight)
    {
        const float gap = 6f;
        int fontSize = (int)MathF.Round(height * 0.52f);
        var widths = new float[keys.Count];
        float total = 0f;
        for (int i = 0; i < keys.Count; i++)
        {
            widths[i] = KeyGlyphs.IsFaceButton(keys[i]) ? height : MathF.Max(height, TextWidth(KeyGlyphs.Shown(keys[i]), fontSize) + height * 0.7f);
            total += widths[i] + (i > 0 ? gap : 0f);
        }
        var row = Rect(parent, name, anchor, offset, new Vector2(total, height + 3f));
        float x = 0f;
        for (int i = 0; i < keys.Count; i++)
        {
            var at = new Vector2(x, 1.5f);
            var size = new Vector2(widths[i], height);
            if (KeyGlyphs.IsGamepad(keys[i]))
                PadBadge(row, "Pad_" + KeyGlyphs.Label(keys[i]), keys[i], at, size, fontSize);
            else
                KeyCap(row, "Key_" + KeyGlyphs.Label(keys[i]), keys[i], at, size, fontSize);
            x += widths[i] + gap;
        }
        return row;
    }

    /// <summary>A light key cap with a darker lip under it, its label in ink.</summary>
    public static Image KeyCap(GameObject parent, string name, KeyCode key, Vector2 leftBottom, Vector2 size, int fontSize)
    {
        var root = Rect(parent, name, Anchor.BottomLeft, leftBottom, size);
        var lip = Image(root, "Lip", ShapeSprites.RoundedPanel, CapLip, Anchor.Stretch, Vector2.Zero, Vector2.Zero);
        ((RectTransform)lip.transform).Set(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), new Vector2(0f, -3f), Vector2.Zero);
        lip.pixelsPerUnitMultiplier = 3f;
        var face = Image(root, "Face", ShapeSprites.RoundedPanel, CapFace, Anchor.Stretch, Vector2.Zero, Vector2.Zero);
        face.pixelsPerUnitMultiplier = 3f;
        // The rim keeps the cap readable on light cards as well as on the dark HUD.
        var rim = Image(face.gameObject, "Rim", ShapeSprites.RoundedPanelBorder, CapLip, Anchor.Stretch, Vector2.Zero, Vector2.Zero);
        rim.pixelsPerUnitMultiplier = 3f;
        CapLabel(face.gameObject, key, fontSize, CapInk);
        return face;
    }

    /// <summary>A gamepad button: a coloured disc for the face buttons, a capsule for the others.</summary>
    public static Image PadBadge(GameObject parent, string name, KeyCode key, Vector2 leftBottom, Vector2 size, int fontSize)
    {
        var color = KeyGlyphs.PadColor(key);
        var shape = KeyGlyphs.IsFaceButton(key) ? ShapeSprites.Circle : ShapeSprites.Pill;
        var root = Rect(parent, name, Anchor.BottomLeft, leftBottom, size);
        var lip = Image(root, "Lip", shape, new Color(color.r * 0.55f, color.g * 0.55f, color.b * 0.55f), Anchor.Stretch, Vector2.Zero, Vector2.Zero);
        ((RectTransform)lip.transform).Set(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), new Vector2(0f, -3f), Vector2.Zero);
        var face = Image(root, "Face", shape, color, Anchor.Stretch, Vector2.Zero, Vector2.Zero);
        CapLabel(face.gameObject, key, fontSize, Color.white);
        return face;
    }

    // A word key's name comes from the table; a letter is shown as it is.
    static Text CapLabel(GameObject face, KeyCode key, int fontSize, Color ink) => KeyGlyphs.TextKey(key) is { } textKey
        ? Label(face, "Label", textKey, fontSize, ink, Anchor.Stretch, Vector2.Zero, Vector2.Zero, shadow: false)
        : Readout(face, "Label", KeyGlyphs.Label(key), fontSize, ink, Anchor.Stretch, Vector2.Zero, Vector2.Zero, shadow: false);

    /// <summary>The width a bold label of this size takes on one line.</summary>
    public static float TextWidth(string text, int fontSize, bool bold = true)
    {
        var style = bold ? FontStyle.Bold : FontStyle.Normal;
        return TextMetrics.current.Measure(text, 0, text.Length, style, TextLanguage.current) * fontSize;
    }
}
