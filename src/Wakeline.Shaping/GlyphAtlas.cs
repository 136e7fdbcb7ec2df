namespace Wakeline.Shaping;

/// <summary>
/// The distance fields of the glyphs drawn so far, rasterised from the shaped glyph ids the first
/// time each is drawn. Keyed by font and glyph, since every subset numbers its glyphs anew. Pages
/// are added as they fill; nothing is ever moved, so a place once handed out stays valid. Used by
/// one drawing thread.
/// </summary>
public sealed class GlyphAtlas
{
    public const int DefaultPageSize = 1024;

    readonly FontLibrary _fonts;
    readonly Dictionary<(TextFont Font, int Glyph), AtlasGlyph> _glyphs = new();
    readonly List<AtlasPage> _pages = new();

    public GlyphAtlas(FontLibrary fonts, int pageSize = DefaultPageSize)
    {
        _fonts = fonts;
        PageSize = pageSize;
    }

    /// <summary>Width and height of every page, in pixels.</summary>
    public int PageSize { get; }

    public IReadOnlyList<AtlasPage> Pages => _pages;

    /// <summary>Glyphs held, empty ones included.</summary>
    public int Count => _glyphs.Count;

    /// <summary>The glyph's place, rasterising it on first use.</summary>
    public AtlasGlyph Get(TextFont font, int glyph)
    {
        if (_glyphs.TryGetValue((font, glyph), out var found))
            return found;
        var placed = Add(font, glyph);
        _glyphs.Add((font, glyph), placed);
        return placed;
    }

    AtlasGlyph Add(TextFont fontId, int glyph)
    {
        var font = _fonts.Get(fontId);
        if (font is null)
            return default;
        var sdf = font.RasteriseSdf(glyph);
        if (sdf.IsEmpty)
            return new AtlasGlyph(0, 0, 0, 0, 0, 0, 0, font.PixelsPerEm);
        int page = _pages.Count - 1;
        int x = 0, y = 0;
        if (page < 0 || !_pages[page].TryPlace(sdf, out x, out y))
        {
            _pages.Add(new AtlasPage(PageSize));
            page = _pages.Count - 1;
            if (!_pages[page].TryPlace(sdf, out x, out y))
                return default;
        }
        return new AtlasGlyph(page, x, y, sdf.Width, sdf.Height, sdf.Left, sdf.Top, font.PixelsPerEm);
    }
}
