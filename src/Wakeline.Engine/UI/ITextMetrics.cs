namespace Wakeline.Engine.UI;

/// <summary>
/// Glyph measures of the game's font, in em (multiples of the font size). The window and the
/// headless runs use the shaper's (a line measured as it is drawn); the engine alone reads the
/// Latin fonts itself, or estimates.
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

    /// <summary>
    /// Width of <paramref name="text"/>[<paramref name="start"/>, +<paramref name="length"/>) drawn
    /// as one line, in em. A shaper measures the shaped line (joined letters, conjuncts, runs in
    /// either direction); without one it is the sum of advances and kerning.
    /// </summary>
    float Measure(string text, int start, int length, FontStyle style, string language)
    {
        float w = 0f;
        int prev = -1;
        for (int i = start; i < start + length;)
        {
            int cp = TextLayout.CodepointAt(text, i, out int n);
            w += Advance(cp, style) + (prev >= 0 ? Kerning(prev, cp, style) : 0f);
            prev = cp;
            i += n;
        }
        return w;
    }

    /// <summary>
    /// How far above and below the baseline <paramref name="text"/>[<paramref name="start"/>, +<paramref name="length"/>)
    /// reaches drawn as one line, in em: at least the font's line box, more where a script's marks
    /// stand taller or hang lower than the Latin letters.
    /// </summary>
    (float Ascent, float Descent) Extent(string text, int start, int length, FontStyle style, string language) => (Ascent, LineHeight - Ascent);

    /// <summary>Whether the paragraph <paramref name="text"/>[<paramref name="start"/>, +<paramref name="length"/>) reads right to left.</summary>
    bool RightToLeft(string text, int start, int length) => false;
}
