using Wakeline.Game.Localization;
using TextReader = Wakeline.Game.Localization.TextReader;

namespace Wakeline.Tests.Game.Menus;

/// <summary>
/// Language 1 of the loaded table made tell-tale: every text of it is its English text in
/// brackets, so a label that follows the switch reads differently from one that does not.
/// </summary>
public static class MarkedLanguage
{
    public const int Index = 1;

    public static void Install()
    {
        var languages = TextReader.Instance?.allLanguages ?? throw new InvalidOperationException("no language table");
        foreach (var (key, english) in languages[0].keyValuePair)
            languages[Index].keyValuePair[key] = Mark(english);
    }

    public static string Mark(string english) => "[" + english + "]";

    /// <summary>Chooses language <paramref name="index"/> as the language panel would.</summary>
    public static void Choose(int index) =>
        (LanguageHandler.Instance ?? throw new InvalidOperationException("no language handler")).SetLanguageIndex(index);
}
