using HarfBuzzSharp;

namespace Wakeline.Shaping;

/// <summary>
/// Which font draws a character: its script's font, or for a character that font lacks the
/// first other font that has it, so no character shows as a box while any font can draw it.
/// Han characters take the regional face of the text's language.
/// </summary>
internal static class FontChoice
{
    static readonly TextFont[] Others = [TextFont.NotoArabic, TextFont.NotoDevanagari, TextFont.NotoThai];

    public static TextFont Preferred(Script script, FontStyle style, TextFont han)
    {
        if (script == Script.Arabic)
            return TextFont.NotoArabic;
        if (script == Script.Devanagari)
            return TextFont.NotoDevanagari;
        if (script == Script.Thai)
            return TextFont.NotoThai;
        if (script == Script.Hangul)
            return TextFont.NotoKorean;
        if (IsHan(script))
            return han;
        return Lato(style);
    }

    public static TextFont Lato(FontStyle style) => style == FontStyle.Bold ? TextFont.LatoBlack : TextFont.LatoBold;

    public static bool IsHan(Script script) => script == Script.Han || script == Script.Hiragana || script == Script.Katakana
        || script == Script.Bopomofo;

    /// <summary>The Han face a language asks for; null when it names none (then the line's kana or Hangul decide).</summary>
    public static TextFont? HanOfLanguage(string language)
    {
        if (language.StartsWith("ja", StringComparison.OrdinalIgnoreCase))
            return TextFont.NotoJapanese;
        if (language.StartsWith("ko", StringComparison.OrdinalIgnoreCase))
            return TextFont.NotoKorean;
        if (language.StartsWith("zh", StringComparison.OrdinalIgnoreCase))
            return TextFont.NotoChinese;
        return null;
    }

    /// <summary>A font that has the character, the preferred one first; the preferred one (its box) when none has.</summary>
    public static TextFont WithGlyph(FontLibrary fonts, int cp, TextFont preferred, FontStyle style, TextFont han)
    {
        if (fonts.Get(preferred)?.Has(cp) == true)
            return preferred;
        var lato = Lato(style);
        if (fonts.Get(lato)?.Has(cp) == true)
            return lato;
        foreach (var font in Others)
            if (fonts.Get(font)?.Has(cp) == true)
                return font;
        if (fonts.Get(han)?.Has(cp) == true)
            return han;
        for (var font = TextFont.NotoJapanese; font <= TextFont.NotoChinese; font++)
            if (fonts.Get(font)?.Has(cp) == true)
                return font;
        return fonts.Get(preferred) is null ? lato : preferred;
    }
}
