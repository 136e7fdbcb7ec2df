using System.Text.Json;
using Wakeline.Engine.Storage;

namespace Wakeline.Platform.Device;

/// <summary>
/// What the device keeps between runs (installed apps, the notification schedule, the launcher
/// icon), one small JSON file each in the data folder. A missing file reads as the empty state;
/// a damaged one is moved aside with a log line, so the next write starts clean and nothing is
/// thrown at the game; one the game may not read (a folder, a pipe, no permission) is left alone.
/// Reads are bounded, writes atomic.
/// </summary>
internal static class DeviceFile
{
    /// <summary>Larger than any honest state file: a bigger one is treated as damaged.</summary>
    const int MaxBytes = 1 << 20;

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
        switch (BoundedFile.TryRead(path, MaxBytes, out var bytes, out var problem))
        {
            case FileReadOutcome.Missing:
                return empty();
            case FileReadOutcome.Read:
                break;
            case FileReadOutcome.TooLarge:
                return SetAside(path, empty, problem);
            default:
                // Not a file we may read (a folder, a pipe, no permission): nothing is moved.
                Log.Error($"device: cannot read {path}: {problem}");
                return empty();
        }
        try
        {
            return JsonSerializer.Deserialize<T>(bytes, Json) ?? SetAside(path, empty, "empty document");
        }
        catch (JsonException e)
        {
            return SetAside(path, empty, e.Message);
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
        DamagedFile.SetAside(path, "device", why);
        return empty();
    }
}
