using Wakeline.Desktop.Scenario;

namespace Wakeline.Desktop.Cli;

/// <summary>The command line of the game executable, as read by <see cref="GameCommandLine"/>.</summary>
public sealed class Options
{
    public string? DataDir { get; private init; }
    public string? Scene { get; private init; }
    public bool Headless { get; private init; }
    public string? Script { get; private init; }
    public int Seed { get; private init; }
    public bool SeedGiven { get; private init; }
    public int? Frames { get; private init; }
    public string? Screenshot { get; private init; }
    public bool Offline { get; private init; }

    /// <summary>The services server given with --services; null: start one inside the game.</summary>
    public string? ServicesUrl { get; private init; }

    /// <summary>--services none: no server at all, the game runs on its packed copies.</summary>
    public bool NoServices { get; private init; }
    public bool Verbose { get; private init; }
    public bool Help { get; private init; }

    /// <summary>Parse <paramref name="args"/>; a bad command line gives an error text instead.</summary>
    public static (Options? Options, string? Error) Parse(IReadOnlyList<string> args)
    {
        var parsed = GameCommandLine.Parse(args);
        if (parsed.UnmatchedTokens.Count > 0)
            return (null, $"unknown option {parsed.UnmatchedTokens[0]} (see --help)");
        if (parsed.Errors.Count > 0)
            return (null, parsed.Errors[0].Message);
        string? services = parsed.GetValue(GameCommandLine.Services);
        var options = new Options
        {
            Help = GameCommandLine.AsksForHelp(parsed),
            DataDir = parsed.GetValue(GameCommandLine.DataDir),
            Scene = parsed.GetValue(GameCommandLine.Scene),
            Headless = parsed.GetValue(GameCommandLine.Headless),
            Script = parsed.GetValue(GameCommandLine.Script),
            SeedGiven = parsed.GetResult(GameCommandLine.Seed) is not null,
            Seed = parsed.GetResult(GameCommandLine.Seed) is null ? Environment.TickCount : parsed.GetValue(GameCommandLine.Seed),
            Frames = parsed.GetResult(GameCommandLine.Frames) is null ? null : parsed.GetValue(GameCommandLine.Frames),
            Screenshot = parsed.GetValue(GameCommandLine.Screenshot),
            Offline = parsed.GetValue(GameCommandLine.Offline),
            NoServices = services == "none",
            ServicesUrl = services == "none" ? null : services,
            Verbose = parsed.GetValue(GameCommandLine.Verbose),
        };
        return (options, null);
    }

    /// <summary>The options, then the scenario commands as their table describes them.</summary>
    public static string HelpText =>
        GameCommandLine.HelpText().TrimEnd()
        + "\n\nKeys: Escape is the back key; the race shows its keys and gamepad buttons on screen.\n\n"
        + ScenarioCommands.HelpText;
}
