/*
 * Puts unusual files into the data folder and checks the route that depends on each, along with
 * the server's log. Pipes are made in a folder of the test's own before the server starts, because
 * the start reads the folder too. Marked files are written after the start, so those tests also
 * rely on the server reading them when a request comes. Folders are declared before the servers
 * that use them, so they are disposed after them.
 */
using System.Net;
using System.Runtime.Versioning;
using System.Text;
using Wakeline.Tests.Engine.Storage;

namespace Wakeline.Tests.Services;

/// <summary>What testers put in the server's folder by hand: pipes where files belong, files saved with a byte-order mark.</summary>
[UnsupportedOSPlatform("windows")]
public class ServerDataFileTests
{
    /// <summary>
    /// Each row is the file replaced by a pipe, a route that depends on it and the status expected.
    /// Only a document that is itself the pipe gives 500. A pipe for origin.txt or faults.json
    /// leaves BaseData.json served, and one for apps.json makes the listing unknown, hence 404.
    /// </summary>
    public static TheoryData<string, string, HttpStatusCode> PipesAndTheirRoutes => new()
    {
        { "config/CommonData.json", "/config/CommonData.json", HttpStatusCode.InternalServerError },
        { "config/origin.txt", "/config/BaseData.json", HttpStatusCode.OK },
        { "faults.json", "/config/BaseData.json", HttpStatusCode.OK },
        { "apps.json", "/store/apps/com.wakeline.regatta", HttpStatusCode.NotFound },
        { "exit.json", "/exit/landscape", HttpStatusCode.OK },
        { "ads.json", "/ads/load?unit=banner&placement=p&app=a", HttpStatusCode.OK },
    };

    [Theory]
    [MemberData(nameof(PipesAndTheirRoutes))]
    public async Task A_named_pipe_in_a_files_place_is_refused_at_once_and_the_server_keeps_answering(string file, string route, HttpStatusCode status)
    {
        using var temp = new TempFolder("services");
        string dir = temp.Path;
        // The server has not run yet, so the folder for the two config rows must be made here.
        Directory.CreateDirectory(Path.Combine(dir, "config"));
        NonRegularFiles.Make(NonRegularFiles.Fifo, Path.Combine(dir, file));
        // A pipe with no writer held the start, and every request that read it, for ever.
        await using var server = await ServicesTestServer.StartAsync(faults: true, dataDir: dir).WaitAsync(TimeSpan.FromSeconds(60));

        // 300 requests at once, so that reads which block would pile up instead of costing a
        // single wait.
        var answers = await Task.WhenAll(Enumerable.Range(0, 300).Select(_ => server.Client.GetAsync(route)));
        Assert.All(answers, a => Assert.Equal(status, a.StatusCode));
        foreach (var a in answers)
            a.Dispose();
        Assert.Equal("ok", await server.Client.GetStringAsync("/ping"));
        // One matching problem line is enough here; how often it is logged is not checked.
        Assert.Contains(server.Log, l => l.IsProblem && l.Text.Contains("is a named pipe, not a regular file"));
    }

    [Fact]
    public async Task A_named_pipe_in_a_documents_place_is_left_there()
    {
        using var temp = new TempFolder("services");
        string dir = temp.Path;
        string pipe = Path.Combine(dir, "config", "BaseData.json");
        Directory.CreateDirectory(Path.GetDirectoryName(pipe)!);
        NonRegularFiles.Make(NonRegularFiles.Fifo, pipe);
        // The block ends the first server before the second one starts in the same folder.
        await using (var first = await ServicesTestServer.StartAsync(dataDir: dir))
            Assert.Contains(first.BaseUrl, File.ReadAllText(first.PathOf("config/CommonData.json")));
        // Not replaced by a server that could not read it; the readable document is pointed at each new address.
        await using var again = await ServicesTestServer.StartAsync(dataDir: dir);
        // Still 500 after a second start: had either start put a packed document in the pipe's
        // place, this would be 200.
        Assert.Equal(HttpStatusCode.InternalServerError, (await again.Client.GetAsync("/config/BaseData.json")).StatusCode);
        Assert.Contains(again.BaseUrl, File.ReadAllText(again.PathOf("config/CommonData.json")));
    }

    /// <summary>
    /// Each row is a file, its content, the route that shows it, the status and words of the
    /// answer. The marked name and title come from the written JSON, so an answer that ignored the
    /// file would not have them. The ads row is told by its 204.
    /// </summary>
    public static TheoryData<string, string, string, HttpStatusCode, string> FilesSavedWithAByteOrderMark => new()
    {
        {
            "apps.json", """[{"packageId": "com.example.marked", "name": "Marked Boat", "developer": "Wakeline Studio", "description": "d"}]""",
            "/store/apps/com.example.marked", HttpStatusCode.OK, "Marked Boat"
        },
        { "exit.json", """{"title": "Marked Title", "message": "m", "promoted": []}""", "/exit/landscape", HttpStatusCode.OK, "Marked Title" },
        { "ads.json", """{"sequence": [false]}""", "/ads/load?unit=banner&placement=p&app=a", HttpStatusCode.NoContent, "" },
        { "faults.json", """{"/time.php": "html500"}""", "/time.php", HttpStatusCode.InternalServerError, "Internal Server Error" },
    };

    [Theory]
    [MemberData(nameof(FilesSavedWithAByteOrderMark))]
    public async Task A_file_saved_with_a_byte_order_mark_reads_as_its_content(string file, string json, string route, HttpStatusCode status, string shown)
    {
        await using var server = await ServicesTestServer.StartAsync(faults: true);
        // Written directly and not with WriteFile, whose File.WriteAllText call without an
        // encoding leaves the mark out.
        File.WriteAllText(server.PathOf(file), json, new UTF8Encoding(encoderShouldEmitUTF8Identifier: true));

        using var answer = await server.Client.GetAsync(route);

        Assert.Equal(status, answer.StatusCode);
        Assert.Contains(shown, await answer.Content.ReadAsStringAsync());
        // The mark must not be reported as damage either, even when the answer is right.
        Assert.DoesNotContain(server.Log, l => l.IsProblem);
    }
}
