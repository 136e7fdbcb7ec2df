namespace Wakeline.Platform.Overlay;

/// <summary>The few glyphs the device's screens draw themselves, painted once in white for tinting.</summary>
public static class OverlaySprites
{
    const int Side = 96;

    static Sprite? _copy, _star, _starOutline;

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

    /// <summary>A five-pointed star with softened points: a chosen star of a rating.</summary>
    public static Sprite Star => _star ??= Paint("overlay/star", p => p.FillPolygon(StarPoints(38f, 16f), Color.white, inflate: 5f));

    /// <summary>The same star drawn as its edge: a star not chosen.</summary>
    public static Sprite StarOutline => _starOutline ??= Paint("overlay/star_outline", p => p.Polyline(StarPoints(38f, 16f), 6f, Color.white, closed: true));

    static Vector2[] StarPoints(float outer, float inner)
    {
        var centre = new Vector2(Side / 2f, Side / 2f + 3f);
        var points = new Vector2[10];
        for (int i = 0; i < points.Length; i++)
        {
            // Point up: the first corner sits straight above the centre.
            float a = -MathF.PI / 2f + i * MathF.PI / 5f;
            float r = (i & 1) == 0 ? outer : inner;
            points[i] = centre + r * new Vector2(MathF.Cos(a), MathF.Sin(a));
        }
        return points;
    }

    static Sprite Paint(string name, Action<PixelPainter> draw)
    {
        var p = new PixelPainter(Side, Side);
        draw(p);
        var texture = p.ToTexture(name);
        return Sprite.Create(texture, new Engine.Core.Rect(0, 0, Side, Side), new System.Numerics.Vector2(0.5f, 0.5f), Side / 44f);
    }
}
