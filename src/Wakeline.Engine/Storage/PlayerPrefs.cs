namespace Wakeline.Engine.Storage;

/// <summary>
/// The game's way to the preferences store: <c>PlayerPrefs.GetInt("TotalCoins")</c>. The host
/// opens the real store at start and hands it to <see cref="Use"/>; until then an in-memory
/// store answers, so code that runs early (or in a test) never touches a file by accident.
/// </summary>
public static class PlayerPrefs
{
    static Preferences _store = Preferences.InMemory();

    /// <summary>The store every call goes to.</summary>
    public static Preferences Store => _store;

    public static void Use(Preferences store)
    {
        ArgumentNullException.ThrowIfNull(store);
        _store = store;
    }

    public static int GetInt(string key, int defaultValue = 0) => _store.GetInt(key, defaultValue);

    public static void SetInt(string key, int value) => _store.SetInt(key, value);

    public static string GetString(string key, string defaultValue = "") => _store.GetString(key, defaultValue);

    public static void SetString(string key, string value) => _store.SetString(key, value);

    public static bool HasKey(string key) => _store.HasKey(key);

    public static void DeleteKey(string key) => _store.DeleteKey(key);

    public static void DeleteAll() => _store.DeleteAll();

    /// <summary>Write pending changes now, even while a failing save waits to be retried; the engine also flushes at the end of every frame.</summary>
    public static void Save() => _store.FlushNow();
}
