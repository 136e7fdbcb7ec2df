/*
 * Decodes a record front to back with one cursor, _position, which only Take moves, so the bounds
 * check there covers each read. Call ReadHeader first, then ReadName, ReadKind and ReadValue for
 * each field, the order in which RecordWriter puts them; AtEnd then tells whether bytes are left
 * over. Nothing marks where a field starts, so a call out of order decodes the wrong bytes. The
 * struct is mutable: a copy has its own cursor, so pass it by reference.
 */
using System.Buffers.Binary;
using System.Text;

namespace Wakeline.Engine.Storage;

/// <summary>
/// Decodes a binary record held wholly in memory. Every length is checked against both its cap
/// and the bytes that remain before anything is allocated, so a hostile file costs at most its
/// own (already capped) size. Any problem is an InvalidDataException naming the byte offset.
/// </summary>
ref struct RecordReader
{
    /// <summary>
    /// Throwing on invalid bytes lets ReadString report damage; the default decoder would quietly
    /// put replacement characters in the text.
    /// </summary>
    static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    readonly ReadOnlySpan<byte> _data;
    int _position;

    public RecordReader(ReadOnlySpan<byte> data)
    {
        _data = data;
        _position = 0;
    }

    public readonly bool AtEnd => _position == _data.Length;

    public void ReadHeader(out string typeName, out int fieldCount)
    {
        if (!Take(BinaryRecord.Magic.Length).SequenceEqual(BinaryRecord.Magic))
            throw Damaged("not a binary record (wrong magic bytes)");
        // The version is checked before the name and count are read, so a record of another
        // version is refused rather than decoded by this layout.
        var version = ReadByte();
        if (version != BinaryRecord.FormatVersion)
            throw Damaged($"format version {version}; this build reads version {BinaryRecord.FormatVersion}");
        typeName = ReadName();
        fieldCount = ReadInt();
        if (fieldCount < 0 || fieldCount > BinaryRecord.MaxFieldCount)
            throw Damaged($"field count {fieldCount} is outside 0..{BinaryRecord.MaxFieldCount}");
    }

    public string ReadName()
    {
        // Kept before the read so that the error points at the name's length prefix, not past it.
        int at = _position;
        var name = ReadString(BinaryRecord.MaxNameBytes);
        if (string.IsNullOrEmpty(name))
            throw Damaged("a name is missing", at);
        return name;
    }

    public RecordKind ReadKind()
    {
        var tag = ReadByte();
        // ReadByte has already stepped over the tag, hence the - 1 in the reported offset. Tags 1
        // to 8 pass; 0 or 9 is damage.
        if (!Enum.IsDefined((RecordKind)tag))
            throw Damaged($"unknown type tag {tag}", _position - 1);
        return (RecordKind)tag;
    }

    /// <summary>A field's value in its stored form: lists come back as List, the caller shapes them for the field.</summary>
    public object? ReadValue(RecordKind kind) => kind switch
    {
        RecordKind.Bool => ReadBool(),
        RecordKind.Int => ReadInt(),
        RecordKind.Long => BinaryPrimitives.ReadInt64LittleEndian(Take(8)),
        RecordKind.Float => BinaryPrimitives.ReadSingleLittleEndian(Take(4)),
        RecordKind.Double => BinaryPrimitives.ReadDoubleLittleEndian(Take(8)),
        RecordKind.String => ReadString(BinaryRecord.MaxStringBytes),
        RecordKind.StringList => ReadStrings(),
        RecordKind.IntList => ReadInts(),
        _ => throw Damaged($"unknown type tag {(byte)kind}"),
    };

    public readonly InvalidDataException Damaged(string what) => Damaged(what, _position);

    static InvalidDataException Damaged(string what, int at) => new($"binary record damaged at byte {at}: {what}");

    List<string?>? ReadStrings()
    {
        // Each entry takes at least its 4-byte length, which bounds the count by what remains.
        int count = ReadCount(minBytesEach: 4);
        // A count of -1 stands for a null list, while 0 gives an empty one.
        if (count < 0)
            return null;
        var list = new List<string?>(count);
        for (int i = 0; i < count; i++)
            list.Add(ReadString(BinaryRecord.MaxStringBytes));
        return list;
    }

    List<int>? ReadInts()
    {
        int count = ReadCount(minBytesEach: 4);
        if (count < 0)
            return null;
        var list = new List<int>(count);
        for (int i = 0; i < count; i++)
            list.Add(ReadInt());
        return list;
    }

    int ReadCount(int minBytesEach)
    {
        int at = _position;
        int count = ReadInt();
        if (count < -1 || count > BinaryRecord.MaxListCount)
            throw Damaged($"list count {count} is outside 0..{BinaryRecord.MaxListCount}", at);
        // Runs before the caller sizes its list. With 100 bytes left, a count of 26 needs at least
        // 104 and is refused, while 25 passes. The product is taken as a long so that it cannot
        // overflow.
        if (count > 0 && (long)count * minBytesEach > _data.Length - _position)
            throw Damaged($"list count {count} is more than the remaining {_data.Length - _position} bytes can hold", at);
        return count;
    }

    string? ReadString(int maxBytes)
    {
        int at = _position;
        int length = ReadInt();
        // Null and empty text stay distinct: -1 is null, and 0 goes on to give an empty string.
        if (length == -1)
            return null;
        if (length < 0 || length > maxBytes)
            throw Damaged($"text length {length} is outside 0..{maxBytes}", at);
        var bytes = Take(length);
        try
        {
            return Utf8.GetString(bytes);
        }
        catch (DecoderFallbackException)
        {
            // Skips the 4-byte length, so the offset is where the text starts, not the exact bad
            // byte.
            throw Damaged("text is not valid UTF-8", at + 4);
        }
    }

    bool ReadBool()
    {
        var b = ReadByte();
        if (b > 1)
            throw Damaged($"bool byte {b}", _position - 1);
        return b == 1;
    }

    int ReadInt() => BinaryPrimitives.ReadInt32LittleEndian(Take(4));

    byte ReadByte() => Take(1)[0];

    /// <summary>
    /// Returns a view into the data, not a copy. The count must not be negative; callers pass
    /// constants or lengths they have checked. Comparing with the bytes left, rather than adding to
    /// _position, avoids overflow, and a failed call leaves the cursor where it was.
    /// </summary>
    ReadOnlySpan<byte> Take(int count)
    {
        if (count > _data.Length - _position)
            throw Damaged($"ends early ({count} more bytes needed, {_data.Length - _position} left)");
        var span = _data.Slice(_position, count);
        _position += count;
        return span;
    }
}
