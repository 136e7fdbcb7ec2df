namespace Wakeline.Game.Services;

/// <summary>
/// A page the back key closes: while it shows, it stands on the back stack, and the back key
/// presses its own close or back control (so the page's click, its sound and its wait follow as
/// for a tap). It leaves the stack whenever it stops showing, however that came about.
/// </summary>
public sealed class BackKeyPage : Component
{
    /// <summary>The control the back key stands for.</summary>
    public Button? closeControl;

    CallMethod? _entry;

    static StackManager? Stack => OrvaneLibHandler_Orvane.Instance?.StackManager;

    protected override void OnEnable()
    {
        if (closeControl is null || Stack is not { } stack)
            return;
        _entry ??= new CallMethod { fun = PressClose };
        stack.Push(_entry);
    }

    protected override void OnDisable()
    {
        if (_entry is not null)
            Stack?.Remove(_entry);
    }

    // A control that takes no input now does nothing, as a tap on it would; the key is still the page's.
    void PressClose()
    {
        if (closeControl is { } control && control.IsActive() && control.IsInteractable())
            control.onClick.Invoke();
    }
}
