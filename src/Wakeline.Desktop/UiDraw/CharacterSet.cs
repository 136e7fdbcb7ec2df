namespace Wakeline.Desktop.UiDraw;

/// <summary>The characters baked into the font atlas: Latin with its accents, Greek, Cyrillic and common punctuation.</summary>
public static class CharacterSet
{
    static readonly (int First, int Last)[] Ranges =
    [
        (0x0021, 0x007E), // ASCII, space aside
        (0x00A1, 0x017F), // Latin-1 and Latin Extended-A
        (0x0218, 0x021B), // Romanian comma-below letters
        (0x0384, 0x03CE), // Greek
        (0x0400, 0x045F), // Cyrillic
        (0x2013, 0x2014), (0x2018, 0x201E), (0x2022, 0x2022), (0x2026, 0x2026), (0x2039, 0x203A),
        (0x20AC, 0x20AC), (0x2122, 0x2122),
    ];

    /// <summary>Characters drawn as nothing but space.</summary>
    public static bool IsBlank(int cp) => cp is ' ' or '\t' or 0x00A0 or 0x2009 or 0x200A or 0x202F or '\r';

    public static List<int> All()
    {
        var list = new List<int>(700);
        foreach (var (first, last) in Ranges)
            for (int c = first; c <= last; c++)
                if (!IsBlank(c))
                    list.Add(c);
        return list;
    }
}
