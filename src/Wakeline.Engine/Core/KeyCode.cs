namespace Wakeline.Engine.Core;

/// <summary>Keys and gamepad buttons the game can bind controls to.</summary>
public enum KeyCode
{
    None = 0,
    Space, Return, Escape, Backspace, Tab,
    UpArrow, DownArrow, LeftArrow, RightArrow,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Alpha0, Alpha1, Alpha2, Alpha3, Alpha4, Alpha5, Alpha6, Alpha7, Alpha8, Alpha9,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    LeftShift, RightShift, LeftControl, RightControl,
    // Gamepad buttons, by their position on a standard pad.
    GamepadSouth, GamepadEast, GamepadWest, GamepadNorth,
    GamepadLeftShoulder, GamepadRightShoulder, GamepadLeftTrigger, GamepadRightTrigger,
    GamepadStart, GamepadSelect,
    GamepadDpadUp, GamepadDpadDown, GamepadDpadLeft, GamepadDpadRight,
    /// <summary>The device's back key (Escape on the desktop).</summary>
    Back,
}
