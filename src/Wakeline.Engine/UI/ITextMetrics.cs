namespace Wakeline.Engine.UI;

/// <summary>
/// Glyph measures of the game's font, in em (multiples of the font size). The window's font set
/// provides the real ones; headless runs use an estimate.
/// </summary>
public interface ITextMetrics
{
    /// <summary>How far the pen moves after <paramref name="codepoint"/>.</summary>
    float Advance(int codepoint, FontStyle style);

    /// <summary>Extra pen movement between two glyphs (negative draws them closer).</summary>
    float Kerning(int left, int right, FontStyle style) => 0f;

    /// <summary>Height of one line, ascent plus descent.</summary>
    float LineHeight { get; }

    /// <summary>From the top of a line to its baseline.</summary>
    float Ascent { get; }
}
