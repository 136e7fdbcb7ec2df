namespace Wakeline.Engine.UI;

/// <summary>
/// Rough measures for when no font is loaded (headless runs): close enough to the game's font
/// for layout decisions, and the same on every machine.
/// </summary>
public sealed class EstimatedTextMetrics : ITextMetrics
{
    public static readonly EstimatedTextMetrics Instance = new();

    public float Advance(int codepoint, FontStyle style)
    {
        float w = codepoint switch
        {
            ' ' => 0.26f,
            '\t' => 1.04f,
            'i' or 'l' or 'j' or '.' or ',' or ':' or ';' or '!' or '\'' or '|' => 0.26f,
            'm' or 'w' or 'M' or 'W' => 0.84f,
            >= 'A' and <= 'Z' => 0.66f,
            >= '0' and <= '9' => 0.58f,
            _ => 0.54f,
        };
        return style == FontStyle.Bold ? w * 1.05f : w;
    }

    public float LineHeight => 1.2f;
    public float Ascent => 0.987f;
}
