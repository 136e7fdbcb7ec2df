namespace Wakeline.Game.Localization;

/// <summary>One column of the language table: its name from the header and the text of every key.</summary>
public sealed class Language(string name)
{
    /// <summary>Upper-cased and trimmed, as the header spells it.</summary>
    public string name { get; } = name;

    public Dictionary<string, string> keyValuePair { get; } = new(StringComparer.Ordinal);

    /// <summary>The text of <paramref name="key"/>, or the empty string when this language has none.</summary>
    public string ValueOfKey(string key) => keyValuePair.TryGetValue(key, out var value) ? value : "";

    /// <summary>Adds a key; a key already held keeps its first text.</summary>
    public void SetKeyValue(string key, string value) => keyValuePair.TryAdd(key, value);
}
