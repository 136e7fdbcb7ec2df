namespace Wakeline.Engine.Core;

/// <summary>
/// What the host reports of the pointer and keys before each tick; presses and releases are
/// the differences from the previous tick. The desktop window and the scenario driver both
/// feed it, so a script presses buttons exactly as a player does. A press the host reported
/// and took back before any tick ran (a quick tap, between two ticks) still counts: the next
/// tick sees it pressed and the one after sees it let go.
/// </summary>
public sealed class InputState
{
    const int KeyCount = (int)KeyCode.Back + 1;

    readonly bool[] _held = new bool[KeyCount];
    readonly bool[] _wanted = new bool[KeyCount];
    readonly bool[] _down = new bool[KeyCount];
    readonly bool[] _up = new bool[KeyCount];
    readonly bool[] _tapped = new bool[KeyCount];
    bool _pointerWanted, _pointerHeld, _pointerDown, _pointerUp, _pointerTapped;
    Vector2 _pointerWantedAt;

    // Typed characters: the host adds them as they come, a tick takes them all at once.
    // A frame rarely brings more than a few; anything past the cap is dropped, never grown.
    public const int MaxTypedPerTick = 64;
    readonly char[] _typedPending = new char[MaxTypedPerTick];
    readonly char[] _typedThisTick = new char[MaxTypedPerTick];
    int _typedPendingCount, _typedCount;

    /// <summary>Pointer position in canvas units (1280 x 720, origin lower-left).</summary>
    public Vector2 pointerPosition { get; private set; }
    public bool pointerHeld => _pointerHeld;
    public bool pointerPressedThisTick => _pointerDown;
    public bool pointerReleasedThisTick => _pointerUp;

    /// <summary>Host side: where the pointer is and whether it is pressed.</summary>
    public void SetPointer(Vector2 canvasPosition, bool pressed)
    {
        _pointerWantedAt = canvasPosition;
        _pointerTapped |= pressed && !_pointerWanted;
        _pointerWanted = pressed;
    }

    /// <summary>Host side: whether a key is down.</summary>
    public void SetKey(KeyCode key, bool pressed)
    {
        int k = (int)key;
        _tapped[k] |= pressed && !_wanted[k];
        _wanted[k] = pressed;
    }

    /// <summary>Host side: a character the keyboard typed (after layout and shift), for text fields.</summary>
    public void AddTypedChar(char c)
    {
        if (char.IsControl(c) || _typedPendingCount >= MaxTypedPerTick)
            return;
        _typedPending[_typedPendingCount++] = c;
    }

    /// <summary>The characters typed since the previous tick, in order.</summary>
    public ReadOnlySpan<char> typedThisTick => _typedThisTick.AsSpan(0, _typedCount);

    /// <summary>Host side: release everything (focus lost).</summary>
    public void ReleaseAll()
    {
        Array.Clear(_wanted);
        Array.Clear(_tapped);
        _pointerWanted = false;
        _pointerTapped = false;
        _typedPendingCount = 0;
    }

    internal void BeginTick()
    {
        Array.Copy(_typedPending, _typedThisTick, _typedPendingCount);
        _typedCount = _typedPendingCount;
        _typedPendingCount = 0;
        pointerPosition = _pointerWantedAt;
        bool pointer = _pointerWanted || (_pointerTapped && !_pointerHeld);
        _pointerTapped = false;
        _pointerDown = pointer && !_pointerHeld;
        _pointerUp = !pointer && _pointerHeld;
        _pointerHeld = pointer;
        for (int i = 0; i < KeyCount; i++)
        {
            bool key = _wanted[i] || (_tapped[i] && !_held[i]);
            _tapped[i] = false;
            _down[i] = key && !_held[i];
            _up[i] = !key && _held[i];
            _held[i] = key;
        }
    }

    /// <summary>
    /// Take this tick's press of <paramref name="k"/>: whatever reads the keys after this sees no
    /// press (a screen on top that answered the key itself, as a phone's dialog eats the back key).
    /// </summary>
    public void ConsumeKeyDown(KeyCode k) => _down[(int)k] = false;

    public bool GetKey(KeyCode k) => _held[(int)k];
    public bool GetKeyDown(KeyCode k) => _down[(int)k];
    public bool GetKeyUp(KeyCode k) => _up[(int)k];
}
