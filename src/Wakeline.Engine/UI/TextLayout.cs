/*
 * Splits a string into lines with widths, then answers where each line's baseline starts. The
 * label overloads choose the wrap width and size, running BestFit if asked, and hand over to the
 * main Build, which resets the state and scans the text once. Emit records each finished line as a
 * range of string indexes, so the text itself is not copied. Results stay valid until the next
 * Build on the same instance. LineOrigin reads them and must follow a Build.
 */
namespace Wakeline.Engine.UI;

/// <summary>
/// Breaks a text into lines and places them in a rectangle. Greedy word wrap; a word wider
/// than the line breaks between letters. Reused: a layout allocates nothing once its line
/// buffer is large enough.
/// </summary>
public sealed class TextLayout
{
    /// <summary>
    /// One shared instance per thread, used for measuring and for best-fit probes. Another
    /// measurement on the thread overwrites its results, so read them at once.
    /// </summary>
    [ThreadStatic] static TextLayout? _scratch;
    internal static TextLayout Scratch => _scratch ??= new TextLayout();

    TextLine[] _lines = new TextLine[8];
    int _count;

    /// <summary>
    /// A view of the live buffer, which the next Build overwrites.
    /// </summary>
    public ReadOnlySpan<TextLine> lines => _lines.AsSpan(0, _count);
    public int lineCount => _count;
    /// <summary>The size the text was laid out at (the best-fit choice when that is on).</summary>
    public float fontSize { get; private set; }
    public FontStyle style { get; private set; }
    public float lineHeight { get; private set; }
    /// <summary>Distance from one baseline to the next.</summary>
    public float linePitch { get; private set; }
    public float ascent { get; private set; }
    public float maxLineWidth { get; private set; }
    /// <summary>
    /// The last line adds its height, not a full pitch: line height 20, pitch 30 and three lines
    /// give 80.
    /// </summary>
    public float blockHeight => _count == 0 ? 0f : lineHeight + (_count - 1) * linePitch;
    /// <summary>Whether some word had to break between letters.</summary>
    public bool brokeWord { get; private set; }
    public string text { get; private set; } = "";

    /// <summary>Lay <paramref name="label"/> out for its own rectangle.</summary>
    public void Build(Text label, ITextMetrics metrics) => Build(label, label.rectTransform.rect.size, metrics);

    public void Build(Text label, Vector2 rectSize, ITextMetrics metrics)
    {
        bool wrap = label.horizontalOverflow == HorizontalWrapMode.Wrap;
        float width = wrap ? rectSize.X : float.PositiveInfinity;
        // BestFit must run before the final Build: it probes with Scratch, which may be this very
        // instance, and the Build then replaces whatever the probes left.
        int size = label.resizeTextForBestFit ? BestFit(label, rectSize, metrics) : label.fontSize;
        Build(label.text, size, label.fontStyle, width, wrap, label.lineSpacing, metrics);
        // Drops lines from the end until the block fits, but keeps the first even if it is too
        // tall. maxLineWidth still counts the dropped lines.
        if (label.verticalOverflow == VerticalWrapMode.Truncate)
            while (_count > 1 && blockHeight > rectSize.Y + 0.01f)
                _count--;
    }

    public void Build(string s, float size, FontStyle fontStyle, float width, bool wrap, float spacing, ITextMetrics metrics)
    {
        // Emit and Measure work from text and style, so these are set before the scan.
        text = s;
        fontSize = size;
        style = fontStyle;
        lineHeight = metrics.LineHeight * size;
        linePitch = lineHeight * spacing;
        ascent = metrics.Ascent * size;
        maxLineWidth = 0f;
        brokeWord = false;
        _count = 0;
        // A little slack so a rectangle sized to its text does not wrap from rounding.
        float limit = wrap ? width + 0.01f : float.PositiveInfinity;

        int lineStart = 0;
        float w = 0f;
        int breakAt = -1;
        float widthAtBreak = 0f;
        int prev = -1;
        for (int i = 0; i < s.Length;)
        {
            int cp = CodepointAt(s, i, out int n);
            if (cp == '\n')
            {
                Emit(lineStart, TrimEnd(s, lineStart, i), metrics, size);
                i += n;
                lineStart = i;
                w = 0f;
                breakAt = -1;
                prev = -1;
                continue;
            }
            float adv = (metrics.Advance(cp, fontStyle) + (prev >= 0 ? metrics.Kerning(prev, cp, fontStyle) : 0f)) * size;
            // A space never triggers a wrap itself; it only marks the latest place to break, so
            // spaces may hang past the limit and are trimmed later.
            if (cp == ' ')
            {
                breakAt = i;
                widthAtBreak = w;
                w += adv;
                prev = cp;
                i += n;
                continue;
            }
            // With advances of 10 and width 40, "ab cd" overflows at d: "ab" is emitted, c is
            // measured again as 10, and d joins it for a second line of 20.
            if (w + adv > limit && i > lineStart)
            {
                if (breakAt >= lineStart)
                {
                    Emit(lineStart, TrimEnd(s, lineStart, breakAt), metrics, size);
                    lineStart = breakAt + 1;
                    while (lineStart < i && s[lineStart] == ' ')
                        lineStart++;
                    // The part of the word already scanned moves to the new line, so its width is
                    // measured afresh without the text before it.
                    w = Measure(s, lineStart, i - lineStart, fontStyle, metrics, size);
                    adv = metrics.Advance(cp, fontStyle) * size;
                    if (lineStart < i)
                        adv += metrics.Kerning(s[i - 1], cp, fontStyle) * size;
                }
                // Still too wide, or no space to break at: cut before this letter. Requiring i >
                // lineStart leaves at least one character on each such line, however narrow the
                // width.
                if (w + adv > limit && i > lineStart)
                {
                    Emit(lineStart, i, metrics, size);
                    brokeWord = true;
                    lineStart = i;
                    w = 0f;
                    adv = metrics.Advance(cp, fontStyle) * size;
                }
                breakAt = -1;
            }
            w += adv;
            prev = cp;
            i += n;
        }
        // Runs even for an empty string or after a final line break, so a Build yields at least
        // one line.
        Emit(lineStart, TrimEnd(s, lineStart, s.Length), metrics, size);
    }

    /// <summary>Left end of line <paramref name="index"/> and its baseline, in the rectangle's space.</summary>
    public Vector2 LineOrigin(int index, Rect rect, TextAnchor anchor)
    {
        // Anchors are numbered row by row, three to a row: LowerCenter is 7, giving column 1 and
        // row 2.
        int col = (int)anchor % 3, row = (int)anchor / 3;
        float block = blockHeight;
        float top = row switch
        {
            0 => rect.yMax,
            1 => rect.center.Y + block / 2f,
            _ => rect.yMin + block,
        };
        var line = _lines[index];
        float x = col switch
        {
            0 => rect.xMin,
            1 => rect.center.X - line.width / 2f,
            _ => rect.xMax - line.width,
        };
        // Y points up, so later lines subtract; taking off the ascent moves from the line's top to
        // its baseline.
        return new Vector2(x, top - index * linePitch - ascent);
    }

    /// <summary>
    /// Reads a surrogate pair as one character of two units, so stepping by units does not split
    /// it. An unpaired surrogate is returned as it is.
    /// </summary>
    public static int CodepointAt(string s, int i, out int units)
    {
        char c = s[i];
        if (char.IsHighSurrogate(c) && i + 1 < s.Length && char.IsLowSurrogate(s[i + 1]))
        {
            units = 2;
            return char.ConvertToUtf32(c, s[i + 1]);
        }
        units = 1;
        return c;
    }

    /// <summary>
    /// Leaves trailing spaces out of the width, which would shift centred and right-aligned lines,
    /// and removes the carriage return of a CRLF ending.
    /// </summary>
    static int TrimEnd(string s, int start, int end)
    {
        while (end > start && (s[end - 1] == ' ' || s[end - 1] == '\r'))
            end--;
        return end;
    }

    static float Measure(string s, int start, int length, FontStyle style, ITextMetrics metrics, float size)
    {
        float w = 0f;
        int prev = -1;
        for (int i = start; i < start + length;)
        {
            int cp = CodepointAt(s, i, out int n);
            w += metrics.Advance(cp, style) + (prev >= 0 ? metrics.Kerning(prev, cp, style) : 0f);
            prev = cp;
            i += n;
        }
        return w * size;
    }

    void Emit(int start, int end, ITextMetrics metrics, float size)
    {
        // Measured again because the running width in Build can include trimmed spaces.
        float w = Measure(text, start, end - start, style, metrics, size);
        if (_count == _lines.Length)
            Array.Resize(ref _lines, _lines.Length * 2);
        _lines[_count++] = new TextLine(start, end - start, w);
        if (w > maxLineWidth)
            maxLineWidth = w;
    }

    /// <summary>
    /// Binary search for the largest whole size that fits, which relies on smaller sizes fitting
    /// whenever a larger one does. If none fits, the minimum is returned.
    /// </summary>
    static int BestFit(Text label, Vector2 rectSize, ITextMetrics metrics)
    {
        int min = Math.Max(1, label.resizeTextMinSize), max = Math.Max(min, label.resizeTextMaxSize);
        var memo = label.fitMemo;
        // Text is compared by reference to keep the check cheap; an equal but separate string only
        // costs a new search. An unset memo has null text and so never matches.
        if (ReferenceEquals(memo.Text, label.text) && memo.Size == rectSize && memo.Min == min && memo.Max == max
            && memo.Style == label.fontStyle && memo.Spacing == label.lineSpacing && memo.Wrap == label.horizontalOverflow
            && ReferenceEquals(memo.Metrics, metrics))
            return memo.Result;

        var probe = Scratch;
        bool wrap = label.horizontalOverflow == HorizontalWrapMode.Wrap;
        int lo = min, hi = max, best = min;
        while (lo <= hi)
        {
            // For a range of 10 to 40 where 28 is the largest fit, the probes are 25, 33, 29, 27
            // and 28.
            int mid = (lo + hi) / 2;
            probe.Build(label.text, mid, label.fontStyle, wrap ? rectSize.X : float.PositiveInfinity, wrap, label.lineSpacing, metrics);
            // The width test also catches overflowing lines that are not wrapped and a single
            // letter too wide for the rectangle, neither of which sets brokeWord.
            bool fits = !probe.brokeWord && probe.blockHeight <= rectSize.Y + 0.01f && probe.maxLineWidth <= rectSize.X + 0.01f;
            if (fits) { best = mid; lo = mid + 1; }
            else hi = mid - 1;
        }
        label.fitMemo = new Text.BestFitMemo(label.text, rectSize, min, max, label.fontStyle, label.lineSpacing, label.horizontalOverflow, metrics, best);
        return best;
    }
}
