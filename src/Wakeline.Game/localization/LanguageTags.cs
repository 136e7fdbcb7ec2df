using Wakeline.Engine.UI;

namespace Wakeline.Game.Localization;

/// <summary>The language tag text is shaped in, for each language the table may name.</summary>
public static class LanguageTags
{
    static readonly Dictionary<string, string> ByName = new(StringComparer.Ordinal)
    {
        ["ENGLISH"] = "en",
        ["FRENCH"] = "fr",
        ["GERMAN"] = "de",
        ["SPANISH"] = "es",
        ["PORTUGUESE"] = "pt",
        ["ITALIAN"] = "it",
        ["RUSSIAN"] = "ru",
        ["TURKISH"] = "tr",
        ["INDONESIAN"] = "id",
        ["ARABIC"] = "ar",
        ["HINDI"] = "hi",
        ["THAI"] = "th",
        ["JAPANESE"] = "ja",
        ["KOREAN"] = "ko",
        ["CHINESESIMPLIFIED"] = "zh-Hans",
        ["CHINESETRADITIONAL"] = "zh-Hant",
        ["POLISH"] = "pl",
    };

    /// <summary>The tag of a header name; English for a name we do not know.</summary>
    public static string Of(string upperName) => ByName.TryGetValue(upperName, out var tag) ? tag : TextLanguage.English;
}
