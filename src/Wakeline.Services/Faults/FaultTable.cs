/*
 * Decides which fault a request path gets, if one is set for it. ForAsync reads the table through
 * _file on each call, looks the path up and lets Parse turn the name into a Fault. A missing
 * table, an unlisted path and an unknown name all end in null, but the unknown name is also
 * logged.
 */
using Microsoft.Extensions.Logging;
using Wakeline.Services.Data;

namespace Wakeline.Services.Faults;

/// <summary>DIR/faults.json: a route's path mapped to a fault name, read at every request.</summary>
sealed class FaultTable(ServicesData data, ILogger<FaultTable> log)
{
    const int Cap = 64 * 1024;

    readonly JsonFile<Dictionary<string, string>> _file = new(data.FaultsFile, Cap, log);
    readonly Lock _gate = new();
    readonly HashSet<string> _reportedNames = new(StringComparer.Ordinal);

    /// <summary>The fault for <paramref name="path"/>, or null for an honest answer.</summary>
    public async Task<Fault?> ForAsync(string path, CancellationToken ct)
    {
        var (table, _) = await _file.ReadAsync(ct);
        if (table is null || !table.TryGetValue(path, out var name))
            return null;
        if (Parse(name) is { } fault)
            return fault;
        // Requests can run at the same time and HashSet is not thread-safe. Add is true for a new
        // name only, so a second path with the same wrong name logs nothing.
        lock (_gate)
        {
            if (_reportedNames.Add(name))
                log.UnknownFault(name, path);
        }
        return null;
    }

    /// <summary>
    /// The match is case-sensitive: "huge" parses, "Huge" and null give null.
    /// </summary>
    public static Fault? Parse(string? name) => name switch
    {
        "html500" => Fault.Html500,
        "malformed" => Fault.Malformed,
        "huge" => Fault.Huge,
        "stall" => Fault.Stall,
        "reset" => Fault.Reset,
        "trickle" => Fault.Trickle,
        _ => null,
    };
}
