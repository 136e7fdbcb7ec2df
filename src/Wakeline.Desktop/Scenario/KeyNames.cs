/*
 * Turns a script's key name into a KeyCode by trying the short names, then a lone digit, then the
 * enum's own names, and gives null when nothing fits.
 */
namespace Wakeline.Desktop.Scenario;

/// <summary>Key names a scenario may use: "back", "space", "enter", "up", letters, or any KeyCode name.</summary>
public static class KeyNames
{
    public static KeyCode? Parse(string name)
    {
        switch (name.ToLowerInvariant())
        {
            case "back": return KeyCode.Back;
            case "space": return KeyCode.Space;
            case "enter" or "return": return KeyCode.Return;
            case "escape" or "esc": return KeyCode.Escape;
            case "up": return KeyCode.UpArrow;
            case "down": return KeyCode.DownArrow;
            case "left": return KeyCode.LeftArrow;
            case "right": return KeyCode.RightArrow;
        }
        // Must come before Enum.TryParse, which would read "5" as the enum's numeric value 5; here
        // '5' - '0' = 5 gives Alpha0 + 5.
        if (name.Length == 1 && char.IsAsciiDigit(name[0]))
            return KeyCode.Alpha0 + (name[0] - '0');
        // None counts as unknown, so ScenarioParser rejects it.
        return Enum.TryParse<KeyCode>(name, ignoreCase: true, out var k) && k != KeyCode.None ? k : null;
    }
}
