using System.Globalization;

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
    const int MaxFileBytes = 16 * 1024 * 1024;

    // A failing save is tried again after 1 s of frames, then 2, 4, 8 and at most every 10 s:
    // often enough to catch a freed disk soon, rare enough not to grind a full one.
    const int FirstRetryFlushes = 60;
    const int MaxRetryFlushes = 600;

    readonly Dictionary<string, PreferenceValue> _values = new(StringComparer.Ordinal);
    readonly Backoff _retry = new(FirstRetryFlushes, MaxRetryFlushes);
    int _flushesToSkip;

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
    /// one is moved aside and logged, and the game goes on with the last good store
    /// (<see cref="BackupPathFor"/>) or an empty one. A file that is there but cannot be read is
    /// left alone and this run's store is not saved. Never throws for the file's content.
    /// </summary>
    public static Preferences Open(string filePath)
    {
        ArgumentException.ThrowIfNullOrEmpty(filePath);
        var path = Path.GetFullPath(filePath);
        var store = new Preferences(path);

        // A temp file means a write died before its rename; the real file is still the last good one.
        if (AtomicFile.RemoveLeftover(path))
            Log.Debug($"preferences: removed an unfinished write beside {path}");

        var outcome = BoundedFile.TryRead(path, MaxFileBytes, out var content, out var problem);
        switch (outcome)
        {
            case FileReadOutcome.Missing:
                return store;
            case FileReadOutcome.Unreadable or FileReadOutcome.NotRegularFile:
                // The file may be fine but unreadable just now; saving over it would destroy it.
                Log.Error($"preferences: could not read {path} ({problem}); this run's preferences will not be saved");
                SaveHealth.ReportFailure(path);
                return InMemory();
            case FileReadOutcome.TooLarge:
                store.RecoverFromDamage(path, problem);
                return store;
        }

        var damage = PreferencesFile.Parse(content, store._values);
        if (damage is not null)
            store.RecoverFromDamage(path, damage);
        else if (content.Length > 0)
            KeepBackup(path, content);
        return store;
    }

    /// <summary>The copy of the last store that loaded cleanly, kept beside the store.</summary>
    public static string BackupPathFor(string path) => path + ".bak";

    static void KeepBackup(string path, byte[] content)
    {
        var backup = BackupPathFor(path);
        try
        {
            if (BoundedFile.TryRead(backup, MaxFileBytes, out var kept, out _) == FileReadOutcome.Read
                && kept.AsSpan().SequenceEqual(content))
                return;
            AtomicFile.WriteAllBytes(backup, content);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"preferences: could not keep a copy of the good store in {backup}: {e.Message}");
        }
    }

    void RecoverFromDamage(string path, string damage)
    {
        _values.Clear();
        DamagedFile.SetAside(path, "preferences", damage);
        var backup = BackupPathFor(path);
        if (BoundedFile.TryRead(backup, MaxFileBytes, out var content, out _) != FileReadOutcome.Read
            || content.Length == 0)
            return;
        if (PreferencesFile.Parse(content, _values) is { } backupDamage)
        {
            _values.Clear();
            Log.Error($"preferences: the last good copy {backup} is damaged too ({backupDamage}); starting an empty store");
            return;
        }
        Log.Error($"preferences: went back to the last good copy {backup} ({_values.Count} values)");
        // Put the recovered store back in place at the end of this frame.
        IsDirty = true;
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
    /// Write the store if it changed; the engine calls this at the end of every frame. Cheap when
    /// clean. A failed write is logged (once per run of failures), reported to
    /// <see cref="SaveHealth"/>, leaves the store dirty and is tried again after a growing pause
    /// of flushes. Never throws.
    /// </summary>
    public void Flush()
    {
        if (!IsDirty)
            return;
        if (_flushesToSkip > 0)
        {
            _flushesToSkip--;
            return;
        }
        FlushNow();
    }

    /// <summary>Write the store now if it changed, whatever the retry pause (on quit). Never throws.</summary>
    public void FlushNow()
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
            if (_retry.Failures == 0)
                Log.Error($"preferences: could not save {FilePath}: {e.GetType().Name}: {e.Message}; trying again now and then");
            _retry.Failed();
            _flushesToSkip = (int)_retry.Delay;
            SaveHealth.ReportFailure(FilePath);
            return;
        }
        IsDirty = false;
        if (_retry.Failures > 0)
        {
            Log.Debug($"preferences: saved {FilePath} after {_retry.Failures} failed attempt(s)");
            _retry.Succeeded();
            _flushesToSkip = 0;
            SaveHealth.ReportSuccess(FilePath);
        }
    }

    /// <summary>Attempts that have failed since the last successful save.</summary>
    public int FailedSaves => _retry.Failures;

    void Set(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_values.TryGetValue(key, out var old) && old == value)
            return;
        _values[key] = value;
        IsDirty = true;
    }
}
