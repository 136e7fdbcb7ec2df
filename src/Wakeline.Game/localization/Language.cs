namespace Wakeline.Game.Localization;

/// <summary>One column of the language table: its name from the header and the text of every key.</summary>
public sealed class Language(string name, string headerName)
{
    public Language(string name) : this(name, name)
    {
    }

    /// <summary>Upper-cased and trimmed: the name the handler matches.</summary>
    public string name { get; } = name;

    /// <summary>The name as the header writes it ("ChineseSimplified"), trimmed: what a list of languages shows.</summary>
    public string headerName { get; } = headerName;

    public Dictionary<string, string> keyValuePair { get; } = new(StringComparer.Ordinal);

    /// <summary>The text of <paramref name="key"/>, or the empty string when this language has none.</summary>
    public string ValueOfKey(string key) => keyValuePair.TryGetValue(key, out var value) ? value : "";

    /// <summary>Adds a key; a key already held keeps its first text.</summary>
    public void SetKeyValue(string key, string value) => keyValuePair.TryAdd(key, value);
}
