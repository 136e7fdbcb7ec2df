/*
 * Names a fault for one route in the server's faults.json and checks how the answer to that route
 * is spoiled, and that nothing else is. WithFault starts the server first and writes the table
 * afterwards, which works because the table is read at each request. Tests of faults that last
 * wait for a log line from the server before they act, so they do not depend on the speed of the
 * machine. The theory near the end covers the opposite case, where faults are off or the table is
 * unusable and the normal answer must come.
 */
using System.Net;
using System.Text.Json;

namespace Wakeline.Tests.Services;

public class FaultTests
{
    const string Route = "/config/BaseData.json";

    /// <summary>
    /// The caller owns the returned server and must dispose it.
    /// </summary>
    static async Task<ServicesTestServer> WithFault(string fault, bool faultsOn = true)
    {
        var server = await ServicesTestServer.StartAsync(faults: faultsOn);
        // With two dollar signs only double braces are filled in and single ones are text, so
        // "html500" gives {"/config/BaseData.json": "html500"}.
        server.WriteFile("faults.json", $$"""{"{{Route}}": "{{fault}}"}""");
        return server;
    }

    [Fact]
    public async Task Html500_is_an_html_error_page_with_status_500()
    {
        await using var server = await WithFault("html500");

        using var answer = await server.Client.GetAsync(Route);

        Assert.Equal(HttpStatusCode.InternalServerError, answer.StatusCode);
        Assert.Equal("text/html", answer.Content.Headers.ContentType?.MediaType);
        Assert.Contains("<html>", await answer.Content.ReadAsStringAsync());
    }

    [Fact]
    public async Task Malformed_is_status_200_with_json_that_does_not_parse()
    {
        await using var server = await WithFault("malformed");

        using var answer = await server.Client.GetAsync(Route);

        Assert.Equal(HttpStatusCode.OK, answer.StatusCode);
        Assert.Equal("application/json", answer.Content.Headers.ContentType?.MediaType);
        string body = await answer.Content.ReadAsStringAsync();
        Assert.StartsWith("{", body);
        // ThrowsAny, because the parser throws a type derived from JsonException, which the exact
        // match of Throws would reject.
        Assert.ThrowsAny<JsonException>(() => JsonDocument.Parse(body));
    }

    [Fact]
    public async Task Huge_streams_50_MB_without_declaring_its_length()
    {
        await using var server = await WithFault("huge");

        // Returns as soon as the headers are in. The default would first buffer the whole body,
        // and the client could then work out a length that the server never declared.
        using var answer = await server.Client.GetAsync(Route, HttpCompletionOption.ResponseHeadersRead);
        Assert.Equal(HttpStatusCode.OK, answer.StatusCode);
        Assert.Null(answer.Content.Headers.ContentLength);
        await using var body = await answer.Content.ReadAsStreamAsync();
        var buffer = new byte[256 * 1024];
        long total = 0;
        for (int n; (n = await body.ReadAsync(buffer)) > 0;)
            total += n;

        // 50 MB is 52,428,800 bytes here; up to 64 more are allowed on top.
        Assert.InRange(total, 50L * 1024 * 1024, 50L * 1024 * 1024 + 64);
    }

    [Fact]
    public async Task Reset_drops_the_connection()
    {
        await using var server = await WithFault("reset");

        await Assert.ThrowsAsync<HttpRequestException>(() => server.Client.GetAsync(Route));
        // Only that route: the server itself goes on.
        Assert.Equal("ok", await server.Client.GetStringAsync("/ping"));
    }

    [Fact]
    public async Task Stall_gives_no_answer_and_ends_when_the_client_gives_up()
    {
        await using var server = await WithFault("stall");
        // Both waits are set up before the request goes out, so that a line logged at once is
        // still caught.
        var stalling = server.NextLogLine(l => l.Text.Contains("fault Stall for"));
        var ended = server.NextLogLine(l => l.Text.Contains("ended early: the client left"));
        using var giveUp = new CancellationTokenSource();
        var asking = server.Client.GetAsync(Route, giveUp.Token);

        // The client leaves once the server is stalling, not after a fixed wait a busy machine may outlast.
        await stalling;
        await giveUp.CancelAsync();
        await Assert.ThrowsAnyAsync<TaskCanceledException>(() => asking);

        // The server has to notice by itself that the client left; the ping after this shows that
        // it still answers.
        await ended;
        Assert.Equal("ok", await server.Client.GetStringAsync("/ping"));
    }

    [Fact]
    public async Task A_stalled_answer_does_not_hold_up_stopping_the_server()
    {
        // Not in an await using, since disposing the server is the step under test and is done by
        // hand below.
        var server = await WithFault("stall");
        var waiting = server.NextLogLine(l => l.Text.Contains("fault Stall for"));
        // Started but not awaited: the task stays open while the server is stopped, and its
        // failure is collected at the end.
        var request = server.Client.GetAsync(Route); // the client would wait 20 s
        await waiting;

        await server.DisposeAsync();

        // Cut off, not answered late after the 30 s stall.
        await Assert.ThrowsAnyAsync<Exception>(() => request);
    }

    [Fact]
    public async Task Trickle_lets_the_honest_answer_out_a_byte_at_a_time()
    {
        await using var server = await WithFault("trickle");
        string honest = File.ReadAllText(server.PathOf("config/BaseData.json"));

        using var answer = await server.Client.GetAsync(Route, HttpCompletionOption.ResponseHeadersRead);
        Assert.Equal(HttpStatusCode.OK, answer.StatusCode);
        // The full length is declared although the bytes come slowly. It is counted in UTF-8
        // bytes, not characters, as Content-Length is.
        Assert.Equal(System.Text.Encoding.UTF8.GetByteCount(honest), answer.Content.Headers.ContentLength);
        await using var body = await answer.Content.ReadAsStreamAsync();
        var got = new List<byte>();
        var buffer = new byte[4096];
        // Bounds the reading, not the request, as the headers are in already. Running out of
        // patience is the expected end, so the cancellation is swallowed below and the bytes
        // received so far stay in the list.
        using var patience = new CancellationTokenSource(TimeSpan.FromMilliseconds(400));
        try
        {
            for (int n; (n = await body.ReadAsync(buffer, patience.Token)) > 0;)
                got.AddRange(buffer.AsSpan(0, n).ToArray());
        }
        catch (OperationCanceledException)
        {
        }

        Assert.NotEmpty(got);
        // Together with the check above: at least one byte came, but fewer than 20 in 400 ms, so
        // on average more than 20 ms went by for each.
        Assert.True(got.Count < 20, $"{got.Count} bytes in 400 ms");
        Assert.StartsWith(System.Text.Encoding.UTF8.GetString(got.ToArray()), honest);
    }

    [Theory]
    [InlineData("html500", false, "{ not json")]        // faults are off
    [InlineData("html500", true, "{ not json")]         // damaged file
    [InlineData("html500", true, "[\"html500\"]")]      // not a table
    [InlineData("html500", true, "{\"/config/BaseData.json\": \"explode\"}")] // unknown fault
    public async Task Without_a_usable_fault_the_answer_is_honest(string fault, bool faultsOn, string faultsJson)
    {
        await using var server = await WithFault(fault, faultsOn);
        // Replaces the table that WithFault wrote, so these requests meet faultsJson and not the
        // fault argument.
        server.WriteFile("faults.json", faultsJson);

        // Asked twice, because the table is read at each request but the complaint about it must
        // stand in the log only once, which Assert.Single checks below.
        for (int i = 0; i < 2; i++)
        {
            using var answer = await server.Client.GetAsync(Route);
            Assert.Equal(HttpStatusCode.OK, answer.StatusCode);
            using var _ = JsonDocument.Parse(await answer.Content.ReadAsStringAsync());
        }
        if (faultsOn)
            Assert.Single(server.Log, l => l.IsProblem && (l.Text.Contains("faults.json is damaged") || l.Text.Contains("unknown fault")));
    }

    [Fact]
    public async Task The_fault_table_is_read_at_every_request_and_hits_only_its_route()
    {
        await using var server = await WithFault("html500");
        Assert.Equal(HttpStatusCode.InternalServerError, (await server.Client.GetAsync(Route)).StatusCode);
        Assert.Equal(HttpStatusCode.OK, (await server.Client.GetAsync("/config/CommonData.json")).StatusCode);

        // An empty table is valid and means no faults. The same route goes from 500 to 200 without
        // a restart.
        server.WriteFile("faults.json", "{}");

        Assert.Equal(HttpStatusCode.OK, (await server.Client.GetAsync(Route)).StatusCode);
    }
}
