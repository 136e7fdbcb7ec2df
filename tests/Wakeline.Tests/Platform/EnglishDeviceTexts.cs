using Wakeline.Engine.UI;
using Wakeline.Game.Localization;

namespace Wakeline.Tests.Platform;

/// <summary>
/// The device screens' words in English, as the game's language table has them, for a run of the
/// stand-ins without the game's language handler: tests read the words a player reads.
/// </summary>
public static class EnglishDeviceTexts
{
    /// <summary>The game's language table as it ships, every language of it.</summary>
    public static readonly Lazy<List<Language>> Table = new(() =>
        LanguageTable.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", Wakeline.Game.Localization.TextReader.DefaultResource + ".tsv"))));

    /// <summary>Install the English lookup in the current run; a key the table lacks reads as itself.</summary>
    public static void Install() =>
        TextCatalog.Install(key => Table.Value[0].keyValuePair.TryGetValue(key, out var text) ? text : key);
}
