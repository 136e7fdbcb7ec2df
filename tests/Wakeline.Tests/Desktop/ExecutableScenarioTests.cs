namespace Wakeline.Tests.Desktop;

/// <summary>Scenario scripts run by the game executable, headless, against the showcase scene.</summary>
public class ExecutableScenarioTests
{
    static ExecutableRunner.Result RunScript(string script)
    {
        using var dir = new TempFolder("script");
        var file = dir.File("scenario.txt");
        File.WriteAllText(file, script);
        return ExecutableRunner.Run(["--headless", "--scene", "Showcase", "--script", file, "--data-dir", dir.Path, "--seed", "3"]);
    }

    [Fact]
    public void A_passing_script_clicks_and_types_through_the_real_input_path()
    {
        var run = RunScript("""
            wait 1.5
            click BTN_CHIME
            expect field ShowcasePage.clicks == 1
            key 2
            key 3
            expect text TEXT_COUNTER "Presses: 3"
            expect log BTN_SPIN
            click Canvas/Panel/BTN_FILL
            expect field ShowcasePage.clicks == 4
            """);
        Assert.Equal(0, run.ExitCode);
        Assert.Equal("PASS 4", run.Output.Trim().Split('\n')[^1]);
    }

    [Fact]
    public void A_click_on_a_missing_control_fails_with_its_line()
    {
        var run = RunScript("""
            wait 1
            click BTN_NOWHERE
            """);
        Assert.Equal(1, run.ExitCode);
        Assert.StartsWith("FAIL 2: no active control named BTN_NOWHERE", run.Output.Trim().Split('\n')[^1]);
    }

    [Fact]
    public void A_malformed_script_exits_with_two()
    {
        var run = RunScript("wait 1\nexpect field ShowcasePage.clicks =~ 1\n");
        Assert.Equal(2, run.ExitCode);
        Assert.Contains("line 2", run.Output);
    }
}
