namespace Wakeline.Shaping;

/// <summary>
/// The engine's text measures from the shaper: a line is as wide as its shaped glyphs, so wrapping
/// and best fit agree with what is drawn, in every script, with or without a window. Lines are
/// as tall as Lato's, the face of the interface, unless another script's marks reach beyond it.
/// </summary>
public sealed class ShapedTextMetrics : ITextMetrics
{
    readonly FontFile _regular, _bold;

    public ShapedTextMetrics(TextShaper shaper)
    {
        Shaper = shaper;
        _regular = shaper.Fonts.Get(TextFont.LatoBold) ?? throw new ArgumentException("the shaper has no Lato", nameof(shaper));
        _bold = shaper.Fonts.Get(TextFont.LatoBlack) ?? throw new ArgumentException("the shaper has no Lato", nameof(shaper));
        LineHeight = _regular.LineHeightEm;
        Ascent = _regular.AscentEm;
    }

    /// <summary>Measures over the running engine's packed fonts; null (logged) when they cannot be read.</summary>
    public static ShapedTextMetrics? TryLoad() => TextShaper.TryLoad() is { } shaper ? new ShapedTextMetrics(shaper) : null;

    public TextShaper Shaper { get; }

    public float LineHeight { get; }

    public float Ascent { get; }

    public float Measure(string text, int start, int length, FontStyle style, string language) =>
        length == 0 ? 0f : Shaper.Shape(text, start, length, style, language).Advance;

    /// <summary>Lato's line box, grown to the ink of the other scripts' glyphs where they reach beyond it.</summary>
    public (float Ascent, float Descent) Extent(string text, int start, int length, FontStyle style, string language)
    {
        float descent = LineHeight - Ascent;
        if (length == 0)
            return (Ascent, descent);
        var line = Shaper.Shape(text, start, length, style, language);
        return (Math.Max(Ascent, line.InkTop), Math.Max(descent, -line.InkBottom));
    }

    public bool RightToLeft(string text, int start, int length) => BidiClasses.StartsRightToLeft(text.AsSpan(start, length));

    /// <summary>The advance of the character alone, in the font that draws it.</summary>
    public float Advance(int codepoint, FontStyle style)
    {
        if (codepoint is '\r' or '\n')
            return 0f;
        var lato = style == FontStyle.Bold ? _bold : _regular;
        if (codepoint == '\t')
            return 4f * lato.Advance(lato.GlyphOf(' '));
        var font = Shaper.Fonts.Get(FontChoice.WithGlyph(Shaper.Fonts, codepoint, FontChoice.Lato(style), style, TextFont.NotoChinese)) ?? lato;
        return font.Advance(font.GlyphOf(codepoint));
    }

    /// <summary>Kerning of a Latin pair, measured as the shaper applies it.</summary>
    public float Kerning(int left, int right, FontStyle style)
    {
        Span<char> pair = stackalloc char[4];
        int n = Utf16(left, pair) + Utf16(right, pair[Utf16(left, pair)..]);
        var both = new string(pair[..n]);
        return Measure(both, 0, n, style, TextLanguage.English) - Advance(left, style) - Advance(right, style);
    }

    static int Utf16(int cp, Span<char> into) => new System.Text.Rune(cp).EncodeToUtf16(into);
}
