using System.Text.Json;
using System.Text.RegularExpressions;
using Microsoft.Extensions.Logging;
using Wakeline.Services.Exit;
using Wakeline.Services.Store;

namespace Wakeline.Services.Data;

/// <summary>
/// The server's folder. Every path here is fixed; nothing a request says ever becomes part of one.
/// </summary>
sealed class ServicesData(string root)
{
    public string Root { get; } = Path.GetFullPath(root);
    public string ConfigDir => Path.Combine(Root, "config");
    public string AppsFile => Path.Combine(Root, "apps.json");
    public string ExitFile => Path.Combine(Root, "exit.json");
    public string FaultsFile => Path.Combine(Root, "faults.json");
    public string AdsFile => Path.Combine(Root, "ads.json");
    public string RatingsFile => Path.Combine(Root, "ratings.json");

    /// <summary>The base address the documents in config/ were last pointed at.</summary>
    public string OriginFile => Path.Combine(ConfigDir, "origin.txt");

    /// <summary>The path of a configuration document; only the known names have one.</summary>
    public string? ConfigFile(string name) =>
        Array.IndexOf(PackedConfig.Names, name) >= 0 ? Path.Combine(ConfigDir, name) : null;

    /// <summary>
    /// First start: write the documents from the packed copies, pointed at <paramref name="baseUrl"/>,
    /// and the store's apps and the exit page. A later start on another address (the game's own
    /// server takes a free port every run) points the documents at the new one, keeping a
    /// tester's edits.
    /// </summary>
    public void Prepare(string baseUrl, IReadOnlyDictionary<string, string> packed, ILogger log)
    {
        Directory.CreateDirectory(ConfigDir);
        string? origin = File.Exists(OriginFile) ? File.ReadAllText(OriginFile).Trim() : null;
        foreach (string name in PackedConfig.Names)
        {
            string path = Path.Combine(ConfigDir, name);
            if (!File.Exists(path))
            {
                if (packed.TryGetValue(name, out var text))
                {
                    DataFiles.WriteAtomic(path, text.Replace(PackedConfig.PackedOrigin, baseUrl, StringComparison.Ordinal));
                    log.WroteFromPacked(path);
                }
                else
                {
                    log.NoPackedCopy(name, name, path);
                }
            }
            else if (origin is not null && origin != baseUrl)
            {
                string text = File.ReadAllText(path);
                // Whole addresses only: port 4123 is not the start of port 41234.
                string moved = Regex.Replace(text, Regex.Escape(origin) + @"(?!\d)", baseUrl.Replace("$", "$$"));
                if (moved != text)
                {
                    DataFiles.WriteAtomic(path, moved);
                    log.Repointed(path, baseUrl, origin);
                }
            }
        }
        if (origin != baseUrl)
            DataFiles.WriteAtomic(OriginFile, baseUrl + "\n");
        WriteDefault(AppsFile, DefaultApps.All, log);
        WriteDefault(ExitFile, new ExitPageSettings(), log);
    }

    static void WriteDefault<T>(string path, T value, ILogger log)
    {
        if (File.Exists(path))
            return;
        DataFiles.WriteAtomic(path, JsonSerializer.Serialize(value, Json.Options) + "\n");
        log.Wrote(path);
    }
}
