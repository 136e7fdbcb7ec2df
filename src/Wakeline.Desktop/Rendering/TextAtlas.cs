using Raylib_cs;
using Wakeline.Engine.UI;
using Wakeline.Shaping;

namespace Wakeline.Desktop.Rendering;

/// <summary>
/// Turns the strings of 3D texts into textures, white letters with an optional dark rim so a
/// tint colours them, shaped like the interface's text (any script, in the run's language). A
/// string is rasterised when it first shows and dropped when it has not been seen for a while,
/// so a changing label costs a texture only when it changes.
/// </summary>
internal sealed class TextAtlas : IDisposable
{
    const int FontPixels = 72;
    const float Spacing = 2f;
    const int Rim = 4;
    const int Padding = Rim + 2;
    const int SweepEvery = 240;
    const int UnusedFor = 480;
    static readonly (byte, byte, byte, byte) RimColor = (12, 22, 34, 230);

    readonly Dictionary<(string, bool), TextTexture> _texts = new();
    readonly List<(string, bool)> _stale = new();
    readonly TextShaper? _shaper;
    int _frame;

    public TextAtlas()
    {
        _shaper = (TextMetrics.current as ShapedTextMetrics)?.Shaper ?? TextShaper.TryLoad();
        if (_shaper is null)
            Log.Error("3D text will not be drawn: the fonts cannot be read");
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
        if (string.IsNullOrEmpty(text) || _shaper is null)
            return null;
        if (!_texts.TryGetValue((text, outline), out var entry))
        {
            entry = Rasterise(_shaper, text, outline);
            _texts.Add((text, outline), entry);
        }
        entry.LastUsedFrame = _frame;
        return entry;
    }

    static TextTexture Rasterise(TextShaper shaper, string text, bool outline)
    {
        var line = shaper.Shape(text, 0, text.Length, FontStyle.Bold, TextLanguage.current);
        var picture = LinePainter.Paint(line, shaper.Fonts, FontPixels, Padding, Spacing, outline ? Rim : 0, RimColor);
        var texture = RaylibConvert.UploadTexture(picture.Rgba, picture.Width, picture.Height, PixelFormat.UncompressedR8G8B8A8);
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        return new TextTexture { Texture = texture, LinePixels = FontPixels };
    }

    public void Dispose()
    {
        foreach (var t in _texts.Values)
            Raylib.UnloadTexture(t.Texture);
        _texts.Clear();
    }
}
