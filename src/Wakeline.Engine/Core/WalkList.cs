namespace Wakeline.Engine.Core;

/// <summary>
/// A list that is walked every tick while the calls it makes add and end entries. An entry ended
/// during a walk stays in its slot (the walk skips it) and the list closes the gaps, keeping the
/// order, once no walk is running; entries added during a walk wait for the next one. Nothing is
/// allocated in steady use: the array only grows.
/// </summary>
public sealed class WalkList<T> where T : class
{
    readonly Func<T, bool> _isDead;
    readonly Action<T>? _dropped;
    T?[] _items = new T?[16];
    int _count;
    int _walkers;
    bool _dirty;

    /// <param name="isDead">Whether an entry has ended (it is then dropped at the next sweep).</param>
    /// <param name="dropped">Told of each entry the list lets go of (to pool it), removed ones included.</param>
    public WalkList(Func<T, bool> isDead, Action<T>? dropped = null)
    {
        _isDead = isDead;
        _dropped = dropped;
    }

    /// <summary>Slots in use, gaps included; a removed entry's slot reads null until the gaps close.</summary>
    public int Count => _count;

    public T? this[int i] => _items[i];

    public bool IsWalking => _walkers > 0;

    public void Add(T item)
    {
        if (_count == _items.Length)
            Array.Resize(ref _items, _items.Length * 2);
        _items[_count++] = item;
    }

    /// <summary>Take an entry out (the last slot holding it); its slot is blanked while a walk runs.</summary>
    public void Remove(T item)
    {
        for (int i = _count - 1; i >= 0; i--)
        {
            if (!ReferenceEquals(_items[i], item))
                continue;
            if (_walkers > 0)
            {
                _items[i] = null;
                _dirty = true;
            }
            else
            {
                Array.Copy(_items, i + 1, _items, i, _count - i - 1);
                _items[--_count] = null;
            }
            _dropped?.Invoke(item);
            return;
        }
    }

    /// <summary>Whether <paramref name="item"/> has ended (the list drops it at the next sweep).</summary>
    public bool HasEnded(T item) => _isDead(item);

    /// <summary>An entry has ended: close the gaps at the next chance.</summary>
    public void NoteDeath() => _dirty = true;

    /// <summary>Begin a walk; the count returned leaves out what is added during it.</summary>
    public int BeginWalk()
    {
        _walkers++;
        return _count;
    }

    public void EndWalk()
    {
        _walkers--;
        Sweep();
    }

    /// <summary>Drop ended entries and close the gaps, unless a walk is running or nothing ended.</summary>
    public void Sweep()
    {
        if (_walkers > 0 || !_dirty)
            return;
        _dirty = false;
        int w = 0;
        for (int r = 0; r < _count; r++)
        {
            var item = _items[r];
            if (item is null)
                continue;
            if (_isDead(item))
            {
                _dropped?.Invoke(item);
                continue;
            }
            _items[w++] = item;
        }
        Array.Clear(_items, w, _count - w);
        _count = w;
    }
}
