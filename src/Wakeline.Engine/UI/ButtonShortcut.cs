namespace Wakeline.Engine.UI;

/// <summary>
/// Keys that work the control on this object as the pointer would: key down presses it, key up
/// releases it and clicks. Like a pointer, a key only reaches the control while nothing covers
/// its centre. <see cref="hint"/> is the key's name for the game to show beside the control.
/// </summary>
public sealed class ButtonShortcut : Component
{
    UiRegistry? _registry;

    public KeyCode[] keys { get; set; } = [];

    /// <summary>The key's label as shown on screen ("SPACE").</summary>
    public string hint { get; set; } = "";

    /// <summary>When true (the default) a covered control ignores the key, as it would the pointer.</summary>
    public bool requireUnobstructed { get; set; } = true;

    /// <summary>Whether one of the keys holds the control down now.</summary>
    public bool isHeld => held;

    internal bool held;
    internal readonly PointerEventData eventData = new(PointerEventData.FirstKeyPointerId);

    /// <summary>Set the keys and hint at once (scene data).</summary>
    public ButtonShortcut Bind(string hintText, params KeyCode[] keyCodes)
    {
        hint = hintText;
        keys = keyCodes;
        return this;
    }

    internal bool AnyKey(InputState input, bool down)
    {
        foreach (var k in keys)
            if (down ? input.GetKeyDown(k) : input.GetKey(k))
                return true;
        return false;
    }

    internal KeyCode FirstDownKey(InputState input)
    {
        foreach (var k in keys)
            if (input.GetKeyDown(k))
                return k;
        return KeyCode.None;
    }

    protected internal override void OnEnable()
    {
        _registry = UiRegistry.For(Runtime.Current);
        _registry.shortcuts.Add(this);
    }

    protected internal override void OnDisable()
    {
        if (held)
            EventSystem.current?.ReleaseShortcut(this, click: false);
        _registry?.shortcuts.Remove(this);
        _registry = null;
    }
}
