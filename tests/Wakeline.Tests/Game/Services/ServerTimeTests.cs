/*
 * Pins down the time text the services server sends, first on ServerTime.TryParse alone, then
 * through a whole start-up in which ServiceStage serves the text and PluginManager's clock shows
 * whether it was used.
 */
using Wakeline.Game.Services;

namespace Wakeline.Tests.Game.Services;

public class ServerTimeTests
{
    /// <summary>
    /// The day comes first, so 5-3 is 5 March; single digits and a trailing newline are accepted.
    /// </summary>
    [Theory]
    [InlineData("5-3-2021#14:07:09", 2021, 3, 5, 14, 7, 9)]
    [InlineData("31-12-1999#23:59:59\n", 1999, 12, 31, 23, 59, 59)]
    [InlineData("29-2-2024#00:00:00", 2024, 2, 29, 0, 0, 0)]
    public void The_day_month_year_hash_time_form_reads_as_that_date(string body, int y, int mo, int d, int h, int mi, int s)
    {
        Assert.True(ServerTime.TryParse(body, out var value));
        Assert.Equal(new DateTime(y, mo, d, h, mi, s), value);
    }

    /// <summary>
    /// Rows cover missing and extra pieces, impossible values such as 30 February or hour 24, a
    /// leading minus, and a year too large for an int, which must give false and not throw.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("<html>502 Bad Gateway</html>")]
    [InlineData("5-3-2021")]
    [InlineData("5-3-2021#14:07")]
    [InlineData("5-3-2021#14:07:09#1")]
    [InlineData("2021-03-05T14:07:09")]
    [InlineData("30-2-2021#14:07:09")]
    [InlineData("5-13-2021#14:07:09")]
    [InlineData("5-3-2021#24:00:00")]
    [InlineData("-5-3-2021#14:07:09")]
    [InlineData("5-3-99999999999#14:07:09")]
    public void Anything_else_is_no_time(string body) => Assert.False(ServerTime.TryParse(body, out _));

    [Theory]
    [InlineData(200, "5-3-2021#14:07:09", true)]
    [InlineData(200, "tomorrow, probably", false)]
    [InlineData(500, "5-3-2021#14:07:09", false)]
    public void A_time_answer_that_is_no_time_leaves_the_device_clock(int status, string body, bool served)
    {
        using var stage = new ServiceStage();
        stage.Documents();
        // Has to follow Documents, which maps a valid time to the same path.
        stage.Text(ServiceLinks.TimePath, status, body);
        stage.ReachTitle();

        var facade = PluginManager.Instance!;
        if (served)
            Assert.Equal(new DateTime(2021, 3, 5, 14, 7, 9), facade.currentDateTime);
        else
            Assert.InRange((DateTime.Now - facade.currentDateTime).TotalMinutes, -1, 1);
        // The clock runs on from its base.
        Assert.True(facade.CurrentDateTime >= facade.currentDateTime);
    }
}
