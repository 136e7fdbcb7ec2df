/*
 * Parse walks the arguments once from left to right and returns either a filled Options with no
 * error, or no Options and the text for the first bad argument. Options with a value fetch it
 * through the local function Value, which moves the loop index on. The setters are private, so
 * callers cannot change the result. The help text is written by hand, so a new option needs both a
 * case in Parse and a line in OptionsText.
 */
using Wakeline.Desktop.Scenario;

namespace Wakeline.Desktop.Cli;

/// <summary>The command line of the game executable.</summary>
public sealed class Options
{
    public string? DataDir { get; private set; }
    /// <summary>
    /// Null means the first registered scene, which GameLauncher looks up.
    /// </summary>
    public string? Scene { get; private set; }
    public bool Headless { get; private set; }
    public string? Script { get; private set; }
    /// <summary>
    /// Without --seed this varies from run to run. GameLauncher writes it to the debug log, so a
    /// run's seed can be given again.
    /// </summary>
    public int Seed { get; private set; } = Environment.TickCount;
    public bool SeedGiven { get; private set; }
    /// <summary>
    /// Null means no limit, which differs from 0: a headless run without a script then steps no
    /// frame at all.
    /// </summary>
    public int? Frames { get; private set; }
    public string? Screenshot { get; private set; }
    public bool Offline { get; private set; }

    /// <summary>The services server given with --services; null: start one inside the game.</summary>
    public string? ServicesUrl { get; private set; }

    /// <summary>--services none: no server at all, the game runs on its packed copies.</summary>
    public bool NoServices { get; private set; }
    public bool Verbose { get; private set; }
    public bool Help { get; private set; }

    /// <summary>Parse <paramref name="args"/>; a bad command line gives an error text instead.</summary>
    public static (Options? Options, string? Error) Parse(IReadOnlyList<string> args)
    {
        var o = new Options();
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            // Takes the next argument and advances i past it, or returns null and leaves i alone
            // when there is none or it starts with two dashes. So "--scene --headless" is reported
            // as a missing name, while "--seed -5" works because one dash is allowed.
            string? Value()
            {
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    return null;
                return args[++i];
            }
            switch (a)
            {
                case "--help" or "-h":
                    // Parsing goes on after this, so a bad argument later in the line still gives
                    // an error.
                    o.Help = true;
                    break;
                case "--headless":
                    o.Headless = true;
                    break;
                case "--offline":
                    o.Offline = true;
                    break;
                case "--verbose":
                    o.Verbose = true;
                    break;
                case "--data-dir":
                    o.DataDir = Value();
                    if (o.DataDir is null) return (null, "--data-dir needs a folder");
                    // An empty name would quietly mean the player's own folder.
                    if (string.IsNullOrWhiteSpace(o.DataDir)) return (null, "--data-dir needs a folder, not an empty name");
                    break;
                case "--scene":
                    o.Scene = Value();
                    // Only presence is checked; GameLauncher tests the name once the scenes are
                    // registered.
                    if (o.Scene is null) return (null, "--scene needs a scene name");
                    break;
                case "--script":
                    o.Script = Value();
                    if (o.Script is null) return (null, "--script needs a file");
                    break;
                case "--screenshot":
                    o.Screenshot = Value();
                    if (o.Screenshot is null) return (null, "--screenshot needs a file");
                    break;
                case "--services":
                    var services = Value();
                    // A missing value is null, which ServicesLink also answers with null, so it
                    // ends in the same error as a bad address.
                    if (services == "none")
                        o.NoServices = true;
                    else if (ServicesLink(services) is { } link)
                        o.ServicesUrl = link;
                    else
                        return (null, "--services needs an http:// or https:// address, or none");
                    break;
                case "--seed":
                    // TryParse fails on null too, so one message covers a missing value, a word
                    // and a number outside the int range, such as 3000000000.
                    if (!int.TryParse(Value(), out var seed)) return (null, "--seed needs a whole number");
                    o.Seed = seed;
                    o.SeedGiven = true;
                    break;
                case "--frames":
                    if (!int.TryParse(Value(), out var frames) || frames < 0) return (null, "--frames needs a whole number of at least 0");
                    o.Frames = frames;
                    break;
                default:
                    // Stray values end up here as well: in "--seed 5 7" the 7 is reported as an
                    // unknown option.
                    return (null, $"unknown option {a} (see --help)");
            }
        }
        // Checked after the loop, so the order of the two options does not matter.
        if (o.Headless && o.Screenshot is not null)
            return (null, "--screenshot needs a window; leave out --headless");
        return (o, null);
    }

    /// <summary>An absolute http(s) address without query or fragment, trailing slash removed; else null.</summary>
    static string? ServicesLink(string? text)
    {
        // Uri lower-cases the scheme, so HTTP in capitals passes. An address carrying a user name
        // or password is refused as well.
        if (!Uri.TryCreate(text, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https") ||
            uri.Query.Length > 0 || uri.Fragment.Length > 0 || uri.UserInfo.Length > 0)
            return null;
        // A path of /api/ becomes /api, and a bare host, whose path Uri gives as /, ends without a
        // slash, so both spellings give the same text.
        return uri.GetLeftPart(UriPartial.Path).TrimEnd('/');
    }

    /// <summary>The options, then the scenario commands as their table describes them.</summary>
    public static string HelpText => OptionsText + "\n" + ScenarioCommands.HelpText;

    /// <summary>
    /// The indentation of the closing quotes is cut from each line, so no line of text may start
    /// further left than they do. The string is not interpolated, so $XDG_DATA_HOME is printed as
    /// written.
    /// </summary>
    const string OptionsText = """
        Wakeline - boat drag racing

        usage: Wakeline [options]

          --help               show this text
          --data-dir DIR       folder for preferences, the saved game, caches and logs
                               (default: $XDG_DATA_HOME/wakeline or ~/.local/share/wakeline)
          --scene NAME         start on this scene instead of the first one
          --headless           no window and no audio device: simulation only, as fast as it runs
          --script FILE        run a scenario script; exit 0 when every expectation held
          --seed N             seed of the game's randomness
          --frames N           quit after N frames
          --screenshot FILE    (windowed) write a PNG of the last frame before quitting
          --offline            the connectivity probe answers offline
          --services URL|none  the services server to use (default: one started inside the
                               game on a free loopback port, data in the data folder's
                               services/); none: no server, the game runs on its packed copies
          --verbose            the debug log also goes to the console

        keys: Escape is the back key; the race shows its keys and gamepad buttons on screen.

        """;
}
