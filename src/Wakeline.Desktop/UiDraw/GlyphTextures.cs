using Raylib_cs;
using Wakeline.Desktop.Rendering;
using Wakeline.Shaping;

namespace Wakeline.Desktop.UiDraw;

/// <summary>
/// The glyph atlas's pages as textures. A page becomes a texture when a glyph on it is first
/// drawn; rows rasterised since are sent once a frame, before the frame's quads are drawn.
/// </summary>
internal sealed class GlyphTextures : IDisposable
{
    readonly GlyphAtlas _atlas;
    readonly List<Texture2D> _pages = new();

    public GlyphTextures(GlyphAtlas atlas) => _atlas = atlas;

    public uint Id(int page)
    {
        while (_pages.Count <= page)
            _pages.Add(Create(_atlas.Pages[_pages.Count]));
        return _pages[page].Id;
    }

    static Texture2D Create(AtlasPage page)
    {
        var texture = RaylibConvert.UploadTexture(page.Pixels, page.Size, page.Size, PixelFormat.UncompressedGrayAlpha);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        page.MarkUploaded();
        return texture;
    }

    /// <summary>Send the rows rasterised since the last upload.</summary>
    public unsafe void Upload()
    {
        for (int i = 0; i < _pages.Count; i++)
        {
            var page = _atlas.Pages[i];
            if (page.DirtyBottom <= page.DirtyTop)
                continue;
            int top = page.DirtyTop, rows = page.DirtyBottom - page.DirtyTop;
            fixed (byte* pixels = page.Pixels)
                Raylib.UpdateTextureRec(_pages[i], new Rectangle(0, top, page.Size, rows), pixels + top * page.Size * 2);
            page.MarkUploaded();
        }
    }

    public void Dispose()
    {
        foreach (var t in _pages)
            Raylib.UnloadTexture(t);
        _pages.Clear();
    }
}
