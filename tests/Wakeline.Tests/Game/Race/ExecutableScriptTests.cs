using Wakeline.Tests.Desktop;

namespace Wakeline.Tests.Game.Race;

/// <summary>The docs' race scripts pass when the game executable runs them, as the README says.</summary>
public class ExecutableScriptTests
{
    [Theory]
    [InlineData("race_win.txt")]
    [InlineData("race_loss.txt")]
    [InlineData("race_pause.txt")]
    public void The_script_passes_headless(string script)
    {
        using var dir = new TempFolder("race-exe");
        var run = ExecutableRunner.Run(["--headless", "--script", Scenarios.PathOf(script), "--data-dir", dir.Path, "--seed", "3"]);
        string last = run.Output.Trim().Split('\n')[^1];
        Assert.True(run.ExitCode == 0, run.Output + run.Error);
        Assert.StartsWith("PASS ", last);
    }
}
