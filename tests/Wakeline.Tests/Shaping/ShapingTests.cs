/*
 * Shapes short texts and checks which font and glyph each character got and where it stands. The
 * tests go through Shape, which passes the whole string, so a glyph's Cluster is the index of a
 * character in that string. GlyphOf uses this to get from a character in reading order to its
 * drawn position, which in right-to-left text runs the other way. X, Y, advances and font extents
 * are in ems.
 */
using Wakeline.Shaping;

namespace Wakeline.Tests.Shaping;

/// <summary>Shaping with the committed fonts: joining, conjuncts, stacked marks, regional forms, direction.</summary>
public class ShapingTests
{
    static TextShaper Shaper => CommittedFonts.Shaper;

    static ShapedLine Shape(string text, string language = "en", FontStyle style = FontStyle.Normal) =>
        Shaper.Shape(text, 0, text.Length, style, language);

    /// <summary>
    /// First throws when no glyph carries the index, as for a character merged into the one before
    /// it, so ask only for characters that start a cluster.
    /// </summary>
    static ShapedGlyph GlyphOf(ShapedLine line, int cluster) => line.Glyphs.First(g => g.Cluster == cluster);

    [Fact]
    public void Arabic_letters_join_into_their_contextual_forms()
    {
        const string word = "سلام";
        var joined = Shape(word, "ar");
        Assert.All(joined.Glyphs, g => Assert.Equal(TextFont.NotoArabic, g.Font));
        // Shaping a letter by itself gives its isolated form, the yardstick for whether it changed
        // inside the word.
        int Alone(int i) => Shape(word[i].ToString(), "ar").Glyphs.Single().Glyph;
        // Four letters give three glyphs with clusters 0, 1 and 3. Index 2, the alef, is part of
        // the ligature at 1, and asking for it would throw.
        int Joined(int i) => joined.Glyphs.Single(g => g.Cluster == i).Glyph;
        // Seen joins the lam in its initial form, lam and alef become one ligature, and alef
        // joins nothing after it, so meem stands alone as in isolation.
        Assert.Equal(3, joined.Glyphs.Length);
        Assert.NotEqual(Alone(0), Joined(0));
        Assert.NotEqual(Alone(1), Joined(1));
        Assert.Equal(Alone(3), Joined(3));
    }

    [Fact]
    public void Arabic_line_runs_right_to_left_with_number_and_latin_name_in_their_own_order()
    {
        const string text = "السباق 3 ضد Captain Finn";
        var line = Shape(text, "ar");
        Assert.True(line.RightToLeft);
        float X(int index) => GlyphOf(line, index).X;
        int name = text.IndexOf("Captain", StringComparison.Ordinal);
        int number = text.IndexOf('3', StringComparison.Ordinal);
        // The name reads left to right, and being last in the sentence it stands leftmost.
        Assert.True(X(name) < X(name + 1) && X(name + 1) < X(text.IndexOf("Finn", StringComparison.Ordinal)));
        // Together with the next line this gives the order from the left: end of the name, number,
        // first Arabic word.
        Assert.True(X(text.Length - 1) < X(number));
        Assert.True(X(number) < X(0));
        Assert.Equal(TextFont.LatoBold, GlyphOf(line, name).Font);
        Assert.Equal(TextFont.NotoArabic, GlyphOf(line, 0).Font);
    }

    [Theory]
    [InlineData("السعر: 2500 عملة", "2500")]
    [InlineData("سرعة 120 كم", "120")]
    public void Numbers_inside_right_to_left_text_keep_their_digits_left_to_right(string text, string number)
    {
        var line = Shape(text, "ar");
        int at = text.IndexOf(number, StringComparison.Ordinal);
        // Compares neighbouring digits: 2500 stands at index 7, so i runs over 7, 8 and 9, and the
        // last pair is 9 and 10.
        for (int i = at; i + 1 < at + number.Length; i++)
            Assert.True(GlyphOf(line, i).X < GlyphOf(line, i + 1).X, $"digit {i} of \"{text}\"");
    }

    [Fact]
    public void Brackets_in_right_to_left_text_are_mirrored()
    {
        const string text = "السعر (عرض خاص)";
        var line = Shape(text, "ar");
        // The glyph is looked up by the opening bracket's place in the text, yet must be the
        // font's closing one, since in right-to-left text the opening side is the right.
        var open = GlyphOf(line, text.IndexOf('(', StringComparison.Ordinal));
        var font = CommittedFonts.Font(open.Font);
        Assert.Equal(font.GlyphOf(')'), open.Glyph);
        Assert.True(open.X < GlyphOf(line, 0).X);
    }

    [Fact]
    public void English_stays_left_to_right_in_lato_kerned_as_the_font_says()
    {
        var line = Shape("AVATAR");
        Assert.False(line.RightToLeft);
        Assert.All(line.Glyphs, g => Assert.Equal(TextFont.LatoBold, g.Font));
        var lato = CommittedFonts.Font(TextFont.LatoBold);
        // The sum of bare advances is the width without kerning; pairs such as A and V must pull
        // the line in by more than 0.05 em.
        float plain = "AVATAR".Sum(c => lato.Advance(lato.GlyphOf(c)));
        Assert.True(line.Advance < plain - 0.05f, $"{line.Advance} vs {plain}");
        // Normal style draws Latin with LatoBold, and Bold moves up to LatoBlack.
        Assert.Equal(TextFont.LatoBlack, Shape("AVATAR", style: FontStyle.Bold).Glyphs[0].Font);
    }

    [Theory]
    [InlineData("क्ष")]
    [InlineData("क्षेत्र")]
    [InlineData("स्टोर")]
    public void Devanagari_conjuncts_shape_to_fewer_glyphs_than_characters(string word)
    {
        var line = Shape(word, "hi");
        Assert.All(line.Glyphs, g => Assert.Equal(TextFont.NotoDevanagari, g.Font));
        // The first word is three characters, two consonants with a virama between them, so it
        // must give at most two glyphs.
        Assert.True(line.Glyphs.Length < word.Length, $"{line.Glyphs.Length} glyphs for {word.Length} characters");
    }

    [Fact]
    public void Thai_tone_mark_rises_above_an_upper_vowel()
    {
        var thai = CommittedFonts.Font(TextFont.NotoThai);
        float MarkTop(string s)
        {
            // The mark is the last glyph, as each string is one consonant followed by its marks.
            // Offset and glyph extent are added because a font can raise a mark by either: moving
            // it or choosing another glyph.
            var mark = Shape(s, "th").Glyphs[^1];
            Assert.Equal(TextFont.NotoThai, mark.Font);
            return mark.Y + thai.Top(mark.Glyph);
        }
        // MAI EK alone over THO THAHAN, then stacked over SARA II.
        Assert.True(MarkTop("ที่") > MarkTop("ท่") + 0.05f);
    }

    [Fact]
    public void Thai_sara_am_shapes_through_nikhahit()
    {
        var line = Shape("น้ำ", "th");
        Assert.DoesNotContain(line.Glyphs, g => g.Glyph == 0);
        // The text is three characters, and SARA AM may split in two, so three glyphs is the least
        // that shows nothing was lost.
        Assert.True(line.Glyphs.Length >= 3);
    }

    [Theory]
    [InlineData('直')]
    [InlineData('骨')]
    public void Han_character_takes_the_form_of_the_language(char han)
    {
        // Both calls get the same code point, so only the language can make the difference.
        var text = han.ToString();
        var japanese = Shape(text, "ja").Glyphs.Single();
        var chinese = Shape(text, "zh-Hans").Glyphs.Single();
        Assert.Equal(TextFont.NotoJapanese, japanese.Font);
        Assert.Equal(TextFont.NotoChinese, chinese.Font);
        if (japanese.Glyph == 0 || chinese.Glyph == 0)
            return; // not in the sample's subsets: the form check needs both outlines
        var a = CommittedFonts.Font(TextFont.NotoJapanese).RasteriseSdf(japanese.Glyph);
        var b = CommittedFonts.Font(TextFont.NotoChinese).RasteriseSdf(chinese.Glyph);
        // Sizes are compared first; pictures of equal size must still differ in some pixel.
        Assert.False(a.Width == b.Width && a.Height == b.Height && a.Pixels.AsSpan().SequenceEqual(b.Pixels), "same outline in both faces");
    }

    /// <summary>
    /// In the second case the Han character must follow the katakana beside it into the Japanese
    /// font, while in the third, Han alone under English goes to the Chinese one.
    /// </summary>
    [Theory]
    [InlineData("ko", "설정", TextFont.NotoKorean)]
    [InlineData("en", "ロック中", TextFont.NotoJapanese)]
    [InlineData("en", "锦标赛", TextFont.NotoChinese)]
    [InlineData("ru", "НАСТРОЙКИ", TextFont.LatoBold)]
    public void Script_and_language_pick_the_font(string language, string text, TextFont font) =>
        Assert.All(Shape(text, language).Glyphs, g => Assert.Equal(font, g.Font));

    [Fact]
    public void A_character_its_script_font_lacks_falls_back_to_one_that_has_it()
    {
        // Latin digits inside Japanese: the CJK subsets carry no ASCII, so Lato draws them.
        var line = Shape("動画を見て500コイン獲得", "ja");
        Assert.DoesNotContain(line.Glyphs, g => g.Glyph == 0);
        // Index 5 is the digit 5, after five Japanese characters.
        Assert.Equal(TextFont.LatoBold, GlyphOf(line, 5).Font);
    }
}
