/*
 * Reads a tab-separated table whose header names a language per column, shapes each cell in both
 * styles, and gathers the characters that came out as glyph 0 so that one failure lists them
 * together.
 */
using Wakeline.Shaping;

namespace Wakeline.Tests.Shaping;

/// <summary>Every text of the sample table shapes with the committed subsets, without a missing-glyph box.</summary>
public class SampleCoverageTests
{
    /// <summary>
    /// Keys must match the table's header exactly; a column without an entry here makes the lookup
    /// throw KeyNotFoundException.
    /// </summary>
    static readonly Dictionary<string, string> Languages = new(StringComparer.Ordinal)
    {
        ["Arabic"] = "ar",
        ["Hindi"] = "hi",
        ["Thai"] = "th",
        ["Japanese"] = "ja",
        ["Korean"] = "ko",
        ["ChineseSimplified"] = "zh-Hans",
        ["Russian"] = "ru",
    };

    [Fact]
    public void No_text_of_the_sample_needs_a_glyph_no_committed_font_has()
    {
        var lines = File.ReadAllLines(Path.Combine(CommittedFonts.RepositoryRoot, "tools", "fonts", "sample-texts.tsv"));
        var header = lines[0].Split('\t');
        var missing = new List<string>();
        foreach (var line in lines.Skip(1).Where(l => l.Length > 0))
        {
            var cells = line.Split('\t');
            // Column 0 is the row's key, which is only used in the message.
            for (int c = 1; c < cells.Length; c++)
            {
                var text = cells[c];
                foreach (var style in new[] { FontStyle.Normal, FontStyle.Bold })
                {
                    var shaped = CommittedFonts.Shaper.Shape(text, 0, text.Length, style, Languages[header[c]]);
                    // Shaping starts at index 0, so Cluster is an index into the cell's text and
                    // finds the character to report.
                    foreach (var g in shaped.Glyphs.Where(g => g.Glyph == 0))
                        missing.Add($"{cells[0]} {header[c]} U+{char.ConvertToUtf32(text, g.Cluster):X4} in \"{text}\"");
                }
            }
        }
        Assert.Empty(missing);
    }
}
