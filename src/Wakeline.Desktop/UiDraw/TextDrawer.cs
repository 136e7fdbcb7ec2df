using Wakeline.Engine.UI;
using Wakeline.Shaping;
using EngineColor = Wakeline.Engine.Graphics.Color;

namespace Wakeline.Desktop.UiDraw;

/// <summary>
/// Lays a text element out with the run's measures and draws each line's shaped glyphs as quads
/// of the glyph atlas. A line is shaped once and kept by the shaper; a glyph is rasterised the
/// first time it is drawn.
/// </summary>
internal sealed class TextDrawer : IDisposable
{
    readonly TextShaper _shaper;
    readonly GlyphAtlas _atlas;
    readonly GlyphTextures _textures;
    readonly TextLayout _layout = new();

    public TextDrawer(TextShaper shaper)
    {
        _shaper = shaper;
        _atlas = new GlyphAtlas(shaper.Fonts);
        _textures = new GlyphTextures(_atlas);
    }

    /// <summary>Lay the label out for this frame; false when there is nothing to draw.</summary>
    public bool Prepare(Text label)
    {
        if (label.text.Length == 0)
            return false;
        _layout.Build(label, TextMetrics.current);
        return _layout.lineCount > 0;
    }

    /// <summary>Draw the prepared label, shifted by <paramref name="offset"/> (shadow copies).</summary>
    public void Draw(UiBatch batch, Text label, in Affine2D m, Vector2 offset, EngineColor color)
    {
        float size = _layout.fontSize;
        var rect = label.rectTransform.rect;
        var text = _layout.text;
        var (r, g, b, a) = UiBatch.Bytes(color);
        float inv = 1f / _atlas.PageSize;
        batch.UseTextShader(true);
        var lines = _layout.lines;
        for (int li = 0; li < lines.Length; li++)
        {
            var line = lines[li];
            if (line.length == 0)
                continue;
            var origin = _layout.LineOrigin(li, rect, label.alignment) + offset;
            var shaped = _shaper.Shape(text, line.start, line.length, _layout.style, _layout.language);
            foreach (var glyph in shaped.Glyphs)
            {
                var place = _atlas.Get(glyph.Font, glyph.Glyph);
                if (place.IsEmpty)
                    continue;
                float k = size / place.PixelsPerEm;
                float x0 = origin.X + glyph.X * size + place.Left * k;
                float y0 = origin.Y + glyph.Y * size - place.Top * k;
                batch.Quad(_textures.Id(place.Page), m, x0, y0, x0 + place.Width * k, y0 - place.Height * k,
                    place.X * inv, place.Y * inv, (place.X + place.Width) * inv, (place.Y + place.Height) * inv, r, g, b, a);
            }
        }
    }

    /// <summary>Send the glyphs rasterised this frame to their textures; before the frame's quads are drawn.</summary>
    public void Upload() => _textures.Upload();

    public void Dispose() => _textures.Dispose();
}
