using System.Runtime.InteropServices;
using HarfBuzzSharp;
using StbTrueTypeSharp;
using HbBuffer = HarfBuzzSharp.Buffer;
using HbFont = HarfBuzzSharp.Font;

namespace Wakeline.Shaping;

/// <summary>
/// One font, open for shaping (HarfBuzz) and for rasterising glyph outlines into distance fields
/// (stb_truetype). Both read the same bytes, kept at a fixed address for as long as the font lives.
/// Shaping is safe from any thread; rasterising takes a lock, since the rasteriser's font record
/// keeps read cursors.
/// </summary>
public sealed unsafe class FontFile : IDisposable
{
    readonly byte[] _bytes;
    readonly Blob _blob;
    readonly Face _face;
    readonly HbFont _font;
    readonly StbTrueType.stbtt_fontinfo _stb = new();
    readonly float _sdfScale;
    readonly object _rasterGate = new();

    public TextFont Id { get; }
    public int UnitsPerEm { get; }
    public float AscentEm { get; }
    /// <summary>Ascent plus descent.</summary>
    public float LineHeightEm { get; }
    /// <summary>Atlas pixels per em of this font's distance fields.</summary>
    public float PixelsPerEm { get; }

    FontFile(TextFont id, byte[] bytes)
    {
        Id = id;
        _bytes = bytes;
        fixed (byte* data = _bytes)
        {
            if (StbTrueType.stbtt_InitFont(_stb, data, 0) == 0)
                throw new InvalidDataException($"{FontCatalog.Path(id)} is not a TrueType or OpenType font");
            int ascent, descent, gap;
            StbTrueType.stbtt_GetFontVMetrics(_stb, &ascent, &descent, &gap);
            _blob = new Blob((IntPtr)data, _bytes.Length, MemoryMode.ReadOnly);
            _face = new Face(_blob, 0);
            UnitsPerEm = _face.UnitsPerEm;
            _font = new HbFont(_face);
            _font.SetScale(UnitsPerEm, UnitsPerEm);
            AscentEm = ascent / (float)UnitsPerEm;
            LineHeightEm = (ascent - descent) / (float)UnitsPerEm;
            _sdfScale = FontCatalog.IsLato(id)
                ? StbTrueType.stbtt_ScaleForPixelHeight(_stb, FontCatalog.LatoLinePixels)
                : StbTrueType.stbtt_ScaleForMappingEmToPixels(_stb, FontCatalog.NotoPixelsPerEm);
            PixelsPerEm = _sdfScale * UnitsPerEm;
        }
    }

    /// <summary>Open a font from its file's bytes; throws InvalidDataException when they are not a font.</summary>
    public static FontFile Open(TextFont id, ReadOnlySpan<byte> file)
    {
        // The shaper and the rasteriser keep pointers into the bytes: put them where the collector never moves them.
        var pinned = GC.AllocateUninitializedArray<byte>(file.Length, pinned: true);
        file.CopyTo(pinned);
        return new FontFile(id, pinned);
    }

    /// <summary>The font's glyph for a character, 0 (the missing-glyph box) when it has none.</summary>
    public int GlyphOf(int codepoint) => _font.TryGetNominalGlyph((uint)codepoint, out uint glyph) ? (int)glyph : 0;

    public bool Has(int codepoint) => GlyphOf(codepoint) != 0;

    /// <summary>How far the pen moves after a glyph, in em.</summary>
    public float Advance(int glyph) => _font.GetHorizontalGlyphAdvance((uint)glyph) / (float)UnitsPerEm;

    /// <summary>Height of the glyph's top above the baseline, in em.</summary>
    public float Top(int glyph) => _font.TryGetGlyphExtents((uint)glyph, out var e) ? e.YBearing / (float)UnitsPerEm : 0f;

    /// <summary>Height of the glyph's bottom above the baseline (negative below it), in em.</summary>
    public float Bottom(int glyph) => _font.TryGetGlyphExtents((uint)glyph, out var e) ? (e.YBearing + e.Height) / (float)UnitsPerEm : 0f;

    internal void Shape(HbBuffer buffer) => _font.Shape(buffer);

    /// <summary>
    /// The glyph's signed distance field: 128 on the outline, 64 steps a pixel, four pixels of room
    /// round it (what the interface's text shader expects). Empty for a glyph with no outline. Lato's
    /// fields are measured from its contours, as the interface has always drawn them; the Noto
    /// fonts' contours overlap, so theirs come from a finer coverage picture.
    /// </summary>
    public GlyphBitmap RasteriseSdf(int glyph)
    {
        if (!FontCatalog.IsLato(Id))
            return CoverageSdf.From(RasteriseCoverage(glyph, PixelsPerEm * CoverageSdf.Oversample));
        lock (_rasterGate)
        {
            fixed (byte* keep = _bytes)
            {
                int w, h, x, y;
                byte* sdf = StbTrueType.stbtt_GetGlyphSDF(_stb, _sdfScale, glyph, 4, 128, 64f, &w, &h, &x, &y);
                if (sdf is null)
                    return new GlyphBitmap([], 0, 0, 0, 0);
                var pixels = new ReadOnlySpan<byte>(sdf, w * h).ToArray();
                StbTrueType.stbtt_FreeSDF(sdf, null);
                return new GlyphBitmap(pixels, w, h, x, y);
            }
        }
    }

    /// <summary>The glyph's coverage (0 outside, 255 inside) at <paramref name="pixelsPerEm"/>; empty for a glyph with no outline.</summary>
    public GlyphBitmap RasteriseCoverage(int glyph, float pixelsPerEm)
    {
        lock (_rasterGate)
        {
            fixed (byte* keep = _bytes)
            {
                int w, h, x, y;
                float scale = pixelsPerEm / UnitsPerEm;
                byte* bitmap = StbTrueType.stbtt_GetGlyphBitmap(_stb, scale, scale, glyph, &w, &h, &x, &y);
                if (bitmap is null)
                    return new GlyphBitmap([], 0, 0, 0, 0);
                var pixels = new ReadOnlySpan<byte>(bitmap, w * h).ToArray();
                StbTrueType.stbtt_FreeBitmap(bitmap, null);
                return new GlyphBitmap(pixels, w, h, x, y);
            }
        }
    }

    public void Dispose()
    {
        _font.Dispose();
        _face.Dispose();
        _blob.Dispose();
        GC.KeepAlive(_bytes);
    }
}
