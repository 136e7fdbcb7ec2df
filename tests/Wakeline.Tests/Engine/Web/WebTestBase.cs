using System.Diagnostics;
using Wakeline.Engine.Web;

namespace Wakeline.Tests.Engine.Web;

/// <summary>
/// Fresh state for each web test: an empty main-thread queue, its own temp folder, a loopback
/// server, and file links off. The test thread plays the engine by draining the queue.
/// </summary>
public abstract class WebTestBase : IDisposable
{
    // How long a request may take before the test calls it hung: a bound, not a measure. With
    // the suite running side by side on a busy machine a loopback answer can take seconds.
    protected const double WaitSeconds = 30;

    protected WebTestBase()
    {
        // A new engine: an empty tick queue, owned by this test's thread.
        Engine = new Runtime();
        WebAccess.FileRoot = null;
        Server = new LoopbackServer();
    }

    protected Runtime Engine { get; }

    protected LoopbackServer Server { get; }

    readonly TempFolder _folder = new("web");

    protected string Folder => _folder.Path;

    /// <summary>Drain the main-thread queue until <paramref name="condition"/> holds or the bound runs out.</summary>
    protected bool PumpUntil(Func<bool> condition, double seconds = WaitSeconds)
    {
        var clock = Stopwatch.StartNew();
        while (true)
        {
            Engine.TickQueue.Drain();
            if (condition())
                return true;
            if (clock.Elapsed.TotalSeconds > seconds)
                return false;
            Thread.Sleep(1);
        }
    }

    /// <summary>Send and pump until done; fails the test if it never finishes.</summary>
    protected WebRequest Finish(WebRequest request)
    {
        request.SendWebRequest();
        Assert.True(PumpUntil(() => request.isDone), $"request to {request.url} did not finish in {WaitSeconds} s");
        return request;
    }

    /// <summary>The folder's files, temp names included, so a leftover partial download shows.</summary>
    protected string[] FilesIn(string folder) =>
        Directory.GetFiles(folder).Select(Path.GetFileName).OfType<string>().Order(StringComparer.Ordinal).ToArray();

    public void Dispose()
    {
        Server.Dispose();
        WebAccess.FileRoot = null;
        _folder.Dispose();
        GC.SuppressFinalize(this);
    }
}
