using Wakeline.Game.Localization;
using TextReader = Wakeline.Game.Localization.TextReader;

namespace Wakeline.Tests.Game.Localization;

/// <summary>
/// A small language table in place of the game's, in a running test game, so a test can switch
/// between languages whose every text it knows.
/// </summary>
public static class TestLanguages
{
    /// <summary>
    /// Gives the live reader (a new one when the game has none) the table of <paramref name="rows"/>,
    /// the header first, each row its cells in order.
    /// </summary>
    public static TextReader Install(params string[][] rows)
    {
        var reader = TextReader.Instance ?? new GameObject("TestLanguages").AddComponent<TextReader>();
        reader.allLangCombinedText = string.Join("\n", rows.Select(cells => string.Join("\t", cells))) + "\n";
        reader.splitTextsIntoLines = reader.allLangCombinedText.Split('\n');
        reader.CountLanguagesAndSetTexts();
        return reader;
    }
}
