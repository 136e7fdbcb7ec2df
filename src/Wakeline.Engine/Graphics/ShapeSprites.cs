namespace Wakeline.Engine.Graphics;

/// <summary>
/// The base shapes of an interface, painted once on first use and shared. Everything is white
/// (on transparent where it has an outline) so an image's colour tints it. Marks drawn on the
/// 100 unit icon grid (the check mark) are 192 pixels square at 3 pixels per unit: 64 units at
/// native size, sharp up to three times that.
/// </summary>
public static class ShapeSprites
{
    /// <summary>Side of a picture drawn on the 100 unit icon grid, pixels.</summary>
    public const int IconPixels = 192;
    /// <summary>Pixels per unit of a picture drawn on the icon grid.</summary>
    public const float IconPixelsPerUnit = 3f;

    static readonly SpriteSet Set = new(Make);

    /// <summary>A rounded rectangle for panels and buttons, 9-sliced: 16 unit corners.</summary>
    public static Sprite RoundedPanel => Get("rounded_panel");
    /// <summary>The frame of <see cref="RoundedPanel"/> only, 3 units wide, for outlines.</summary>
    public static Sprite RoundedPanelBorder => Get("rounded_panel_border");
    /// <summary>Round ends at any height (sliced; its corners shrink to half the height).</summary>
    public static Sprite Pill => Get("pill");
    public static Sprite Circle => Get("circle");
    public static Sprite Ring => Get("ring");
    /// <summary>A soft round glow, bright in the middle and fading out.</summary>
    public static Sprite SoftGlow => Get("soft_glow");
    /// <summary>Opaque at the top fading to clear at the bottom.</summary>
    public static Sprite VerticalGradient => Get("vertical_gradient");
    /// <summary>White at the top to grey at the bottom, opaque: tinted, a lit surface.</summary>
    public static Sprite ShadeGradient => Get("shade_gradient");

    /// <summary>A tick, for the chosen entry of a list.</summary>
    public static Sprite Check => Get("check");

    /// <summary>Every name <see cref="Get"/> knows.</summary>
    public static IReadOnlyList<string> Names { get; } =
    [
        "rounded_panel", "rounded_panel_border", "pill", "circle", "ring", "soft_glow", "vertical_gradient", "shade_gradient",
        "check",
    ];

    /// <summary>A sprite of the set by name (scene data may name them); unknown names throw.</summary>
    public static Sprite Get(string name) => Set.Get(name);

    static Sprite Make(string name) => name switch
    {
        "rounded_panel" => Sliced(name, 128, 128, 40, 2f, p => p.FillRoundedRect(0, 0, 128, 128, 32, Color.white)),
        "rounded_panel_border" => Sliced(name, 128, 128, 40, 2f, p => p.StrokeRoundedRect(0, 0, 128, 128, 32, 6, Color.white)),
        "pill" => Sliced(name, 132, 132, 64, 1f, p => p.FillRoundedRect(0, 0, 132, 132, 64, Color.white)),
        "circle" => Whole(name, 256, 256, 256 / 100f, p => p.FillCircle(128, 128, 128, Color.white)),
        "ring" => Whole(name, 256, 256, 256 / 100f, p => p.Ring(128, 128, 128, 24, Color.white)),
        "soft_glow" => Whole(name, 128, 128, 128 / 100f, p => p.SoftCircle(64, 64, 34, 30, Color.white)),
        "vertical_gradient" => Whole(name, 8, 256, 1f, p => p.Fill(Paint.Linear(new Vector2(0, 0), new Vector2(0, 256), Color.white, Color.white.WithAlpha(0f)))),
        "shade_gradient" => Whole(name, 8, 256, 1f, p => p.Fill(Paint.Linear(new Vector2(0, 0), new Vector2(0, 256), Color.white, new Color(0.55f, 0.55f, 0.55f)))),
        "check" => OnIconGrid(name, p => p.Polyline([new(20, 53), new(41, 73), new(81, 31)], 13, Color.white)),
        _ => throw new ArgumentException($"no shape sprite named \"{name}\"", nameof(name)),
    };

    /// <summary>A whole picture drawn on the 100 unit icon grid, y down (a game's icons use it too).</summary>
    public static Sprite OnIconGrid(string name, Action<PixelPainter> draw)
    {
        var p = new PixelPainter(IconPixels, IconPixels) { scale = IconPixels / 100f };
        draw(p);
        return Finish(name, p, IconPixelsPerUnit, Vector4.Zero);
    }

    static Sprite Sliced(string name, int w, int h, float border, float ppu, Action<PixelPainter> draw)
    {
        var p = new PixelPainter(w, h);
        draw(p);
        return Finish(name, p, ppu, new Vector4(border));
    }

    static Sprite Whole(string name, int w, int h, float ppu, Action<PixelPainter> draw)
    {
        var p = new PixelPainter(w, h);
        draw(p);
        return Finish(name, p, ppu, Vector4.Zero);
    }

    static Sprite Finish(string name, PixelPainter p, float ppu, Vector4 border)
    {
        var tex = p.ToTexture("ui/" + name);
        return new Sprite(tex, new Rect(0, 0, tex.width, tex.height), new Vector2(0.5f, 0.5f), ppu, border, name);
    }
}
