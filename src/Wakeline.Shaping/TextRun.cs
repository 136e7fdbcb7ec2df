using HarfBuzzSharp;

namespace Wakeline.Shaping;

/// <summary>A stretch of a line in one direction, one script and one font: what the shaper shapes at once.</summary>
internal readonly record struct TextRun(int Start, int Length, byte Level, TextFont Font, Script Script)
{
    public bool RightToLeft => (Level & 1) != 0;
}
