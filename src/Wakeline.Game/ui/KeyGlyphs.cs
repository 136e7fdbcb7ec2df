namespace Wakeline.Game.UI;

/// <summary>How keys and gamepad buttons are named and coloured on screen.</summary>
public static class KeyGlyphs
{
    public static bool IsGamepad(KeyCode key) => key >= KeyCode.GamepadSouth && key <= KeyCode.GamepadDpadRight;

    /// <summary>Face buttons are round; the rest are labelled capsules.</summary>
    public static bool IsFaceButton(KeyCode key) => key is >= KeyCode.GamepadSouth and <= KeyCode.GamepadNorth;

    /// <summary>The text on the key cap: "SPACE", "ENTER", "P"; face buttons by their common letters.</summary>
    public static string Label(KeyCode key) => key switch
    {
        KeyCode.Space => "SPACE",
        KeyCode.Return => "ENTER",
        KeyCode.Escape or KeyCode.Back => "ESC",
        KeyCode.Backspace => "BKSP",
        KeyCode.Tab => "TAB",
        KeyCode.UpArrow => "UP",
        KeyCode.DownArrow => "DOWN",
        KeyCode.LeftArrow => "LEFT",
        KeyCode.RightArrow => "RIGHT",
        KeyCode.LeftShift or KeyCode.RightShift => "SHIFT",
        KeyCode.LeftControl or KeyCode.RightControl => "CTRL",
        KeyCode.GamepadSouth => "A",
        KeyCode.GamepadEast => "B",
        KeyCode.GamepadWest => "X",
        KeyCode.GamepadNorth => "Y",
        KeyCode.GamepadLeftShoulder => "LB",
        KeyCode.GamepadRightShoulder => "RB",
        KeyCode.GamepadLeftTrigger => "LT",
        KeyCode.GamepadRightTrigger => "RT",
        KeyCode.GamepadStart => "START",
        KeyCode.GamepadSelect => "SELECT",
        KeyCode.GamepadDpadUp => "D-UP",
        KeyCode.GamepadDpadDown => "D-DOWN",
        KeyCode.GamepadDpadLeft => "D-LEFT",
        KeyCode.GamepadDpadRight => "D-RIGHT",
        >= KeyCode.Alpha0 and <= KeyCode.Alpha9 => ((char)('0' + (key - KeyCode.Alpha0))).ToString(),
        _ => key.ToString().ToUpperInvariant(),
    };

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
