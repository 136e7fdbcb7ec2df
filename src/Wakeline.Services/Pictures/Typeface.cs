using System.Reflection;
using StbTrueTypeSharp;

namespace Wakeline.Services.Pictures;

/// <summary>
/// The posters' lettering: Lato Black, built into the server, rasterised with stb_truetype at any
/// size with sub-pixel placement and kerning.
/// </summary>
static class Typeface
{
    static readonly Lazy<StbTrueType.stbtt_fontinfo> Font = new(Load);

    // The rasteriser keeps scratch state in the font record; one line at a time is plenty here.
    static readonly Lock Gate = new();

    /// <summary>The width of <paramref name="text"/> set <paramref name="size"/> pixels high (ascent to descent).</summary>
    public static float Measure(string text, float size)
    {
        lock (Gate)
            return Layout(text, size, null).Width;
    }

    /// <summary>The largest size up to <paramref name="size"/> at which the text fits in <paramref name="maxWidth"/>.</summary>
    public static float Fit(string text, float size, float maxWidth)
    {
        float width = Measure(text, size);
        return width <= maxWidth || width <= 0 ? size : size * maxWidth / width;
    }

    /// <summary>Rasterise one line; characters the font lacks are drawn as its missing-glyph box.</summary>
    public static TextMask Render(string text, float size)
    {
        lock (Gate)
        {
            var (width, ascent, height) = Layout(text, size, null);
            int w = Math.Max(1, (int)MathF.Ceiling(width) + 2);
            int h = Math.Max(1, (int)MathF.Ceiling(height) + 2);
            var cover = new float[w * h];
            Layout(text, size, (glyph, x, y, gw, gh) =>
            {
                for (int row = 0; row < gh; row++)
                    for (int col = 0; col < gw; col++)
                    {
                        int tx = x + col + 1, ty = y + row + 1;
                        if ((uint)tx < (uint)w && (uint)ty < (uint)h)
                            cover[ty * w + tx] = MathF.Min(1, cover[ty * w + tx] + glyph[row * gw + col] / 255f);
                    }
            });
            return new TextMask(w, h, ascent + 1, cover);
        }
    }

    delegate void GlyphSink(byte[] glyph, int x, int y, int width, int height);

    // Walks the line once: its metrics, and with a sink each glyph's bitmap at its place.
    static unsafe (float Width, float Ascent, float Height) Layout(string text, float size, GlyphSink? sink)
    {
        var font = Font.Value;
        float scale = StbTrueType.stbtt_ScaleForPixelHeight(font, size);
        int ascent, descent, gap;
        StbTrueType.stbtt_GetFontVMetrics(font, &ascent, &descent, &gap);
        float baseline = ascent * scale;
        float pen = 0;
        int previous = -1;
        foreach (var rune in text.EnumerateRunes())
        {
            int cp = rune.Value;
            if (previous >= 0)
                pen += StbTrueType.stbtt_GetCodepointKernAdvance(font, previous, cp) * scale;
            int advance, bearing;
            StbTrueType.stbtt_GetCodepointHMetrics(font, cp, &advance, &bearing);
            if (sink is not null)
            {
                float shift = pen - MathF.Floor(pen);
                int x0, y0, x1, y1;
                StbTrueType.stbtt_GetCodepointBitmapBoxSubpixel(font, cp, scale, scale, shift, 0, &x0, &y0, &x1, &y1);
                int gw = x1 - x0, gh = y1 - y0;
                if (gw > 0 && gh > 0)
                {
                    var glyph = new byte[gw * gh];
                    fixed (byte* p = glyph)
                        StbTrueType.stbtt_MakeCodepointBitmapSubpixel(font, p, gw, gh, gw, scale, scale, shift, 0, cp);
                    sink(glyph, (int)MathF.Floor(pen) + x0, (int)MathF.Round(baseline) + y0, gw, gh);
                }
            }
            pen += advance * scale;
            previous = cp;
        }
        return (pen, baseline, (ascent - descent) * scale);
    }

    static StbTrueType.stbtt_fontinfo Load()
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream("fonts/Lato-Black.ttf")
            ?? throw new InvalidOperationException("the server's font is not built in");
        using var bytes = new MemoryStream();
        stream.CopyTo(bytes);
        return StbTrueType.CreateFont(bytes.ToArray(), 0)
            ?? throw new InvalidDataException("the server's font cannot be read");
    }
}
