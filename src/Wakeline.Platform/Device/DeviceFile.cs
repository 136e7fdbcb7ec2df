using System.Text.Json;
using Wakeline.Engine.Diagnostics;
using Wakeline.Engine.Storage;

namespace Wakeline.Platform.Device;

/// <summary>
/// What the device keeps between runs (installed apps, the notification schedule, the launcher
/// icon), one small JSON file each in the data folder. A missing file reads as the empty state;
/// a damaged one is moved aside with a log line, so the next write starts clean and nothing is
/// thrown at the game. Writes are atomic.
/// </summary>
internal static class DeviceFile
{
    /// <summary>Larger than any honest state file: a bigger one is treated as damaged.</summary>
    const long MaxBytes = 1 << 20;

    static readonly JsonSerializerOptions Json = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        PropertyNameCaseInsensitive = true,
        WriteIndented = true,
    };

    public static string PathOf(string name) => Path.Combine(DataFolder.persistentDataPath, name);

    public static T Read<T>(string name, Func<T> empty) where T : class
    {
        var path = PathOf(name);
        try
        {
            if (!File.Exists(path))
                return empty();
            if (new FileInfo(path).Length > MaxBytes)
                return SetAside(path, empty, "too large");
            return JsonSerializer.Deserialize<T>(File.ReadAllBytes(path), Json) ?? SetAside(path, empty, "empty document");
        }
        catch (JsonException e)
        {
            return SetAside(path, empty, e.Message);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"device: cannot read {path}: {e.Message}");
            return empty();
        }
    }

    /// <summary>Replace the file; false (with a log line) when the disk refused.</summary>
    public static bool Write<T>(string name, T value)
    {
        var path = PathOf(name);
        try
        {
            AtomicFile.WriteAllBytes(path, JsonSerializer.SerializeToUtf8Bytes(value, Json));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"device: cannot write {path}: {e.Message}");
            return false;
        }
    }

    static T SetAside<T>(string path, Func<T> empty, string why)
    {
        var aside = path + ".damaged";
        try
        {
            File.Move(path, aside, overwrite: true);
            Log.Error($"device: {path} is damaged ({why}); moved to {aside}, starting empty");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"device: {path} is damaged ({why}) and cannot be moved aside: {e.Message}");
        }
        return empty();
    }
}
