/*
 * Checks the texts ReadoutText makes for the clock and for plain numbers, including negative
 * values, and that a kept text is reused. Minutes do not roll over into hours: -3725 seconds is 62
 * minutes and 5 seconds past zero, shown as -62:05.
 */
namespace Wakeline.Tests.Game.Race;

public sealed class ReadoutTextTests
{
    // Inside and outside the range kept ready, where the texts are made on the spot instead.
    [Theory]
    [InlineData(0, "00:00")]
    [InlineData(-5, "-00:05")]
    [InlineData(61, "01:01")]
    [InlineData(600, "10:00")]
    [InlineData(-600, "-10:00")]
    [InlineData(601, "10:01")]
    [InlineData(-3725, "-62:05")]
    public void The_clock_reads_minutes_and_seconds_with_a_minus_once_past_zero(int seconds, string shown) =>
        Assert.Equal(shown, ReadoutText.Clock(seconds));

    [Theory]
    [InlineData(0, "0")]
    [InlineData(999, "999")]
    [InlineData(1000, "1000")]
    [InlineData(-3, "-3")]
    [InlineData(123456, "123456")]
    public void Numbers_read_as_plain_digits(int n, string shown) => Assert.Equal(shown, ReadoutText.Number(n));

    /// <summary>
    /// Compares references, since a freshly made "88" would also pass a test for equal text.
    /// </summary>
    [Fact]
    public void A_kept_text_is_the_same_string_each_time() =>
        Assert.Same(ReadoutText.Number(88), ReadoutText.Number(88));
}
