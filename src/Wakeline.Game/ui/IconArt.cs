/*
 * Turns an icon name into drawing calls on the painter it is handed, reached from Icons through
 * the engine's icon grid. Paint tries its own glyphs first, inline or through a helper, and passes
 * a name it lacks to IconArtObjects.Paint, which throws if it has none either. StarPoints serves
 * both the star here and the coin there.
 */
namespace Wakeline.Game.UI;

/// <summary>
/// Drawings of the interface icons on a 100 unit grid (y down), white on transparent. Shapes
/// of one icon overlap a little so no seam shows where they meet.
/// </summary>
internal static class IconArt
{
    static readonly Color Ink = Color.white;

    public static void Paint(string name, PixelPainter p)
    {
        switch (name)
        {
            case "icon_play": p.FillPolygon([new(38, 27), new(38, 73), new(76, 50)], Ink, inflate: 7); break;
            case "icon_pause":
                p.FillRoundedRect(25, 20, 18, 60, 6, Ink);
                p.FillRoundedRect(57, 20, 18, 60, 6, Ink);
                break;
            case "icon_home": Home(p); break;
            case "icon_retry": Retry(p); break;
            case "icon_sound_on":
                Speaker(p);
                p.Arc(46, 50, 17, 8, -45, 90, Ink);
                p.Arc(46, 50, 32, 8, -50, 100, Ink);
                break;
            case "icon_sound_off":
                Speaker(p);
                p.Line(new(63, 37), new(87, 63), 9, Ink);
                p.Line(new(87, 37), new(63, 63), 9, Ink);
                break;
            case "icon_star": p.FillPolygon(StarPoints(new Vector2(50, 53), 42, 19), Ink, inflate: 3); break;
            case "icon_close":
                p.Line(new(25, 25), new(75, 75), 13, Ink);
                p.Line(new(75, 25), new(25, 75), 13, Ink);
                break;
            case "icon_arrow_left": p.Polyline([new(62, 18), new(30, 50), new(62, 82)], 14, Ink); break;
            case "icon_arrow_right": p.Polyline([new(38, 18), new(70, 50), new(38, 82)], 14, Ink); break;
            default: IconArtObjects.Paint(name, p); break;
        }
    }

    static void Home(PixelPainter p)
    {
        p.FillPolygon([new(50, 15), new(14, 47), new(86, 47)], Ink, inflate: 4);
        p.FillRoundedRect(23, 40, 54, 46, 5, Ink);
        p.FillRoundedRect(64, 16, 10, 24, 2, Ink);
        // The door is cut after the walls are laid and runs to y 90, past their bottom edge at 86,
        // so no sill is left. Without the return to Normal, later shapes would erase too.
        p.mode = PaintMode.Erase;
        p.FillRoundedRect(42, 60, 16, 30, 4, Ink);
        p.mode = PaintMode.Normal;
    }

    // A clockwise arrow round a circle, its head at the top pointing on round.
    static void Retry(PixelPainter p)
    {
        var c = new Vector2(50, 54);
        const float r = 29;
        // Angles are in degrees and run clockwise because y points down: from -15 the sweep of 270
        // ends at 255, just short of the top (270), where the head takes over.
        p.Arc(c.X, c.Y, r, 11, -15, 270, Ink);
        var tip = new Vector2(c.X + 1, c.Y - r);
        p.FillPolygon([tip + new Vector2(17, 0), tip + new Vector2(-5, -14), tip + new Vector2(-5, 14)], Ink, inflate: 2);
    }

    static void Speaker(PixelPainter p) =>
        p.FillPolygon([new(12, 38), new(27, 38), new(46, 21), new(46, 79), new(27, 62), new(12, 62)], Ink, inflate: 3);

    public static Vector2[] StarPoints(Vector2 centre, float outer, float inner)
    {
        var pts = new Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            // Starts straight up (-90°) and steps 36°, outer and inner points by turns: for the
            // star icon i = 0 gives (50, 11) and i = 1 about (61.2, 37.6).
            float a = -MathF.PI / 2f + i * MathF.PI / 5f;
            float r = (i & 1) == 0 ? outer : inner;
            pts[i] = centre + r * new Vector2(MathF.Cos(a), MathF.Sin(a));
        }
        return pts;
    }
}
