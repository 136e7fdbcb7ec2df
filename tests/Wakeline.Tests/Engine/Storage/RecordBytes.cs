using System.Buffers.Binary;
using System.Text;

namespace Wakeline.Tests.Engine.Storage;

/// <summary>Builds binary record bytes by hand, so tests can write what the engine never would.</summary>
sealed class RecordBytes
{
    readonly List<byte> _bytes = new();

    /// <summary>A well-formed header: magic, version, type name and field count.</summary>
    public static RecordBytes Header(string typeName, int fieldCount) =>
        new RecordBytes().Raw("WKRC"u8.ToArray()).Byte(BinaryRecord.FormatVersion).Text(typeName).Int(fieldCount);

    public RecordBytes Raw(byte[] bytes)
    {
        _bytes.AddRange(bytes);
        return this;
    }

    public RecordBytes Byte(int value)
    {
        _bytes.Add((byte)value);
        return this;
    }

    public RecordBytes Int(int value)
    {
        var b = new byte[4];
        BinaryPrimitives.WriteInt32LittleEndian(b, value);
        return Raw(b);
    }

    public RecordBytes Text(string text) => Int(Encoding.UTF8.GetByteCount(text)).Raw(Encoding.UTF8.GetBytes(text));

    /// <summary>A field's name and type tag; the value follows with the other methods.</summary>
    public RecordBytes Field(string name, RecordKind kind) => Text(name).Byte((byte)kind);

    public byte[] ToArray() => _bytes.ToArray();
}
