/*
 * Checks the ad routes over HTTP against a server started afresh for each test, so the sequence
 * position and request log begin empty. A load is answered from ads.json: entries of the sequence
 * are used up first, then the fill rate decides, and a missing or damaged file leaves the defaults
 * in force. A filled load returns 200 with the ad as JSON and an unfilled one 204. Tests write the
 * settings file while the server runs, then read the outcome from statuses, the log route or the
 * pictures.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Http.Json;
using System.Text.Json;
using StbImageSharp;
using Wakeline.Services.Ads;

namespace Wakeline.Tests.Services;

/// <summary>The ad network's routes: fill by sequence then rate, latency, defaults, a damaged ads.json, the request log, pictures.</summary>
public class AdRouteTests
{
    /// <summary>
    /// Returns only the status, which is enough to tell filled from unfilled. The values go into
    /// the query unescaped, so callers must pass plain names.
    /// </summary>
    static async Task<HttpStatusCode> Load(ServicesTestServer server, string unit, string placement = "p") =>
        (await server.Client.GetAsync($"/ads/load?unit={unit}&placement={placement}&app=k")).StatusCode;

    [Fact]
    public async Task Without_ads_json_every_load_fills_with_the_default_times_and_a_picture_of_another_game()
    {
        await using var server = await ServicesTestServer.StartAsync();

        var ads = new List<JsonElement>();
        // Four loads of alternating kinds leave room to see the promoted games rotate; index 0 is
        // a rewarded ad and index 1 an interstitial.
        foreach (var unit in new[] { "rewarded", "interstitial", "rewarded", "interstitial" })
            ads.Add(JsonDocument.Parse(await server.Client.GetStringAsync($"/ads/load?unit={unit}&placement=x&app=k")).RootElement);
        Assert.Equal(15.0, ads[0].GetProperty("lengthSeconds").GetDouble());
        Assert.Equal(5.0, ads[1].GetProperty("skipSeconds").GetDouble());
        Assert.Equal("rewarded", ads[0].GetProperty("kind").GetString());
        Assert.Equal("INSTALL", ads[0].GetProperty("cta").GetString());
        var games = ads.Select(a => a.GetProperty("game").GetProperty("packageId").GetString()).ToArray();
        Assert.DoesNotContain(AdBook.OwnGame, games);
        Assert.True(games.Distinct().Count() > 1, "the ads take turns between the maker's games");

        var game = ads[0].GetProperty("game");
        Assert.False(string.IsNullOrEmpty(game.GetProperty("name").GetString()));
        Assert.False(string.IsNullOrEmpty(game.GetProperty("tagline").GetString()));
        Assert.StartsWith("#", game.GetProperty("colour").GetString());
        // The ad carries the picture's address, so following it checks that the two routes agree;
        // decoding then proves that the body is a real image of the stated size.
        using var picture = await server.Client.GetAsync(ads[0].GetProperty("picture").GetString());
        Assert.Equal("image/png", picture.Content.Headers.ContentType?.MediaType);
        var image = ImageResult.FromMemory(await picture.Content.ReadAsByteArrayAsync(), ColorComponents.RedGreenBlue);
        Assert.Equal((960, 540), (image.Width, image.Height));
    }

    /// <summary>
    /// In the first row the sequence gives Y, N, Y and then rate 0 refuses the rest. Rates outside
    /// 0 to 1 act as the nearer end: 7 always fills and -1 never does. An empty sequence goes
    /// straight to the rate.
    /// </summary>
    [Theory]
    [InlineData("""{"fill": 0, "sequence": [true, false, true]}""", "YNYNNN")]
    [InlineData("""{"fill": 1, "sequence": [false, false]}""", "NNYYYY")]
    [InlineData("""{"fill": 0}""", "NNNNNN")]
    [InlineData("""{"fill": 7, "sequence": []}""", "YYYYYY")]
    [InlineData("""{"fill": -1}""", "NNNNNN")]
    public async Task The_sequence_answers_first_one_load_each_across_kinds_and_then_the_rate(string settings, string expected)
    {
        await using var server = await ServicesTestServer.StartAsync();
        // Slips a zero latency in after the opening brace to keep the test quick. This relies on
        // the settings holding just one brace of that kind.
        server.WriteFile("ads.json", settings.Replace("{", """{"latencyMs": 0, """));

        var got = "";
        // Switching kinds on each load shows that both draw from one shared sequence.
        for (int i = 0; i < expected.Length; i++)
            got += await Load(server, i % 2 == 0 ? "interstitial" : "rewarded") == HttpStatusCode.OK ? "Y" : "N";
        Assert.Equal(expected, got);
    }

    [Fact]
    public async Task A_new_sequence_starts_from_its_first_entry_and_the_file_is_read_at_every_request()
    {
        await using var server = await ServicesTestServer.StartAsync();
        server.WriteFile("ads.json", """{"latencyMs": 0, "fill": 0, "sequence": [true]}""");
        Assert.Equal(HttpStatusCode.OK, await Load(server, "interstitial"));
        Assert.Equal(HttpStatusCode.NoContent, await Load(server, "interstitial"));
        // The old sequence is used up. Had its position of 1 been kept, only one entry of the new
        // list would remain and the second load below would get 204.
        server.WriteFile("ads.json", """{"latencyMs": 0, "fill": 0, "sequence": [true, true]}""");
        Assert.Equal(HttpStatusCode.OK, await Load(server, "interstitial"));
        Assert.Equal(HttpStatusCode.OK, await Load(server, "interstitial"));
        Assert.Equal(HttpStatusCode.NoContent, await Load(server, "interstitial"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task A_load_takes_its_latency_filled_or_not(bool filled)
    {
        await using var server = await ServicesTestServer.StartAsync();
        // With two dollar signs, single braces are literal JSON and only the doubled ones are
        // filled in.
        server.WriteFile("ads.json", $$"""{"latencyMs": 400, "fill": {{(filled ? 1 : 0)}}}""");

        var clock = Stopwatch.StartNew();
        var status = await Load(server, "rewarded");
        Assert.Equal(filled ? HttpStatusCode.OK : HttpStatusCode.NoContent, status);
        // The 10 ms below the set latency allow for timer and clock rounding.
        Assert.True(clock.ElapsedMilliseconds >= 390, $"answered after {clock.ElapsedMilliseconds} ms");
    }

    [Theory]
    [InlineData("""{"fill": "lots"}""")]
    [InlineData("""{"sequence": [1, 0]}""")]
    [InlineData("""{"fill": 0, "latencyMs": 0""")]
    public async Task A_damaged_ads_json_is_logged_and_the_defaults_answer(string damaged)
    {
        await using var server = await ServicesTestServer.StartAsync();
        server.WriteFile("ads.json", damaged);
        // The watch is set before the request, because the line is logged while the request is
        // served; it is awaited at the end so that a missing line fails the test.
        var logged = server.NextLogLine(l => l.IsProblem && l.Text.Contains("ads.json"));

        // An unfilled load would have an empty body, on which Parse throws. Getting an ad
        // therefore shows that the zero rate in the cut-off file was not applied.
        using var doc = JsonDocument.Parse(await server.Client.GetStringAsync("/ads/load?unit=rewarded&placement=x&app=k"));
        Assert.Equal(15, doc.RootElement.GetProperty("lengthSeconds").GetDouble());
        await logged;
    }

    [Fact]
    public async Task The_request_log_lists_each_load_newest_last_and_keeps_the_last_thousand()
    {
        await using var server = await ServicesTestServer.StartAsync();
        server.WriteFile("ads.json", """{"latencyMs": 0, "fill": 0, "sequence": [false, true]}""");
        Assert.Equal(HttpStatusCode.NoContent, await Load(server, "interstitial", "interstitial-0"));
        Assert.Equal(HttpStatusCode.OK, await Load(server, "rewarded", "DefaultRewardedVideo"));

        var seen = (await server.Client.GetFromJsonAsync<AdRequestRecord[]>("/ads/requests"))!;
        Assert.Equal([("interstitial", "interstitial-0", false), ("rewarded", "DefaultRewardedVideo", true)],
            seen.Select(r => (r.Unit, r.Placement, r.Filled)));
        Assert.True(seen[0].Time <= seen[1].Time);

        // Together with the two loads above this makes MaxKept + 2 records, so exactly those two
        // drop out and n0 becomes the oldest.
        for (int i = 0; i < AdBook.MaxKept; i++)
            await Load(server, "interstitial", $"n{i}");
        seen = (await server.Client.GetFromJsonAsync<AdRequestRecord[]>("/ads/requests"))!;
        Assert.Equal(AdBook.MaxKept, seen.Length);
        Assert.Equal(("n0", $"n{AdBook.MaxKept - 1}"), (seen[0].Placement, seen[^1].Placement));
    }

    [Theory]
    [InlineData("/ads/load?unit=video&placement=x&app=k", HttpStatusCode.BadRequest)]
    [InlineData("/ads/load?placement=x&app=k", HttpStatusCode.BadRequest)]
    [InlineData("/ads/pictures/com.example.unknown.png", HttpStatusCode.NotFound)]
    [InlineData("/ads/pictures/com.wakeline.boatrace.png", HttpStatusCode.NotFound)]
    [InlineData("/ads/pictures/com.wakeline.regatta.jpg", HttpStatusCode.NotFound)]
    public async Task A_bad_unit_or_a_picture_of_no_promoted_game_is_refused(string path, HttpStatusCode expected)
    {
        await using var server = await ServicesTestServer.StartAsync();

        Assert.Equal(expected, (await server.Client.GetAsync(path)).StatusCode);
        // Refused requests must leave no record, so the log lists only loads that got a real
        // answer.
        Assert.Empty((await server.Client.GetFromJsonAsync<AdRequestRecord[]>("/ads/requests"))!);
    }

    [Fact]
    public async Task Faults_apply_to_the_ad_routes()
    {
        await using var server = await ServicesTestServer.StartAsync(faults: true);
        // The fault is keyed by route path, and its 500 takes the place of the fill or no-fill
        // answer.
        server.WriteFile("faults.json", """{"/ads/load": "html500"}""");

        Assert.Equal(HttpStatusCode.InternalServerError, await Load(server, "interstitial"));
    }
}
