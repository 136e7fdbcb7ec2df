using System.Globalization;

namespace Wakeline.Engine.UI;

/// <summary>
/// Breaks a text into lines and places them in a rectangle. Greedy word wrap; a word wider
/// than the line breaks between letters (whole grapheme clusters). Each line is measured whole by the metrics, so with the
/// shaper a line is as wide as it is drawn. Reused: a layout allocates nothing once its line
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
    /// <summary>Height of one line: the font's, or more where the text's marks reach beyond it.</summary>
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
        text = s;
        fontSize = size;
        style = fontStyle;
        language = TextLanguage.current;
        maxLineWidth = 0f;
        brokeWord = false;
        _count = 0;
        // A little slack so a rectangle sized to its text does not wrap from rounding.
        float limit = wrap ? width + 0.01f : float.PositiveInfinity;
        int paragraph = 0;
        while (true)
        {
            int end = s.IndexOf('\n', paragraph);
            if (end < 0)
                end = s.Length;
            int first = _count;
            if (wrap)
                Wrap(paragraph, end, limit, metrics);
            else
                Emit(paragraph, TrimEnd(s, paragraph, end), Width(paragraph, TrimEnd(s, paragraph, end), metrics));
            if (end > paragraph && metrics.RightToLeft(s, paragraph, end - paragraph))
                for (int i = first; i < _count; i++)
                    _lines[i] = _lines[i] with { rightToLeft = true };
            if (end == s.Length)
                break;
            paragraph = end + 1;
        }
        SetHeights(spacing, metrics);
    }

    // Every line of the text gets the same pitch, tall enough for the tallest mark and the
    // deepest one of any line, so stacked marks never reach into the line above or below.
    void SetHeights(float spacing, ITextMetrics metrics)
    {
        float up = metrics.Ascent, down = metrics.LineHeight - metrics.Ascent;
        for (int i = 0; i < _count; i++)
        {
            var line = _lines[i];
            if (line.length == 0)
                continue;
            var (a, d) = metrics.Extent(text, line.start, line.length, style, language);
            up = Math.Max(up, a);
            down = Math.Max(down, d);
        }
        ascent = up * fontSize;
        lineHeight = (up + down) * fontSize;
        linePitch = lineHeight * spacing;
    }

    /// <summary>The language the text was laid out in.</summary>
    public string language { get; private set; } = TextLanguage.English;

    // Greedy: each line takes as many words as fit; a word wider than the line breaks between
    // its letters (grapheme clusters, so a conjunct or a stacked mark never splits).
    void Wrap(int start, int end, float limit, ITextMetrics metrics)
    {
        var s = text;
        int lineStart = start;
        while (true)
        {
            int fitEnd = -1, fitNext = -1;
            float fitWidth = 0f;
            int at = lineStart;
            bool emitted = false;
            while (at < end)
            {
                int next = NextBreak(s, at, end);
                int trimmed = TrimEnd(s, lineStart, next);
                float w = Width(lineStart, trimmed, metrics);
                if (w > limit && trimmed > lineStart)
                {
                    if (fitEnd < 0)
                    {
                        fitEnd = BreakInsideWord(lineStart, trimmed, limit, metrics, out fitWidth);
                        fitNext = fitEnd;
                        brokeWord = true;
                    }
                    Emit(lineStart, fitEnd, fitWidth);
                    lineStart = fitNext;
                    while (lineStart < end && IsBreakSpace(s[lineStart]))
                        lineStart++;
                    emitted = true;
                    break;
                }
                fitEnd = trimmed;
                fitNext = next;
                fitWidth = w;
                at = next;
            }
            if (emitted && lineStart < end)
                continue;
            if (!emitted)
                Emit(lineStart, fitEnd < 0 ? lineStart : fitEnd, fitWidth);
            return;
        }
    }

    // The longest run of whole clusters from the start of a too-wide word that fits, at least one.
    int BreakInsideWord(int start, int end, float limit, ITextMetrics metrics, out float width)
    {
        int cut = start + Cluster(text, start, end);
        width = Width(start, cut, metrics);
        while (cut < end)
        {
            int next = cut + Cluster(text, cut, end);
            float w = Width(start, next, metrics);
            if (w > limit)
                break;
            cut = next;
            width = w;
        }
        return cut;
    }

    // One grapheme cluster, so a conjunct or a stacked mark never splits; a Thai vowel written
    // before its consonant goes with it.
    static int Cluster(string s, int at, int end)
    {
        int n = Math.Max(1, Math.Min(StringInfo.GetNextTextElementLength(s, at), end - at));
        if (n == 1 && s[at] is >= '\u0E40' and <= '\u0E44' && at + 1 < end)
            n += Math.Max(1, Math.Min(StringInfo.GetNextTextElementLength(s, at + 1), end - at - 1));
        return n;
    }

    /// <summary>
    /// Where the line may end next after <paramref name="at"/>: after a run of spaces or of zero-width
    /// spaces (Thai sets none between words; its translators mark the breaks so), and between two
    /// ideographs or kana (Chinese and Japanese set no spaces), except before the punctuation that
    /// must not start a line and after the brackets that must not end one. Korean breaks at spaces.
    /// </summary>
    static int NextBreak(string s, int at, int end)
    {
        int i = at;
        while (i < end)
        {
            char c = s[i];
            if (IsBreakSpace(c))
            {
                while (i < end && IsBreakSpace(s[i]))
                    i++;
                return i;
            }
            i += char.IsHighSurrogate(c) && i + 1 < end ? 2 : 1;
            if (i < end && IsIdeographic(c) && IsIdeographic(s[i]) && !NoLineStart(s[i]) && !NoLineEnd(c))
                return i;
        }
        return end;
    }

    static bool IsBreakSpace(char c) => c is ' ' or '\u200B';

    static bool IsIdeographic(char c) => c is >= '\u3040' and <= '\u30FF' or >= '\u3400' and <= '\u4DBF' or >= '\u4E00' and <= '\u9FFF'
        or >= '\uF900' and <= '\uFAFF' or >= '\u3000' and <= '\u303F' or >= '\uFF00' and <= '\uFFEF';

    static bool NoLineStart(char c) => "、。，．！？：；）」』】〉》〕］｝ー…々ぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ".Contains(c, StringComparison.Ordinal);

    static bool NoLineEnd(char c) => "（「『【〈《〔［｛".Contains(c, StringComparison.Ordinal);

    float Width(int start, int end, ITextMetrics metrics) =>
        end > start ? metrics.Measure(text, start, end - start, style, language) * fontSize : 0f;

    /// <summary>
    /// Left end of line <paramref name="index"/> and its baseline, in the rectangle's space. Left
    /// alignment is the start of the line's paragraph: a right-to-left paragraph sits against the
    /// right edge. Centred and right-aligned lines stay where the box puts them.
    /// </summary>
    public Vector2 LineOrigin(int index, Rect rect, TextAnchor anchor)
    {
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
            0 when line.rightToLeft => rect.xMax - line.width,
            0 => rect.xMin,
            1 => rect.center.X - line.width / 2f,
            _ => rect.xMax - line.width,
        };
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

    static int TrimEnd(string s, int start, int end)
    {
        while (end > start && (IsBreakSpace(s[end - 1]) || s[end - 1] == '\r'))
            end--;
        return end;
    }

    void Emit(int start, int end, float width)
    {
        if (_count == _lines.Length)
            Array.Resize(ref _lines, _lines.Length * 2);
        _lines[_count++] = new TextLine(start, end - start, width);
        if (width > maxLineWidth)
            maxLineWidth = width;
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
