/*
 * Reads two Lato files from the test output's content folder and checks the character map, line
 * measures, advances and kerning that TextLayout builds on. Measures are fractions of the font
 * size, so a width at size 100 is the advance times 100.
 */
namespace Wakeline.Tests.Engine.UI;

/// <summary>The packed fonts read by the engine's own TrueType reader (what headless layout uses).</summary>
public class FontMetricsTests
{
    static byte[] Font(string file) => File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "content", "fonts", file));

    /// <summary>
    /// The first font serves the Normal style and the heavier second one Bold, which is why Bold
    /// advances come out wider.
    /// </summary>
    readonly FontMetrics _metrics = new(new TrueTypeInfo(Font("Lato-Bold.ttf")), new TrueTypeInfo(Font("Lato-Black.ttf")));

    [Theory]
    [InlineData('A', true)]
    [InlineData('é', true)]
    [InlineData('Ж', true)]
    [InlineData('€', true)]
    [InlineData(0x4E00, false)]
    public void Character_map_finds_the_fonts_characters(int codepoint, bool present) =>
        Assert.Equal(present, new TrueTypeInfo(Font("Lato-Bold.ttf")).Has(codepoint));

    [Fact]
    public void Vertical_measures_are_those_of_lato()
    {
        Assert.Equal(1.2f, _metrics.LineHeight, 3);
        Assert.Equal(0.987f, _metrics.Ascent, 3);
    }

    [Fact]
    public void Advances_differ_by_letter_and_weight()
    {
        Assert.True(_metrics.Advance('W', FontStyle.Normal) > 2f * _metrics.Advance('i', FontStyle.Normal));
        Assert.True(_metrics.Advance('a', FontStyle.Bold) > _metrics.Advance('a', FontStyle.Normal));
        // A character the font lacks takes the width of '?'.
        Assert.Equal(_metrics.Advance('?', FontStyle.Normal), _metrics.Advance(0x4E00, FontStyle.Normal));
    }

    [Theory]
    [InlineData('A', 'V')]
    [InlineData('T', 'o')]
    [InlineData('W', 'a')]
    public void Classic_pairs_are_kerned_tighter(char left, char right) =>
        Assert.True(_metrics.Kerning(left, right, FontStyle.Normal) < 0f);

    [Fact]
    public void Kerning_narrows_a_wrapped_layout()
    {
        var layout = new TextLayout();
        // With unlimited width the text stays on one line, so maxLineWidth is the whole kerned
        // string.
        layout.Build("AVAVAV", 100, FontStyle.Normal, float.PositiveInfinity, false, 1f, _metrics);
        float kerned = layout.maxLineWidth;
        float plain = 0f;
        foreach (char c in "AVAVAV")
            plain += _metrics.Advance(c, FontStyle.Normal) * 100;
        // The five pairs together must save more than 10 units, a tenth of the font size.
        Assert.True(kerned < plain - 10f, $"{kerned} vs {plain}");
    }
}
