using Wakeline.Game.Localization;
using Wakeline.Shaping;

namespace Wakeline.Tests.Shaping;

/// <summary>
/// The committed font subsets draw every text the game can show without a missing-glyph box: each
/// key of the language table in each of its languages, the services server's words the device's
/// store and ads show, the characters the code puts into texts, and the shaper tests' samples, in the font the shaper picks for each character.
/// </summary>
public class CoverageTests
{
    static string Tool(string file) => Path.Combine(CommittedFonts.RepositoryRoot, "tools", "fonts", file);

    // Language, key and text of everything to check.
    public static IEnumerable<(string Language, string Key, string Text)> Texts()
    {
        var table = File.ReadAllText(Path.Combine(CommittedFonts.RepositoryRoot, "src", "Wakeline.Game", "content", "MultiLanguageData.tsv"));
        var languages = LanguageTable.Parse(table);
        foreach (var language in languages)
            foreach (var (key, text) in language.keyValuePair)
                yield return (LanguageTags.Of(language.name), key, text);

        var server = File.ReadAllText(Path.Combine(CommittedFonts.RepositoryRoot, "src", "Wakeline.Services", "Texts", "ServerTexts.tsv"));
        foreach (var language in LanguageTable.Parse(server))
            foreach (var (key, text) in language.keyValuePair)
                yield return (LanguageTags.Of(language.name), "ServerTexts.tsv " + key, text);

        var code = string.Concat(File.ReadAllLines(Tool("code-characters.txt")).Where(l => !l.StartsWith('#')));
        foreach (var language in languages)
            yield return (LanguageTags.Of(language.name), "code-characters.txt", code);

        var sample = File.ReadAllLines(Tool("sample-texts.tsv"));
        var header = sample[0].Split('\t');
        foreach (var line in sample.Skip(1).Where(l => l.Length > 0))
        {
            var cells = line.Split('\t');
            for (int c = 1; c < cells.Length; c++)
                yield return (LanguageTags.Of(header[c].ToUpperInvariant()), cells[0], cells[c]);
        }
    }

    [Fact]
    public void No_text_needs_a_glyph_the_committed_fonts_lack()
    {
        var missing = new List<string>();
        foreach (var (language, key, text) in Texts())
        {
            foreach (var style in new[] { FontStyle.Normal, FontStyle.Bold })
            {
                var shaped = CommittedFonts.Shaper.Shape(text, 0, text.Length, style, language);
                foreach (var g in shaped.Glyphs.Where(g => g.Glyph == 0))
                    missing.Add($"{key} in {language}: U+{char.ConvertToUtf32(text, g.Cluster):X4} in \"{text}\" ({g.Font})");
            }
        }
        Assert.True(missing.Count == 0,
            "cut the fonts again with /usr/bin/python3 tools/fonts/subset-fonts.py:\n" + string.Join("\n", missing.Distinct()));
    }
}
