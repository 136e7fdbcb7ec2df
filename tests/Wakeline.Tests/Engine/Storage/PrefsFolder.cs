namespace Wakeline.Tests.Engine.Storage;

/// <summary>A fresh folder for a store's prefs.json, and the log lines written while a test ran.</summary>
public abstract class PrefsFolder : IDisposable
{
    protected TempFolder Temp { get; } = new();
    protected LogWatch Logged { get; } = new();

    protected string PrefsPath => Temp.File("prefs.json");

    /// <summary>
    /// A prefs.json path whose folder is a plain file: every write to it fails, even for root,
    /// until <paramref name="blocker"/> is deleted.
    /// </summary>
    protected string BlockedPrefsPath(out string blocker)
    {
        blocker = Temp.File("blocked");
        File.WriteAllText(blocker, "");
        return Path.Combine(blocker, "prefs.json");
    }

    public void Dispose()
    {
        Temp.Dispose();
        GC.SuppressFinalize(this);
    }
}
