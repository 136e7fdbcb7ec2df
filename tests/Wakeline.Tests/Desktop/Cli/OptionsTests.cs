/*
 * Feeds argument arrays to Options.Parse and checks the pair it returns: options when the line is
 * good, or a null result and one exact message when it is not. The tests cover given values,
 * defaults, refusals and the help text. Nothing is launched, so a change in wording or parsing
 * shows up here without starting the game.
 */
using Wakeline.Desktop.Cli;

namespace Wakeline.Tests.Desktop.Cli;

/// <summary>The game's command line read into its options, and the one line that says why a bad one is refused.</summary>
public class OptionsTests
{
    [Fact]
    public void Every_option_reads_as_given()
    {
        // The values sit on edges: -3 shows that a leading minus is accepted as a seed, and 0 is
        // the smallest frame count allowed. "--services none" is read back as NoServices.
        var (options, error) = Options.Parse(["--data-dir", "d", "--scene", "Menu", "--headless", "--script", "s.txt",
            "--seed", "-3", "--frames", "0", "--offline", "--verbose", "--services", "none"]);

        Assert.Null(error);
        Assert.Equal(("d", "Menu", true, "s.txt"), (options!.DataDir, options.Scene, options.Headless, options.Script));
        Assert.Equal((-3, true, 0), (options.Seed, options.SeedGiven, options.Frames));
        Assert.Equal((true, true, true, false), (options.Offline, options.Verbose, options.NoServices, options.Help));
    }

    [Fact]
    public void Left_out_options_keep_their_defaults()
    {
        var (options, _) = Options.Parse([]);

        // Frames is null when left out, which keeps "no limit given" apart from an explicit 0;
        // SeedGiven does the same job for the seed.
        Assert.Equal((null, null, false, null, null), (options!.DataDir, options.Scene, options.Headless, options.Frames, options.Screenshot));
        Assert.False(options.SeedGiven);
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    public void Help_is_asked_for(string flag) => Assert.True(Options.Parse([flag]).Options!.Help);

    /// <summary>
    /// Each row is split at spaces, so no argument here can contain one. The first four rows show
    /// that a following option is not swallowed as the missing value.
    /// </summary>
    [Theory]
    [InlineData("--data-dir --headless", "--data-dir needs a folder")]
    [InlineData("--scene --headless", "--scene needs a scene name")]
    [InlineData("--script --verbose", "--script needs a file")]
    [InlineData("--screenshot --verbose", "--screenshot needs a file")]
    [InlineData("--frames -1", "--frames needs a whole number of at least 0")]
    [InlineData("--seed x", "--seed needs a whole number")]
    [InlineData("--headless --screenshot a.png", "--screenshot needs a window; leave out --headless")]
    [InlineData("--bogus", "unknown option --bogus (see --help)")]
    [InlineData("@more-options.txt", "unknown option @more-options.txt (see --help)")] // no argument files
    public void A_bad_command_line_says_why(string line, string why)
    {
        var (options, error) = Options.Parse(line.Split(' '));

        Assert.Null(options);
        Assert.Equal(why, error);
    }

    /// <summary>
    /// Kept out of the theory above because splitting at spaces would turn the blank name into
    /// empty strings.
    /// </summary>
    [Fact]
    public void An_empty_data_folder_name_is_refused() =>
        Assert.Equal("--data-dir needs a folder, not an empty name", Options.Parse(["--data-dir", " "]).Error);

    [Fact]
    public void Help_lists_every_option_then_the_keys_and_the_scenario_commands()
    {
        string help = Options.HelpText;
        string[] options = ["--help", "--data-dir <DIR>", "--scene <NAME>", "--headless", "--script <FILE>", "--seed <N>",
            "--frames <N>", "--screenshot <FILE>", "--offline", "--services <URL|none>", "--verbose"];

        Assert.All(options, o => Assert.Contains(o, help));
        Assert.DoesNotContain("--version", help);
        Assert.True(help.IndexOf("Keys:", StringComparison.Ordinal) < help.IndexOf("scenario scripts", StringComparison.Ordinal));
    }
}
