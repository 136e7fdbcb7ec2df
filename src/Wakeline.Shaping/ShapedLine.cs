namespace Wakeline.Shaping;

/// <summary>A line shaped and laid out in visual order, left to right, ready to draw at any size.</summary>
public sealed class ShapedLine
{
    public ShapedLine(ShapedGlyph[] glyphs, float advance, bool rightToLeft)
    {
        Glyphs = glyphs;
        Advance = advance;
        RightToLeft = rightToLeft;
    }

    public ShapedGlyph[] Glyphs { get; }

    /// <summary>How far the pen moves over the whole line, in em: its width.</summary>
    public float Advance { get; }

    /// <summary>Whether the line's paragraph reads right to left.</summary>
    public bool RightToLeft { get; }

    // Stamp of the cache's last hand-out, for dropping the lines no text has shown for longest.
    internal long LastUse;
}
