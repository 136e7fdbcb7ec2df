namespace Wakeline.Game.UI;

/// <summary>
/// The two faces of a language button, painted once: a deep-blue tile for a language, and a lit
/// gold one for the language the game is in. Both are raised (a darker lip under the face) and
/// 9-sliced, so one picture fits a button of any size.
/// </summary>
public static class LanguageTiles
{
    const int Width = 128, FaceHeight = 128, Lip = 16, Radius = 36, Border = 56;
    const float PixelsPerUnit = 2f;

    static readonly SpriteSet Set = new(Make);

    /// <summary>A language that is not the chosen one.</summary>
    public static Sprite Normal => Set.Get("language_tile");

    /// <summary>The chosen language.</summary>
    public static Sprite Lit => Set.Get("language_tile_lit");

    static Sprite Make(string name)
    {
        bool lit = name == "language_tile_lit";
        var p = new PixelPainter(Width, FaceHeight + Lip);
        var top = lit ? Color.Hex(0xFFDC70) : Color.Hex(0x245C98);
        var bottom = lit ? Theme.Orange : Theme.Deep;
        p.FillRoundedRect(0, Lip, Width, FaceHeight, Radius, lit ? Color.Hex(0xB85E00) : Color.Hex(0x07182C));
        p.FillRoundedRect(0, 0, Width, FaceHeight, Radius, Paint.Linear(new Vector2(0, 0), new Vector2(0, FaceHeight), top, bottom));
        p.StrokeRoundedRect(0, 0, Width, FaceHeight, Radius, lit ? 6f : 3f, lit ? Color.white.WithAlpha(0.95f) : Color.white.WithAlpha(0.16f));
        // A soft sheen over the top half, as the game's pills have.
        p.FillRoundedRect(10, 8, Width - 20, FaceHeight * 0.4f, Radius - 10, Color.white.WithAlpha(lit ? 0.22f : 0.08f));
        var texture = p.ToTexture("ui/" + name);
        return new Sprite(texture, new Rect(0, 0, texture.width, texture.height), new Vector2(0.5f, 0.5f), PixelsPerUnit, new Vector4(Border), name);
    }
}
