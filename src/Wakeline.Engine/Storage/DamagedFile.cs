using System.Globalization;

namespace Wakeline.Engine.Storage;

/// <summary>
/// Moves a damaged store aside under a name of its own, so what it held can still be rescued by
/// hand and the game can start a fresh one in its place.
/// </summary>
public static class DamagedFile
{
    /// <summary>
    /// Rename <paramref name="path"/> to <c>path.damaged-STAMP</c> and log it, naming
    /// <paramref name="what"/> ("preferences", "saved game"). False when it could not be moved.
    /// </summary>
    public static bool SetAside(string path, string what, string damage)
    {
        var aside = NameFor(path);
        try
        {
            File.Move(path, aside);
            Log.Error($"{what}: {path} is damaged ({damage}); moved it to {aside} and started afresh");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{what}: {path} is damaged ({damage}) and could not be moved to {aside} ({e.Message}); started afresh");
            return false;
        }
    }

    static string NameFor(string path)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmssfff'Z'", CultureInfo.InvariantCulture);
        var name = $"{path}.damaged-{stamp}";
        for (int n = 1; File.Exists(name); n++)
            name = $"{path}.damaged-{stamp}-{n}";
        return name;
    }
}
