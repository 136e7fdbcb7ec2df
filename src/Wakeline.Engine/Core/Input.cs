namespace Wakeline.Engine.Core;

/// <summary>The current engine's input, the way game code reads it.</summary>
public static class Input
{
    static InputState S => Runtime.Current.Input;

    public static Vector2 mousePosition => S.pointerPosition;
    public static bool GetMouseButton(int button) => button == 0 && S.pointerHeld;
    public static bool GetMouseButtonDown(int button) => button == 0 && S.pointerPressedThisTick;
    public static bool GetMouseButtonUp(int button) => button == 0 && S.pointerReleasedThisTick;
    public static bool GetKey(KeyCode k) => S.GetKey(k);
    public static bool GetKeyDown(KeyCode k) => S.GetKeyDown(k);
    public static bool GetKeyUp(KeyCode k) => S.GetKeyUp(k);

    /// <summary>Characters typed since the previous tick (no control characters: Backspace is a key).</summary>
    public static ReadOnlySpan<char> typedText => S.typedThisTick;
}
