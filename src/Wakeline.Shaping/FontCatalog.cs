namespace Wakeline.Shaping;

/// <summary>Where each font is packed and how finely its distance field is rasterised.</summary>
public static class FontCatalog
{
    public const int FontCount = 8;

    /// <summary>Lato keeps the grain the interface has always had: this many atlas pixels from ascent to descent.</summary>
    public const int LatoLinePixels = 64;

    /// <summary>The other scripts' fine detail (Arabic dots, Thai marks, dense Han strokes) gets this many a em.</summary>
    public const float NotoPixelsPerEm = 64f;

    public static string Path(TextFont font) => font switch
    {
        TextFont.LatoBold => "fonts/Lato-Bold.ttf",
        TextFont.LatoBlack => "fonts/Lato-Black.ttf",
        TextFont.NotoArabic => "fonts/NotoSansArabic-Bold.ttf",
        TextFont.NotoDevanagari => "fonts/NotoSansDevanagari-Bold.ttf",
        TextFont.NotoThai => "fonts/NotoSansThai-Bold.ttf",
        TextFont.NotoJapanese => "fonts/NotoSansCJKjp-Bold.otf",
        TextFont.NotoKorean => "fonts/NotoSansCJKkr-Bold.otf",
        TextFont.NotoChinese => "fonts/NotoSansCJKsc-Bold.otf",
        _ => throw new ArgumentOutOfRangeException(nameof(font)),
    };

    public static bool IsLato(TextFont font) => font is TextFont.LatoBold or TextFont.LatoBlack;
}
