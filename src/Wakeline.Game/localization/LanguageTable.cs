using Wakeline.Engine.Diagnostics;

namespace Wakeline.Game.Localization;

/// <summary>
/// Reads the tab-separated language table: a header naming the languages, then one line a key.
/// A key seen again keeps its first line's texts.
/// </summary>
public static class LanguageTable
{
    /// <summary>The language a header with no language names still gets, so the texts show.</summary>
    public const string FallbackName = "ENGLISH";

    const string FallbackHeaderName = "English";

    public static List<Language> Parse(string table)
    {
        var lines = table.Split('\n');
        var header = CellsOf(lines[0]);
        var languages = new List<Language>();
        for (int i = 1; i < header.Length; i++)
            languages.Add(new Language(header[i].ToUpperInvariant().Trim(), header[i].Trim()));
        if (languages.Count == 0)
        {
            Log.Error("The language table's header names no language; its first text column is read as English");
            languages.Add(new Language(FallbackName, FallbackHeaderName));
        }
        for (int n = 1; n < lines.Length; n++)
        {
            var cells = CellsOf(lines[n]);
            if (cells.Length == 1 && cells[0].Length == 0)
                continue;
            // A short line fills the languages it has cells for; the lines after it are still read.
            if (cells.Length <= languages.Count)
                Log.Error("Language table line " + (n + 1).ToString(System.Globalization.CultureInfo.InvariantCulture)
                    + " has texts for " + (cells.Length - 1).ToString(System.Globalization.CultureInfo.InvariantCulture)
                    + " of " + languages.Count.ToString(System.Globalization.CultureInfo.InvariantCulture) + " languages: " + cells[0]);
            for (int j = 0; j < languages.Count && j + 1 < cells.Length; j++)
                languages[j].SetKeyValue(cells[0], cells[j + 1]);
        }
        return languages;
    }

    // A file saved with CR LF line ends leaves a carriage return on each line; it is no text.
    static string[] CellsOf(string line) => (line.EndsWith('\r') ? line[..^1] : line).Split('\t');
}
