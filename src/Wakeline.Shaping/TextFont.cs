namespace Wakeline.Shaping;

/// <summary>The fonts the game draws with: Lato for Latin, Greek and Cyrillic, Noto for the other scripts.</summary>
public enum TextFont
{
    LatoBold,
    LatoBlack,
    NotoArabic,
    NotoDevanagari,
    NotoThai,
    NotoJapanese,
    NotoKorean,
    NotoChinese,
}
