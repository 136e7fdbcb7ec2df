namespace Wakeline.Tests.Game.Services;

/// <summary>
/// How a docs scenario wants its services server, read from the script's own header comments:
/// <code>
/// # server: online | offline | none | faults PATH FAULT [FAULT ...]   (one run per line, and per FAULT)
/// # edit: DOCUMENT KEY[.KEY...] JSON                                    (the served document, every run)
/// # installed: PACKAGE NAME                                            (the device's apps, every run)
/// # then: SCRIPT                                                       (runs next, on the same data folder)
/// </code>
/// "offline" starts the server and runs the game with --offline; "none" runs with --services none.
/// </summary>
public sealed record ScenarioSetup(string Script, string Mode, string? FaultPath, string? Fault,
    IReadOnlyList<(string Document, string Key, string Json)> Edits, IReadOnlyList<(string Package, string Name)> Installed, string? Then)
{
    public string Label => Fault is null ? $"{Script} ({Mode})" : $"{Script} ({FaultPath} {Fault})";

    /// <summary>Every run the scripts of <paramref name="folder"/> ask for; scripts without a server line ask for none.</summary>
    public static List<ScenarioSetup> All(string folder)
    {
        var runs = new List<ScenarioSetup>();
        foreach (var file in Directory.GetFiles(folder, "*.txt").Order(StringComparer.Ordinal))
            runs.AddRange(Of(file));
        return runs;
    }

    static IEnumerable<ScenarioSetup> Of(string file)
    {
        var servers = new List<string[]>();
        var edits = new List<(string, string, string)>();
        var installed = new List<(string, string)>();
        string? then = null;
        foreach (var raw in File.ReadLines(file))
        {
            var line = raw.Trim();
            if (!line.StartsWith('#'))
                break;
            if (Value(line, "server:") is { } server)
                servers.Add(server.Split(' ', StringSplitOptions.RemoveEmptyEntries));
            else if (Value(line, "edit:") is { } edit && edit.Split(' ', 3, StringSplitOptions.RemoveEmptyEntries) is [var doc, var key, var json])
                edits.Add((doc, key, json));
            else if (Value(line, "installed:") is { } app && app.Split(' ', 2, StringSplitOptions.RemoveEmptyEntries) is [var package, var name])
                installed.Add((package, name));
            else if (Value(line, "then:") is { } next)
                then = next;
        }
        string script = Path.GetFileName(file);
        foreach (var s in servers)
        {
            if (s is ["faults", var path, .. var faults] && faults.Length > 0)
                foreach (var fault in faults)
                    yield return new ScenarioSetup(script, "faults", path, fault, edits, installed, then);
            else if (s is [("online" or "offline" or "none") and var mode])
                yield return new ScenarioSetup(script, mode, null, null, edits, installed, then);
            else
                throw new FormatException($"{script}: a server line reads \"# server: online|offline|none|faults PATH FAULT...\", not \"{string.Join(' ', s)}\"");
        }
    }

    static string? Value(string line, string key)
    {
        var rest = line.TrimStart('#').TrimStart();
        return rest.StartsWith(key, StringComparison.Ordinal) ? rest[key.Length..].Trim() : null;
    }
}
