using System.Numerics;
using Wakeline.Engine.Core;

namespace Wakeline.Engine.Graphics;

/// <summary>
/// The game's base shapes and icons, painted once on first use and shared. Everything is white
/// (on transparent where it has an outline) so an image's colour tints it. Icons are 192 pixels
/// square at 3 pixels per unit: 64 units at native size, sharp up to three times that.
/// </summary>
public static class ShapeSprites
{
    public const int IconPixels = 192;
    const float IconPixelsPerUnit = 3f;

    static readonly Dictionary<string, Sprite> Cache = new();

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

    public static Sprite Play => Get("icon_play");
    public static Sprite Pause => Get("icon_pause");
    public static Sprite Home => Get("icon_home");
    public static Sprite Retry => Get("icon_retry");
    public static Sprite Gear => Get("icon_gear");
    public static Sprite SoundOn => Get("icon_sound_on");
    public static Sprite SoundOff => Get("icon_sound_off");
    public static Sprite Music => Get("icon_music");
    public static Sprite Lock => Get("icon_lock");
    public static Sprite Star => Get("icon_star");
    public static Sprite Check => Get("icon_check");
    public static Sprite Close => Get("icon_close");
    public static Sprite ArrowLeft => Get("icon_arrow_left");
    public static Sprite ArrowRight => Get("icon_arrow_right");
    public static Sprite Coin => Get("icon_coin");
    public static Sprite VideoCamera => Get("icon_video");
    public static Sprite Share => Get("icon_share");
    public static Sprite Trophy => Get("icon_trophy");
    public static Sprite Cart => Get("icon_cart");

    /// <summary>Every name <see cref="Get"/> knows.</summary>
    public static IReadOnlyList<string> Names { get; } =
    [
        "rounded_panel", "rounded_panel_border", "pill", "circle", "ring", "soft_glow", "vertical_gradient", "shade_gradient",
        "icon_play", "icon_pause", "icon_home", "icon_retry", "icon_gear", "icon_sound_on", "icon_sound_off", "icon_music",
        "icon_lock", "icon_star", "icon_check", "icon_close", "icon_arrow_left", "icon_arrow_right", "icon_coin",
        "icon_video", "icon_share", "icon_trophy", "icon_cart",
    ];

    /// <summary>A sprite of the set by name (scene data may name them); unknown names throw.</summary>
    public static Sprite Get(string name)
    {
        lock (Cache)
        {
            if (Cache.TryGetValue(name, out var s))
                return s;
            s = Make(name);
            Cache[name] = s;
            return s;
        }
    }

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
        _ when name.StartsWith("icon_", StringComparison.Ordinal) => Icon(name),
        _ => throw new ArgumentException($"no shape sprite named \"{name}\"", nameof(name)),
    };

    static Sprite Icon(string name)
    {
        var p = new PixelPainter(IconPixels, IconPixels) { scale = IconPixels / 100f };
        IconArt.Paint(name, p);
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
