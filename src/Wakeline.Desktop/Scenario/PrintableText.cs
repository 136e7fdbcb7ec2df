using System.Globalization;
using System.Text;

namespace Wakeline.Desktop.Scenario;

/// <summary>
/// Text from a script made safe for a terminal: control and other invisible characters are
/// written as \xNN or \uNNNN, so a binary file given as a script cannot move the cursor, ring
/// or change the terminal's colours. Long text is cut with "...".
/// </summary>
public static class PrintableText
{
    public static string Of(string text, int maxLength = int.MaxValue)
    {
        StringBuilder? sb = null;
        int shown = 0;
        for (int i = 0; i < text.Length; i++)
        {
            if (shown >= maxLength)
            {
                (sb ??= new StringBuilder(text, 0, i, i + 3)).Append("...");
                return sb.ToString();
            }
            char c = text[i];
            bool pair = char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]);
            if (pair || IsPrintable(c))
            {
                sb?.Append(c);
                if (pair)
                    sb?.Append(text[++i]);
            }
            else
            {
                sb ??= new StringBuilder(text, 0, i, text.Length + 16);
                sb.Append(c < 0x100 ? $"\\x{(int)c:X2}" : $"\\u{(int)c:X4}");
            }
            shown++;
        }
        return sb?.ToString() ?? text;
    }

    static bool IsPrintable(char c) => CharUnicodeInfo.GetUnicodeCategory(c) switch
    {
        UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.Surrogate
            or UnicodeCategory.PrivateUse or UnicodeCategory.OtherNotAssigned
            or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator => false,
        _ => true,
    };
}
