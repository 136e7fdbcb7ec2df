using System.Runtime.Versioning;
using Wakeline.Desktop.Hosting;
using Wakeline.Services;
using Wakeline.Tests.Engine.Storage;

namespace Wakeline.Tests.Desktop.Hosting;

/// <summary>The game's own services server never holds up the game's quitting.</summary>
public class OwnServerStopTests
{
    [Fact]
    public async Task Quitting_waits_for_a_server_that_never_stops_only_as_long_as_its_bound()
    {
        var logged = new LogWatch();
        var neverStarts = new TaskCompletionSource<RunningServices>();
        var link = new ServicesLink("http://127.0.0.1:9", new PendingServices("http://127.0.0.1:9", neverStarts.Task), TimeSpan.FromMilliseconds(50));

        var quitting = Task.Run(link.Dispose);

        // A hang fails the test rather than the run.
        await quitting.WaitAsync(TimeSpan.FromSeconds(60));
        Assert.Contains(logged.Errors, e => e.Contains("did not stop within", StringComparison.Ordinal));
    }

    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void A_named_pipe_in_its_own_servers_folder_holds_up_neither_a_run_nor_the_next()
    {
        using var temp = new TempFolder();
        var config = Path.Combine(temp.Path, ServicesLink.DataFolderName, "config");
        Directory.CreateDirectory(config);
        NonRegularFiles.Make(NonRegularFiles.Fifo, Path.Combine(config, "CommonData.json"));

        for (int run = 0; run < 2; run++)
        {
            var result = ExecutableRunner.Run(["--headless", "--scene", "Showcase", "--frames", "5", "--data-dir", temp.Path]);

            Assert.True(result.ExitCode == 0, result.Error);
            Assert.Contains("CommonData.json is a named pipe", File.ReadAllText(Path.Combine(temp.Path, "logs", "error.log")));
        }
    }
}
