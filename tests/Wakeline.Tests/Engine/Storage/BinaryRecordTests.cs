/*
 * Writes records to memory and reads them back, to check which values survive, how builds with
 * different fields read each other's files, and what the writer refuses. Encode and Decode wrap
 * BinaryRecord for this. Fields are matched by name, so an unknown one is skipped and an absent
 * one keeps its initial value. One record is put together by hand with RecordBytes, which ties the
 * byte layout to something other than the writer itself.
 */
namespace Wakeline.Tests.Engine.Storage;

public sealed class BinaryRecordTests
{
    static byte[] Encode<T>(T record)
    {
        using var stream = new MemoryStream();
        BinaryRecord.Write(stream, record);
        return stream.ToArray();
    }

    /// <summary>
    /// The record comes from its parameterless constructor, and that is where fields missing from
    /// the file get their initial values.
    /// </summary>
    static T Decode<T>(byte[] bytes) where T : new() => BinaryRecord.Read<T>(new MemoryStream(bytes));

    [Fact]
    public void Every_supported_field_type_round_trips()
    {
        // Values chosen for the edges: both integer extremes, NaN, text outside ASCII, a null
        // beside an empty string in one list, and an empty list that must not come back as null.
        var sample = new BinarySample
        {
            flag = true,
            count = int.MinValue,
            big = long.MaxValue,
            ratio = float.NaN,
            precise = -1.0 / 3.0,
            title = "Wäkeline ✓",
            mode = SampleMode.Fast,
            names = ["a", "", null!, "ß"],
            scores = [0, -1, int.MaxValue],
            tags = ["t"],
            marks = [],
        };

        var back = Decode<BinarySample>(Encode(sample));

        Assert.True(back.flag);
        Assert.Equal(int.MinValue, back.count);
        Assert.Equal(long.MaxValue, back.big);
        Assert.True(float.IsNaN(back.ratio));
        Assert.Equal(-1.0 / 3.0, back.precise);
        Assert.Equal("Wäkeline ✓", back.title);
        Assert.Equal(SampleMode.Fast, back.mode);
        Assert.Equal(["a", "", null!, "ß"], back.names!);
        Assert.Equal([0, -1, int.MaxValue], back.scores!);
        Assert.Equal(["t"], back.tags!);
        Assert.Empty(back.marks!);
    }

    [Fact]
    public void Null_texts_and_lists_stay_null_rather_than_taking_the_initial_values()
    {
        // The title starts as "untitled" in a new BinarySample, so a null after reading shows that
        // null was stored as a value and not left out.
        var back = Decode<BinarySample>(Encode(new BinarySample { title = null, scores = null }));

        Assert.Null(back.title);
        Assert.Null(back.scores);
        Assert.Null(back.names);
    }

    [Fact]
    public void A_newer_files_extra_fields_are_skipped()
    {
        // The two GameData classes sit in different outer classes but still pass the reader's type
        // name check, so the stored name does not include the outer class.
        var newer = new NewerBuild.GameData { isRated = true, miniMoregamesVersion = 4, miniMoregames = ["com.a", "com.b"] };

        var older = Decode<OlderBuild.GameData>(Encode(newer));

        Assert.True(older.isRated);
        Assert.Equal(4, older.miniMoregamesVersion);
        Assert.Equal(["com.a", "com.b"], older.miniMoregames!);
    }

    [Fact]
    public void Fields_an_older_file_lacks_keep_their_initial_values()
    {
        var older = new OlderBuild.GameData { isRated = true, miniMoregamesVersion = 2 };

        // The four new fields are absent from the bytes, so the values expected below are the
        // initial ones of NewerBuild.GameData.
        var newer = Decode<NewerBuild.GameData>(Encode(older));

        Assert.True(newer.isRated);
        Assert.Equal(2, newer.miniMoregamesVersion);
        Assert.Null(newer.miniMoregames);
        Assert.Equal(11, newer.newInt);
        Assert.Equal("later", newer.newText);
        Assert.Equal(SampleMode.Fast, newer.newMode);
        Assert.Equal(["x", "y"], newer.newNames!);
    }

    [Fact]
    public void A_hand_built_record_in_the_documented_layout_reads()
    {
        // Keeps RecordBytes honest: the damaged cases differ from this by one thing each.
        var bytes = RecordBytes.Header("BinarySample", 3)
            .Field("count", RecordKind.Int).Int(42)
            .Field("names", RecordKind.StringList).Int(2).Text("p").Int(-1)
            .Field("flag", RecordKind.Bool).Byte(1)
            .ToArray();

        var back = Decode<BinarySample>(bytes);

        Assert.Equal(42, back.count);
        // The second text was given the length -1, which stands for null; an empty text would have
        // length 0.
        Assert.Equal(["p", null!], back.names!);
        Assert.True(back.flag);
        // The record holds just three fields, so the title keeps its initial value.
        Assert.Equal("untitled", back.title);
    }

    [Fact]
    public void Values_beyond_what_the_reader_accepts_are_refused_when_writing()
    {
        // One past each limit. Refusing here keeps the writer from producing a file that the
        // reader would later reject.
        Assert.Throws<ArgumentException>(() => Encode(new BinarySample { title = new string('x', BinaryRecord.MaxStringBytes + 1) }));
        Assert.Throws<ArgumentException>(() => Encode(new BinarySample { marks = new int[BinaryRecord.MaxListCount + 1] }));
        Assert.Throws<NotSupportedException>(() => Encode(new UnsupportedRecord()));
    }
}
