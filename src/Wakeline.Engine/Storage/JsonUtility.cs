using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Wakeline.Engine.Storage;

/// <summary>
/// JSON of plain records: public fields included, enums as numbers, unknown keys ignored and
/// missing keys leaving the record's own initial values. Output is ASCII (other characters are
/// escaped), which the cloud save relies on.
/// </summary>
public static class JsonUtility
{
    static readonly JsonSerializerOptions Compact = MakeOptions(indented: false);
    static readonly JsonSerializerOptions Pretty = MakeOptions(indented: true);

    /// <summary>The JSON text of <paramref name="value"/>, by its runtime type; empty for null.</summary>
    public static string ToJson(object? value, bool prettyPrint = false)
    {
        if (value is null)
            return "";
        return JsonSerializer.Serialize(value, value.GetType(), prettyPrint ? Pretty : Compact);
    }

    /// <summary>The record read from <paramref name="json"/>. Throws ArgumentException when it is not a valid <typeparamref name="T"/>.</summary>
    public static T? FromJson<T>(string json)
    {
        ArgumentNullException.ThrowIfNull(json);
        try
        {
            return JsonSerializer.Deserialize<T>(json, Compact);
        }
        catch (JsonException e)
        {
            throw new ArgumentException($"not a valid {typeof(T).Name} in JSON: {e.Message}", nameof(json), e);
        }
    }

    /// <summary>Like <see cref="FromJson{T}"/>, but false instead of an exception for bad input (or JSON null).</summary>
    public static bool TryFromJson<T>(string? json, [NotNullWhen(true)] out T? value)
    {
        value = default;
        if (json is null)
            return false;
        try
        {
            value = FromJson<T>(json);
        }
        catch (ArgumentException)
        {
            return false;
        }
        return value is not null;
    }

    static JsonSerializerOptions MakeOptions(bool indented)
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            WriteIndented = indented,
            AllowTrailingCommas = true,
            ReadCommentHandling = JsonCommentHandling.Skip,
            // A NaN in a record should not stop a save.
            NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
            UnmappedMemberHandling = JsonUnmappedMemberHandling.Skip,
        };
        // Freeze now so the first call from another thread cannot race the options' set-up.
        options.MakeReadOnly(populateMissingResolver: true);
        return options;
    }
}
