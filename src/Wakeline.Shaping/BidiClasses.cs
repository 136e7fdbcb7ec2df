/*
 * Sorts code points into BidiClass values and finds a line's base direction from them. Of tries
 * listed code points first, then marks, then the right-to-left blocks, and last the general
 * category, so an earlier test overrides a later one. StartsRightToLeft walks UTF-16 text through
 * CodepointAt and asks Of until a strong letter turns up.
 */
using System.Globalization;

namespace Wakeline.Shaping;

/// <summary>
/// The bidirectional type of a character, from its block and general category: exact for the
/// scripts the game writes in, and for the digits, separators and punctuation between them.
/// Explicit embeddings and isolates are read as neutrals.
/// </summary>
internal static class BidiClasses
{
    public static BidiClass Of(int cp)
    {
        // These would come out wrong by category: '5' would end as L and '+' as ON.
        switch (cp)
        {
            case >= '0' and <= '9':
            case 0x00B2 or 0x00B3 or 0x00B9:
            // These digits lie inside the Arabic block but count as EN, while 0x0660 to 0x0669 are
            // AN.
            case >= 0x06F0 and <= 0x06F9:
            case >= 0x2070 and <= 0x2079:
            case >= 0xFF10 and <= 0xFF19:
                return BidiClass.EN;
            case '+' or '-' or 0x207A or 0x207B or 0x2212 or 0xFF0B or 0xFF0D:
                return BidiClass.ES;
            case '#' or '$' or '%' or 0x00B0 or 0x00B1 or 0x066A or 0x2030 or 0x2031 or 0x2032 or 0x2033:
            case >= 0x00A2 and <= 0x00A5:
            case >= 0x20A0 and <= 0x20CF:
                return BidiClass.ET;
            // 0x00A0 and 0x202F are space separators, so they must be caught before the WS test.
            case ',' or '.' or '/' or ':' or 0x00A0 or 0x060C or 0x202F or 0x2044 or 0xFF0C or 0xFF0E or 0xFF1A:
                return BidiClass.CS;
            case >= 0x0660 and <= 0x0669:
            case 0x066B or 0x066C:
            case >= 0x0600 and <= 0x0605:
                return BidiClass.AN;
            case 0x200E:
                return BidiClass.L;
            case 0x200F:
                return BidiClass.R;
            case 0x061C:
                return BidiClass.AL;
            // Format characters would fall through to ON; as NSM they follow the character before
            // them and don't split a word.
            case 0x200B or 0x200C or 0x200D or 0xFEFF:
                return BidiClass.NSM;
        }
        var category = CharUnicodeInfo.GetUnicodeCategory(cp);
        // Must precede the block tests: the Arabic vowel mark 0x064E would otherwise become ON.
        if (category is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark)
            return BidiClass.NSM;
        if (IsArabicBlock(cp))
            return IsLetterLike(category) ? BidiClass.AL : BidiClass.ON;
        if (IsHebrewBlock(cp))
            return IsLetterLike(category) ? BidiClass.R : BidiClass.ON;
        // Tab and line breaks are control characters by category, hence named one by one.
        if (category is UnicodeCategory.SpaceSeparator || cp is '\t' or '\r' or '\n')
            return BidiClass.WS;
        // Digits of other scripts, such as Devanagari, go with their letters as L; a lone
        // surrogate ends as ON.
        return IsLetterLike(category) || category is UnicodeCategory.DecimalDigitNumber or UnicodeCategory.LetterNumber
            ? BidiClass.L
            : BidiClass.ON;
    }

    static bool IsLetterLike(UnicodeCategory c) => c is UnicodeCategory.UppercaseLetter or UnicodeCategory.LowercaseLetter
        or UnicodeCategory.TitlecaseLetter or UnicodeCategory.ModifierLetter or UnicodeCategory.OtherLetter
        or UnicodeCategory.SpacingCombiningMark;

    static bool IsArabicBlock(int cp) => cp is >= 0x0600 and <= 0x07BF or >= 0x0860 and <= 0x08FF
        or >= 0xFB50 and <= 0xFDFF or >= 0xFE70 and <= 0xFEFF;

    /// <summary>
    /// Wider than Hebrew: 0x07C0 to 0x085F holds other right-to-left scripts, which also get R.
    /// </summary>
    static bool IsHebrewBlock(int cp) => cp is >= 0x0590 and <= 0x05FF or >= 0x07C0 and <= 0x085F or >= 0xFB1D and <= 0xFB4F;

    /// <summary>Whether the line's first strong letter is right-to-left (the paragraph direction); left-to-right when it has none.</summary>
    public static bool StartsRightToLeft(ReadOnlySpan<char> text)
    {
        for (int i = 0; i < text.Length; i++)
        {
            int cp = CodepointAt(text, i, out int n);
            // With the loop's own i++ this steps over both halves of a pair. Digits and spaces
            // decide nothing, so "12 " before a Hebrew letter still gives true.
            i += n - 1;
            switch (Of(cp))
            {
                case BidiClass.L:
                    return false;
                case BidiClass.R or BidiClass.AL:
                    return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Needs i inside s; an unpaired surrogate comes back as itself with units 1.
    /// </summary>
    public static int CodepointAt(ReadOnlySpan<char> s, int i, out int units)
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
}
