/*
 * Pins down the JSON rules that saved records rely on, using JsonSample and its nested record.
 * Reading is lenient about missing keys, unknown keys, comments and trailing commas, but strict
 * about value types and text after the root. Writing gives ASCII text with enums as numbers, and
 * what is written must read back the same.
 */
namespace Wakeline.Tests.Engine.Storage;

public sealed class JsonUtilityTests
{
    [Fact]
    public void Missing_keys_keep_the_records_initial_values()
    {
        // The inner object is present but has no depth, so its 1 must come from the nested
        // record's own initial value, not from a zeroed object.
        var sample = JsonUtility.FromJson<JsonSample>("""{"coins":9,"inner":{"label":"x"}}""")!;

        Assert.Equal(9, sample.coins);
        Assert.Equal("Boat", sample.name);
        Assert.Equal(SampleMode.Slow, sample.mode);
        Assert.Equal(["start"], sample.tags);
        Assert.Equal(1, sample.inner.depth);
        Assert.Equal("x", sample.inner.label);
    }

    [Fact]
    public void Unknown_keys_are_ignored_at_every_level()
    {
        // The unknown keys sit in the root, in a nested record and in a list item, and one holds
        // an array with an object in it, which must be skipped whole.
        var sample = JsonUtility.FromJson<JsonSample>(
            """{"coins":2,"somethingNew":[1,{"a":2}],"inner":{"depth":4,"extra":true},"items":[{"depth":8,"more":"x"}]}""")!;

        Assert.Equal(2, sample.coins);
        Assert.Equal(4, sample.inner.depth);
        Assert.Equal(8, Assert.Single(sample.items).depth);
    }

    [Fact]
    public void Enums_are_written_and_read_as_numbers()
    {
        var json = JsonUtility.ToJson(new JsonSample { mode = SampleMode.Fast });

        Assert.Contains("\"mode\":7", json);
        Assert.Equal(SampleMode.Fast, JsonUtility.FromJson<JsonSample>("""{"mode":7}""")!.mode);
    }

    [Fact]
    public void Fields_lists_and_nested_records_round_trip()
    {
        var sample = new JsonSample
        {
            coins = -3,
            name = "Wäke \"line\"",
            flag = true,
            tags = ["a", "b"],
            marks = [1, 2, 3],
            inner = new SampleNested { depth = 2, label = null },
            items = [new SampleNested { depth = 5, label = "five" }],
        };

        foreach (var pretty in new[] { false, true })
        {
            var json = JsonUtility.ToJson(sample, pretty);
            // No value in the sample has a line break, so a newline in the text can only come from
            // the pretty layout.
            Assert.Equal(pretty, json.Contains('\n'));
            // The cloud save stores the text one byte per character.
            Assert.All(json, c => Assert.True(c < 128, $"non-ASCII {c} in {json}"));

            var back = JsonUtility.FromJson<JsonSample>(json)!;
            // Comparing the two texts covers each written field at once; the checks after it catch
            // a value that both writings would lose alike.
            Assert.Equal(JsonUtility.ToJson(sample), JsonUtility.ToJson(back));
            Assert.Equal("Wäke \"line\"", back.name);
            Assert.Equal([1, 2, 3], back.marks);
            Assert.Equal("five", back.items[0].label);
        }
    }

    [Fact]
    public void Comments_and_trailing_commas_are_tolerated()
    {
        var sample = JsonUtility.FromJson<JsonSample>("{ // hand edit\n \"coins\": 3, \"tags\": [\"q\",], }")!;

        Assert.Equal(3, sample.coins);
        Assert.Equal(["q"], sample.tags);
    }

    /// <summary>
    /// The rows cover blank and cut-off text, a root that is not an object, values of the wrong
    /// type, an enum given by name, and text after the end.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("{")]
    [InlineData("not json")]
    [InlineData("[1,2]")]
    [InlineData("""{"coins":"many"}""")]
    [InlineData("""{"coins":1.5}""")]
    [InlineData("""{"mode":"Fast"}""")]
    [InlineData("""{"tags":"start"}""")]
    [InlineData("""{"coins":1} trailing""")]
    public void Bad_input_is_an_argument_error_or_a_false_try(string json)
    {
        // ThrowsAny also accepts subclasses of ArgumentException, so callers need to catch just
        // that one family.
        Assert.ThrowsAny<ArgumentException>(() => JsonUtility.FromJson<JsonSample>(json));
        Assert.False(JsonUtility.TryFromJson<JsonSample>(json, out var value));
        Assert.Null(value);
    }

    [Fact]
    public void TryFromJson_gives_the_record_for_good_input()
    {
        Assert.True(JsonUtility.TryFromJson<JsonSample>("""{"flag":true}""", out var value));
        Assert.True(value.flag);
    }
}
