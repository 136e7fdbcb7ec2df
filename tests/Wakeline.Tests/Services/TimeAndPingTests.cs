/*
 * Checks the two small routes a game asks at start-up: /time.php for the clock and /ping for
 * connectivity. The time is tested once with a FixedClock passed to the server, which gives exact
 * text, and once with the machine's own clock, which can only be held to a range.
 */
using System.Net;

namespace Wakeline.Tests.Services;

public class TimeAndPingTests
{
    /// <summary>
    /// Reports UTC as the local zone too, so a conversion to local time gives the same digits on a
    /// machine in any zone.
    /// </summary>
    sealed class FixedClock(DateTimeOffset now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now;
        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
    }

    [Theory]
    [InlineData(2021, 3, 5, 14, 7, 9, "5-3-2021#14:07:09")]
    [InlineData(1999, 12, 31, 23, 59, 59, "31-12-1999#23:59:59")]
    [InlineData(2030, 1, 1, 0, 0, 0, "1-1-2030#00:00:00")]
    public async Task The_time_is_day_month_year_hash_hour_minute_second(int y, int mo, int d, int h, int mi, int s, string expected)
    {
        var clock = new FixedClock(new DateTimeOffset(y, mo, d, h, mi, s, TimeSpan.Zero));
        await using var server = await ServicesTestServer.StartAsync(clock: clock);

        using var answer = await server.Client.GetAsync("/time.php");

        Assert.Equal(HttpStatusCode.OK, answer.StatusCode);
        Assert.Equal(expected, await answer.Content.ReadAsStringAsync());
    }

    [Fact]
    public async Task The_machines_clock_is_served_when_none_is_fixed()
    {
        await using var server = await ServicesTestServer.StartAsync();
        // The served text has whole seconds only, so it can lie up to a second before the real
        // moment; the margin absorbs that.
        var before = DateTime.Now.AddSeconds(-2);

        string text = await server.Client.GetStringAsync("/time.php");

        // Day and month carry no leading zero but the time parts do, as in 5-3-2021#14:07:09; the
        // quotes make # a literal.
        var served = DateTime.ParseExact(text, "d-M-yyyy'#'HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(served, before, DateTime.Now.AddSeconds(2));
    }

    [Fact]
    public async Task The_connectivity_page_is_a_plain_ok()
    {
        await using var server = await ServicesTestServer.StartAsync();

        using var answer = await server.Client.GetAsync("/ping");

        Assert.Equal(HttpStatusCode.OK, answer.StatusCode);
        Assert.Equal("text/plain", answer.Content.Headers.ContentType?.MediaType);
        Assert.Equal("ok", await answer.Content.ReadAsStringAsync());
    }
}
