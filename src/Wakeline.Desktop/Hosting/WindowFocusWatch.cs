namespace Wakeline.Desktop.Hosting;

/// <summary>
/// Whether the window is the one the player is using: focused and not minimised. Fed what the
/// window system says once a frame, it reports each change once, so the game hears a focus it
/// lost or got back and never the same state twice.
/// </summary>
public sealed class WindowFocusWatch
{
    /// <summary>Raised with the new state when it changes.</summary>
    public event Action<bool>? Changed;

    /// <summary>What the last sample said; a window opens focused.</summary>
    public bool Focused { get; private set; } = true;

    /// <summary>Take one frame's word from the window system; returns whether the window counts as focused.</summary>
    public bool Sample(bool hasFocus, bool minimised)
    {
        bool focused = hasFocus && !minimised;
        if (focused != Focused)
        {
            Focused = focused;
            Changed?.Invoke(focused);
        }
        return focused;
    }
}
