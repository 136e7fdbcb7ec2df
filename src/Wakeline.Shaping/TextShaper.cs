using System.Collections.Concurrent;
using HarfBuzzSharp;
using HbBuffer = HarfBuzzSharp.Buffer;
using HbLanguage = HarfBuzzSharp.Language;

namespace Wakeline.Shaping;

/// <summary>
/// Shapes lines of text in any of the game's scripts: resolves the line's directions, splits it
/// into runs of one direction, script and font, shapes each run with HarfBuzz (joining, conjuncts,
/// marks, kerning, mirrored brackets in right-to-left runs) and lays the runs out in visual order.
/// Shaped lines are kept, so measuring and drawing the same text costs one shaping. Safe from
/// any thread; needs no display.
/// </summary>
public sealed class TextShaper : IDisposable
{
    const int CachedLines = 4096;

    // One per thread for the thread's life; its buffer goes with the thread.
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Reliability", "CA1001", Justification = "lives as long as its thread")]
    sealed class Scratch
    {
        public readonly HbBuffer Buffer = new();
        public readonly List<TextRun> Runs = new();
        public readonly List<ShapedGlyph> Glyphs = new();
        public BidiClass[] Types = new BidiClass[64];
        public byte[] Levels = new byte[64];
        public int[] Order = new int[16];
        public float InkTop, InkBottom;
    }

    [ThreadStatic] static Scratch? _scratch;

    readonly ShapedLineCache _cache = new(CachedLines);
    readonly ConcurrentDictionary<string, HbLanguage> _languages = new(StringComparer.Ordinal);

    public FontLibrary Fonts { get; }

    public TextShaper(FontLibrary fonts) => Fonts = fonts;

    /// <summary>The shaper over the running engine's packed fonts; null (logged) when Lato cannot be read.</summary>
    public static TextShaper? TryLoad() => FontLibrary.TryLoad() is { } fonts ? new TextShaper(fonts) : null;

    /// <summary>Lines shaped and kept.</summary>
    public int CachedLineCount => _cache.Count;

    /// <summary>
    /// <paramref name="text"/>[<paramref name="start"/>, +<paramref name="length"/>) shaped as one line.
    /// Its direction is that of its paragraph (the text between line feeds), from the first strong letter.
    /// </summary>
    public ShapedLine Shape(string text, int start, int length, FontStyle style, string language)
    {
        var line = text.AsSpan(start, length);
        bool rtl = BidiClasses.StartsRightToLeft(Paragraph(text, start));
        var probe = new ShapeProbe(line, rtl, style, language);
        if (_cache.TryGet(probe, out var shaped))
            return shaped;
        return _cache.Add(probe, ShapeNew(line, rtl, style, language));
    }

    static ReadOnlySpan<char> Paragraph(string text, int start)
    {
        int from = start == 0 ? 0 : text.LastIndexOf('\n', start - 1) + 1;
        int to = text.IndexOf('\n', start);
        return text.AsSpan(from, (to < 0 ? text.Length : to) - from);
    }

    ShapedLine ShapeNew(ReadOnlySpan<char> line, bool rtl, FontStyle style, string language)
    {
        var s = _scratch ??= new Scratch();
        if (s.Types.Length < line.Length)
        {
            s.Types = new BidiClass[line.Length * 2];
            s.Levels = new byte[line.Length * 2];
        }
        BidiLevels.Resolve(line, rtl ? 1 : 0, s.Types, s.Levels);
        var han = FontChoice.HanOfLanguage(language) ?? LineItemiser.HanOfText(line);
        LineItemiser.Split(line, s.Levels.AsSpan(0, line.Length), Fonts, style, han, s.Runs);
        var order = VisualOrder(s);
        var hbLanguage = _languages.GetOrAdd(language, tag => new HbLanguage(tag));
        s.Glyphs.Clear();
        s.InkTop = s.InkBottom = 0f;
        float pen = 0f;
        for (int k = 0; k < s.Runs.Count; k++)
        {
            var run = s.Runs[order[k]];
            var font = Fonts.Get(run.Font);
            if (font is null)
                continue;
            pen = ShapeRun(s, line, run, font, hbLanguage, pen);
        }
        return new ShapedLine(s.Glyphs.ToArray(), pen, rtl, s.InkTop, s.InkBottom);
    }

    static float ShapeRun(Scratch s, ReadOnlySpan<char> line, TextRun run, FontFile font, HbLanguage language, float pen)
    {
        var buffer = s.Buffer;
        buffer.ClearContents();
        buffer.AddUtf16(line, run.Start, run.Length);
        buffer.Direction = run.RightToLeft ? Direction.RightToLeft : Direction.LeftToRight;
        buffer.Script = run.Script;
        buffer.Language = language;
        var flags = BufferFlags.Default;
        if (run.Start == 0)
            flags |= BufferFlags.BeginningOfText;
        if (run.Start + run.Length == line.Length)
            flags |= BufferFlags.EndOfText;
        buffer.Flags = flags;
        font.Shape(buffer);
        var infos = buffer.GetGlyphInfoSpan();
        var positions = buffer.GetGlyphPositionSpan();
        float em = 1f / font.UnitsPerEm;
        bool ink = !FontCatalog.IsLato(font.Id);
        for (int g = 0; g < infos.Length; g++)
        {
            int cluster = (int)infos[g].Cluster;
            char c = line[cluster];
            if (c is '\t' or '\r')
            {
                // A tab is four spaces; a carriage return left in a text takes no room.
                if (c == '\t')
                    pen += 4f * font.Advance(font.GlyphOf(' '));
                continue;
            }
            ref readonly var p = ref positions[g];
            s.Glyphs.Add(new ShapedGlyph(font.Id, (int)infos[g].Codepoint, pen + p.XOffset * em, p.YOffset * em, cluster));
            if (ink)
            {
                s.InkTop = Math.Max(s.InkTop, p.YOffset * em + font.Top((int)infos[g].Codepoint));
                s.InkBottom = Math.Min(s.InkBottom, p.YOffset * em + font.Bottom((int)infos[g].Codepoint));
            }
            pen += p.XAdvance * em;
        }
        return pen;
    }

    // The runs' order on screen: from the highest level down to the lowest odd one, every stretch
    // of runs at that level or above is reversed.
    static int[] VisualOrder(Scratch s)
    {
        int n = s.Runs.Count;
        if (s.Order.Length < n)
            s.Order = new int[n * 2];
        var order = s.Order;
        byte highest = 0, lowestOdd = byte.MaxValue;
        for (int i = 0; i < n; i++)
        {
            order[i] = i;
            byte level = s.Runs[i].Level;
            highest = Math.Max(highest, level);
            if ((level & 1) != 0)
                lowestOdd = Math.Min(lowestOdd, level);
        }
        for (int level = highest; level >= lowestOdd && level > 0; level--)
        {
            for (int i = 0; i < n; i++)
            {
                if (s.Runs[order[i]].Level < level)
                    continue;
                int end = i;
                while (end < n && s.Runs[order[end]].Level >= level)
                    end++;
                Array.Reverse(order, i, end - i);
                i = end;
            }
        }
        return order;
    }

    public void Dispose() => Fonts.Dispose();
}
