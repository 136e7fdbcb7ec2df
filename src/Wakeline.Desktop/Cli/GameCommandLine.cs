/*
 * Turns the argument list into a System.CommandLine ParseResult and renders the option part of the
 * help text. The static option objects serve both as definitions and as the keys by which
 * Options.Parse later looks up values. Build hangs them on one shared root command, which Parse
 * and HelpText both use. Custom parsers check single values and a root validator checks a
 * combination; both record errors in the result, and Options.Parse turns the first into its
 * message.
 */
using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Parsing;

namespace Wakeline.Desktop.Cli;

/// <summary>
/// The game executable's options, each defined once with its name, value and description: the
/// parser reads them and --help is written from them.
/// </summary>
static class GameCommandLine
{
    public static readonly Option<string> DataDir = new("--data-dir")
    {
        HelpName = "DIR",
        Description = "folder for preferences, the saved game, caches and logs (default: $XDG_DATA_HOME/wakeline or ~/.local/share/wakeline)",
        // An empty name would quietly mean the player's own folder.
        CustomParser = r => string.IsNullOrWhiteSpace(r.Tokens[0].Value)
            ? Refuse(r, "--data-dir needs a folder, not an empty name")
            : Value(r, "--data-dir needs a folder"),
    };

    public static readonly Option<string> Scene = new("--scene")
    {
        HelpName = "NAME",
        Description = "start on this scene instead of the first one",
        CustomParser = r => Value(r, "--scene needs a scene name"),
    };

    public static readonly Option<bool> Headless = new("--headless")
    {
        Description = "no window and no audio device: simulation only, as fast as it runs",
    };

    public static readonly Option<string> Script = new("--script")
    {
        HelpName = "FILE",
        Description = "run a scenario script; exit 0 when every expectation held",
        CustomParser = r => Value(r, "--script needs a file"),
    };

    /// <summary>
    /// Negative seeds are accepted. An absent seed has no result, which is how Options.Parse knows
    /// to take Environment.TickCount instead of 0.
    /// </summary>
    public static readonly Option<int> Seed = new("--seed")
    {
        HelpName = "N",
        Description = "seed of the game's randomness",
        CustomParser = r => WholeNumber(r, int.MinValue, "--seed needs a whole number"),
    };

    /// <summary>
    /// 0 is a real budget: a headless run starts its session and takes no step. Leaving the option
    /// out gives null in Options, which means no limit.
    /// </summary>
    public static readonly Option<int> Frames = new("--frames")
    {
        HelpName = "N",
        Description = "quit after N frames",
        CustomParser = r => WholeNumber(r, 0, "--frames needs a whole number of at least 0"),
    };

    public static readonly Option<string> Screenshot = new("--screenshot")
    {
        HelpName = "FILE",
        Description = "(windowed) write a PNG of the last frame before quitting",
        CustomParser = r => Value(r, "--screenshot needs a file"),
    };

    public static readonly Option<bool> Offline = new("--offline")
    {
        Description = "the connectivity probe answers offline",
    };

    /// <summary>
    /// The match on none is exact, so None goes on to ServicesLink, is not an absolute address and
    /// is refused.
    /// </summary>
    public static readonly Option<string> Services = new("--services")
    {
        HelpName = "URL|none",
        Description = "the services server to use (default: one started inside the game on a free loopback port, " +
            "data in the data folder's services/); none: no server, the game runs on its packed copies",
        CustomParser = r => r.Tokens[0].Value == "none" ? "none"
            : ServicesLink(r.Tokens[0].Value) ?? Refuse(r, "--services needs an http:// or https:// address, or none"),
    };

    public static readonly Option<bool> Verbose = new("--verbose")
    {
        Description = "the debug log also goes to the console",
    };

    static readonly HelpOption Help = new();

    /// <summary>
    /// Static fields initialize in textual order and Build reads Help and the options above, so
    /// this must stay below them or it would see nulls.
    /// </summary>
    static readonly RootCommand Root = Build();

    // No @file expansion: every argument means what it says.
    static readonly ParserConfiguration Parsing = new() { ResponseFileTokenReplacer = null };

    public static ParseResult Parse(IReadOnlyList<string> args) => Root.Parse(args, Parsing);

    public static bool AsksForHelp(ParseResult result) => result.GetResult(Help) is not null;

    /// <summary>The options' own section of --help.</summary>
    public static string HelpText()
    {
        var text = new StringWriter();
        // Invoking a parsed --help runs the help action, and the StringWriter catches what would
        // otherwise go to the console.
        Root.Parse(["--help"], Parsing).Invoke(new InvocationConfiguration { Output = text });
        return text.ToString();
    }

    static RootCommand Build()
    {
        // --help first, as the text lists it; no --version and no directives: the game has neither.
        var root = new RootCommand("Wakeline - boat drag racing") { Help };
        // RootCommand brings its own help and version options. ToList takes a copy first, because
        // removing from a list while enumerating it throws.
        foreach (var builtIn in root.Options.Where(o => o is VersionOption || (o is HelpOption && o != Help)).ToList())
            root.Options.Remove(builtIn);
        Help.Description = "show this text";
        ((HelpAction)Help.Action!).MaxWidth = 100;
        root.Directives.Clear();
        // An option missing from this array is unknown to the parser, even if it has a field
        // above. The order here is the order in the help text.
        foreach (var option in new Option[] { DataDir, Scene, Headless, Script, Seed, Frames, Screenshot, Offline, Services, Verbose })
            root.Options.Add(option);
        // Each option is valid alone, so the clash can only be judged here, once both are parsed.
        root.Validators.Add(r =>
        {
            if (r.GetValue(Headless) && r.GetResult(Screenshot) is not null)
                r.AddError("--screenshot needs a window; leave out --headless");
        });
        return root;
    }

    // A value that is another option's name means this one's value was left out.
    static string Value(ArgumentResult r, string whenMissing) =>
        r.Tokens[0].Value.StartsWith("--", StringComparison.Ordinal) ? Refuse(r, whenMissing) : r.Tokens[0].Value;

    /// <summary>
    /// Text that is no number, a number too big for int and one below least all get the same
    /// message. With least 0, -1 parses but fails the second test.
    /// </summary>
    static int WholeNumber(ArgumentResult r, int least, string why)
    {
        if (int.TryParse(r.Tokens[0].Value, out int n) && n >= least)
            return n;
        r.AddError(why);
        return 0;
    }

    /// <summary>
    /// The empty string merely lets callers use this inside an expression; the recorded error
    /// carries the refusal.
    /// </summary>
    static string Refuse(ArgumentResult r, string why)
    {
        r.AddError(why);
        return "";
    }

    /// <summary>An absolute http(s) address without query or fragment, trailing slash removed; else null.</summary>
    static string? ServicesLink(string text)
    {
        // A user name or password in the address is refused too. Uri lower-cases the scheme, so
        // HTTP passes.
        if (!Uri.TryCreate(text, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https") ||
            uri.Query.Length > 0 || uri.Fragment.Length > 0 || uri.UserInfo.Length > 0)
            return null;
        // Scheme, host, port and path remain; a path of /api/ becomes /api.
        return uri.GetLeftPart(UriPartial.Path).TrimEnd('/');
    }
}
