using System.Text.Json;
using System.Text.RegularExpressions;
using Microsoft.Extensions.Logging;
using Wakeline.Services.Exit;
using Wakeline.Services.Store;

namespace Wakeline.Services.Data;

/// <summary>
/// The server's folder. Every path here is fixed; nothing a request says ever becomes part of one.
/// </summary>
sealed class ServicesData(string root, AtomicWriter? writer = null)
{
    const int DocumentCap = 1024 * 1024;
    const int OriginCap = 16 * 1024;

    readonly AtomicWriter _writer = writer ?? new AtomicWriter();

    public string Root { get; } = Path.GetFullPath(root);
    public string ConfigDir => Path.Combine(Root, "config");
    public string AppsFile => Path.Combine(Root, "apps.json");
    public string ExitFile => Path.Combine(Root, "exit.json");
    public string FaultsFile => Path.Combine(Root, "faults.json");
    public string AdsFile => Path.Combine(Root, "ads.json");
    public string RatingsFile => Path.Combine(Root, "ratings.json");
    public string InstallCountsFile => Path.Combine(Root, "installcounts.json");

    /// <summary>The base addresses the documents in config/ may still name, one a line.</summary>
    public string OriginFile => Path.Combine(ConfigDir, "origin.txt");

    /// <summary>Replace one of the folder's files whole (<see cref="AtomicWriter"/>).</summary>
    public void Write(string path, string text) => _writer.Write(path, text);

    /// <summary>The path of a configuration document; only the known names have one.</summary>
    public string? ConfigFile(string name) =>
        Array.IndexOf(PackedConfig.Names, name) >= 0 ? Path.Combine(ConfigDir, name) : null;

    /// <summary>
    /// First start: write the documents from the packed copies, pointed at <paramref name="baseUrl"/>,
    /// and the store's apps and the exit page. A later start on another address (the game's own
    /// server takes a free port every run) points the documents at the new one, keeping a
    /// tester's edits. The new address is recorded before any document names it and the old
    /// ones are forgotten only once every document is pointed, so a write that fails (a full
    /// disk) leaves nothing the next start cannot put right.
    /// </summary>
    public async Task PrepareAsync(string baseUrl, IReadOnlyDictionary<string, string> packed, ILogger log, CancellationToken ct)
    {
        Directory.CreateDirectory(ConfigDir);
        var origins = await ReadOriginsAsync(log, ct);
        bool settled = origins.Count == 1 && origins[0] == baseUrl;
        if (!settled)
            WriteOrigins([.. origins.Where(o => o != baseUrl), baseUrl]);
        bool allPointed = true;
        foreach (string name in PackedConfig.Names)
            allPointed &= await PointDocumentAsync(name, baseUrl, origins, packed, log, ct);
        if (!settled && allPointed)
            WriteOrigins([baseUrl]);
        WriteDefault(AppsFile, DefaultApps.All, log);
        WriteDefault(ExitFile, new ExitPageSettings(), log);
    }

    // True when the document names no address but ours (or is missing with no packed copy).
    async Task<bool> PointDocumentAsync(string name, string baseUrl, List<string> origins, IReadOnlyDictionary<string, string> packed, ILogger log, CancellationToken ct)
    {
        string path = Path.Combine(ConfigDir, name);
        string? text;
        try
        {
            text = await DataFiles.ReadTextAsync(path, DocumentCap, ct);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.LeftAsItIs(path, e.Message);
            return false;
        }
        if (text is null)
        {
            if (!packed.TryGetValue(name, out var copy))
            {
                log.NoPackedCopy(name, name, path);
                return true;
            }
            _writer.Write(path, copy.Replace(PackedConfig.PackedOrigin, baseUrl, StringComparison.Ordinal));
            log.WroteFromPacked(path);
            return true;
        }
        string moved = text;
        foreach (string origin in origins)
            if (origin != baseUrl)
                // Whole addresses only: port 4123 is not the start of port 41234.
                moved = Regex.Replace(moved, Regex.Escape(origin) + @"(?!\d)", baseUrl.Replace("$", "$$", StringComparison.Ordinal));
        if (moved != text)
        {
            _writer.Write(path, moved);
            log.Repointed(path, baseUrl, string.Join(", ", origins.Where(o => o != baseUrl)));
        }
        return true;
    }

    async Task<List<string>> ReadOriginsAsync(ILogger log, CancellationToken ct)
    {
        string? text;
        try
        {
            text = await DataFiles.ReadTextAsync(OriginFile, OriginCap, ct);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Our own bookkeeping: it is written anew below.
            log.Damaged(OriginFile, e.Message);
            return [];
        }
        var found = new List<string>();
        foreach (string line in (text ?? "").Split('\n'))
            if (line.Trim() is { Length: > 0 } origin && !found.Contains(origin))
                found.Add(origin);
        return found;
    }

    void WriteOrigins(List<string> origins) => _writer.Write(OriginFile, string.Join("\n", origins) + "\n");

    void WriteDefault<T>(string path, T value, ILogger log)
    {
        if (File.Exists(path))
            return;
        _writer.Write(path, JsonSerializer.Serialize(value, Json.Options) + "\n");
        log.Wrote(path);
    }
}
