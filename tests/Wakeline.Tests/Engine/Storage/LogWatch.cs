namespace Wakeline.Tests.Engine.Storage;

/// <summary>Collects the log lines written while it is alive.</summary>
public sealed class LogWatch : IDisposable
{
    readonly List<Log.Entry> _entries = new();

    public LogWatch() => Log.LineWritten += OnLine;

    public IReadOnlyList<string> Errors
    {
        get
        {
            lock (_entries)
                return _entries.Where(e => e.Level == Log.Level.Error).Select(e => e.Text).ToList();
        }
    }

    public void Dispose() => Log.LineWritten -= OnLine;

    void OnLine(Log.Entry entry)
    {
        lock (_entries)
            _entries.Add(entry);
    }
}
