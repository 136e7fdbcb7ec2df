/*
 * Runs the two start-up scripts end to end and judges each by its exit code. The online one runs
 * in a ServiceStage that has first been given the two packed documents; the offline one goes
 * through ExecutableRunner with a temporary data folder. The captured output is the assertion
 * message, so a failing script shows its own account.
 */
using Wakeline.Game.Services;
using Wakeline.Tests.Desktop;

namespace Wakeline.Tests.Game.Services;

/// <summary>The docs' start-up scripts pass: online against a loopback server, offline from the executable.</summary>
public class StartupScriptTests
{
    [Fact]
    public void Online_against_a_server_serving_the_packed_documents()
    {
        using var stage = new ServiceStage();
        string config = Path.Combine(AppContext.BaseDirectory, "content", "config");
        stage.Documents(File.ReadAllText(Path.Combine(config, "CommonData.json")), File.ReadAllText(Path.Combine(config, "BaseData.json")));
        var (code, output) = stage.Script(File.ReadAllText(Scenarios.PathOf("startup_online.txt")));
        Assert.True(code == 0, output + ServiceStage.LogText());
        Assert.True(stage.Server.Connections >= 4);
    }

    [Fact]
    public void Offline_in_the_executable()
    {
        using var dir = new TempFolder("startup");
        var run = ExecutableRunner.Run(["--headless", "--offline", "--script", Scenarios.PathOf("startup_offline.txt"), "--data-dir", dir.Path]);
        Assert.True(run.ExitCode == 0, run.Output + run.Error);
        // Trimming first keeps a trailing newline from making the last split element empty, so
        // [^1] is the last printed line.
        Assert.StartsWith("PASS ", run.Output.Trim().Split('\n')[^1]);
    }
}
