namespace Wakeline.Shaping;

/// <summary>
/// Paints a shaped line into a picture with plain coverage (no distance field): white letters,
/// optionally over a dark rim made of copies of the line round a circle, for text that a tint
/// colours as one texture (the signs of the 3D scenes).
/// </summary>
public static class LinePainter
{
    const int RimCopies = 12;

    /// <param name="linePixels">Pixels from Lato's ascent to its descent; a line whose marks reach beyond them is painted taller.</param>
    /// <param name="padding">Empty pixels round the line.</param>
    /// <param name="letterSpacing">Extra pixels between two Latin letters.</param>
    /// <param name="rim">Radius of the rim in pixels; 0 for none.</param>
    /// <param name="rimColor">The rim's red, green, blue and alpha.</param>
    public static LinePicture Paint(ShapedLine line, FontLibrary fonts, float linePixels, int padding, float letterSpacing,
        int rim, (byte R, byte G, byte B, byte A) rimColor)
    {
        var lato = fonts.Get(TextFont.LatoBold);
        float lineEm = lato?.LineHeightEm ?? 1.2f;
        float ascentEm = lato?.AscentEm ?? 1f;
        float pixelsPerEm = linePixels / lineEm;
        // Marks reaching beyond Lato's line get rows of their own, as many above as below, so the
        // picture's middle (where a sign anchors it) stays where Lato's line has it.
        float beyond = MathF.Max(line.InkTop - ascentEm, -line.InkBottom - (lineEm - ascentEm));
        int grow = beyond > 0f ? (int)MathF.Ceiling(beyond * pixelsPerEm) : 0;
        float baseline = padding + grow + MathF.Floor(ascentEm * pixelsPerEm);
        var glyphs = new (GlyphBitmap Picture, float X, float Y)[line.Glyphs.Length];
        float spacing = 0f;
        for (int i = 0; i < glyphs.Length; i++)
        {
            var g = line.Glyphs[i];
            if (i > 0 && FontCatalog.IsLato(g.Font) && g.Cluster != line.Glyphs[i - 1].Cluster)
                spacing += letterSpacing;
            var font = fonts.Get(g.Font);
            var picture = font?.RasteriseCoverage(g.Glyph, pixelsPerEm) ?? default;
            glyphs[i] = (picture, padding + g.X * pixelsPerEm + spacing, baseline - g.Y * pixelsPerEm);
        }
        int width = (int)MathF.Ceiling(line.Advance * pixelsPerEm + spacing) + padding * 2;
        int height = (int)MathF.Ceiling(linePixels) + (padding + grow) * 2;
        var rgba = new byte[width * height * 4];
        if (rim > 0)
            for (int k = 0; k < RimCopies; k++)
            {
                float a = k / (float)RimCopies * MathF.Tau;
                Draw(rgba, width, height, glyphs, MathF.Cos(a) * rim, MathF.Sin(a) * rim, rimColor);
            }
        Draw(rgba, width, height, glyphs, 0f, 0f, (255, 255, 255, 255));
        return new LinePicture(rgba, width, height);
    }

    static void Draw(byte[] rgba, int width, int height, (GlyphBitmap Picture, float X, float Y)[] glyphs, float dx, float dy,
        (byte R, byte G, byte B, byte A) color)
    {
        for (int i = 0; i < glyphs.Length; i++)
        {
            var (picture, x, baseline) = glyphs[i];
            if (picture.IsEmpty)
                continue;
            int left = (int)MathF.Round(x + dx) + picture.Left;
            int top = (int)MathF.Round(baseline + dy) + picture.Top;
            for (int row = 0; row < picture.Height; row++)
            {
                int y = top + row;
                if (y < 0 || y >= height)
                    continue;
                for (int col = 0; col < picture.Width; col++)
                {
                    int px = left + col;
                    byte coverage = picture.Pixels[row * picture.Width + col];
                    if (px < 0 || px >= width || coverage == 0)
                        continue;
                    Blend(rgba, (y * width + px) * 4, color, coverage * color.A / (255f * 255f));
                }
            }
        }
    }

    // Straight-alpha "over".
    static void Blend(byte[] rgba, int at, (byte R, byte G, byte B, byte A) color, float alpha)
    {
        float below = rgba[at + 3] / 255f * (1f - alpha);
        float outA = alpha + below;
        if (outA <= 0f)
            return;
        rgba[at] = (byte)((color.R * alpha + rgba[at] * below) / outA + 0.5f);
        rgba[at + 1] = (byte)((color.G * alpha + rgba[at + 1] * below) / outA + 0.5f);
        rgba[at + 2] = (byte)((color.B * alpha + rgba[at + 2] * below) / outA + 0.5f);
        rgba[at + 3] = (byte)(outA * 255f + 0.5f);
    }
}
