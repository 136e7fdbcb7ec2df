namespace Wakeline.Engine.Core;

/// <summary>
/// A list of components that can lose members while it is being walked: removal blanks the
/// slot and the list is compacted after the walk, so a frame allocates nothing.
/// </summary>
internal sealed class ComponentList
{
    Component?[] _items = new Component?[64];
    int _count;
    int _holes;
    int _walkers;

    public int Count => _count;

    public Component? this[int i] => _items[i];

    public void Add(Component c)
    {
        if (_count == _items.Length)
            Array.Resize(ref _items, _items.Length * 2);
        _items[_count++] = c;
    }

    public void Remove(Component c)
    {
        for (int i = _count - 1; i >= 0; i--)
        {
            if (ReferenceEquals(_items[i], c))
            {
                if (_walkers > 0)
                {
                    _items[i] = null;
                    _holes++;
                }
                else
                {
                    Array.Copy(_items, i + 1, _items, i, _count - i - 1);
                    _items[--_count] = null;
                }
                return;
            }
        }
    }

    /// <summary>Begin a walk; removals during it leave holes until <see cref="EndWalk"/>.</summary>
    public int BeginWalk()
    {
        _walkers++;
        return _count;
    }

    public void EndWalk()
    {
        if (--_walkers > 0 || _holes == 0)
            return;
        int w = 0;
        for (int r = 0; r < _count; r++)
            if (_items[r] is { } c)
                _items[w++] = c;
        for (int i = w; i < _count; i++)
            _items[i] = null;
        _count = w;
        _holes = 0;
    }
}
