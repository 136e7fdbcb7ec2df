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
        try
        {
            return ParseDocument(content, into);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            // InvalidOperationException: text that is not valid UTF-8 inside a name or value.
            return "not JSON: " + e.Message;
        }
    }

    static string? ParseDocument(byte[] content, Dictionary<string, PreferenceValue> into)
    {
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
                        if (entry.Value.ValueKind != JsonValueKind.Number || !entry.Value.TryGetInt32(out var number))
                            return $"int \"{entry.Name}\" is not a 32-bit integer";
                        value = PreferenceValue.Of(number);
                    }
                    else
                    {
                        if (entry.Value.ValueKind != JsonValueKind.String)
                            return $"string \"{entry.Name}\" is not a string";
                        value = PreferenceValue.Of(entry.Value.GetString()!);
                    }
                    // Our writer never repeats a key, so a repeat means the file is not ours.
                    if (!into.TryAdd(entry.Name, value))
                        return $"key \"{entry.Name}\" appears twice";
                }
            }
        }
        return null;
    }
}
