namespace Wakeline.Game.UI;

/// <summary>
/// Block capitals drawn with round strokes, for words that must live inside a sprite (a badge
/// whose picture is swapped whole). Glyphs sit on a 100 unit cap height, y down; only the
/// letters of the English badges are known, anything else is left as a gap, so a word that
/// <see cref="CanSpell"/> turns down is shown in the game's font instead.
/// </summary>
public static class StrokeLettering
{
    const float CapHeight = 100f;
    const float Gap = 22f;

    /// <summary>Whether every character of <paramref name="text"/> (at least one) is a letter drawn here or a space.</summary>
    public static bool CanSpell(string text)
    {
        bool any = false;
        foreach (char c in text)
        {
            if (c == ' ')
                continue;
            if (StrokesOf(c).Length == 0)
                return false;
            any = true;
        }
        return any;
    }

    /// <summary>Width of <paramref name="text"/> at <paramref name="height"/> pixels, slant and stroke included.</summary>
    public static float Measure(string text, float height, float thickness, float slant)
    {
        float k = height / CapHeight;
        float w = 0f;
        for (int i = 0; i < text.Length; i++)
            w += (AdvanceOf(text[i]) + (i > 0 ? Gap : 0f)) * k;
        return w + thickness + slant * height;
    }

    /// <summary>
    /// Paint <paramref name="text"/> centred on <paramref name="centre"/>: a dark outline pass, then
    /// the fill. <paramref name="slant"/> leans the letters right (0.2 is a sporty italic).
    /// </summary>
    public static void Draw(PixelPainter p, string text, Vector2 centre, float height, float thickness, Color fill, Color outline, float outlineWidth, float slant)
    {
        float width = Measure(text, height, thickness, slant);
        var origin = new Vector2(centre.X - width / 2f + thickness / 2f, centre.Y - height / 2f);
        if (outlineWidth > 0f)
            DrawPass(p, text, origin, height, thickness + 2f * outlineWidth, outline, slant);
        DrawPass(p, text, origin, height, thickness, fill, slant);
    }

    static void DrawPass(PixelPainter p, string text, Vector2 origin, float height, float thickness, Color color, float slant)
    {
        float k = height / CapHeight;
        float x = 0f;
        for (int i = 0; i < text.Length; i++)
        {
            if (i > 0)
                x += Gap;
            char c = text[i];
            foreach (var stroke in StrokesOf(c))
            {
                var pts = new Vector2[stroke.Length];
                for (int j = 0; j < stroke.Length; j++)
                {
                    var g = stroke[j];
                    // Lean: the top of a letter moves right by slant × height.
                    float lean = (CapHeight - g.Y) * slant;
                    pts[j] = origin + new Vector2((x + g.X + lean) * k, g.Y * k);
                }
                if (pts.Length == 1)
                    p.FillCircle(pts[0].X, pts[0].Y, thickness * 0.62f, color);
                else
                    p.Polyline(pts, thickness, color);
            }
            x += AdvanceOf(c);
        }
    }

    static float AdvanceOf(char c) => c switch
    {
        'A' => 74f,
        'C' => 66f,
        'E' => 54f,
        'F' => 52f,
        'L' => 50f,
        'P' => 58f,
        'R' => 62f,
        'T' => 64f,
        'Y' => 68f,
        '!' => 8f,
        ' ' => 30f,
        _ => 40f,
    };

    static Vector2[][] StrokesOf(char c) => c switch
    {
        'A' => [[new(0, 100), new(37, 0), new(74, 100)], [new(15, 62), new(59, 62)]],
        'C' => [Ellipse(new(40, 50), 38, 50, 40, 280)],
        'E' => [[new(54, 0), new(0, 0), new(0, 100), new(54, 100)], [new(0, 50), new(44, 50)]],
        'F' => [[new(52, 0), new(0, 0), new(0, 100)], [new(0, 48), new(42, 48)]],
        'L' => [[new(0, 0), new(0, 100), new(50, 100)]],
        'P' => [Concat([new(0, 100), new(0, 0), new(30, 0)], Ellipse(new(30, 27), 28, 27, -90, 180), [new(0, 54)])],
        'R' => [Concat([new(0, 100), new(0, 0), new(32, 0)], Ellipse(new(32, 26), 28, 26, -90, 180), [new(0, 52)]), [new(26, 52), new(62, 100)]],
        'T' => [[new(0, 0), new(64, 0)], [new(32, 0), new(32, 100)]],
        'Y' => [[new(0, 0), new(34, 52), new(68, 0)], [new(34, 52), new(34, 100)]],
        '!' => [[new(4, 0), new(4, 64)], [new(4, 96)]],
        _ => [],
    };

    // Points along an ellipse from startDegrees, clockwise on the picture, by sweepDegrees.
    static Vector2[] Ellipse(Vector2 c, float rx, float ry, float startDegrees, float sweepDegrees)
    {
        const int Steps = 24;
        var pts = new Vector2[Steps + 1];
        for (int i = 0; i <= Steps; i++)
        {
            float a = (startDegrees + sweepDegrees * i / Steps) * MathF.PI / 180f;
            pts[i] = c + new Vector2(MathF.Cos(a) * rx, MathF.Sin(a) * ry);
        }
        return pts;
    }

    static Vector2[] Concat(params Vector2[][] parts)
    {
        int n = 0;
        foreach (var part in parts)
            n += part.Length;
        var all = new Vector2[n];
        int at = 0;
        foreach (var part in parts)
        {
            part.CopyTo(all, at);
            at += part.Length;
        }
        return all;
    }
}
