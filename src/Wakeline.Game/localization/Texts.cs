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
    /// Keeps <paramref name="label"/> showing <paramref name="key"/>'s text in the chosen language;
    /// a key the table lacks shows nothing, as every observer does.
    /// </summary>
    public static Text Observe(Text label, string key)
    {
        ShrinkToFit(label);
        var observer = label.gameObject.GetComponent<UITextObserver>() ?? label.gameObject.AddComponent<UITextObserver>();
        observer.textHolder = label;
        observer.key = key;
        label.text = Get(key);
        return label;
    }

    /// <summary>Keeps <paramref name="label"/> showing <paramref name="key"/>'s text with the values in its places.</summary>
    public static FilledTextObserver ObserveFilled(Text label, string key, params string[] values)
    {
        ShrinkToFit(label);
        var observer = label.gameObject.GetComponent<FilledTextObserver>() ?? label.gameObject.AddComponent<FilledTextObserver>();
        observer.textHolder = label;
        observer.key = key;
        observer.values = values;
        return observer;
    }

    /// <summary>The smallest share of its size a translated text may shrink to, to stay inside its box.</summary>
    public const float SmallestFit = 0.6f;

    /// <summary>
    /// Lets a label of the table take a smaller size where its text, in some language, would
    /// overflow its box; a text that fits keeps its size, so a label sized for English looks as it
    /// did. A label that already shrinks to fit keeps its own bounds.
    /// </summary>
    public static void ShrinkToFit(Text label)
    {
        if (label.resizeTextForBestFit)
            return;
        label.resizeTextForBestFit = true;
        label.resizeTextMaxSize = label.fontSize;
        label.resizeTextMinSize = Math.Max(8, (int)MathF.Round(label.fontSize * SmallestFit));
    }
}
