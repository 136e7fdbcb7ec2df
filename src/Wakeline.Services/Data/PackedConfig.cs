using System.Reflection;

namespace Wakeline.Services.Data;

/// <summary>The game's packed configuration copies, built into this server as resources.</summary>
static class PackedConfig
{
    public static readonly string[] Names = ["CommonData.json", "BaseData.json"];

    /// <summary>
    /// The address every link to the maker's server has in the packed copies (the standalone
    /// server's default); served copies name the running server instead.
    /// </summary>
    public const string PackedOrigin = "http://127.0.0.1:5180";

    public static IReadOnlyDictionary<string, string> Builtin()
    {
        var found = new Dictionary<string, string>(StringComparer.Ordinal);
        var assembly = Assembly.GetExecutingAssembly();
        foreach (string name in Names)
        {
            using var stream = assembly.GetManifestResourceStream("packed/" + name);
            if (stream is null)
                continue;
            using var reader = new StreamReader(stream);
            found[name] = reader.ReadToEnd();
        }
        return found;
    }
}
