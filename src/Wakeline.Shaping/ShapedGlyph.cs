namespace Wakeline.Shaping;

/// <summary>
/// One glyph of a shaped line: which font and glyph, where it sits from the line's start on the
/// baseline (em, y up), and the UTF-16 index in the line of the character it came from.
/// </summary>
public readonly record struct ShapedGlyph(TextFont Font, int Glyph, float X, float Y, int Cluster);
