using System.Globalization;

namespace Wakeline.Game.UI;

/// <summary>
/// The race HUD's pictures, painted once on first use: the shift gauge and its needle, the big
/// round race buttons, the judgement badges, the countdown discs, the hint bubble's tail and the
/// little boat and flag marks of the progress bars. Sizes are in canvas units at 2 pixels each.
/// </summary>
public static class HudArt
{
    const float Ppu = 2f;

    static readonly Dictionary<string, Sprite> Cache = new();

    /// <summary>Width of the gauge art in canvas units: the needle runs over exactly this.</summary>
    public const float GaugeWidth = 467f;
    public const float GaugeHeight = 30f;

    // The gauge's colour zones, as needle fractions: low revs, the shift band, over-revving.
    public const float ShiftBandStart = 0.45f;
    public const float RedLineStart = 0.8f;

    static readonly Color Outline = Color.Hex(0x06121F);

    /// <summary>The gauge face: blue low revs, a green-to-gold shift band, a red end; ticks every tenth.</summary>
    public static Sprite GaugeZones => Get("gauge_zones", () => Picture((int)(GaugeWidth * Ppu), (int)(GaugeHeight * Ppu), p =>
    {
        float w = p.width, h = p.height;
        float a = w * ShiftBandStart, b = w * RedLineStart;
        p.FillRect(0, 0, a + 1, h, Paint.Linear(new(0, 0), new(a, 0), Color.Hex(0x2A5FC9), Color.Hex(0x29B6E8)));
        p.FillRect(a, 0, b - a + 1, h, Paint.Linear(new(a, 0), new(b, 0), Color.Hex(0x34D27B), Color.Hex(0xFFD23D)));
        p.FillRect(b, 0, w - b, h, Paint.Linear(new(b, 0), new(w, 0), Color.Hex(0xFF9A2E), Color.Hex(0xFF3D4E)));
        // Gloss over the top half, shade along the bottom.
        p.FillRect(0, 0, w, h * 0.42f, Paint.Linear(new(0, 0), new(0, h * 0.42f), Color.white.WithAlpha(0.45f), Color.white.WithAlpha(0.08f)));
        p.FillRect(0, h * 0.78f, w, h * 0.22f, Color.black.WithAlpha(0.16f));
        for (int i = 1; i < 10; i++)
        {
            float x = w * i / 10f;
            p.FillRect(x - 1.5f, h * 0.55f, 3f, h * 0.45f, Outline.WithAlpha(0.4f));
        }
        // Cut away everything outside the rounded ends.
        float r = h / 2f;
        p.mode = PaintMode.Erase;
        p.StrokeRoundedRect(-r, -r, w + 2 * r, h + 2 * r, 2 * r, r, Color.white);
        p.mode = PaintMode.Normal;
    }));

    /// <summary>The gauge's needle: a white blade with a gold head on top.</summary>
    public static Sprite Needle => Get("gauge_needle", () => Picture(56, 160, p =>
    {
        p.FillRoundedRect(20, 22, 16, 128, 8, Outline);
        p.FillRoundedRect(24, 26, 8, 120, 4, Color.white);
        p.FillTriangle(new(4, 4), new(52, 4), new(28, 40), Outline, inflate: 3);
        p.FillTriangle(new(10, 8), new(46, 8), new(28, 34), Color.Hex(0xFFC53D), inflate: 2);
    }));

    /// <summary>A glossy round button face of <paramref name="baseColor"/> (race buttons: throttle, gear, nitrous).</summary>
    public static Sprite RoundButton(string name, Color baseColor) => Get("round_" + name, () => Picture(360, 376, p =>
    {
        const float cx = 180, cy = 180, r = 172;
        p.SoftCircle(cx, cy + 14, r - 4, 10, Color.black.WithAlpha(0.35f));
        p.FillCircle(cx, cy + 8, r, Scale(baseColor, 0.55f));
        p.FillCircle(cx, cy, r, Outline.WithAlpha(0.9f));
        p.FillCircle(cx, cy, r - 10, Paint.Radial(new(cx - 40, cy - 70), r * 1.5f, Lighter(baseColor, 0.45f), Scale(baseColor, 0.8f)));
        p.Ring(cx, cy, r - 22, 5, Color.white.WithAlpha(0.35f));
        p.SoftCircle(cx - 30, cy - 82, 70, 36, Color.white.WithAlpha(0.28f));
    }));

    /// <summary>
    /// The judgement badge for EARLY, PERFECT or LATE in <paramref name="color"/>, with
    /// <paramref name="word"/> lettered into the picture when the stroke letters can spell it (a
    /// long word is lettered smaller to stay on the badge); otherwise the badge is plain and the
    /// word goes on a label over it.
    /// </summary>
    public static Sprite ShiftBadge(string word, Color color)
    {
        string lettering = StrokeLettering.CanSpell(word) ? word : "";
        return Get("badge_" + lettering + "_" + HexOf(color), () => Picture(640, 200, p =>
        {
            p.DropShadow(24, 30, 592, 150, 75, 10, Color.black.WithAlpha(0.35f));
            p.FillRoundedRect(20, 16, 600, 150, 75, Color.white);
            p.FillRoundedRect(30, 26, 580, 130, 65, Paint.Linear(new(0, 26), new(0, 156), Lighter(color, 0.3f), Scale(color, 0.78f)));
            p.FillRoundedRect(52, 34, 536, 44, 22, Color.white.WithAlpha(0.22f));
            if (lettering.Length == 0)
                return;
            float k = MathF.Min(1f, BadgeLetteringWidth / StrokeLettering.Measure(lettering, 78, 17, 0.18f));
            StrokeLettering.Draw(p, lettering, new Vector2(320, 92), 78 * k, 17 * k, Color.white, Outline, 7 * k, 0.18f);
        }));
    }

    // Inside the badge's rounded ends.
    const float BadgeLetteringWidth = 540f;

    /// <summary>A countdown disc: a white-rimmed coin of <paramref name="color"/> for the number on it.</summary>
    public static Sprite CountDisc(string name, Color color) => Get("count_" + name, () => Picture(320, 320, p =>
    {
        p.SoftCircle(160, 168, 148, 10, Color.black.WithAlpha(0.35f));
        p.FillCircle(160, 160, 150, Color.white);
        p.FillCircle(160, 160, 134, Paint.Radial(new(120, 100), 220, Lighter(color, 0.35f), Scale(color, 0.8f)));
        p.Ring(160, 160, 118, 6, Color.white.WithAlpha(0.4f));
        p.SoftCircle(125, 90, 50, 28, Color.white.WithAlpha(0.3f));
    }));

    /// <summary>The tail of a hint bubble, pointing down.</summary>
    public static Sprite BubbleTail => Get("bubble_tail", () => Picture(80, 56, p =>
        p.FillTriangle(new(6, 0), new(74, 0), new(40, 50), Color.white, inflate: 3)));

    /// <summary>A little speedboat seen from the side, white on clear (tinted by its image).</summary>
    public static Sprite BoatGlyph => Get("boat_glyph", () => Picture(128, 128, p =>
    {
        p.FillPolygon([new(10, 70), new(118, 70), new(102, 92), new(30, 92)], Color.white, inflate: 3);
        p.FillPolygon([new(40, 70), new(56, 46), new(86, 46), new(96, 70)], Color.white, inflate: 3);
        p.mode = PaintMode.Erase;
        p.FillPolygon([new(60, 52), new(84, 52), new(88, 64), new(56, 64)], Color.white, inflate: 1);
        p.mode = PaintMode.Normal;
        p.Line(new(12, 100), new(116, 100), 6, Color.white.WithAlpha(0.7f));
    }));

    /// <summary>A chequered finish flag on a pole.</summary>
    public static Sprite FinishFlag => Get("finish_flag", () => Picture(96, 96, p =>
    {
        p.FillRoundedRect(10, 6, 8, 86, 4, Color.white);
        p.FillRect(18, 10, 66, 44, Outline);
        for (int row = 0; row < 4; row++)
            for (int col = 0; col < 6; col++)
                if ((row + col) % 2 == 0)
                    p.FillRect(20 + col * 10.3f, 12 + row * 10f, 10.3f, 10f, Color.white);
    }));

    /// <summary>A lightning bolt, white on clear: the nitrous button's mark.</summary>
    public static Sprite Bolt => Get("bolt", () => Picture(128, 128, p =>
        p.FillPolygon([new(74, 6), new(26, 72), new(58, 72), new(46, 122), new(100, 48), new(66, 48), new(84, 6)], Color.white, inflate: 3)));

    /// <summary>A stopwatch, white on clear: the race timer's mark.</summary>
    public static Sprite Stopwatch => Get("stopwatch", () => Picture(128, 128, p =>
    {
        p.FillRoundedRect(52, 4, 24, 14, 4, Color.white);
        p.Line(new(98, 26), new(108, 16), 10, Color.white);
        p.Ring(64, 72, 50, 12, Color.white);
        p.Line(new(64, 72), new(64, 44), 10, Color.white);
        p.Line(new(64, 72), new(82, 84), 10, Color.white);
    }));

    /// <summary>
    /// A big rating star. Lit: gold shading down to orange inside a deep amber rim, with a gloss.
    /// Unlit: a pale slot inside a soft blue outline, the same shape, so the lit one covers it.
    /// </summary>
    public static Sprite RatingStar(bool lit) => Get(lit ? "star_lit" : "star_unlit", () => Picture(200, 200, p =>
    {
        var centre = new Vector2(100, 106);
        var star = IconArt.StarPoints(centre, 84, 38);
        if (lit)
        {
            p.FillPolygon(IconArt.StarPoints(centre + new Vector2(0, 7), 84, 38), Color.black.WithAlpha(0.22f), inflate: 7);
            p.FillPolygon(star, Color.Hex(0xC96A00), inflate: 7);
            p.FillPolygon(star, Paint.Linear(new(0, 24), new(0, 184), Color.Hex(0xFFE37A), Color.Hex(0xFF9A1F)), inflate: 1);
            p.FillPolygon(IconArt.StarPoints(centre - new Vector2(0, 16), 40, 18), Color.white.WithAlpha(0.28f), inflate: 2);
        }
        else
        {
            p.FillPolygon(star, Color.Hex(0xE4EDF6), inflate: 4);
            p.Polyline(star, 9, Color.Hex(0x93AECB), closed: true);
        }
    }));

    static Sprite Get(string name, Func<Texture2D> paint)
    {
        lock (Cache)
        {
            if (Cache.TryGetValue(name, out var s))
                return s;
            var tex = paint();
            tex.name = "ui/hud_" + name;
            s = new Sprite(tex, new Rect(0, 0, tex.width, tex.height), new Vector2(0.5f, 0.5f), Ppu, Vector4.Zero, name);
            Cache[name] = s;
            return s;
        }
    }

    static Texture2D Picture(int w, int h, Action<PixelPainter> draw)
    {
        var p = new PixelPainter(w, h);
        draw(p);
        return p.ToTexture();
    }

    static string HexOf(Color c) => string.Create(CultureInfo.InvariantCulture, $"{(int)(c.r * 255f + 0.5f):X2}{(int)(c.g * 255f + 0.5f):X2}{(int)(c.b * 255f + 0.5f):X2}");

    static Color Scale(Color c, float k) => new(c.r * k, c.g * k, c.b * k, c.a);

    static Color Lighter(Color c, float t) => Color.Lerp(c, Color.white, t).WithAlpha(c.a);
}
