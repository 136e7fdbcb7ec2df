/*
 * Feeds damaged, foreign and cut-off records to the BinaryRecord reader and expects them to be
 * refused. Cases builds the bytes by name, and AssertRejected puts them through both ways of
 * reading: Read must throw InvalidDataException, and TryRead must return false with a null record.
 * Truncations of a written record and a stream that fails while reading complete the set.
 */
namespace Wakeline.Tests.Engine.Storage;

public sealed class BinaryRecordDamageTests
{
    /// <summary>
    /// Lengths and counts are stored ahead of their data, so many cases declare more than follows:
    /// one text claims 1000 bytes and supplies three. Others break a single rule, such as 0xC3
    /// 0x28, where the first byte opens a two-byte UTF-8 sequence that the second can't continue.
    /// When adding a case, keep the rest of the record valid, or it may be refused for another
    /// reason than its name says.
    /// </summary>
    static readonly Dictionary<string, Func<byte[]>> Cases = new()
    {
        ["empty"] = () => [],
        ["garbage"] = () =>
        {
            var bytes = new byte[300];
            // A fixed seed gives the same bytes on each run, so a failure can be repeated.
            new Random(20240611).NextBytes(bytes);
            return bytes;
        },
        ["wrong magic"] = () => new RecordBytes().Raw("WKRX"u8.ToArray()).Byte(1).Text("BinarySample").Int(0).ToArray(),
        ["newer format version"] = () => new RecordBytes().Raw("WKRC"u8.ToArray()).Byte(2).Text("BinarySample").Int(0).ToArray(),
        ["type name mismatch"] = () => RecordBytes.Header("GameData", 0).ToArray(),
        ["empty type name"] = () => RecordBytes.Header("", 0).ToArray(),
        ["oversize type name"] = () => RecordBytes.Header(new string('n', BinaryRecord.MaxNameBytes + 1), 0).ToArray(),
        ["negative field count"] = () => RecordBytes.Header("BinarySample", -1).ToArray(),
        ["oversize field count"] = () => RecordBytes.Header("BinarySample", BinaryRecord.MaxFieldCount + 1).ToArray(),
        ["field count beyond the data"] = () => RecordBytes.Header("BinarySample", 2).Field("count", RecordKind.Int).Int(1).ToArray(),
        ["oversize text length"] = () => RecordBytes.Header("BinarySample", 1).Field("title", RecordKind.String).Int(int.MaxValue).ToArray(),
        ["text length beyond the data"] = () => RecordBytes.Header("BinarySample", 1).Field("title", RecordKind.String).Int(1000).Raw("abc"u8.ToArray()).ToArray(),
        ["negative text length"] = () => RecordBytes.Header("BinarySample", 1).Field("title", RecordKind.String).Int(-2).ToArray(),
        ["text not UTF-8"] = () => RecordBytes.Header("BinarySample", 1).Field("title", RecordKind.String).Int(2).Raw([0xC3, 0x28]).ToArray(),
        ["oversize list count"] = () => RecordBytes.Header("BinarySample", 1).Field("scores", RecordKind.IntList).Int(int.MaxValue).ToArray(),
        ["list count beyond the data"] = () => RecordBytes.Header("BinarySample", 1).Field("names", RecordKind.StringList).Int(1000).Int(0).ToArray(),
        ["unknown type tag"] = () => RecordBytes.Header("BinarySample", 1).Text("count").Byte(99).Int(1).ToArray(),
        ["unknown tag on an unknown field"] = () => RecordBytes.Header("BinarySample", 1).Text("later").Byte(0).Int(1).ToArray(),
        ["stored type differs"] = () => RecordBytes.Header("BinarySample", 1).Field("count", RecordKind.String).Text("3").ToArray(),
        ["enum stored as long"] = () => RecordBytes.Header("BinarySample", 1).Field("mode", RecordKind.Long).Int(7).Int(0).ToArray(),
        ["list stored as text"] = () => RecordBytes.Header("BinarySample", 1).Field("tags", RecordKind.String).Text("t").ToArray(),
        ["bool byte out of range"] = () => RecordBytes.Header("BinarySample", 1).Field("flag", RecordKind.Bool).Byte(2).ToArray(),
        ["field twice"] = () => RecordBytes.Header("BinarySample", 2).Field("count", RecordKind.Int).Int(1).Field("count", RecordKind.Int).Int(2).ToArray(),
        ["empty field name"] = () => RecordBytes.Header("BinarySample", 1).Field("", RecordKind.Int).Int(1).ToArray(),
        ["bytes after the last field"] = () => RecordBytes.Header("BinarySample", 1).Field("count", RecordKind.Int).Int(1).Byte(0).ToArray(),
        ["larger than the cap"] = () => RecordBytes.Header("BinarySample", 0).Raw(new byte[BinaryRecord.MaxRecordBytes]).ToArray(),
    };

    /// <summary>
    /// Only the names go to xUnit, which keeps test names readable. The test looks up the bytes by
    /// name.
    /// </summary>
    public static TheoryData<string> CaseNames => new(Cases.Keys);

    static void AssertRejected(byte[] bytes, string because)
    {
        // Reading moves the stream on, so each attempt gets its own stream over the same bytes.
        var thrown = Record.Exception(() => BinaryRecord.Read<BinarySample>(new MemoryStream(bytes)));
        // Another exception type fails too, for instance an EndOfStreamException or
        // OutOfMemoryException let through from a bad length. A null here means that Read returned
        // a record.
        Assert.True(thrown is InvalidDataException, $"{because}: expected InvalidDataException, got {thrown?.GetType().Name ?? "a record"}");
        Assert.False(BinaryRecord.TryRead<BinarySample>(new MemoryStream(bytes), out var record), because);
        Assert.Null(record);
    }

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void Damaged_or_foreign_data_is_rejected(string name) => AssertRejected(Cases[name](), name);

    [Fact]
    public void Every_truncation_of_a_real_file_is_rejected()
    {
        using var stream = new MemoryStream();
        // Filled lists put cuts inside counts, texts and elements as well as in the header.
        BinaryRecord.Write(stream, new BinarySample { names = ["one", "two"], tags = ["t"], marks = [1, 2] });
        var whole = stream.ToArray();

        // Runs from no bytes at all to one short of the whole. The full length is left out, as it
        // is a valid record.
        for (int length = 0; length < whole.Length; length++)
            AssertRejected(whole[..length], $"first {length} of {whole.Length} bytes");
    }

    [Fact]
    public void A_failing_stream_is_a_false_try()
    {
        // An IOException from the stream is not a format error, yet TryRead must turn it into
        // false as well.
        Assert.False(BinaryRecord.TryRead<BinarySample>(new FailingStream(), out _));
    }

    sealed class FailingStream : MemoryStream
    {
        public override int Read(byte[] buffer, int offset, int count) => throw new IOException("disk gone");
    }
}
