namespace Wakeline.Tests.Desktop;

public class ExecutableWindowTests
{
    [WindowFact]
    public void The_game_opens_a_window_draws_the_showcase_and_writes_a_screenshot()
    {
        using var display = XvfbDisplay.ForChildProcess();
        Assert.Null(display.Problem);
        using var dir = new TempFolder("window");
        var shot = dir.File("shot.png");
        var run = ExecutableRunner.Run(["--scene", "Showcase", "--frames", "90", "--screenshot", shot, "--data-dir", dir.Path, "--seed", "7"], display.Display);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Error}");
        var picture = ImageDecoder.Decode(File.ReadAllBytes(shot));
        Assert.NotNull(picture);
        Assert.Equal((1280, 720), (picture!.width, picture.height));

        var counts = new Dictionary<int, int>();
        var px = picture.Pixels;
        for (int i = 0; i < px.Length; i += 4 * 7)
        {
            int key = (px[i] >> 3) << 10 | (px[i + 1] >> 3) << 5 | px[i + 2] >> 3;
            counts[key] = counts.GetValueOrDefault(key) + 1;
        }
        int samples = px.Length / (4 * 7);
        Assert.True(counts.Count > 200, $"only {counts.Count} colours: the frame looks blank");
        Assert.True(counts.Values.Max() < samples / 2, "one colour covers half the frame");
    }

    [Fact]
    public void Help_lists_the_options_and_the_scenario_commands()
    {
        var run = ExecutableRunner.Run(["--help"]);
        Assert.Equal(0, run.ExitCode);
        foreach (var word in new[] { "--data-dir", "--scene", "--headless", "--script", "--seed", "--frames", "--screenshot", "--offline", "--verbose", "waitfor field", "expect text" })
            Assert.Contains(word, run.Output);
    }

    [Theory]
    [InlineData("--bogus")]
    [InlineData("--frames")]
    [InlineData("--seed x")]
    public void A_bad_command_line_is_refused_with_exit_two(string args)
    {
        var run = ExecutableRunner.Run(args.Split(' '));
        Assert.Equal(2, run.ExitCode);
        Assert.NotEmpty(run.Error);
    }
}
