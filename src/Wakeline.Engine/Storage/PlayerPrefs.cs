namespace Wakeline.Engine.Storage;

/// <summary>
/// The game's way to the preferences store: <c>PlayerPrefs.GetInt("TotalCoins")</c>. The store
/// belongs to the running engine: the host makes the engine, opens the real store and hands it
/// to <see cref="Use"/>; until then an in-memory store answers, so code that runs early (or in a
/// test) never touches a file by accident.
/// </summary>
public static class PlayerPrefs
{
    sealed class Holder
    {
        public Preferences Store = Preferences.InMemory();
    }

    /// <summary>The store every call goes to.</summary>
    public static Preferences Store => RunState.Current.Get<Holder>().Store;

    public static void Use(Preferences store)
    {
        ArgumentNullException.ThrowIfNull(store);
        RunState.Current.Get<Holder>().Store = store;
    }

    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);

    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);

    public static void SetString(string key, string value) => Store.SetString(key, value);

    public static bool HasKey(string key) => Store.HasKey(key);

    public static void DeleteKey(string key) => Store.DeleteKey(key);

    public static void DeleteAll() => Store.DeleteAll();

    /// <summary>Write pending changes now, even while a failing save waits to be retried; the engine also flushes at the end of every frame.</summary>
    public static void Save() => Store.FlushNow();
}
