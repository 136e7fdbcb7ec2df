namespace Wakeline.Engine.UI;

/// <summary>
/// A label in the game's font. <see cref="fontSize"/> is the em size in canvas units; lines wrap
/// at the rectangle's width unless told to overflow.
/// </summary>
public sealed class Text : Graphic
{
    string _text = "";
    int _fontSize = 28;

    public string text
    {
        get => _text;
        set => _text = value ?? "";
    }

    public int fontSize
    {
        get => _fontSize;
        set => _fontSize = Math.Max(1, value);
    }

    public TextAnchor alignment { get; set; } = TextAnchor.UpperLeft;
    public FontStyle fontStyle { get; set; } = FontStyle.Normal;
    public HorizontalWrapMode horizontalOverflow { get; set; } = HorizontalWrapMode.Wrap;
    public VerticalWrapMode verticalOverflow { get; set; } = VerticalWrapMode.Overflow;

    /// <summary>Distance between baselines as a multiple of the font's line height.</summary>
    public float lineSpacing { get; set; } = 1f;

    /// <summary>Pick the largest size from min to max at which the text fits without breaking a word.</summary>
    public bool resizeTextForBestFit { get; set; }
    public int resizeTextMinSize { get; set; } = 10;
    public int resizeTextMaxSize { get; set; } = 40;

    /// <summary>Width of the longest line, unwrapped, in canvas units.</summary>
    public float preferredWidth
    {
        get
        {
            var layout = TextLayout.Scratch;
            layout.Build(_text, _fontSize, fontStyle, float.PositiveInfinity, false, lineSpacing, TextMetrics.current);
            return layout.maxLineWidth;
        }
    }

    /// <summary>Height of the text wrapped at the current width, in canvas units.</summary>
    public float preferredHeight
    {
        get
        {
            var layout = TextLayout.Scratch;
            float width = horizontalOverflow == HorizontalWrapMode.Wrap ? rectTransform.rect.width : float.PositiveInfinity;
            layout.Build(_text, _fontSize, fontStyle, width, horizontalOverflow == HorizontalWrapMode.Wrap, lineSpacing, TextMetrics.current);
            return layout.blockHeight;
        }
    }

    // The last best-fit answer, so a steady label is measured once rather than every frame.
    internal BestFitMemo fitMemo;

    internal readonly record struct BestFitMemo(string? Text, Vector2 Size, int Min, int Max, FontStyle Style, float Spacing,
        HorizontalWrapMode Wrap, ITextMetrics? Metrics, int Result);
}
