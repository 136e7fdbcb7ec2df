namespace Wakeline.Tests.Engine.UI;

public class TextLayoutTests
{
    /// <summary>Every glyph half an em wide (a zero-width space none): a line of n letters at size 10 is 5n units.</summary>
    sealed class Mono : ITextMetrics
    {
        public float Advance(int codepoint, FontStyle style) => codepoint == 0x200B ? 0f : 0.5f;
        public float LineHeight => 1.2f;
        public float Ascent => 1f;
    }

    readonly TextLayout _layout = new();
    readonly Mono _mono = new();

    string[] Lines(string text, float width, bool wrap = true)
    {
        _layout.Build(text, 10, FontStyle.Normal, width, wrap, 1f, _mono);
        var result = new string[_layout.lineCount];
        for (int i = 0; i < result.Length; i++)
        {
            var l = _layout.lines[i];
            result[i] = text.Substring(l.start, l.length);
        }
        return result;
    }

    [Theory]
    [InlineData("one two three", 40f, new[] { "one two", "three" })]
    [InlineData("one two three", 35f, new[] { "one two", "three" })]
    [InlineData("one two three", 1000f, new[] { "one two three" })]
    [InlineData("abcdefghij", 25f, new[] { "abcde", "fghij" })]
    [InlineData("go\nback  home", 1000f, new[] { "go", "back  home" })]
    [InlineData("a bbbbbbbbbb c", 25f, new[] { "a", "bbbbb", "bbbbb", "c" })]
    [InlineData("", 100f, new[] { "" })]
    public void Wraps_at_spaces_and_breaks_long_words(string text, float width, string[] expected) =>
        Assert.Equal(expected, Lines(text, width));

    // Five units a character, so the width says how many characters a line holds.
    [Theory]
    // Thai: breaks at the zero-width spaces between words, which no line keeps at its end.
    [InlineData("กขค\u200Bงจฉ\u200Bชซ", 35f, new[] { "กขค\u200Bงจฉ", "ชซ" }, false)]
    [InlineData("กขค\u200Bงจฉ", 20f, new[] { "กขค", "งจฉ" }, false)]
    // A Thai word too wide for the line breaks between clusters: never under a mark...
    [InlineData("กี่กี่กี่", 20f, new[] { "กี่", "กี่", "กี่" }, true)]
    // ...nor after a vowel written before its consonant.
    [InlineData("กเกก", 10f, new[] { "ก", "เก", "ก" }, true)]
    // Japanese and Chinese: between any two characters, but a closing mark stays with the one before...
    [InlineData("コインが追加されました。", 55f, new[] { "コインが追加されまし", "た。" }, false)]
    [InlineData("你赢了！", 15f, new[] { "你赢", "了！" }, false)]
    // ...and an opening bracket with the one after.
    [InlineData("あい「うえ」", 15f, new[] { "あい", "「う", "え」" }, false)]
    // Korean: at spaces only.
    [InlineData("가나 다라마", 20f, new[] { "가나", "다라마" }, false)]
    public void Scripts_without_spaces_break_where_their_rules_allow(string text, float width, string[] expected, bool brokeWord)
    {
        Assert.Equal(expected, Lines(text, width));
        Assert.Equal(brokeWord, _layout.brokeWord);
    }

    [Fact]
    public void Overflow_keeps_one_line_per_paragraph()
    {
        Assert.Equal(["one two three", "four"], Lines("one two three\nfour", 10f, wrap: false));
        Assert.Equal(65f, _layout.maxLineWidth, 3);
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, 90f)]
    [InlineData(TextAnchor.MiddleCenter, 45f, 52f)]
    [InlineData(TextAnchor.LowerRight, 90f, 14f)]
    public void Alignment_places_the_first_line(TextAnchor anchor, float x, float baseline)
    {
        // "ab" is 10 wide; two lines are 12 + 12 tall, the ascent is 10; the rectangle is 0..100 both ways.
        _layout.Build("ab\ncd", 10, FontStyle.Normal, 100f, true, 1f, _mono);
        var o = _layout.LineOrigin(0, new Rect(0, 0, 100, 100), anchor);
        Assert.Equal(x, o.X, 3);
        Assert.Equal(baseline, o.Y, 3);
    }

    [Fact]
    public void Best_fit_picks_the_largest_size_that_fits_without_breaking_words()
    {
        var ui = new UiFixture();
        var go = ui.Rect("Label", ui.Canvas, 0, 0, 60, 80);
        var label = go.AddComponent<Text>();
        label.text = "PLAY NOW";
        label.resizeTextForBestFit = true;
        label.resizeTextMinSize = 8;
        label.resizeTextMaxSize = 60;
        _layout.Build(label, _mono);
        // One line needs "PLAY NOW" (4s) <= 60; two lines need "PLAY" (2s) <= 60 and 2.4s <= 80: s = 30.
        Assert.Equal(30f, _layout.fontSize);
        Assert.Equal(2, _layout.lineCount);

        ((RectTransform)go.transform).sizeDelta = new Vector2(400, 30);
        _layout.Build(label, _mono);
        // One line: 1.2s <= 30 and "PLAY NOW" (4s) <= 400: s = 25.
        Assert.Equal(25f, _layout.fontSize);
    }

    [Fact]
    public void Truncate_drops_lines_below_the_rectangle_but_keeps_the_first()
    {
        var ui = new UiFixture();
        var label = ui.Rect("Label", ui.Canvas, 0, 0, 30, 20).AddComponent<Text>();
        label.fontSize = 10;
        label.text = "aaa bbb ccc";
        label.verticalOverflow = VerticalWrapMode.Truncate;
        _layout.Build(label, _mono);
        Assert.Equal(1, _layout.lineCount);
        label.verticalOverflow = VerticalWrapMode.Overflow;
        _layout.Build(label, _mono);
        Assert.Equal(3, _layout.lineCount);
    }
}
