using HarfBuzzSharp;

namespace Wakeline.Shaping;

/// <summary>
/// Splits a line into runs of one direction, script and font. Characters of no script of their
/// own (spaces, digits, punctuation, marks) join the script before them, or at the start the
/// first one after; a mark stays in its letter's font.
/// </summary>
internal static class LineItemiser
{
    public static void Split(ReadOnlySpan<char> text, ReadOnlySpan<byte> levels, FontLibrary fonts, FontStyle style, TextFont han,
        List<TextRun> runs)
    {
        runs.Clear();
        var unicode = UnicodeFunctions.Default;
        var script = FirstScript(text, unicode);
        int runStart = 0;
        TextFont runFont = default;
        var runScript = script;
        byte runLevel = 0;
        for (int i = 0; i < text.Length;)
        {
            int cp = BidiClasses.CodepointAt(text, i, out int units);
            var own = unicode.GetScript(cp);
            bool weak = IsWeak(own);
            if (!weak)
                script = own;
            TextFont font;
            if (i > runStart && weak && (own == Script.Inherited || fonts.Get(runFont)?.Has(cp) == true))
                font = runFont;
            else
                font = FontChoice.WithGlyph(fonts, cp, FontChoice.Preferred(script, style, han), style, han);
            byte level = levels[i];
            if (i > runStart && (level != runLevel || font != runFont || (!weak && Group(script) != Group(runScript))))
            {
                runs.Add(new TextRun(runStart, i - runStart, runLevel, runFont, runScript));
                runStart = i;
            }
            if (i == runStart)
            {
                runFont = font;
                runLevel = level;
                runScript = script;
            }
            else if (!weak && IsWeak(runScript))
                runScript = script;
            i += units;
        }
        if (text.Length > runStart)
            runs.Add(new TextRun(runStart, text.Length - runStart, runLevel, runFont, runScript));
    }

    static bool IsWeak(Script s) => s == Script.Common || s == Script.Inherited || s == Script.Unknown;

    // Han and kana share one font and shape together.
    static Script Group(Script s) => FontChoice.IsHan(s) ? Script.Han : s;

    static Script FirstScript(ReadOnlySpan<char> text, UnicodeFunctions unicode)
    {
        for (int i = 0; i < text.Length;)
        {
            var s = unicode.GetScript(BidiClasses.CodepointAt(text, i, out int units));
            if (!IsWeak(s))
                return s;
            i += units;
        }
        return Script.Latin;
    }

    /// <summary>Whether the line has kana (then it is Japanese) or Hangul (Korean), for a language that does not say.</summary>
    public static TextFont HanOfText(ReadOnlySpan<char> text)
    {
        bool hangul = false;
        foreach (char c in text)
        {
            if (c is >= '\u3040' and <= '\u30FF')
                return TextFont.NotoJapanese;
            if (c is >= '\uAC00' and <= '\uD7AF' or >= '\u1100' and <= '\u11FF')
                hangul = true;
        }
        return hangul ? TextFont.NotoKorean : TextFont.NotoChinese;
    }
}
