using Wakeline.Desktop.Cli;

namespace Wakeline.Tests.Desktop.Hosting;

/// <summary>Which services server a run talks to: --services, the game's own, or none.</summary>
public class ServicesChoiceTests
{
    [Theory]
    [InlineData(new string[0], null, false)]
    [InlineData(new[] { "--services", "none" }, null, true)]
    [InlineData(new[] { "--services", "http://127.0.0.1:5180" }, "http://127.0.0.1:5180", false)]
    [InlineData(new[] { "--services", "http://127.0.0.1:5180/" }, "http://127.0.0.1:5180", false)]
    [InlineData(new[] { "--services", "https://example.org/maker/" }, "https://example.org/maker", false)]
    public void The_option_names_a_server_or_none(string[] args, string? url, bool none)
    {
        var (options, error) = Options.Parse(args);

        Assert.Null(error);
        Assert.Equal(url, options!.ServicesUrl);
        Assert.Equal(none, options.NoServices);
    }

    [Theory]
    [InlineData("--services")]
    [InlineData("--services", "127.0.0.1:5180")]
    [InlineData("--services", "ftp://127.0.0.1/")]
    [InlineData("--services", "file:///etc/passwd")]
    [InlineData("--services", "http://127.0.0.1:5180/?x=1")]
    [InlineData("--services", "http://user:secret@127.0.0.1:5180")]
    public void Anything_else_is_refused(params string[] args)
    {
        var (options, error) = Options.Parse(args);

        Assert.Null(options);
        Assert.Contains("--services", error);
    }

    static ExecutableRunner.Result RunScript(string dir, string script, params string[] extra)
    {
        var file = Path.Combine(dir, "scenario.txt");
        File.WriteAllText(file, script);
        return ExecutableRunner.Run(["--headless", "--scene", "Showcase", "--script", file, "--data-dir", dir, "--seed", "3", .. extra]);
    }

    static void InScratch(Action<string> body)
    {
        using var dir = new TempFolder("services");
        body(dir.Path);
    }

    [Fact]
    public void By_default_the_game_starts_its_own_server_with_its_data_in_the_data_folder() => InScratch(dir =>
    {
        var run = RunScript(dir, """
            expect field PlatformSettings.Current.ServicesUrl != null
            expect field PlatformSettings.Current.Offline == true
            frames 2
            """, "--offline");

        Assert.Equal(0, run.ExitCode);
        Assert.True(File.Exists(Path.Combine(dir, "services", "apps.json")));
        string url = File.ReadAllText(Path.Combine(dir, "services", "config", "origin.txt")).Trim();
        Assert.Matches(@"^http://127\.0\.0\.1:\d+$", url);
        // It was up before the game stopped it.
        string log = File.ReadAllText(Path.Combine(dir, "logs", "debug.log"));
        Assert.Contains("services: listening on " + url, log);
    });

    [Theory]
    [InlineData("none", "null")]
    [InlineData("http://10.1.2.3:81/base/", "\"http://10.1.2.3:81/base\"")]
    public void With_services_given_the_game_starts_none_of_its_own(string choice, string expected) => InScratch(dir =>
    {
        var run = RunScript(dir, $"""
            expect field PlatformSettings.Current.ServicesUrl == {expected}
            expect nolog "listening on"
            frames 2
            """, "--services", choice);

        Assert.Equal(0, run.ExitCode);
        Assert.False(Directory.Exists(Path.Combine(dir, "services")));
    });

    [Fact]
    public void When_its_own_server_cannot_start_the_game_says_so_once_and_runs_without() => InScratch(dir =>
    {
        File.WriteAllText(Path.Combine(dir, "services"), "a file where the server's folder would go");

        var run = RunScript(dir, """
            expect log "the game's own services server cannot start"
            expect field PlatformSettings.Current.ServicesUrl == null
            frames 2
            """);

        Assert.Equal(0, run.ExitCode);
        Assert.Equal("PASS 2", run.Output.Trim().Split('\n')[^1]);
    });
}
