using Wakeline.Engine.UI;

namespace Wakeline.Game.Localization;

/// <summary>
/// How the game's code reaches the language table: a key's current text, a text with values put
/// in its places, and the observers that keep a label in the chosen language.
/// </summary>
public static class Texts
{
    /// <summary>The current language's text of <paramref name="key"/>.</summary>
    public static string Get(string key) => LanguageHandler.GetCurrentLanguageText(key);

    /// <summary>The current language's text of <paramref name="key"/> with {0}, {1}... replaced by the values.</summary>
    public static string Get(string key, params string[] values) => Fill(Get(key), values);

    /// <summary>Replaces {0}, {1}... by the values; a place without a value stays as written.</summary>
    public static string Fill(string text, IReadOnlyList<string> values)
    {
        for (int i = 0; i < values.Count; i++)
            text = text.Replace("{" + i.ToString(System.Globalization.CultureInfo.InvariantCulture) + "}", values[i], StringComparison.Ordinal);
        return text;
    }

    /// <summary>Whether the table has <paramref name="key"/>.</summary>
    public static bool Has(string key) =>
        TextReader.Instance is { allLanguages.Count: > 0 } reader && reader.allLanguages[0].keyValuePair.ContainsKey(key);

    /// <summary>
    /// Keeps <paramref name="label"/> showing <paramref name="key"/>'s text in the chosen language.
    /// A text that is not a key of the table yet is shown as written.
    /// </summary>
    public static Text Observe(Text label, string key)
    {
        if (!Has(key))
        {
            label.text = key;
            return label;
        }
        var observer = label.gameObject.GetComponent<UITextObserver>() ?? label.gameObject.AddComponent<UITextObserver>();
        observer.textHolder = label;
        observer.key = key;
        label.text = Get(key);
        return label;
    }

    /// <summary>Keeps <paramref name="label"/> showing <paramref name="key"/>'s text with the values in its places.</summary>
    public static FilledTextObserver ObserveFilled(Text label, string key, params string[] values)
    {
        var observer = label.gameObject.GetComponent<FilledTextObserver>() ?? label.gameObject.AddComponent<FilledTextObserver>();
        observer.textHolder = label;
        observer.key = key;
        observer.values = values;
        return observer;
    }
}
