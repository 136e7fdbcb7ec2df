namespace Wakeline.Shaping;

/// <summary>
/// Lines already shaped, so a text drawn every frame, and the layout that measures it, shape it
/// once. A look-up allocates nothing. When full, the quarter that went longest unasked is dropped.
/// Safe from any thread.
/// </summary>
internal sealed class ShapedLineCache
{
    readonly Dictionary<ShapeKey, ShapedLine> _lines = new(ShapeKeyComparer.Instance);
    readonly Dictionary<ShapeKey, ShapedLine>.AlternateLookup<ShapeProbe> _byProbe;
    readonly int _capacity;
    readonly object _gate = new();
    long _clock;

    public ShapedLineCache(int capacity)
    {
        _capacity = capacity;
        _byProbe = _lines.GetAlternateLookup<ShapeProbe>();
    }

    public int Count
    {
        get
        {
            lock (_gate)
                return _lines.Count;
        }
    }

    public bool TryGet(ShapeProbe probe, out ShapedLine line)
    {
        lock (_gate)
        {
            if (!_byProbe.TryGetValue(probe, out line!))
                return false;
            line.LastUse = ++_clock;
            return true;
        }
    }

    /// <summary>Keep a line shaped meanwhile; when another thread shaped it first, theirs is kept and returned.</summary>
    public ShapedLine Add(ShapeProbe probe, ShapedLine line)
    {
        lock (_gate)
        {
            if (_byProbe.TryGetValue(probe, out var first))
                return first;
            if (_lines.Count >= _capacity)
                DropOldest();
            line.LastUse = ++_clock;
            _byProbe[probe] = line;
            return line;
        }
    }

    void DropOldest()
    {
        var stamps = new long[_lines.Count];
        int i = 0;
        foreach (var line in _lines.Values)
            stamps[i++] = line.LastUse;
        Array.Sort(stamps);
        long cut = stamps[stamps.Length / 4];
        var stale = new List<ShapeKey>(stamps.Length / 4 + 1);
        foreach (var (key, line) in _lines)
            if (line.LastUse <= cut)
                stale.Add(key);
        foreach (var key in stale)
            _lines.Remove(key);
    }
}
