namespace Wakeline.Tests.Desktop;

/// <summary>The game executable on a fresh data folder, started on a desktop set to a language.</summary>
public class DesktopLocaleTests
{
    [Fact]
    public void A_first_start_on_a_japanese_desktop_is_in_japanese_and_keeps_it()
    {
        using var dir = new TempFolder("locale");
        var script = dir.File("locale.txt");
        File.WriteAllText(script, """
            waitfor scene Menu within 30
            expect pref LanguageIndex 12
            expect field LanguageHandler.currentLanguageIndex == 12
            expect field TextLanguage.current == ja
            """);
        var data = dir.File("data");
        var run = ExecutableRunner.Run(["--headless", "--services", "none", "--script", script, "--data-dir", data, "--seed", "3"],
            environment: new() { ["LANG"] = "ja_JP.UTF-8", ["LC_ALL"] = "", ["LC_MESSAGES"] = "" });
        Assert.True(run.ExitCode == 0, run.Output + run.Error);
        Assert.Equal("PASS 4", run.Output.Trim().Split('\n')[^1]);
    }
}
