using Raylib_cs;
using TrueTypeInfo = Wakeline.Engine.Graphics.TrueTypeInfo;

namespace Wakeline.Desktop.UiDraw;

/// <summary>
/// One weight of the game's font, baked into a signed-distance atlas so it stays sharp at any
/// size: each atlas pixel holds the distance to the glyph's edge, and the text shader turns that
/// into a smooth edge one screen pixel wide.
/// </summary>
public sealed class FontFace : IDisposable
{
    /// <summary>Pixel height (ascent to descent) the atlas is baked at.</summary>
    public const int AtlasPixelHeight = 64;
    const int LowTableSize = 0x0500;

    readonly TrueTypeInfo _info;
    readonly GlyphData[] _glyphs;
    readonly int[] _low = new int[LowTableSize];
    readonly Dictionary<int, int> _high = new();
    readonly int _fallback;
    readonly float _emPerUnit;

    public string Name { get; }
    public Texture2D Atlas { get; private set; }
    /// <summary>Atlas pixels per em.</summary>
    public float PixelsPerEm { get; }
    public float AscentEm { get; }
    public float LineHeightEm { get; }

    FontFace(string name, TrueTypeInfo info, GlyphData[] glyphs, Texture2D atlas)
    {
        Name = name;
        _info = info;
        _glyphs = glyphs;
        Atlas = atlas;
        _emPerUnit = 1f / info.unitsPerEm;
        PixelsPerEm = AtlasPixelHeight * info.unitsPerEm / (float)info.lineUnits;
        AscentEm = info.ascender * _emPerUnit;
        LineHeightEm = info.lineUnits * _emPerUnit;
        Array.Fill(_low, -1);
        for (int i = 0; i < glyphs.Length; i++)
        {
            int cp = glyphs[i].Codepoint;
            if (cp < LowTableSize) _low[cp] = i;
            else _high[cp] = i;
        }
        _fallback = Index('?');
        if (_fallback < 0)
            _fallback = 0;
    }

    /// <summary>Bake a face from TrueType bytes. Needs the window's graphics context.</summary>
    public static unsafe FontFace Load(string name, byte[] ttf)
    {
        var info = new TrueTypeInfo(ttf);
        var wanted = CharacterSet.All();
        wanted.RemoveAll(cp => !info.Has(cp));
        var codepoints = wanted.ToArray();
        int n = codepoints.Length;
        var glyphs = new List<GlyphData>(n + 8);
        Texture2D atlas;
        fixed (byte* data = ttf)
        fixed (int* cps = codepoints)
        {
            GlyphInfo* baked = Raylib.LoadFontData(data, ttf.Length, AtlasPixelHeight, cps, n, FontType.Sdf);
            if (baked is null)
                throw new InvalidDataException($"font {name}: no glyphs could be baked");
            Rectangle* recs = null;
            var image = Raylib.GenImageFontAtlas(baked, &recs, n, AtlasPixelHeight, 2, 1);
            atlas = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(atlas, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(atlas, TextureWrap.Clamp);
            Raylib.UnloadImage(image);

            float scale = AtlasPixelHeight / (float)info.lineUnits;
            // Raylib adds the ascent rounded down to each glyph's top; put the exact one back.
            float ascentFix = info.ascender * scale - (int)(info.ascender * scale);
            for (int i = 0; i < n; i++)
            {
                var g = baked[i];
                var r = recs[i];
                int gid = info.GlyphId(codepoints[i]);
                glyphs.Add(new GlyphData(codepoints[i], gid, info.Advance(gid) / (float)info.unitsPerEm,
                    g.OffsetX, g.OffsetY + ascentFix, r.X, r.Y, r.Width, r.Height));
            }
            Raylib.UnloadFontData(baked, n);
            Raylib.MemFree(recs);
        }
        foreach (int blank in (ReadOnlySpan<int>)[' ', '\t', 0x00A0, 0x2009, 0x200A, 0x202F])
        {
            int gid = info.GlyphId(blank == '\t' ? ' ' : blank);
            if (gid == 0 && blank != '\t')
                continue;
            float adv = info.Advance(gid) / (float)info.unitsPerEm * (blank == '\t' ? 4f : 1f);
            glyphs.Add(new GlyphData(blank, gid, adv, 0, 0, 0, 0, 0, 0));
        }
        Log.Debug($"font {name}: {n} glyphs baked into a {atlas.Width}x{atlas.Height} atlas");
        return new FontFace(name, info, glyphs.ToArray(), atlas);
    }

    int Index(int cp)
    {
        if (cp >= 0 && cp < LowTableSize)
            return _low[cp];
        return _high.TryGetValue(cp, out int i) ? i : -1;
    }

    /// <summary>The glyph for a character; characters the font lacks show as '?'.</summary>
    public ref readonly GlyphData Glyph(int cp)
    {
        int i = Index(cp);
        return ref _glyphs[i >= 0 ? i : _fallback];
    }

    public float Advance(int cp) => cp == '\r' ? 0f : Glyph(cp).AdvanceEm;

    public float Kerning(int left, int right)
    {
        int a = Index(left), b = Index(right);
        if (a < 0 || b < 0)
            return 0f;
        return _info.Kerning(_glyphs[a].GlyphId, _glyphs[b].GlyphId) * _emPerUnit;
    }

    public void Dispose()
    {
        if (Atlas.Id != 0)
            Raylib.UnloadTexture(Atlas);
        Atlas = default;
    }
}
