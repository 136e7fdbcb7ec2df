namespace Wakeline.Services;

/// <summary>
/// Keeps a flood of one kind of line (one per refused connection under a load test) out of the
/// log: the first line of a kind goes out at once, its repeats are counted and told as one line
/// per interval, and a kind that stayed quiet for a whole interval starts afresh.
/// </summary>
sealed class RepeatedLines : IDisposable
{
    public static readonly TimeSpan Interval = TimeSpan.FromSeconds(10);

    // Kinds are few (a line's event and, for our own lines, its words); past this many, the
    // rest share one count, so no flood of new kinds can grow the table.
    const int MaxKinds = 256;
    const string OtherKinds = "\0other";

    readonly Action<ServicesLogLine> _sink;
    readonly Lock _gate = new();
    readonly Dictionary<string, Repeats> _kinds = new(StringComparer.Ordinal);
    readonly ITimer _timer;
    bool _disposed;

    public RepeatedLines(Action<ServicesLogLine> sink, TimeProvider clock)
    {
        _sink = sink;
        _timer = clock.CreateTimer(_ => Tell(), null, Interval, Interval);
    }

    sealed class Repeats
    {
        public int Count;
        public ServicesLogLine Last;
    }

    public void Write(string kind, ServicesLogLine line)
    {
        lock (_gate)
        {
            if (_disposed)
                return;
            if (!_kinds.ContainsKey(kind) && _kinds.Count >= MaxKinds)
                kind = OtherKinds;
            if (_kinds.TryGetValue(kind, out var seen))
            {
                seen.Count++;
                seen.Last = line;
                return;
            }
            _kinds[kind] = new Repeats();
        }
        Deliver(line);
    }

    /// <summary>Tell the repeats counted since the last time; kinds that had none are forgotten.</summary>
    void Tell()
    {
        var told = new List<ServicesLogLine>();
        lock (_gate)
        {
            foreach (var (kind, seen) in _kinds)
            {
                if (seen.Count == 0)
                {
                    _kinds.Remove(kind);
                    continue;
                }
                told.Add(seen.Last with { Text = $"{seen.Count} more like this in the last {Interval.TotalSeconds:0} s, the last: {seen.Last.Text}" });
                seen.Count = 0;
            }
        }
        foreach (var line in told)
            Deliver(line);
    }

    void Deliver(ServicesLogLine line)
    {
        try
        {
            _sink(line);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // The log's owner failing must not fail the request that logged.
        }
    }

    /// <summary>Stop counting; the repeats not yet told are told now.</summary>
    public void Dispose()
    {
        _timer.Dispose();
        lock (_gate)
            _disposed = true;
        Tell();
    }
}
