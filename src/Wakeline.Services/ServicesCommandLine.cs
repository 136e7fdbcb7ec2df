/*
 * Turns the standalone server's arguments into ServicesOptions. Parse walks them once from left to
 * right, and the first wrong one ends it through Fail, which writes the reason to standard error
 * and returns null. The caller therefore has three outcomes to tell apart: null for a wrong line,
 * Help with null Options, or Options ready for the server.
 */
using System.Net;

namespace Wakeline.Services;

/// <summary>The standalone server's command line.</summary>
static class ServicesCommandLine
{
    public sealed record Parsed(ServicesOptions? Options, bool Help);

    public const string HelpText = """
        Wakeline services server - a stand-in for the maker's servers

        usage: Wakeline.Services --data DIR [--port N] [--faults] [--bind ADDRESS]

          --data DIR        the server's folder: config/, apps.json, exit.json, faults.json
          --port N          the port to answer on (default 5180; 0 picks a free one)
          --faults          answer as DIR/faults.json says (read at every request)
          --bind ADDRESS    listen on this address instead of 127.0.0.1
          --help            show this text

        The routes and files are described in docs/services.md.

        """;

    /// <summary>The options, or null after writing why the command line is wrong.</summary>
    public static Parsed? Parse(string[] args)
    {
        string? dir = null;
        int port = ServicesOptions.DefaultPort;
        bool faults = false;
        var bind = IPAddress.Loopback;
        // Options may come in any order, and a repeated one overrides the earlier value.
        for (int i = 0; i < args.Length; i++)
        {
            // Advances the loop's own i, so the value is not read again as an option: for "--port
            // 0 --faults" it moves i from 0 to 1, and the loop goes on at 2. At the end of the
            // line it gives null, which each caller turns into its own message.
            string? Value() => i + 1 < args.Length ? args[++i] : null;
            switch (args[i])
            {
                case "--help" or "-h":
                    return new Parsed(null, Help: true);
                case "--data":
                    dir = Value();
                    if (string.IsNullOrWhiteSpace(dir))
                        return Fail("--data needs a folder");
                    break;
                case "--port":
                    // A failed TryParse sets port to 0, which does no harm because Parse returns
                    // at once.
                    if (!int.TryParse(Value(), out port) || port is < 0 or > 65535)
                        return Fail("--port needs a port number from 0 to 65535");
                    break;
                case "--faults":
                    faults = true;
                    break;
                case "--bind":
                    if (!IPAddress.TryParse(Value(), out var address))
                        return Fail("--bind needs an IP address such as 127.0.0.1 or 0.0.0.0");
                    bind = address;
                    break;
                default:
                    return Fail($"unknown option {args[i]} (see --help)");
            }
        }
        // Checked only after the loop, since --data may be the last option.
        if (dir is null)
            return Fail("--data DIR is needed: the folder the server keeps its files in (see --help)");
        return new Parsed(new ServicesOptions { DataDir = dir, Port = port, Faults = faults, Bind = bind }, Help: false);
    }

    static Parsed? Fail(string why)
    {
        Console.Error.WriteLine(why);
        return null;
    }
}
