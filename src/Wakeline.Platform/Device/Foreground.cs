namespace Wakeline.Platform.Device;

/// <summary>
/// Whether the game is the app in front, as a phone tells it: not while its window has lost the
/// focus, nor while a device screen that stands for another app (the store) covers it. The game
/// hears each change as OnApplicationPause at the start of the next tick, the way a phone's
/// pause and resume arrive; covering screens that come and go within one tick are not heard.
/// The window's own focus is also heard as OnApplicationFocus, once per change: lost before the
/// pause, got back after the resume.
/// </summary>
public sealed class Foreground
{
    sealed class Holder
    {
        public Foreground? Value;
    }

    readonly Runtime _runtime;
    readonly HashSet<object> _covers = new(ReferenceEqualityComparer.Instance);
    bool _windowFocused = true;
    bool _told;
    bool _toldFocused = true;

    Foreground(Runtime runtime) => _runtime = runtime;

    /// <summary>The running engine's.</summary>
    public static Foreground Current => Of(Runtime.Current);

    public static Foreground Of(Runtime runtime)
    {
        // One per run, kept in the run's state; the window and the device screens may ask first.
        var holder = runtime.State.Get<Holder>();
        lock (holder)
            return holder.Value ??= new Foreground(runtime);
    }

    /// <summary>True while the game is behind its window's lost focus or another app's screen.</summary>
    public bool InBackground => !_windowFocused || _covers.Count > 0;

    /// <summary>The window gained (true) or lost (false) the keyboard focus.</summary>
    public void WindowFocus(bool focused)
    {
        _windowFocused = focused;
        Changed();
    }

    /// <summary>A screen standing for another app opened over the game; twice for one screen counts once.</summary>
    public void Cover(object screen)
    {
        _covers.Add(screen);
        Changed();
    }

    /// <summary>That screen went away.</summary>
    public void Uncover(object screen)
    {
        _covers.Remove(screen);
        Changed();
    }

    void Changed() => _runtime.TickQueue.Post(Tell);

    // Decided when the message is handled, so the game hears the state it is in, once per change.
    void Tell()
    {
        bool focused = _windowFocused;
        if (!focused)
            TellFocus(false);
        bool background = InBackground;
        if (background != _told)
        {
            _told = background;
            _runtime.BroadcastPause(background);
        }
        if (focused)
            TellFocus(true);
    }

    void TellFocus(bool focused)
    {
        if (focused == _toldFocused)
            return;
        _toldFocused = focused;
        _runtime.BroadcastFocus(focused);
    }
}
