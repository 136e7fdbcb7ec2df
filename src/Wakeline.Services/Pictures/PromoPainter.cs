namespace Wakeline.Services.Pictures;

/// <summary>
/// The cross-promotion material of one of the maker's games: its large pictures for the
/// slider, its store icon and its menu-ad posters, each the game's own scene with its name
/// written large.
/// </summary>
static class PromoPainter
{
    /// <summary>What a poster shows of its game.</summary>
    public readonly record struct Game(string Name, string Tagline, string Developer, Rgb Colour, Silhouette Shape);

    public const int LargeLong = 1280, LargeShort = 720;
    public const int IconSide = 256;

    /// <summary>The menu ad: twice the 600 × 372 (338 × 600 upright) frame the game shows it in.</summary>
    public const int AdLong = 1200, AdShort = 744, AdUprightWidth = 676, AdUprightHeight = 1200;

    public const string CallToAction = "INSTALL NOW";

    static readonly Rgb Night = new(0.03f, 0.04f, 0.10f);
    static readonly Rgb Gold = new(1.00f, 0.78f, 0.22f);

    /// <summary>The slider's picture: the scene, the name across the sky and the tagline under it.</summary>
    public static byte[] Large(Game game, bool portrait)
    {
        int w = portrait ? LargeShort : LargeLong, h = portrait ? LargeLong : LargeShort;
        var canvas = Scene(game, w, h, portrait, large: 1f, tallest: portrait ? 0.3f : 0.4f);
        float unit = MathF.Min(w, h);
        float top = portrait ? h * 0.08f : h * 0.07f;
        canvas.VerticalFade(0, h * (portrait ? 0.4f : 0.45f), Night, 0.35f, 0);
        float y = Lettering.Centred(canvas, game.Name, w / 2f, top, unit * 0.17f, w * 0.86f, 2, Rgb.White);
        Lettering.Centred(canvas, game.Tagline, w / 2f, y + unit * 0.02f, unit * 0.048f, w * (portrait ? 0.82f : 0.7f), 3, Rgb.White.Mix(Gold, 0.15f), 0.6f);
        return JpegEncoder.Encode(w, h, canvas.ToRgb());
    }

    /// <summary>The store icon: the game's shape large in its own sea and sky, on a rounded square.</summary>
    public static byte[] Icon(Game game)
    {
        const int Side = IconSide;
        var canvas = new Canvas(Side, Side);
        var shape = game.Shape;
        // Tall shapes stand narrower, so every icon's subject fills about the same area.
        float width = MathF.Min(0.8f, 0.44f / MathF.Sqrt(shape.Aspect));
        PosterPainter.Paint(canvas, game.Colour, [new(shape, 0.5f, width)]);
        canvas.VerticalFade(Side * 0.62f, Side, Night, 0, 0.25f);
        // A fine light rim, as store icons have.
        var rim = new Canvas(Side, Side);
        rim.FillRoundedRect(0, 0, Side, Side, Side * 0.22f, Rgb.White);
        rim.FillRoundedRect(3, 3, Side - 6, Side - 6, Side * 0.2f, new Rgb(0, 0, 0));
        var rimMask = rim.ToMask();
        var rgb = canvas.ToRgb();
        for (int i = 0; i < rimMask.Length; i++)
            for (int k = 0; k < 3; k++)
                rgb[i * 3 + k] = (byte)(rgb[i * 3 + k] + (255 - rgb[i * 3 + k]) * rimMask[i] * 0.35f / 255f);
        var corner = new Canvas(Side, Side);
        corner.FillRoundedRect(0, 0, Side, Side, Side * 0.22f, Rgb.White);
        return PngEncoder.Encode(Side, Side, rgb, corner.ToMask());
    }

    /// <summary>The full-screen menu ad: the scene, the name, the tagline and a button to install.</summary>
    public static byte[] MenuAd(Game game, bool portrait)
    {
        int w = portrait ? AdUprightWidth : AdLong, h = portrait ? AdUprightHeight : AdShort;
        var canvas = Scene(game, w, h, portrait, large: 1.2f, tallest: portrait ? 0.3f : 0.4f);
        float unit = MathF.Min(w, h);
        canvas.VerticalFade(0, h * 0.42f, Night, 0.45f, 0);
        canvas.VerticalFade(h * 0.72f, h, Night, 0, 0.55f);

        float y = portrait ? h * 0.07f : h * 0.06f;
        y = Lettering.Centred(canvas, game.Developer.ToUpperInvariant(), w / 2f, y, unit * 0.04f, w * 0.8f, 1, Gold, 0.5f);
        y = Lettering.Centred(canvas, game.Name, w / 2f, y + unit * 0.01f, unit * 0.16f, w * 0.9f, 2, Rgb.White);
        Lettering.Centred(canvas, game.Tagline, w / 2f, y + unit * 0.015f, unit * 0.045f, w * (portrait ? 0.84f : 0.66f), 3, Rgb.White, 0.6f);

        // The button sits low over the sea, clear of the game's close control in a top corner.
        float size = unit * 0.062f;
        float textWidth = Typeface.Measure(CallToAction, size);
        float bw = textWidth + size * 2.4f, bh = size * 2.0f;
        float bx = (w - bw) / 2, by = h * 0.88f - bh / 2;
        canvas.FillRoundedRect(bx - 6, by - 4, bw + 12, bh + 14, bh / 2 + 6, Night, 0.35f);
        canvas.FillRoundedRect(bx, by, bw, bh, bh / 2, Gold);
        canvas.FillRoundedRect(bx + 4, by + 3, bw - 8, bh * 0.45f, bh * 0.3f, Rgb.White, 0.25f);
        var label = Typeface.Render(CallToAction, size);
        canvas.Draw(label, (int)MathF.Round(bx + (bw - label.Width) / 2), (int)MathF.Round(by + (bh - label.Height) / 2 + size * 0.04f), game.Colour.Darker(0.7f));
        return JpegEncoder.Encode(w, h, canvas.ToRgb());
    }

    // The game's scene with its subject off-centre and a small far shape beyond it; the subject
    // stands at most <tallest> of the picture's height, so it stays clear of the lettering above.
    static Canvas Scene(Game game, int w, int h, bool portrait, float large, float tallest)
    {
        var canvas = new Canvas(w, h);
        var shape = game.Shape;
        var far = shape == Silhouette.Lighthouse ? Silhouette.Speedboat : Silhouette.Lighthouse;
        float scale = portrait ? MathF.Min(1.9f, 0.8f / shape.Width) : 1.15f;
        float width = MathF.Min(MathF.Min(0.85f, shape.Width * scale * large), tallest * h / w / shape.Aspect);
        PosterPainter.Paint(canvas, game.Colour,
        [
            new(far, portrait ? 0.84f : 0.86f, far.Width * (portrait ? 0.7f : 0.4f)),
            new(shape, portrait ? 0.44f : 0.34f, width),
        ]);
        return canvas;
    }
}
