using System.Globalization;
using Wakeline.Engine.Diagnostics;

namespace Wakeline.Engine.Storage;

/// <summary>
/// The key/value preferences store: each key holds one int or one string. Changes stay in
/// memory until <see cref="Flush"/>, which the engine calls at the end of every frame and on
/// quit; a flush writes the whole file atomically, so a crash loses at most one frame's
/// changes and never leaves a half-written store. Main thread only.
/// </summary>
public sealed class Preferences
{
    // Far beyond any real store; a bigger file is not ours and is not worth reading whole.
    const long MaxFileBytes = 16 * 1024 * 1024;

    readonly Dictionary<string, PreferenceValue> _values = new(StringComparer.Ordinal);
    int _failedFlushes;

    Preferences(string? filePath) => FilePath = filePath;

    /// <summary>The file this store saves to; null for a store that lives only in memory.</summary>
    public string? FilePath { get; }

    /// <summary>True when the store holds changes that have not been written yet.</summary>
    public bool IsDirty { get; private set; }

    public int Count => _values.Count;

    /// <summary>A store that is never written anywhere (tests, or before the host opens one).</summary>
    public static Preferences InMemory() => new(null);

    /// <summary>
    /// Load the store at <paramref name="filePath"/>. A missing file is an empty store; a damaged
    /// one is moved aside and logged, and the game goes on with an empty store. Never throws for
    /// the file's content.
    /// </summary>
    public static Preferences Open(string filePath)
    {
        ArgumentException.ThrowIfNullOrEmpty(filePath);
        var path = Path.GetFullPath(filePath);
        var store = new Preferences(path);

        // A temp file means a write died before its rename; the real file is still the last good one.
        if (AtomicFile.RemoveLeftover(path))
            Log.Debug($"preferences: removed an unfinished write beside {path}");

        byte[] content;
        try
        {
            if (!File.Exists(path))
                return store;
            var length = new FileInfo(path).Length;
            if (length > MaxFileBytes)
            {
                store.SetAside(path, $"{length} bytes is too large for a preferences file");
                return store;
            }
            content = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The file may be fine but unreadable just now; saving over it would destroy it.
            Log.Error($"preferences: could not read {path} ({e.Message}); this run's preferences will not be saved");
            return InMemory();
        }

        var damage = PreferencesFile.Parse(content, store._values);
        if (damage is not null)
        {
            store._values.Clear();
            store.SetAside(path, damage);
        }
        return store;
    }

    public int GetInt(string key, int defaultValue = 0)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.TryGetValue(key, out var v) && !v.IsString ? v.Number : defaultValue;
    }

    public string GetString(string key, string defaultValue = "")
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.TryGetValue(key, out var v) && v.Text is { } text ? text : defaultValue;
    }

    public void SetInt(string key, int value) => Set(key, PreferenceValue.Of(value));

    public void SetString(string key, string value) => Set(key, PreferenceValue.Of(value ?? ""));

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.ContainsKey(key);
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_values.Remove(key))
            IsDirty = true;
    }

    public void DeleteAll()
    {
        if (_values.Count == 0)
            return;
        _values.Clear();
        IsDirty = true;
    }

    /// <summary>The stored value as text whatever its type (ints in invariant digits); false when absent.</summary>
    public bool TryGetText(string key, out string text)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (!_values.TryGetValue(key, out var v))
        {
            text = "";
            return false;
        }
        text = v.Text ?? v.Number.ToString(CultureInfo.InvariantCulture);
        return true;
    }

    /// <summary>
    /// Write the store if it changed. Cheap when clean. A failed write is logged (once per run
    /// of failures), leaves the store dirty so the next flush tries again, and never throws.
    /// </summary>
    public void Flush()
    {
        if (!IsDirty)
            return;
        if (FilePath is null)
        {
            IsDirty = false;
            return;
        }
        try
        {
            AtomicFile.WriteAllBytes(FilePath, PreferencesFile.Serialize(_values));
        }
        catch (Exception e)
        {
            // Every frame retries; one line per outage keeps a read-only disk from flooding the log.
            if (_failedFlushes++ == 0)
                Log.Error($"preferences: could not save {FilePath}: {e.GetType().Name}: {e.Message}");
            return;
        }
        IsDirty = false;
        if (_failedFlushes > 0)
        {
            Log.Debug($"preferences: saved {FilePath} after {_failedFlushes} failed attempt(s)");
            _failedFlushes = 0;
        }
    }

    void Set(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_values.TryGetValue(key, out var old) && old == value)
            return;
        _values[key] = value;
        IsDirty = true;
    }

    void SetAside(string path, string damage)
    {
        var aside = DamagedName(path);
        try
        {
            File.Move(path, aside);
            Log.Error($"preferences: {path} is damaged ({damage}); moved it to {aside} and started an empty store");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"preferences: {path} is damaged ({damage}) and could not be moved to {aside} ({e.Message}); started an empty store");
        }
    }

    static string DamagedName(string path)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmssfff'Z'", CultureInfo.InvariantCulture);
        var name = $"{path}.damaged-{stamp}";
        for (int n = 1; File.Exists(name); n++)
            name = $"{path}.damaged-{stamp}-{n}";
        return name;
    }
}
