using System.Reflection;
using Microsoft.AspNetCore.Http;

namespace Wakeline.Services.Texts;

/// <summary>
/// The server's own words in the devices' languages, from the built-in ServerTexts.tsv, shaped as
/// the game's table: a header "KEY" then a language a column, English first; the row
/// <see cref="TagKey"/> gives each column's language tag, and each other row is a text. A text is
/// looked up by its English, so a listing a tester has rewritten in apps.json is served as written.
/// </summary>
static class ServerTexts
{
    /// <summary>The column of English: what an absent, unknown or malformed hl= gets.</summary>
    public const int English = 0;

    /// <summary>The row that names each column's language as requests name it ("ja", "zh-Hans").</summary>
    public const string TagKey = "LANGUAGE_TAG";

    /// <summary>Longer than any language tag the table can hold; such an hl= is not looked at.</summary>
    const int MaxTagLength = 16;

    sealed record Table(string[] Tags, Dictionary<string, string[]> ByEnglish);

    static readonly Lazy<Table> Loaded = new(Load);

    /// <summary>The languages the table has, as their tags, English first.</summary>
    public static IReadOnlyList<string> Languages => Loaded.Value.Tags;

    /// <summary>
    /// The column for a device's hl= tag: one of the table's tags (case aside, as tags are), else
    /// its primary language ("pt-BR" is "pt"), else English.
    /// </summary>
    public static int Language(string? hl)
    {
        if (string.IsNullOrEmpty(hl) || hl.Length > MaxTagLength)
            return English;
        var tags = Loaded.Value.Tags;
        for (int i = 0; i < tags.Length; i++)
            if (string.Equals(tags[i], hl, StringComparison.OrdinalIgnoreCase))
                return i;
        int dash = hl.IndexOf('-');
        return dash > 0 ? Language(hl[..dash]) : English;
    }

    /// <summary>The column a request's hl= asks for.</summary>
    public static int LanguageOf(HttpRequest request) => Language(request.Query["hl"]);

    /// <summary>The text in the language's column; the English as given where the table has no translation.</summary>
    public static string Say(string english, int language)
    {
        if (language == English || !Loaded.Value.ByEnglish.TryGetValue(english, out var row) || language >= row.Length)
            return english;
        return row[language].Length > 0 ? row[language] : english;
    }

    static Table Load()
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream("texts/ServerTexts.tsv")
            ?? throw new InvalidOperationException("the server's texts are not built in");
        using var reader = new StreamReader(stream);
        reader.ReadLine(); // the languages' names, for people
        string[]? tags = null;
        var byEnglish = new Dictionary<string, string[]>(StringComparer.Ordinal);
        while (reader.ReadLine() is { } line)
        {
            string[] cells = line.Split('\t');
            if (cells[0] == TagKey)
                tags = cells[1..];
            else if (cells.Length > 1 && cells[1].Length > 0)
                byEnglish[cells[1]] = cells[1..];
        }
        return new Table(tags ?? throw new InvalidOperationException("the server's texts name no language tags"), byEnglish);
    }
}
