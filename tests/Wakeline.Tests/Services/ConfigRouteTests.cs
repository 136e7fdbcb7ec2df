/*
 * Drives the /config/ route of a running services server over HTTP and compares its answers with
 * the documents in the server's data folder. Each test starts a ServicesTestServer of its own,
 * changes files through WriteFile while it runs, and then asks again to see what the change did.
 * The restart test passes in a folder of its own, so that a second server finds what the first one
 * left. The last theory goes beyond /config/ and tries paths that point at other files in the
 * folder.
 */
using System.Net;
using System.Text.Json;

namespace Wakeline.Tests.Services;

public class ConfigRouteTests
{
    [Fact]
    public async Task First_start_writes_the_documents_pointed_at_the_running_server()
    {
        await using var server = await ServicesTestServer.StartAsync();

        // Each document is paired with a top-level property that it must have.
        foreach (var (name, link) in new[] { ("CommonData.json", "ExitPage"), ("BaseData.json", "ExitGame") })
        {
            string onDisk = File.ReadAllText(server.PathOf("config/" + name));
            // The written links must carry the address of this run. A fixed address left in the
            // file would point at nothing, as the port differs from start to start.
            Assert.DoesNotContain("127.0.0.1:5180", onDisk);
            Assert.Contains(server.BaseUrl + "/exit/", onDisk);

            using var answer = await server.Client.GetAsync("/config/" + name);
            Assert.Equal(HttpStatusCode.OK, answer.StatusCode);
            Assert.Equal("application/json", answer.Content.Headers.ContentType?.MediaType);
            using var doc = JsonDocument.Parse(await answer.Content.ReadAsStringAsync());
            Assert.True(doc.RootElement.TryGetProperty(link, out _));
            // The body can be read a second time because GetAsync has buffered it whole. The
            // comparison is on the exact text, so even a change of spacing on the way out would
            // fail.
            Assert.Equal(onDisk, await answer.Content.ReadAsStringAsync());
        }
        // What it links to is there.
        using var doc2 = JsonDocument.Parse(File.ReadAllText(server.PathOf("config/CommonData.json")));
        // GetProperty throws when a level is missing, so a document without this link fails here
        // and not at the request.
        string exitLink = doc2.RootElement.GetProperty("ExitPage").GetProperty("Landscape_Link").GetString()!;
        Assert.Equal(HttpStatusCode.OK, (await server.Client.GetAsync(exitLink)).StatusCode);
    }

    [Fact]
    public async Task An_edit_of_a_document_is_served_on_the_next_request()
    {
        await using var server = await ServicesTestServer.StartAsync();
        Assert.Contains("1.0.0", await server.Client.GetStringAsync("/config/BaseData.json"));

        // The new text has no ExitGame and is still served as it stands: an edit need not keep the
        // document's shape.
        server.WriteFile("config/BaseData.json", """{"version": {"armv7": "9.9.9"}}""");

        Assert.Equal("""{"version": {"armv7": "9.9.9"}}""", await server.Client.GetStringAsync("/config/BaseData.json"));
    }

    [Fact]
    public async Task A_later_start_on_another_port_repoints_the_documents_and_keeps_the_testers_edits()
    {
        // Declared outside both server blocks, so the folder outlives the first server and is
        // removed only after the second has stopped.
        using var dir = new TempFolder("services");
        string first;
        await using (var server = await ServicesTestServer.StartAsync(dataDir: dir.Path))
        {
            first = server.BaseUrl;
            // In the interpolated string a doubled brace is a single one, so "}}" becomes `},
            // "other": "<first>9/x"}`. With a first address ending in :4000 the added link has
            // port 40009: it begins with the old address as text but names another server, so a
            // plain text replacement would spoil it.
            string text = File.ReadAllText(server.PathOf("config/BaseData.json"));
            // A tester's link to another server whose address starts the same stays as it is.
            server.WriteFile("config/BaseData.json", text.Replace("1.0.0", "2.5.0").Replace("}}", $"}}, \"other\": \"{first}9/x\"}}"));
        }
        // With no packed copies to fall back on, what this server answers can only come from the
        // documents already in the folder.
        await using (var again = await ServicesTestServer.StartAsync(dataDir: dir.Path, packed: new Dictionary<string, string>()))
        {
            Assert.NotEqual(first, again.BaseUrl);
            string served = await again.Client.GetStringAsync("/config/BaseData.json");
            Assert.Contains(again.BaseUrl + "/exit/picture-landscape.png", served);
            // Searched with "/exit" behind it, because the old address alone still occurs in the
            // tester's link.
            Assert.DoesNotContain(first + "/exit", served);
            Assert.Contains("2.5.0", served);
            Assert.Contains($"\"{first}9/x\"", served);
        }
    }

    [Fact]
    public async Task Without_a_packed_copy_the_document_is_404_and_the_log_says_why()
    {
        await using var server = await ServicesTestServer.StartAsync(packed: new Dictionary<string, string>
        {
            ["BaseData.json"] = ServicesTestServer.PackedBase,
        });

        Assert.Equal(HttpStatusCode.NotFound, (await server.Client.GetAsync("/config/CommonData.json")).StatusCode);
        Assert.Equal(HttpStatusCode.OK, (await server.Client.GetAsync("/config/BaseData.json")).StatusCode);
        // The log is read after both requests, so the test does not fix whether the line is
        // written at the start or at the request.
        Assert.Contains(server.Log, l => l.IsProblem && l.Text.Contains("no packed copy of CommonData.json"));

        // A tester can still put the document in place by hand.
        server.WriteFile("config/CommonData.json", "{}");
        // The earlier 404 must not be remembered: the file is looked for again at this request.
        Assert.Equal("{}", await server.Client.GetStringAsync("/config/CommonData.json"));
    }

    [Fact]
    public async Task An_oversized_document_is_refused_with_500_and_logged_not_sent()
    {
        await using var server = await ServicesTestServer.StartAsync();
        // The text is valid JSON of 2,097,152 + 11 bytes, so its size is the one reason to refuse
        // it. The test shows that this is too much, not where the limit lies.
        server.WriteFile("config/CommonData.json", "{\"pad\": \"" + new string('x', 2 * 1024 * 1024) + "\"}");

        using var answer = await server.Client.GetAsync("/config/CommonData.json");

        Assert.Equal(HttpStatusCode.InternalServerError, answer.StatusCode);
        // The error answer must not tell the client where the data folder is.
        Assert.DoesNotContain(server.DataDir, await answer.Content.ReadAsStringAsync());
        Assert.Contains(server.Log, l => l.IsProblem && l.Text.Contains("larger than"));
    }

    [Theory]
    [InlineData("/config/apps.json")]
    [InlineData("/config/origin.txt")]
    [InlineData("/config/..%2Fapps.json")]
    [InlineData("/config/%2E%2E%2Fexit.json")]
    [InlineData("/config/..%5Capps.json")]
    [InlineData("/config/CommonData.json%00")]
    [InlineData("/config/%2Fetc%2Fpasswd")]
    [InlineData("/store/apps/..%2F..%2Fapps.json")]
    [InlineData("/store/apps/com.wakeline.regatta%2F..%2F..%2Fapps")]
    [InlineData("/store/pictures/..%2Fapps.json.png")]
    [InlineData("/store/pictures/%2E%2E%2F%2E%2E%2Fconfig%2FBaseData.json")]
    [InlineData("/apps.json")]
    [InlineData("/faults.json")]
    public async Task A_path_from_a_request_never_reaches_the_servers_files(string path)
    {
        await using var server = await ServicesTestServer.StartAsync();
        // Written so that the /faults.json case has a real file to miss; otherwise its 404 would
        // prove nothing.
        server.WriteFile("faults.json", "{}");
        using var request = new HttpRequestMessage(HttpMethod.Get, new Uri(server.BaseUrl + path, UriKind.Absolute));

        using var answer = await server.Client.SendAsync(request);

        // Refused either way: no such document, or (a NUL byte) no such request.
        Assert.True(answer.StatusCode is HttpStatusCode.NotFound or HttpStatusCode.BadRequest, $"{path}: {answer.StatusCode}");
        string body = await answer.Content.ReadAsStringAsync();
        // "packageId" is a key of apps.json and "armv7" one of BaseData.json, so either word in
        // the body would show that a file's content got out, whatever the status.
        Assert.DoesNotContain("packageId", body);
        Assert.DoesNotContain("armv7", body);
    }
}
