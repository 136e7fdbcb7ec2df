/*
 * Checks that a download either puts the complete body at its target path or leaves the old file
 * untouched, with no other file left in the folder. The constructor maps one route per kind of
 * answer: whole, chunked, failed, cut short and stalled. The tests send these through both entry
 * points, the request object finished by Finish and the callback form DownloadFile, then compare
 * the target's content and the folder listing.
 */
using Wakeline.Engine.Web;

namespace Wakeline.Tests.Engine.Web;

/// <summary>A download replaces its target only with a complete body, and never leaves a temp file.</summary>
public class WebDownloadTests : WebTestBase
{
    /// <summary>
    /// The cast wraps past 255, so index 37 gives 259 - 256 = 3. The 5000 bytes cycle through all
    /// 256 values, so text handling or a missing piece would show in the comparison.
    /// </summary>
    static readonly byte[] Fresh = Enumerable.Range(0, 5000).Select(i => (byte)(i * 7)).ToArray();

    public WebDownloadTests()
    {
        Server.Map("/fresh", ex => ex.SendAsync(200, Fresh));
        Server.Map("/fresh-chunked", ex => ex.SendChunkedAsync(200, Fresh[..2000], Fresh[2000..]));
        Server.Map("/fail", ex => ex.SendAsync(500, "server broke"));
        Server.Map("/cut", async ex =>
        {
            // Promises 5000 bytes but sends 1000. The handler then returns and the server closes
            // the connection, so the client sees the body end early.
            await ex.HeadAsync(200, $"Content-Length: {Fresh.Length}");
            await ex.WriteAsync(Fresh[..1000]);
        });
        Server.Map("/cut-chunked", async ex =>
        {
            await ex.HeadAsync(200, "Transfer-Encoding: chunked");
            // Hexadecimal 400 announces a chunk of 1024 bytes, which does arrive whole. What is
            // missing is the line end after it and the closing zero chunk, so only the framing
            // reveals the cut.
            await ex.WriteAsync("400\r\n"u8.ToArray());
            await ex.WriteAsync(Fresh[..1024]);
        });
        Server.Map("/stall", async ex =>
        {
            await ex.HeadAsync(200, $"Content-Length: {Fresh.Length}");
            await ex.WriteAsync(Fresh[..1000]);
            await ex.StallAsync();
        });
    }

    /// <summary>
    /// The tests here create the cache folder only through WriteOldTarget, so the row without an
    /// old target also needs the download to cope with a folder not made beforehand.
    /// </summary>
    string Target => Path.Combine(Folder, "cache", "promo.bin");

    [Theory]
    [InlineData("/fresh", true)]
    [InlineData("/fresh-chunked", true)]
    [InlineData("/fresh", false)]
    public void Success_replaces_or_creates_the_target(string route, bool targetExists)
    {
        if (targetExists)
            WriteOldTarget();

        var r = Finish(WebRequest.Download(Server.Url(route), Target));

        Assert.Null(r.error);
        Assert.Equal(200, r.responseCode);
        Assert.Equal(Fresh.Length, r.downloadedBytes);
        Assert.Equal(Fresh, File.ReadAllBytes(Target));
        // A leftover temp file beside the target would appear in this listing.
        Assert.Equal(["promo.bin"], FilesIn(Path.GetDirectoryName(Target)!));
    }

    [Theory]
    [InlineData("/fail", false, true)]
    [InlineData("/cut", true, false)]
    [InlineData("/cut-chunked", true, false)]
    [InlineData("/fresh", true, false)] // declared over the cap set below
    [InlineData("/fresh-chunked", true, false)] // streams past the cap set below
    [InlineData("/stall", true, false)] // timed out mid-body
    public void Failure_leaves_the_target_as_it_was(string route, bool network, bool http)
    {
        WriteOldTarget();
        var request = WebRequest.Download(Server.Url(route), Target);
        request.timeout = 0.3;
        // The cap becomes 4999, one byte less than the body, so both fresh routes fail by the
        // smallest possible margin.
        if (route.StartsWith("/fresh", StringComparison.Ordinal))
            request.maxBytes = Fresh.Length - 1;

        var r = Finish(request);

        Assert.NotNull(r.error);
        Assert.Equal((network, http), (r.isNetworkError, r.isHttpError));
        Assert.Equal("old", File.ReadAllText(Target));
        Assert.Equal(["promo.bin"], FilesIn(Path.GetDirectoryName(Target)!));
        // The error body is kept as text on the request and must not end up in the target file.
        if (http)
            Assert.Equal("server broke", r.text);
    }

    [Theory]
    [InlineData("/fresh", true)]
    [InlineData("/fail", false)]
    [InlineData("/cut", false)]
    public void Download_file_reports_on_a_worker_thread(string route, bool success)
    {
        WriteOldTarget();
        using var reported = new ManualResetEventSlim();
        DownloadResult? result = null;
        // Starts as true so that the later check passes only if the callback really ran and stored
        // false.
        bool onMainThread = true;

        WebRequest.DownloadFile(Server.Url(route), Target, r =>
        {
            (result, onMainThread) = (r, Engine.TickQueue.IsEngineThread);
            // Signalled after the assignment above, so the waiting thread reads the finished
            // values.
            reported.Set();
        });

        // The engine's thread waits here and drains nothing, so the report can only come from a worker.
        Assert.True(reported.Wait(TimeSpan.FromSeconds(WaitSeconds)));
        Assert.NotNull(result);
        Assert.False(onMainThread);
        Assert.False(Engine.TickQueue.HasPending);
        Assert.Equal(success, result.Success);
        Assert.Equal(success, result.Error is null);
        // A cut body is a failure without being an HTTP error; only the route answering 500 sets
        // this flag.
        Assert.Equal(route == "/fail", result.IsHttpError);
        Assert.Equal(success ? Fresh : "old"u8.ToArray(), File.ReadAllBytes(Target));
        Assert.Equal(["promo.bin"], FilesIn(Path.GetDirectoryName(Target)!));
    }

    [Fact]
    public async Task Download_file_can_be_cancelled()
    {
        WriteOldTarget();
        using var cancel = new CancellationTokenSource();
        // SetResult throws if called twice, so this source accepts a single report.
        var report = new TaskCompletionSource<DownloadResult>();

        WebRequest.DownloadFile(Server.Url("/stall"), Target, report.SetResult, cancel: cancel.Token);
        // Cancelling only once the connection is accepted exercises a transfer already under way.
        Assert.True(PumpUntil(() => Server.Connections == 1));
        cancel.Cancel();

        var result = await report.Task.WaitAsync(TimeSpan.FromSeconds(WaitSeconds));
        Assert.Equal((false, "aborted"), (result.Success, result.Error));
        Assert.Equal("old", File.ReadAllText(Target));
        Assert.Equal(["promo.bin"], FilesIn(Path.GetDirectoryName(Target)!));
    }

    void WriteOldTarget()
    {
        // WriteAllText does not create missing folders, so this has to come first.
        Directory.CreateDirectory(Path.GetDirectoryName(Target)!);
        File.WriteAllText(Target, "old");
    }
}
