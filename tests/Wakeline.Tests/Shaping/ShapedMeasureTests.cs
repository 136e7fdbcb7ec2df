/*
 * Compares the widths a layout reports with shaping the same characters directly, at font size 40,
 * the factor that turns ems into layout units. The tests set the current language before building,
 * since both the measure and the line breaks depend on it. The last test holds the shaper's
 * English figures against those of FontMetrics.
 */
using Wakeline.Shaping;

namespace Wakeline.Tests.Shaping;

/// <summary>Layout measures with the shaper: a laid-out line is exactly as wide as its shaped glyphs.</summary>
public class ShapedMeasureTests
{
    static readonly ShapedTextMetrics Metrics = new(CommittedFonts.Shaper);

    [Theory]
    [InlineData("en", "DRAG RACING ON THE WATER", 1000f)]
    [InlineData("ar", "شاهد فيديو واحصل على 500 عملة", 260f)]
    [InlineData("hi", "सिक्के सफलतापूर्वक जोड़े गए", 240f)]
    [InlineData("th", "การแข่งขันที่ 3 กับ Captain Finn", 260f)]
    [InlineData("ja", "インターネットに接続されていません", 300f)]
    [InlineData("ru", "Переключайте передачу в зелёной зоне", 300f)]
    public void Each_line_is_as_wide_as_it_is_drawn_and_fits_its_width(string language, string text, float width)
    {
        var layout = new TextLayout();
        TestEngine.Ensure();
        TextLanguage.current = language;
        layout.Build(text, 40, FontStyle.Normal, width, true, 1f, Metrics);
        // Confirms that the layout took the current language; with another one the widths below
        // would be compared against different shaping.
        Assert.Equal(language, layout.language);
        foreach (var line in layout.lines)
        {
            var shaped = CommittedFonts.Shaper.Shape(text, line.start, line.length, FontStyle.Normal, language);
            Assert.Equal(shaped.Advance * 40f, line.width, 3);
            // Max throws on an empty sequence, so a line without glyphs counts as 0. X is where a
            // glyph starts, not its right edge.
            float drawnRight = shaped.Glyphs.Length == 0 ? 0f : shaped.Glyphs.Max(g => g.X) * 40f;
            Assert.True(drawnRight <= line.width + 0.01f);
            // A word too wide for the line has to be broken, and such a layout is exempt from the
            // width limit.
            if (!layout.brokeWord)
                Assert.True(line.width <= width + 0.01f, $"line \"{text.Substring(line.start, line.length)}\" is {line.width} wide");
        }
    }

    [Fact]
    public void Japanese_wraps_between_characters_but_not_before_closing_punctuation()
    {
        TestEngine.Ensure();
        TextLanguage.current = "ja";
        const string text = "コインが追加されました。";
        var layout = new TextLayout();
        // The width is taken from one character: 11.5 of them leave room for 11 of the 12, so only
        // the full stop would be left over. The second line must therefore start at 12 - 2 = 10.
        float one = Metrics.Measure(text, 0, 1, FontStyle.Normal, "ja") * 40f;
        layout.Build(text, 40, FontStyle.Normal, one * 11.5f, true, 1f, Metrics);
        Assert.Equal(2, layout.lineCount);
        Assert.False(layout.brokeWord);
        // The full stop does not start a line on its own: it goes down with the character before it.
        Assert.Equal(text.Length - 2, layout.lines[1].start);
    }

    [Fact]
    public void English_measures_as_latos_advances_and_kerning()
    {
        // Built from the regular and bold files in the test's content folder, so those must be
        // copied beside the test assembly.
        var old = new FontMetrics(
            new Wakeline.Engine.Graphics.TrueTypeInfo(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "content", FontMetrics.RegularPath))),
            new Wakeline.Engine.Graphics.TrueTypeInfo(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "content", FontMetrics.BoldPath))));
        const string text = "CHAMPIONSHIP 3 - Chriss Craft, 12850 coins";
        float shaped = Metrics.Measure(text, 0, text.Length, FontStyle.Normal, "en");
        float summed = ((ITextMetrics)old).Measure(text, 0, text.Length, FontStyle.Normal, "en");
        // Widths are compared to one decimal in ems, the line height and ascent below to four.
        Assert.Equal(summed, shaped, 1);
        Assert.Equal(old.LineHeight, Metrics.LineHeight, 4);
        Assert.Equal(old.Ascent, Metrics.Ascent, 4);
    }
}
