namespace Wakeline.Platform.Overlay;

/// <summary>The few glyphs the device's screens draw themselves, painted once in white for tinting.</summary>
public static class OverlaySprites
{
    const int Side = 96;

    static Sprite? _copy;

    /// <summary>Two sheets of paper, one over the other: the copy action.</summary>
    public static Sprite Copy => _copy ??= Paint("overlay/copy", p =>
    {
        p.StrokeRoundedRect(8, 8, 52, 60, 10, 8, Color.white);
        // The front sheet hides the back one where they overlap.
        p.mode = PaintMode.Erase;
        p.FillRoundedRect(28, 22, 64, 70, 12, Color.white);
        p.mode = PaintMode.Normal;
        p.StrokeRoundedRect(34, 28, 52, 60, 10, 8, Color.white);
    });

    static Sprite Paint(string name, Action<PixelPainter> draw)
    {
        var p = new PixelPainter(Side, Side);
        draw(p);
        var texture = p.ToTexture(name);
        return Sprite.Create(texture, new Engine.Core.Rect(0, 0, Side, Side), new System.Numerics.Vector2(0.5f, 0.5f), Side / 44f);
    }
}
