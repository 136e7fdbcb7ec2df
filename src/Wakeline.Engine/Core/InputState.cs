using System.Numerics;

namespace Wakeline.Engine.Core;

/// <summary>
/// What the host reports of the pointer and keys before each tick; presses and releases are
/// the differences from the previous tick. The desktop window and the scenario driver both
/// feed it, so a script presses buttons exactly as a player does.
/// </summary>
public sealed class InputState
{
    const int KeyCount = (int)KeyCode.Back + 1;

    readonly bool[] _held = new bool[KeyCount];
    readonly bool[] _wanted = new bool[KeyCount];
    readonly bool[] _down = new bool[KeyCount];
    readonly bool[] _up = new bool[KeyCount];
    bool _pointerWanted, _pointerHeld, _pointerDown, _pointerUp;
    Vector2 _pointerWantedAt;

    /// <summary>Pointer position in canvas units (1280 x 720, origin lower-left).</summary>
    public Vector2 pointerPosition { get; private set; }
    public bool pointerHeld => _pointerHeld;
    public bool pointerPressedThisTick => _pointerDown;
    public bool pointerReleasedThisTick => _pointerUp;

    /// <summary>Host side: where the pointer is and whether it is pressed.</summary>
    public void SetPointer(Vector2 canvasPosition, bool pressed)
    {
        _pointerWantedAt = canvasPosition;
        _pointerWanted = pressed;
    }

    /// <summary>Host side: whether a key is down.</summary>
    public void SetKey(KeyCode key, bool pressed) => _wanted[(int)key] = pressed;

    /// <summary>Host side: release everything (focus lost).</summary>
    public void ReleaseAll()
    {
        Array.Clear(_wanted);
        _pointerWanted = false;
    }

    internal void BeginTick()
    {
        pointerPosition = _pointerWantedAt;
        _pointerDown = _pointerWanted && !_pointerHeld;
        _pointerUp = !_pointerWanted && _pointerHeld;
        _pointerHeld = _pointerWanted;
        for (int i = 0; i < KeyCount; i++)
        {
            _down[i] = _wanted[i] && !_held[i];
            _up[i] = !_wanted[i] && _held[i];
            _held[i] = _wanted[i];
        }
    }

    public bool GetKey(KeyCode k) => _held[(int)k];
    public bool GetKeyDown(KeyCode k) => _down[(int)k];
    public bool GetKeyUp(KeyCode k) => _up[(int)k];
}
