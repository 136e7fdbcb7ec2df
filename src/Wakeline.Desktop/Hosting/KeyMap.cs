using Raylib_cs;

namespace Wakeline.Desktop.Hosting;

/// <summary>Which keyboard keys and gamepad buttons feed which engine key codes.</summary>
internal static class KeyMap
{
    /// <summary>Keys; a code may have more than one (Return and the keypad's Enter).</summary>
    public static readonly (KeyCode Code, KeyboardKey Key)[] Keys = BuildKeys();

    /// <summary>Buttons by their position on a standard pad.</summary>
    public static readonly (KeyCode Code, GamepadButton Button)[] Buttons =
    {
        (KeyCode.GamepadSouth, GamepadButton.RightFaceDown),
        (KeyCode.GamepadEast, GamepadButton.RightFaceRight),
        (KeyCode.GamepadWest, GamepadButton.RightFaceLeft),
        (KeyCode.GamepadNorth, GamepadButton.RightFaceUp),
        (KeyCode.GamepadLeftShoulder, GamepadButton.LeftTrigger1),
        (KeyCode.GamepadRightShoulder, GamepadButton.RightTrigger1),
        (KeyCode.GamepadLeftTrigger, GamepadButton.LeftTrigger2),
        (KeyCode.GamepadRightTrigger, GamepadButton.RightTrigger2),
        (KeyCode.GamepadStart, GamepadButton.MiddleRight),
        (KeyCode.GamepadSelect, GamepadButton.MiddleLeft),
        (KeyCode.GamepadDpadUp, GamepadButton.LeftFaceUp),
        (KeyCode.GamepadDpadDown, GamepadButton.LeftFaceDown),
        (KeyCode.GamepadDpadLeft, GamepadButton.LeftFaceLeft),
        (KeyCode.GamepadDpadRight, GamepadButton.LeftFaceRight),
    };

    /// <summary>Analogue triggers count as pressed past this (pads that report them only as axes).</summary>
    public const float TriggerPressed = 0.5f;

    static (KeyCode, KeyboardKey)[] BuildKeys()
    {
        var list = new List<(KeyCode, KeyboardKey)>
        {
            (KeyCode.Space, KeyboardKey.Space),
            (KeyCode.Return, KeyboardKey.Enter),
            (KeyCode.Return, KeyboardKey.KpEnter),
            (KeyCode.Escape, KeyboardKey.Escape),
            // Escape is also the device's back key.
            (KeyCode.Back, KeyboardKey.Escape),
            (KeyCode.Backspace, KeyboardKey.Backspace),
            (KeyCode.Tab, KeyboardKey.Tab),
            (KeyCode.UpArrow, KeyboardKey.Up),
            (KeyCode.DownArrow, KeyboardKey.Down),
            (KeyCode.LeftArrow, KeyboardKey.Left),
            (KeyCode.RightArrow, KeyboardKey.Right),
            (KeyCode.LeftShift, KeyboardKey.LeftShift),
            (KeyCode.RightShift, KeyboardKey.RightShift),
            (KeyCode.LeftControl, KeyboardKey.LeftControl),
            (KeyCode.RightControl, KeyboardKey.RightControl),
        };
        for (int i = 0; i < 26; i++)
            list.Add((KeyCode.A + i, KeyboardKey.A + i));
        for (int i = 0; i < 10; i++)
        {
            list.Add((KeyCode.Alpha0 + i, KeyboardKey.Zero + i));
            list.Add((KeyCode.Alpha0 + i, KeyboardKey.Kp0 + i));
        }
        for (int i = 0; i < 12; i++)
            list.Add((KeyCode.F1 + i, KeyboardKey.F1 + i));
        return list.ToArray();
    }
}
