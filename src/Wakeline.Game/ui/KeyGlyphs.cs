using Wakeline.Game.Localization;

namespace Wakeline.Game.UI;

/// <summary>How keys and gamepad buttons are named and coloured on screen.</summary>
public static class KeyGlyphs
{
    public static bool IsGamepad(KeyCode key) => key >= KeyCode.GamepadSouth && key <= KeyCode.GamepadDpadRight;

    /// <summary>Face buttons are round; the rest are labelled capsules.</summary>
    public static bool IsFaceButton(KeyCode key) => key is >= KeyCode.GamepadSouth and <= KeyCode.GamepadNorth;

    /// <summary>The key's name in English: "SPACE", "ENTER", "P"; face buttons by their common letters. Object names and hints use it.</summary>
    public static string Label(KeyCode key) => Name(key).Label;

    /// <summary>
    /// The table key of the key's name where that name is a word ("SPACE", "SHIFT"), for the
    /// language to name: "KEY_" and the English name; null for letters, digits and the pad's
    /// lettered buttons, shown as they are.
    /// </summary>
    public static string? TextKey(KeyCode key) => Name(key) is (var label, true) ? "KEY_" + label.Replace('-', '_') : null;

    // Every key's English name, and whether that name is a word a language names its own way.
    static (string Label, bool Word) Name(KeyCode key) => key switch
    {
        KeyCode.Space => ("SPACE", true),
        KeyCode.Return => ("ENTER", true),
        KeyCode.Escape or KeyCode.Back => ("ESC", true),
        KeyCode.Backspace => ("BKSP", true),
        KeyCode.Tab => ("TAB", true),
        KeyCode.UpArrow => ("UP", true),
        KeyCode.DownArrow => ("DOWN", true),
        KeyCode.LeftArrow => ("LEFT", true),
        KeyCode.RightArrow => ("RIGHT", true),
        KeyCode.LeftShift or KeyCode.RightShift => ("SHIFT", true),
        KeyCode.LeftControl or KeyCode.RightControl => ("CTRL", true),
        KeyCode.GamepadSouth => ("A", false),
        KeyCode.GamepadEast => ("B", false),
        KeyCode.GamepadWest => ("X", false),
        KeyCode.GamepadNorth => ("Y", false),
        KeyCode.GamepadLeftShoulder => ("LB", false),
        KeyCode.GamepadRightShoulder => ("RB", false),
        KeyCode.GamepadLeftTrigger => ("LT", false),
        KeyCode.GamepadRightTrigger => ("RT", false),
        KeyCode.GamepadStart => ("START", true),
        KeyCode.GamepadSelect => ("SELECT", true),
        KeyCode.GamepadDpadUp => ("D-UP", true),
        KeyCode.GamepadDpadDown => ("D-DOWN", true),
        KeyCode.GamepadDpadLeft => ("D-LEFT", true),
        KeyCode.GamepadDpadRight => ("D-RIGHT", true),
        >= KeyCode.Alpha0 and <= KeyCode.Alpha9 => (((char)('0' + (key - KeyCode.Alpha0))).ToString(), false),
        _ => (key.ToString().ToUpperInvariant(), false),
    };

    /// <summary>The text on the key cap now: the chosen language's name of a word key, else <see cref="Label"/>.</summary>
    public static string Shown(KeyCode key) => TextKey(key) is { } k && Texts.Has(k) ? Texts.Get(k) : Label(key);

    /// <summary>The colour a pad shows its face buttons in; other buttons are slate.</summary>
    public static Color PadColor(KeyCode key) => key switch
    {
        KeyCode.GamepadSouth => Color.Hex(0x3DBE5C),
        KeyCode.GamepadEast => Color.Hex(0xE5484D),
        KeyCode.GamepadWest => Color.Hex(0x3B82F6),
        KeyCode.GamepadNorth => Color.Hex(0xF2B92A),
        _ => Color.Hex(0x4A5B70),
    };

    /// <summary>The hint text of a shortcut: every key's label, "SPACE / A".</summary>
    public static string Hint(IReadOnlyList<KeyCode> keys)
    {
        var labels = new string[keys.Count];
        for (int i = 0; i < keys.Count; i++)
            labels[i] = Label(keys[i]);
        return string.Join(" / ", labels);
    }
}
