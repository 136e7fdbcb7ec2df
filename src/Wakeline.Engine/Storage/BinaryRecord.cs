using System.Diagnostics.CodeAnalysis;

namespace Wakeline.Engine.Storage;

/// <summary>
/// The saved game's file form: magic bytes and a format version, the record's type name, then
/// each public field by name with a type tag and its value. Reading is strictly bounded, skips
/// fields this build does not know (a newer build's file still loads) and leaves fields the file
/// lacks at the record's initial values.
/// </summary>
/// <remarks>
/// Layout, little-endian: "WKRC", version byte, type name, field count (int32), then per field
/// its name, a <see cref="RecordKind"/> byte and the value. Texts are an int32 UTF-8 byte count
/// (−1 for null) and the bytes; lists an int32 count (−1 for null) and the entries.
/// </remarks>
public static class BinaryRecord
{
    public const int FormatVersion = 1;
    public const int MaxRecordBytes = 1024 * 1024;
    public const int MaxStringBytes = 64 * 1024;
    public const int MaxNameBytes = 256;
    public const int MaxListCount = 4096;
    public const int MaxFieldCount = 256;

    internal static ReadOnlySpan<byte> Magic => "WKRC"u8;

    /// <summary>
    /// Write <paramref name="record"/>'s public fields. Throws NotSupportedException for a field of
    /// a type the form cannot hold, ArgumentException for a value beyond the reader's bounds.
    /// </summary>
    public static void Write<T>(Stream stream, T record)
    {
        ArgumentNullException.ThrowIfNull(stream);
        ArgumentNullException.ThrowIfNull(record);
        var layout = RecordLayout.For(typeof(T));
        var writer = new RecordWriter();
        writer.WriteHeader(layout.TypeName, layout.Fields.Count);
        foreach (var field in layout.Fields)
            writer.WriteField(field, field.Info.GetValue(record));
        if (writer.Written.Length > MaxRecordBytes)
            throw new ArgumentException($"{layout.TypeName} takes {writer.Written.Length} bytes; at most {MaxRecordBytes} can be stored");
        stream.Write(writer.Written);
    }

    /// <summary>Read a <typeparamref name="T"/>; throws InvalidDataException when the data is not one.</summary>
    public static T Read<T>(Stream stream) where T : new()
    {
        ArgumentNullException.ThrowIfNull(stream);
        var layout = RecordLayout.For(typeof(T));
        var reader = new RecordReader(ReadBounded(stream));
        reader.ReadHeader(out var typeName, out var fieldCount);
        if (typeName != layout.TypeName)
            throw reader.Damaged($"holds a {typeName}, not a {layout.TypeName}");

        // Boxed once so struct records get their fields set too.
        object record = new T();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < fieldCount; i++)
        {
            var name = reader.ReadName();
            if (!seen.Add(name))
                throw reader.Damaged($"field {name} appears twice");
            var kind = reader.ReadKind();
            var value = reader.ReadValue(kind);
            if (!layout.ByName.TryGetValue(name, out var field))
                continue;
            if (field.Kind != kind)
                throw reader.Damaged($"field {name} is stored as {kind}, but {layout.TypeName} has it as {field.Kind}");
            field.Info.SetValue(record, Shape(field, value));
        }
        if (!reader.AtEnd)
            throw reader.Damaged("unexpected bytes after the last field");
        return (T)record;
    }

    /// <summary>Like <see cref="Read{T}"/>, but false for damaged, foreign or unreadable data.</summary>
    public static bool TryRead<T>(Stream stream, [NotNullWhen(true)] out T? record) where T : new()
    {
        try
        {
            record = Read<T>(stream)!;
            return true;
        }
        catch (Exception e) when (e is InvalidDataException or IOException)
        {
            record = default;
            return false;
        }
    }

    static object? Shape(RecordField field, object? value) => value switch
    {
        int number when field.Info.FieldType.IsEnum => Enum.ToObject(field.Info.FieldType, number),
        List<string?> list when field.IsArray => list.ToArray(),
        List<int> list when field.IsArray => list.ToArray(),
        _ => value,
    };

    /// <summary>The whole stream, refusing to read past <see cref="MaxRecordBytes"/>.</summary>
    static byte[] ReadBounded(Stream stream)
    {
        var buffer = new MemoryStream();
        var chunk = new byte[16 * 1024];
        int read;
        while ((read = stream.Read(chunk, 0, chunk.Length)) > 0)
        {
            if (buffer.Length + read > MaxRecordBytes)
                throw new InvalidDataException($"binary record is larger than {MaxRecordBytes} bytes");
            buffer.Write(chunk, 0, read);
        }
        return buffer.ToArray();
    }
}
