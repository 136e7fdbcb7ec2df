namespace Wakeline.Engine.Rendering;

/// <summary>
/// An append-only list kept in fixed blocks: growing never copies what is already there and no
/// block is large enough to land on the large-object heap, which matters for the builders that
/// fill tens of thousands of vertices while a scene loads.
/// </summary>
internal sealed class BlockList<T> where T : struct
{
    const int Shift = 11, BlockSize = 1 << Shift, Mask = BlockSize - 1;

    readonly List<T[]> _blocks = new();
    int _count;

    public int Count => _count;

    public T this[int index]
    {
        get
        {
            if ((uint)index >= (uint)_count)
                throw new ArgumentOutOfRangeException(nameof(index));
            return _blocks[index >> Shift][index & Mask];
        }
    }

    public void Add(T item)
    {
        int block = _count >> Shift;
        if (block == _blocks.Count)
            _blocks.Add(new T[BlockSize]);
        _blocks[block][_count & Mask] = item;
        _count++;
    }

    public T[] ToArray()
    {
        if (_count == 0)
            return Array.Empty<T>();
        var result = new T[_count];
        int done = 0;
        foreach (var block in _blocks)
        {
            int n = Math.Min(BlockSize, _count - done);
            block.AsSpan(0, n).CopyTo(result.AsSpan(done));
            done += n;
            if (done == _count)
                break;
        }
        return result;
    }

    /// <summary>Empty again; the blocks are kept for what is added next.</summary>
    public void Clear() => _count = 0;
}
