/*
 * Builds layouts with the shaper as their measure, then shapes the same lines again to compare
 * where glyphs fall with what the layout reports. The language is ambient state: it has to be set
 * on TextLanguage after an engine exists and before Build runs. Glyph positions and font extents
 * are in ems and become layout units when multiplied by the font size. Y grows upwards, so a line
 * further down has a smaller baseline.
 */
using Wakeline.Shaping;
using Wakeline.Tests.Engine.UI;

namespace Wakeline.Tests.Shaping;

/// <summary>Laying text out with the shaper: where right-to-left lines go, and room for every script's marks.</summary>
public class ShapedLayoutTests
{
    static readonly ShapedTextMetrics Metrics = new(CommittedFonts.Shaper);
    static readonly Rect Box = new(0, 0, 400, 300);

    /// <summary>
    /// Ensure comes first so that the language is set with an engine present; Build takes no
    /// language argument and picks up the current one.
    /// </summary>
    static TextLayout Lay(string language, string text, float width)
    {
        TestEngine.Ensure();
        TextLanguage.current = language;
        var layout = new TextLayout();
        layout.Build(text, 40, FontStyle.Normal, width, true, 1f, Metrics);
        return layout;
    }

    static string LineText(TextLayout layout, int i) => layout.text.Substring(layout.lines[i].start, layout.lines[i].length);

    [Fact]
    public void A_right_to_left_paragraph_wraps_with_its_first_words_at_the_right_of_its_first_line()
    {
        const string arabic = "شاهد فيديو واحصل على 500 عملة";
        var layout = Lay("ar", arabic + "\nWatch a video", 260f);
        Assert.True(layout.lineCount >= 3);
        // The first line must be a prefix of the paragraph in reading order, which also lets the
        // shaping below start at index 0.
        Assert.StartsWith(LineText(layout, 0), arabic, StringComparison.Ordinal);
        var first = CommittedFonts.Shaper.Shape(layout.text, 0, layout.lines[0].length, FontStyle.Normal, "ar");
        // The glyph of the first letter read is the rightmost one drawn.
        Assert.Equal(first.Glyphs.Max(g => g.X), first.Glyphs.Single(g => g.Cluster == 0).X);

        for (int i = 0; i < layout.lineCount; i++)
        {
            var line = layout.lines[i];
            // Lines are told apart by where they start: those starting before the newline belong
            // to the Arabic paragraph, the rest to the English one.
            bool arabicLine = line.start < arabic.Length;
            Assert.Equal(arabicLine, line.rightToLeft);
            // Left alignment is the paragraph's start: the right edge for Arabic, the left for English.
            float left = layout.LineOrigin(i, Box, TextAnchor.UpperLeft).X;
            Assert.Equal(arabicLine ? Box.xMax - line.width : Box.xMin, left, 3);
            // Centred and right-aligned stay as the box has them.
            Assert.Equal(Box.center.X - line.width / 2f, layout.LineOrigin(i, Box, TextAnchor.MiddleCenter).X, 3);
            Assert.Equal(Box.xMax - line.width, layout.LineOrigin(i, Box, TextAnchor.LowerRight).X, 3);
        }
    }

    [Fact]
    public void A_latin_name_wrapped_onto_its_own_line_keeps_the_arabic_paragraphs_direction()
    {
        const string head = "السباق 3 ضد", name = "Captain Finn";
        // The width is that of the wider part at size 40 plus one unit of slack, so either part
        // fits on a line but both together do not, and the break must fall between them.
        float width = MathF.Max(Metrics.Measure(head, 0, head.Length, FontStyle.Normal, "ar"),
            Metrics.Measure(name, 0, name.Length, FontStyle.Normal, "ar")) * 40f + 1f;
        var layout = Lay("ar", head + " " + name, width);
        Assert.Equal([head, name], [LineText(layout, 0), LineText(layout, 1)]);
        // The second line holds only Latin letters, so its direction can come only from the
        // paragraph.
        Assert.True(layout.lines[1].rightToLeft);
        Assert.Equal(Box.xMax - layout.lines[1].width, layout.LineOrigin(1, Box, TextAnchor.UpperLeft).X, 3);
    }

    [Theory]
    [InlineData("th", "คุณต้องการออกจากเกมหรือไม่?", 600f)]
    [InlineData("th", "ราคา: 2500 เหรียญ (ข้อเสนอพิเศษ)", 200f)]
    [InlineData("hi", "सिक्के सफलतापूर्वक जोड़े गए", 600f)]
    [InlineData("hi", "सिक्के सफलतापूर्वक जोड़े गए", 200f)]
    [InlineData("ar", "بدّل السرعة في المنطقة الخضراء", 600f)]
    [InlineData("ar", "اضغط مع الاستمرار على دواسة الوقود", 200f)]
    [InlineData("en", "Quickly jump, gypsy!", 600f)]
    public void Marks_above_and_below_stay_inside_their_line_and_the_box_best_fit_chose(string language, string text, float width)
    {
        // The fixture is created before the language is set, and the label is given its text and
        // size limits before Build reads them.
        var ui = new UiFixture();
        TextLanguage.current = language;
        var label = ui.Rect("Label", ui.Canvas, 0, 0, width, 120).AddComponent<Text>();
        label.text = text;
        label.resizeTextForBestFit = true;
        label.resizeTextMinSize = 8;
        label.resizeTextMaxSize = 120;
        var layout = new TextLayout();
        layout.Build(label, Metrics);
        var rect = label.rectTransform.rect;
        Assert.True(layout.blockHeight <= rect.height + 0.01f);
        // LineOrigin gives a baseline; adding the ascent gives the top of the first line's band,
        // from which the other bands are counted down.
        float top = layout.LineOrigin(0, rect, TextAnchor.UpperLeft).Y + layout.ascent;
        for (int i = 0; i < layout.lineCount; i++)
        {
            var line = layout.lines[i];
            float baseline = layout.LineOrigin(i, rect, TextAnchor.UpperLeft).Y;
            // The line's own band: the next line's band starts one pitch lower.
            float bandTop = top - i * layout.linePitch, bandBottom = bandTop - layout.lineHeight;
            foreach (var g in CommittedFonts.Shaper.Shape(text, line.start, line.length, FontStyle.Normal, language).Glyphs)
            {
                Assert.NotEqual(0, g.Glyph);
                var font = CommittedFonts.Font(g.Font);
                // A glyph's own offset has to be added to the font's extent, because a stacked
                // mark may be lifted by its offset. The size is the one best fit settled on.
                float inkTop = baseline + (g.Y + font.Top(g.Glyph)) * layout.fontSize;
                float inkBottom = baseline + (g.Y + font.Bottom(g.Glyph)) * layout.fontSize;
                // The stricter of band and box applies, so ink may neither reach into the line
                // above nor leave the label.
                Assert.True(inkTop <= MathF.Min(bandTop, rect.yMax) + 0.01f, $"line {i} glyph {g.Glyph} tops out at {inkTop}, above {bandTop}");
                Assert.True(inkBottom >= MathF.Max(bandBottom, rect.yMin) - 0.01f, $"line {i} glyph {g.Glyph} hangs to {inkBottom}, below {bandBottom}");
            }
        }
    }
}
