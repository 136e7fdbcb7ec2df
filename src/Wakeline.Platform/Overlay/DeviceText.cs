using System.Globalization;

namespace Wakeline.Platform.Overlay;

/// <summary>
/// A text of the device's screens: a key of the language table with the values for its places
/// {0} and {1}, or words from elsewhere (the game's, a server's, an app's name) shown as they are.
/// The values are put in after translation, so each language keeps its own word order.
/// </summary>
public readonly record struct DeviceText(string? Key, string? First = null, string? Second = null)
{
    /// <summary>Nothing to show.</summary>
    public static DeviceText None => default;

    /// <summary>Words that are not ours to translate.</summary>
    public static DeviceText Plain(string words) => new(null, words);

    /// <summary>This key's text with these values in its places.</summary>
    public DeviceText With(string first, string? second = null) => this with { First = first, Second = second };

    public DeviceText With(int first, int second) =>
        With(first.ToString(CultureInfo.InvariantCulture), second.ToString(CultureInfo.InvariantCulture));

    /// <summary>The text in the language chosen now.</summary>
    public string Read()
    {
        if (Key is null)
            return First ?? "";
        var text = TextCatalog.Get(Key);
        if (First is not null)
            text = text.Replace("{0}", First, StringComparison.Ordinal);
        if (Second is not null)
            text = text.Replace("{1}", Second, StringComparison.Ordinal);
        return text;
    }
}
