/*
 * Builds one record in a growing memory buffer, in the layout RecordReader expects. Call
 * WriteHeader once, then WriteField as many times as the header's field count says, then take
 * Written. Each field is its name, a tag byte and the value; numbers are little-endian, and texts
 * and lists start with a 4-byte length or count. A refused value throws with the earlier bytes
 * still in the buffer, so drop the writer after an exception.
 */
using System.Buffers;
using System.Buffers.Binary;
using System.Text;

namespace Wakeline.Engine.Storage;

/// <summary>
/// Encodes one binary record, refusing anything the reader's bounds would reject, so the game
/// can never save a file it cannot load again.
/// </summary>
sealed class RecordWriter
{
    /// <summary>
    /// Throws on text with no valid UTF-8 form, such as a lone surrogate, instead of storing a
    /// replacement character.
    /// </summary>
    static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    readonly ArrayBufferWriter<byte> _buffer = new(256);

    /// <summary>
    /// A view of the live buffer, which may move to a new array as it grows, so take it after the
    /// last write.
    /// </summary>
    public ReadOnlySpan<byte> Written => _buffer.WrittenSpan;

    public void WriteHeader(string typeName, int fieldCount)
    {
        _buffer.Write(BinaryRecord.Magic);
        WriteByte(BinaryRecord.FormatVersion);
        WriteName(typeName);
        if (fieldCount > BinaryRecord.MaxFieldCount)
            throw new ArgumentException($"{typeName} has {fieldCount} fields; at most {BinaryRecord.MaxFieldCount} can be stored");
        WriteInt(fieldCount);
    }

    /// <summary>
    /// The boxed value must match the field's tag exactly: a boxed int under the Long tag fails the
    /// unboxing cast.
    /// </summary>
    public void WriteField(RecordField field, object? value)
    {
        WriteName(field.Info.Name);
        WriteByte((byte)field.Kind);
        switch (field.Kind)
        {
            case RecordKind.Bool: WriteByte((bool)value! ? (byte)1 : (byte)0); break;
            // Convert takes a boxed enum as well as a boxed int.
            case RecordKind.Int: WriteInt(Convert.ToInt32(value)); break;
            case RecordKind.Long: BinaryPrimitives.WriteInt64LittleEndian(_buffer.GetSpan(8), (long)value!); _buffer.Advance(8); break;
            case RecordKind.Float: BinaryPrimitives.WriteSingleLittleEndian(_buffer.GetSpan(4), (float)value!); _buffer.Advance(4); break;
            case RecordKind.Double: BinaryPrimitives.WriteDoubleLittleEndian(_buffer.GetSpan(8), (double)value!); _buffer.Advance(8); break;
            case RecordKind.String: WriteString((string?)value, BinaryRecord.MaxStringBytes, field.Info.Name); break;
            case RecordKind.StringList: WriteStrings((IReadOnlyList<string?>?)value, field.Info.Name); break;
            case RecordKind.IntList: WriteInts((IReadOnlyList<int>?)value, field.Info.Name); break;
        }
    }

    void WriteStrings(IReadOnlyList<string?>? list, string fieldName)
    {
        WriteCount(list?.Count, fieldName);
        if (list is null)
            return;
        foreach (var item in list)
            WriteString(item, BinaryRecord.MaxStringBytes, fieldName);
    }

    void WriteInts(IReadOnlyList<int>? list, string fieldName)
    {
        WriteCount(list?.Count, fieldName);
        if (list is null)
            return;
        foreach (var item in list)
            WriteInt(item);
    }

    void WriteCount(int? count, string fieldName)
    {
        // Comparing a null count gives false, so a null list passes and is stored as -1.
        if (count > BinaryRecord.MaxListCount)
            throw new ArgumentException($"{fieldName} has {count} entries; at most {BinaryRecord.MaxListCount} can be stored");
        WriteInt(count ?? -1);
    }

    void WriteName(string name)
    {
        if (name.Length == 0)
            throw new ArgumentException("an empty name cannot be stored");
        WriteString(name, BinaryRecord.MaxNameBytes, name);
    }

    void WriteString(string? text, int maxBytes, string what)
    {
        if (text is null)
        {
            WriteInt(-1);
            return;
        }
        // The cap and the prefix count bytes, not characters: "é" has length 1 but takes 2 bytes.
        int length = Utf8.GetByteCount(text);
        if (length > maxBytes)
            throw new ArgumentException($"{what}: a text of {length} bytes is longer than the {maxBytes} that can be stored");
        WriteInt(length);
        _buffer.Advance(Utf8.GetBytes(text, _buffer.GetSpan(length)));
    }

    void WriteInt(int value)
    {
        BinaryPrimitives.WriteInt32LittleEndian(_buffer.GetSpan(4), value);
        _buffer.Advance(4);
    }

    void WriteByte(byte value)
    {
        // GetSpan only lends space; the byte counts as written once Advance is called.
        _buffer.GetSpan(1)[0] = value;
        _buffer.Advance(1);
    }
}
