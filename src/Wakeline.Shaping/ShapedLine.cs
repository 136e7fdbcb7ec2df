namespace Wakeline.Shaping;

/// <summary>A line shaped and laid out in visual order, left to right, ready to draw at any size.</summary>
public sealed class ShapedLine
{
    public ShapedLine(ShapedGlyph[] glyphs, float advance, bool rightToLeft, float inkTop = 0f, float inkBottom = 0f)
    {
        Glyphs = glyphs;
        Advance = advance;
        RightToLeft = rightToLeft;
        InkTop = inkTop;
        InkBottom = inkBottom;
    }

    public ShapedGlyph[] Glyphs { get; }

    /// <summary>How far the pen moves over the whole line, in em: its width.</summary>
    public float Advance { get; }

    /// <summary>Whether the line's paragraph reads right to left.</summary>
    public bool RightToLeft { get; }

    /// <summary>
    /// Highest and lowest ink of the glyphs drawn in the other scripts' fonts (em above the
    /// baseline, marks placed): Thai marks, Devanagari matras and Arabic dots can reach beyond
    /// Lato's line box, which holds Lato's own letters. Zero for a line all in Lato.
    /// </summary>
    public float InkTop { get; }
    public float InkBottom { get; }

    // Stamp of the cache's last hand-out, for dropping the lines no text has shown for longest.
    internal long LastUse;
}
