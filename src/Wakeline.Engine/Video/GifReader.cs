namespace Wakeline.Engine.Video;

/// <summary>A bounds-checked cursor over the file; every read past the end is a truncation.</summary>
internal ref struct GifReader
{
    readonly ReadOnlySpan<byte> _data;
    int _pos;

    public GifReader(ReadOnlySpan<byte> data)
    {
        _data = data;
        _pos = 0;
    }

    public readonly bool AtEnd => _pos >= _data.Length;

    public byte ReadByte()
    {
        if (_pos >= _data.Length)
            throw new GifTruncatedException();
        return _data[_pos++];
    }

    /// <summary>GIF stores every 16-bit field little-endian.</summary>
    public int ReadUInt16()
    {
        int lo = ReadByte();
        return lo | (ReadByte() << 8);
    }

    public ReadOnlySpan<byte> ReadBytes(int count)
    {
        if (count > _data.Length - _pos)
            throw new GifTruncatedException();
        var span = _data.Slice(_pos, count);
        _pos += count;
        return span;
    }

    public void Skip(int count) => ReadBytes(count);

    /// <summary>Skip a chain of length-prefixed sub-blocks up to and including its zero terminator.</summary>
    public void SkipSubBlocks()
    {
        int length;
        while ((length = ReadByte()) != 0)
            Skip(length);
    }
}
