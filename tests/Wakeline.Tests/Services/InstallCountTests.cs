/*
 * Sends install reports over HTTP with Report and reads the totals back with Counts, so the
 * counter is mostly seen as a client sees it. Some tests go behind it and write installcounts.json
 * straight into the data folder to set up a full or damaged counter. The rest cover reports made
 * in parallel, limits on the id, and requests that must leave the totals alone. Each test has its
 * own server; the restart test runs two on one folder.
 */
using System.Net;
using System.Text.Json;

namespace Wakeline.Tests.Services;

/// <summary>The install counter: one count per report and game, kept in the server's folder across restarts.</summary>
public class InstallCountTests
{
    /// <summary>
    /// Escaping keeps the id one query value whatever it contains. An error status does not throw
    /// here; it is left to the caller to check.
    /// </summary>
    static Task<HttpResponseMessage> Report(ServicesTestServer server, string id) =>
        server.Client.GetAsync("/gamedownload/installcount.php?gamesid=" + Uri.EscapeDataString(id));

    /// <summary>
    /// GetStringAsync throws on an error status, so each use also checks that the totals can be
    /// read. A counter without reports gives an empty dictionary.
    /// </summary>
    static async Task<Dictionary<string, long>> Counts(ServicesTestServer server) =>
        JsonSerializer.Deserialize<Dictionary<string, long>>(await server.Client.GetStringAsync("/gamedownload/installcounts"))!;

    [Fact]
    public async Task Each_report_counts_once_for_its_game_and_the_counts_survive_a_restart()
    {
        using var dir = new TempFolder("installs");
        await using (var server = await ServicesTestServer.StartAsync(dataDir: dir.Path))
        {
            Assert.Empty(await Counts(server));
            Assert.Equal(HttpStatusCode.OK, (await Report(server, "com.wakeline.boatrace")).StatusCode);
            await Report(server, "com.wakeline.boatrace");
            using var answer = await Report(server, "com.wakeline.regatta");
            using var doc = JsonDocument.Parse(await answer.Content.ReadAsStringAsync());
            // The answer tells the count of the reported game alone: 1, although two reports for
            // the other game came before it.
            Assert.Equal(1, doc.RootElement.GetProperty("count").GetInt64());
        }

        await using var again = await ServicesTestServer.StartAsync(dataDir: dir.Path);
        await Report(again, "com.wakeline.boatrace");

        // Two reports before the restart and one after make 3, while the game not reported again
        // keeps its 1. The order of the entries does not matter to the comparison.
        Assert.Equal(new Dictionary<string, long> { ["com.wakeline.boatrace"] = 3, ["com.wakeline.regatta"] = 1 }, await Counts(again));
    }

    [Fact]
    public async Task Reports_made_at_once_are_all_counted()
    {
        await using var server = await ServicesTestServer.StartAsync();

        // 64 overlapping requests, even numbers for one game and odd ones for the other, so 32
        // each. An update lost between reading and writing a count would leave a total below 32.
        var answers = await Task.WhenAll(Enumerable.Range(0, 64).Select(i => Report(server, i % 2 == 0 ? "com.a.game" : "com.b.game")));

        Assert.All(answers, a => Assert.Equal(HttpStatusCode.OK, a.StatusCode));
        Assert.Equal(new Dictionary<string, long> { ["com.a.game"] = 32, ["com.b.game"] = 32 }, await Counts(server));
    }

    [Theory]
    [InlineData("")]
    [InlineData("?gamesid=")]
    [InlineData("?gamesid=com.wakeline%2Fboatrace")]
    [InlineData("?gamesid=..%2F..%2Fconfig")]
    [InlineData("?gamesid=com.wakeline.boatrace&gamesid=com.wakeline.regatta")]
    [InlineData("?gamesid=com-wakeline")]
    [InlineData("?gamesid=com.wakeline.%C3%A9")]
    public async Task A_report_without_one_plain_game_id_is_refused_and_counts_nothing(string query)
    {
        await using var server = await ServicesTestServer.StartAsync();

        // The query is sent as written, without Report, whose escaping could not express a missing
        // or doubled gamesid. The cases are no id, an empty one, slashes, two ids, a hyphen and a
        // letter outside ASCII.
        using var answer = await server.Client.GetAsync("/gamedownload/installcount.php" + query);

        Assert.Equal(HttpStatusCode.BadRequest, answer.StatusCode);
        Assert.Empty(await Counts(server));
    }

    [Fact]
    public async Task Ids_are_bounded_in_length()
    {
        await using var server = await ServicesTestServer.StartAsync();

        // 100 characters is the longest id taken. This one has no dot, so a dot is not required.
        Assert.Equal(HttpStatusCode.OK, (await Report(server, new string('a', 100))).StatusCode);
        Assert.Equal(HttpStatusCode.BadRequest, (await Report(server, new string('a', 101))).StatusCode);
    }

    [Fact]
    public async Task A_full_counter_refuses_new_games_and_still_counts_the_ones_it_has()
    {
        await using var server = await ServicesTestServer.StartAsync();
        // game0 to game9999, each with a count of 1, fill the counter to its limit of 10,000
        // games.
        var full = Enumerable.Range(0, 10_000).ToDictionary(i => "game" + i, _ => 1L);
        server.WriteFile("installcounts.json", JsonSerializer.Serialize(full));

        // 503 and not 400: the id is well formed, there is just no room for it.
        Assert.Equal(HttpStatusCode.ServiceUnavailable, (await Report(server, "one.more")).StatusCode);
        Assert.Equal(HttpStatusCode.OK, (await Report(server, "game7")).StatusCode);

        Assert.Equal(2, (await Counts(server))["game7"]);
    }

    /// <summary>
    /// Four kinds of damage: text that is no JSON, a negative count, a key that is no game id, and
    /// a list in place of a table.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("""{"com.wakeline.boatrace": -4}""")]
    [InlineData("""{"../etc": 4}""")]
    [InlineData("[1, 2]")]
    public async Task A_damaged_counts_file_is_set_aside_whole_and_counting_starts_again(string damaged)
    {
        await using var server = await ServicesTestServer.StartAsync();
        server.WriteFile("installcounts.json", damaged);

        Assert.Equal(HttpStatusCode.OK, (await Report(server, "com.wakeline.boatrace")).StatusCode);

        // Exactly one entry with 1: nothing is carried over from the damaged file, so the count of
        // -4 does not go on to -3.
        Assert.Equal(new Dictionary<string, long> { ["com.wakeline.boatrace"] = 1 }, await Counts(server));
        Assert.Equal(damaged, File.ReadAllText(server.PathOf("installcounts.json.damaged")));
        Assert.True(server.Logged("set aside"));
    }

    [Fact]
    public async Task A_HEAD_asks_without_counting()
    {
        await using var server = await ServicesTestServer.StartAsync();

        // The same address counts when asked with GET, so the method alone makes the difference.
        using var head = await server.Client.SendAsync(new HttpRequestMessage(HttpMethod.Head, "/gamedownload/installcount.php?gamesid=com.a.game"));

        Assert.Equal(HttpStatusCode.OK, head.StatusCode);
        Assert.Empty(await Counts(server));
    }

    [Fact]
    public async Task The_counter_takes_faults_like_every_route()
    {
        await using var server = await ServicesTestServer.StartAsync(faults: true);
        // The key is the path alone, yet it applies to a report that carries a query.
        server.WriteFile("faults.json", """{"/gamedownload/installcount.php": "html500"}""");

        using var answer = await Report(server, "com.wakeline.boatrace");

        Assert.Equal(HttpStatusCode.InternalServerError, answer.StatusCode);
        // The totals have a route of their own, which the fault does not touch, so they can show
        // that the spoiled report was not counted.
        Assert.Empty(await Counts(server));
    }
}
