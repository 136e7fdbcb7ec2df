namespace Wakeline.Tests.Storage;

/// <summary>A fresh folder for a store's prefs.json, and the log lines written while a test ran.</summary>
public abstract class PrefsFolder : IDisposable
{
    protected TempFolder Temp { get; } = new();
    protected LogWatch Logged { get; } = new();

    protected string PrefsPath => Temp.File("prefs.json");

    public void Dispose()
    {
        Logged.Dispose();
        Temp.Dispose();
        GC.SuppressFinalize(this);
    }
}
