/*
 * Turns one label at a time into glyph quads in the frame's UiBatch. Prepare builds the layout and
 * Draw reads that same shared layout, so Draw must follow a Prepare that returned true for the
 * same label, before another is prepared. UiRenderer calls Draw for each shadow copy and then for
 * the text itself, without laying out again.
 */
using Wakeline.Engine.UI;
using EngineColor = Wakeline.Engine.Graphics.Color;

namespace Wakeline.Desktop.UiDraw;

/// <summary>Lays out a text element with the real font and draws its glyphs as atlas quads.</summary>
internal sealed class TextDrawer
{
    readonly FontSet _fonts;
    readonly TextLayout _layout = new();

    public TextDrawer(FontSet fonts) => _fonts = fonts;

    /// <summary>Lay the label out for this frame; false when there is nothing to draw.</summary>
    public bool Prepare(Text label)
    {
        if (label.text.Length == 0)
            return false;
        _layout.Build(label, _fonts);
        return _layout.lineCount > 0;
    }

    /// <summary>Draw the prepared label, shifted by <paramref name="offset"/> (shadow copies).</summary>
    public void Draw(UiBatch batch, Text label, in Affine2D m, Vector2 offset, EngineColor color)
    {
        var face = _fonts.Face(label.fontStyle);
        var atlas = face.Atlas;
        float invW = 1f / atlas.Width, invH = 1f / atlas.Height;
        float size = _layout.fontSize;
        // Glyph offsets and sizes are in atlas pixels and scale by k, while advances and kerning
        // are in em and scale by size. A size of 24 with 48 pixels per em gives k = 0.5.
        float k = size / face.PixelsPerEm;
        var rect = label.rectTransform.rect;
        var text = _layout.text;
        var (r, g, b, a) = UiBatch.Bytes(color);
        batch.UseTextShader(true);
        var lines = _layout.lines;
        for (int li = 0; li < lines.Length; li++)
        {
            var line = lines[li];
            var origin = _layout.LineOrigin(li, rect, label.alignment) + offset;
            float pen = origin.X;
            float top = origin.Y + _layout.ascent;
            int prev = -1;
            int end = line.start + line.length;
            for (int i = line.start; i < end;)
            {
                int cp = TextLayout.CodepointAt(text, i, out int n);
                i += n;
                if (prev >= 0)
                    pen += face.Kerning(prev, cp) * size;
                ref readonly var glyph = ref face.Glyph(cp);
                if (glyph.Visible && !CharacterSet.IsBlank(cp))
                {
                    // Rectangle space has y up but glyph offsets run down from the line's top, so
                    // offset and height are both subtracted.
                    float x0 = pen + glyph.OffsetX * k, y0 = top - glyph.OffsetY * k;
                    batch.Quad(atlas.Id, m, x0, y0, x0 + glyph.Width * k, y0 - glyph.Height * k,
                        glyph.AtlasX * invW, glyph.AtlasY * invH, (glyph.AtlasX + glyph.Width) * invW, (glyph.AtlasY + glyph.Height) * invH,
                        r, g, b, a);
                }
                // Blank characters add no quad but still move the pen.
                pen += face.Advance(cp) * size;
                prev = cp;
            }
        }
    }
}
