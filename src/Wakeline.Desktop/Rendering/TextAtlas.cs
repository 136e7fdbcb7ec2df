/*
 * Caches one texture for each pair of string and outline flag. Get returns the cached entry, or
 * has Rasterise draw it first, and stamps it with the current frame number; BeginFrame advances
 * that number and periodically unloads entries whose stamp is old. BeginFrame must therefore run
 * once a frame, or nothing ages. The atlas owns the textures, so a caller should ask Get again
 * each frame instead of keeping an entry.
 */
using Raylib_cs;
using Wakeline.Engine.Storage;

namespace Wakeline.Desktop.Rendering;

/// <summary>
/// Turns the strings of 3D texts into textures, white letters with an optional dark rim so a
/// tint colours them. A string is rasterised when it first shows and dropped when it has not
/// been seen for a while, so a changing label costs a texture only when it changes.
/// </summary>
internal sealed class TextAtlas : IDisposable
{
    const string FontFile = "fonts/Lato-Black.ttf";
    const int FontPixels = 72;
    const float Spacing = 2f;
    const int Rim = 4;
    const int Padding = Rim + 2;
    const int SweepEvery = 240;
    const int UnusedFor = 480;

    readonly Dictionary<(string, bool), TextTexture> _texts = new();
    readonly List<(string, bool)> _stale = new();
    Font _font;
    /// <summary>
    /// False when the font is Raylib's built-in one, which belongs to Raylib and must not be
    /// unloaded in Dispose.
    /// </summary>
    bool _ownFont;
    int _frame;

    public TextAtlas()
    {
        if (Content.TryReadAllBytes(FontFile, out var bytes))
        {
            var glyphs = LatinGlyphs();
            _font = Raylib.LoadFontFromMemory(".ttf", bytes, FontPixels, glyphs, glyphs.Length);
            _ownFont = _font.Texture.Id != 0;
        }
        if (!_ownFont)
        {
            Log.Error($"3D text uses Raylib's built-in font: {FontFile} is missing or unreadable");
            _font = Raylib.GetFontDefault();
        }
        Raylib.SetTextureFilter(_font.Texture, TextureFilter.Bilinear);
    }

    // Printable ASCII, Latin-1 and Latin Extended-A: the names and words of the languages we ship.
    static int[] LatinGlyphs()
    {
        var list = new List<int>();
        for (int c = 32; c < 384; c++)
            if (c < 127 || c >= 160)
                list.Add(c);
        return list.ToArray();
    }

    public void BeginFrame()
    {
        _frame++;
        // Sweeping only at multiples of 240 means an entry goes 481 to 720 frames after its last
        // use: one last used at frame 100 survives the sweep at 480 (age 380) and goes at 720 (age
        // 620).
        if (_frame % SweepEvery != 0)
            return;
        foreach (var pair in _texts)
            if (_frame - pair.Value.LastUsedFrame > UnusedFor)
                _stale.Add(pair.Key);
        // Removal waits until the loop above has ended, so the dictionary is not changed while it
        // is being enumerated.
        foreach (var key in _stale)
        {
            Raylib.UnloadTexture(_texts[key].Texture);
            _texts.Remove(key);
        }
        _stale.Clear();
    }

    public TextTexture? Get(string text, bool outline)
    {
        if (string.IsNullOrEmpty(text))
            return null;
        if (!_texts.TryGetValue((text, outline), out var entry))
        {
            entry = Rasterise(text, outline);
            _texts.Add((text, outline), entry);
        }
        entry.LastUsedFrame = _frame;
        return entry;
    }

    TextTexture Rasterise(string text, bool outline)
    {
        var size = Raylib.MeasureTextEx(_font, text, FontPixels, Spacing);
        // The padding of 6 holds the rim's reach of 4 pixels and leaves 2 clear at the border: a
        // measured width of 100.3 becomes 101 + 12 = 113.
        int w = (int)MathF.Ceiling(size.X) + Padding * 2;
        int h = (int)MathF.Ceiling(size.Y) + Padding * 2;
        var image = Raylib.GenImageColor(w, h, new Color(0, 0, 0, 0));
        var at = new Vector2(Padding, Padding);
        if (outline)
        {
            var rim = new Color(12, 22, 34, 230);
            // The rim is the text drawn 12 times, 30 degrees apart on a circle of radius 4. The
            // white letters must come last to cover its middle.
            for (int k = 0; k < 12; k++)
            {
                float a = k / 12f * MathF.Tau;
                Raylib.ImageDrawTextEx(ref image, _font, text, at + new Vector2(MathF.Cos(a), MathF.Sin(a)) * Rim, FontPixels, Spacing, rim);
            }
        }
        Raylib.ImageDrawTextEx(ref image, _font, text, at, FontPixels, Spacing, Color.White);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        // Trilinear filtering reads between mipmap levels, so they have to exist before it is set.
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        return new TextTexture { Texture = texture, LinePixels = FontPixels };
    }

    public void Dispose()
    {
        foreach (var t in _texts.Values)
            Raylib.UnloadTexture(t.Texture);
        _texts.Clear();
        if (_ownFont)
            Raylib.UnloadFont(_font);
    }
}
