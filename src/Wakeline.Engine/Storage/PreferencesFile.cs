using System.Text.Json;

namespace Wakeline.Engine.Storage;

/// <summary>
/// The preferences file: <c>{"format":1,"ints":{...},"strings":{...}}</c>. Ints and strings
/// live in separate objects so a value's type survives a reload without guessing.
/// </summary>
static class PreferencesFile
{
    public const int Format = 1;

    static readonly JsonDocumentOptions ReadOptions = new()
    {
        // Forgive a hand edit; anything else unusual counts as damage.
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
        MaxDepth = 8,
    };

    static readonly JsonWriterOptions WriteOptions = new() { Indented = true };

    public static byte[] Serialize(Dictionary<string, PreferenceValue> values)
    {
        // Sorted keys keep the file stable between saves, which makes hand diffs readable.
        var keys = new List<string>(values.Keys);
        keys.Sort(StringComparer.Ordinal);

        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, WriteOptions))
        {
            json.WriteStartObject();
            json.WriteNumber("format", Format);
            json.WriteStartObject("ints");
            foreach (var key in keys)
                if (!values[key].IsString)
                    json.WriteNumber(key, values[key].Number);
            json.WriteEndObject();
            json.WriteStartObject("strings");
            foreach (var key in keys)
                if (values[key].Text is { } text)
                    json.WriteString(key, text);
            json.WriteEndObject();
            json.WriteEndObject();
        }
        return buffer.ToArray();
    }

    /// <summary>Fill <paramref name="into"/> from <paramref name="content"/>; returns why it is damaged, or null.</summary>
    public static string? Parse(byte[] content, Dictionary<string, PreferenceValue> into)
    {
        // Editors on some systems save with a byte-order mark; it says nothing about the data.
        var text = content.AsMemory();
        if (text.Span.StartsWith("\uFEFF"u8))
            text = text[3..];
        try
        {
            return ParseDocument(text, into);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            // InvalidOperationException: text that is not valid UTF-8 inside a name or value.
            return "not JSON: " + e.Message;
        }
    }

    static string? ParseDocument(ReadOnlyMemory<byte> content, Dictionary<string, PreferenceValue> into)
    {
        var sectionOf = new Dictionary<string, bool>(StringComparer.Ordinal);
        using (var document = JsonDocument.Parse(content, ReadOptions))
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
                return "the top level is not an object";
            if (!root.TryGetProperty("format", out var format) || format.ValueKind != JsonValueKind.Number
                || !format.TryGetInt32(out var formatNumber) || formatNumber != Format)
                return $"\"format\" is not {Format}";

            foreach (var section in root.EnumerateObject())
            {
                bool ints = section.NameEquals("ints");
                if (!ints && !section.NameEquals("strings"))
                    continue;
                if (section.Value.ValueKind != JsonValueKind.Object)
                    return $"\"{section.Name}\" is not an object";
                foreach (var entry in section.Value.EnumerateObject())
                {
                    PreferenceValue value;
                    if (ints)
                    {
                        if (entry.Value.ValueKind != JsonValueKind.Number || !TryWholeNumber(entry.Value, out var number))
                            return $"int \"{entry.Name}\" is not a 32-bit integer";
                        value = PreferenceValue.Of(number);
                    }
                    else
                    {
                        if (entry.Value.ValueKind != JsonValueKind.String)
                            return $"string \"{entry.Name}\" is not a string";
                        value = PreferenceValue.Of(entry.Value.GetString()!);
                    }
                    // Our writer never repeats a key, so a repeat is a hand edit: like any JSON
                    // reader, take the last, but say so. The same key as an int and as a string
                    // leaves its type a guess, and that is damage.
                    if (sectionOf.TryGetValue(entry.Name, out var wasInts))
                    {
                        if (wasInts != ints)
                            return $"key \"{entry.Name}\" is both an int and a string";
                        Log.Error($"preferences: key \"{entry.Name}\" appears twice; using the last value");
                    }
                    sectionOf[entry.Name] = ints;
                    into[entry.Name] = value;
                }
            }
        }
        return null;
    }

    // A hand edit may write 5 as 5.0 or 1e2; a whole number in range is what was meant.
    static bool TryWholeNumber(JsonElement element, out int number)
    {
        if (element.TryGetInt32(out number))
            return true;
        if (element.TryGetDouble(out var real) && double.IsFinite(real) && real == Math.Floor(real)
            && real >= int.MinValue && real <= int.MaxValue)
        {
            number = (int)real;
            return true;
        }
        return false;
    }
}
