namespace Wakeline.Shaping;

/// <summary>A shaped line's key over a slice of a caller's text, so a look-up copies nothing.</summary>
internal readonly ref struct ShapeProbe(ReadOnlySpan<char> text, bool rightToLeft, FontStyle style, string language)
{
    public ReadOnlySpan<char> Text { get; } = text;
    public bool RightToLeft { get; } = rightToLeft;
    public FontStyle Style { get; } = style;
    public string Language { get; } = language;
}
