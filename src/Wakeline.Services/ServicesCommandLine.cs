/*
 * Turns the program's arguments into ServicesOptions, or into a request for help, or into one line
 * on standard error. The option fields feed both the root command and the reading of values in
 * Parse. Static fields are initialised in the order they are written, so the options must stay
 * above Root, whose Build puts them into the command. A value's own parser records its error
 * through Refuse, and Parse looks at the errors before it reads any value.
 */
using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Parsing;
using System.Net;

namespace Wakeline.Services;

/// <summary>
/// The standalone server's command line, each option defined once: the parser reads the
/// definitions and --help is written from them.
/// </summary>
static class ServicesCommandLine
{
    /// <summary>
    /// Options is null exactly when Help is true; a wrong command line yields no Parsed at all.
    /// </summary>
    public sealed record Parsed(ServicesOptions? Options, bool Help);

    static readonly Option<string> Data = new("--data")
    {
        HelpName = "DIR",
        Description = "the server's folder: config/, apps.json, exit.json, faults.json",
        CustomParser = r => string.IsNullOrWhiteSpace(r.Tokens[0].Value) ? Refuse(r, "--data needs a folder", "") : r.Tokens[0].Value,
    };

    /// <summary>
    /// Text that is no integer and an integer out of range are refused alike: 70000 parses but
    /// fails the range. The 0 handed to Refuse would itself be a valid port, so only the recorded
    /// error marks the refusal.
    /// </summary>
    static readonly Option<int> Port = new("--port")
    {
        HelpName = "N",
        Description = "the port to answer on; 0 picks a free one",
        DefaultValueFactory = _ => ServicesOptions.DefaultPort,
        CustomParser = r => int.TryParse(r.Tokens[0].Value, out int port) && port is >= 0 and <= 65535
            ? port
            : Refuse(r, "--port needs a port number from 0 to 65535", 0),
    };

    static readonly Option<bool> Faults = new("--faults")
    {
        Description = "answer as DIR/faults.json says (read at every request)",
    };

    static readonly Option<IPAddress> Bind = new("--bind")
    {
        HelpName = "ADDRESS",
        Description = "the address to listen on",
        DefaultValueFactory = _ => IPAddress.Loopback,
        CustomParser = r => IPAddress.TryParse(r.Tokens[0].Value, out var address)
            ? address
            : Refuse(r, "--bind needs an IP address such as 127.0.0.1 or 0.0.0.0", IPAddress.None),
    };

    static readonly HelpOption Help = new();

    static readonly RootCommand Root = Build();

    // No @file expansion: every argument means what it says.
    static readonly ParserConfiguration Parsing = new() { ResponseFileTokenReplacer = null };

    /// <summary>
    /// Runs the real --help with its output sent to a string, then trims the end so that exactly
    /// one blank line precedes the closing sentence.
    /// </summary>
    public static string HelpText
    {
        get
        {
            var text = new StringWriter();
            Root.Parse(["--help"], Parsing).Invoke(new InvocationConfiguration { Output = text });
            return text.ToString().TrimEnd() + "\n\nThe routes and files are described in docs/services.md.\n";
        }
    }

    /// <summary>The options, or null after writing why the command line is wrong.</summary>
    public static Parsed? Parse(string[] args)
    {
        var parsed = Root.Parse(args, Parsing);
        // Checked before the general errors so that a stray argument gets this wording, with the
        // first such argument named.
        if (parsed.UnmatchedTokens.Count > 0)
            return Fail($"unknown option {parsed.UnmatchedTokens[0]} (see --help)");
        if (parsed.Errors.Count > 0)
            return Fail(parsed.Errors[0].Message);
        // Help comes before the check for --data, so --help works alone.
        if (parsed.GetResult(Help) is not null)
            return new Parsed(null, Help: true);
        if (parsed.GetValue(Data) is not { } dir)
            return Fail("--data DIR is needed: the folder the server keeps its files in (see --help)");
        var options = new ServicesOptions { DataDir = dir, Port = parsed.GetValue(Port), Faults = parsed.GetValue(Faults), Bind = parsed.GetValue(Bind)! };
        return new Parsed(options, Help: false);
    }

    static RootCommand Build()
    {
        // No --version and no directives: the server has neither.
        var root = new RootCommand("Wakeline services server - a stand-in for the maker's servers");
        // ToList takes a copy first, because the loop removes from the collection being filtered.
        // The built-in help option goes too: Parse asks for the result of our own Help instance.
        foreach (var builtIn in root.Options.Where(o => o is VersionOption or HelpOption).ToList())
            root.Options.Remove(builtIn);
        root.Directives.Clear();
        foreach (var option in new Option[] { Data, Port, Faults, Bind, Help })
            root.Options.Add(option);
        Help.Description = "show this text";
        ((HelpAction)Help.Action!).MaxWidth = 100;
        return root;
    }

    /// <summary>
    /// The parser must return some value even when it refuses; the placeholder only fills that
    /// place and is not used, as Parse stops at the error.
    /// </summary>
    static T Refuse<T>(ArgumentResult r, string why, T placeholder)
    {
        r.AddError(why);
        return placeholder;
    }

    static Parsed? Fail(string why)
    {
        Console.Error.WriteLine(why);
        return null;
    }
}
