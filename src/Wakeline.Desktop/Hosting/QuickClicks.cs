using System.Runtime.InteropServices;

namespace Wakeline.Desktop.Hosting;

/// <summary>
/// Clicks too quick for the window's polled button state. X hands a quick click's press and
/// release over together, and the window library keeps only the last state it was told, so a
/// button pressed and let go within one frame never shows as down: a tap on a touchpad, or a
/// test driving the window with synthetic clicks, would do nothing. A second connection to the
/// X server takes the raw button events of the input extension (the only ones it hands to
/// every client whoever holds the pointer, from the extension's version 2.1 on), and a release
/// of the left button that the polled state never showed pressed counts as one quick click.
/// Where there is no X server, or no such input extension, there are none to report.
/// </summary>
internal sealed unsafe class QuickClicks : IDisposable
{
    const string X11 = "libX11.so.6", Xi = "libXi.so.6";
    const int GenericEvent = 35, RawButtonPress = 15, RawButtonRelease = 16, AllMasterDevices = 1;
    const int LeftButton = 1;

    // An XEvent is 192 bytes; a generic event's cookie sits at its start.
    [StructLayout(LayoutKind.Explicit, Size = 192)]
    struct XEvent
    {
        [FieldOffset(0)] public int type;
        [FieldOffset(32)] public int extension;
        [FieldOffset(36)] public int evtype;
        [FieldOffset(48)] public nint data;
    }

    // The start of XIRawEvent, as far as the button.
    [StructLayout(LayoutKind.Explicit)]
    struct RawEvent
    {
        [FieldOffset(56)] public int detail;
    }

    [StructLayout(LayoutKind.Sequential)]
    struct EventMask
    {
        public int deviceid;
        public int mask_len;
        public byte* mask;
    }

    nint _display;
    readonly int _opcode;
    bool _downSeen;

    QuickClicks(nint display, int opcode)
    {
        _display = display;
        _opcode = opcode;
    }

    /// <summary>Listen on the display the game runs on, or null where that cannot be done.</summary>
    public static QuickClicks? Open()
    {
        if (!OperatingSystem.IsLinux())
            return null;
        nint display = 0;
        try
        {
            display = XOpenDisplay(0);
            if (display == 0)
                return null;
            int major = 2, minor = 2;
            if (XQueryExtension(display, "XInputExtension", out int opcode, out _, out _) == 0 || XIQueryVersion(display, ref major, ref minor) != 0)
            {
                Close(display);
                Log.Debug("quick clicks: the display has no input extension; only clicks held over a frame count");
                return null;
            }
            byte* bits = stackalloc byte[4];
            bits[RawButtonPress / 8] |= (byte)(1 << (RawButtonPress % 8));
            bits[RawButtonRelease / 8] |= (byte)(1 << (RawButtonRelease % 8));
            var mask = new EventMask { deviceid = AllMasterDevices, mask_len = 4, mask = bits };
            int selected = XISelectEvents(display, XDefaultRootWindow(display), &mask, 1);
            if (selected != 0)
            {
                Close(display);
                Log.Error($"quick clicks: the display refused the raw button events (status {selected}); only clicks held over a frame count");
                return null;
            }
            // XFlush reports nothing useful: a broken connection shows in the next call instead.
            _ = XFlush(display);
            return new QuickClicks(display, opcode);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            if (display != 0)
                Close(display);
            return null;
        }
    }

    /// <summary>
    /// Call once a frame with the polled state of the left button; true when a click came and
    /// went since the last call without the polled state ever showing it.
    /// </summary>
    public bool TakeMissed(bool polledDown)
    {
        if (polledDown)
            _downSeen = true;
        bool missed = false;
        while (XPending(_display) > 0)
        {
            XEvent e;
            if (XNextEvent(_display, &e) != 0)
                break;
            if (e.type != GenericEvent || e.extension != _opcode || e.evtype != RawButtonRelease)
                continue;
            if (XGetEventData(_display, &e) == 0)
                continue;
            bool left = ((RawEvent*)e.data)->detail == LeftButton;
            XFreeEventData(_display, &e);
            if (!left)
                continue;
            // A release of a press the polled state showed is an ordinary click's end.
            missed |= !_downSeen;
            _downSeen = false;
        }
        return missed;
    }

    public void Dispose()
    {
        if (_display == 0)
            return;
        Close(_display);
        _display = 0;
    }

    // XCloseDisplay always answers 0; a failure to close is X's own fatal error, not a code.
    static void Close(nint display) => _ = XCloseDisplay(display);

    [DllImport(X11)] static extern nint XOpenDisplay(nint name);
    [DllImport(X11)] static extern int XCloseDisplay(nint display);
    [DllImport(X11)] static extern nuint XDefaultRootWindow(nint display);
    [DllImport(X11)] static extern int XFlush(nint display);
    [DllImport(X11)] static extern int XPending(nint display);
    [DllImport(X11)] static extern int XNextEvent(nint display, XEvent* e);
    [DllImport(X11)] static extern int XQueryExtension(nint display, string name, out int opcode, out int firstEvent, out int firstError);
    [DllImport(X11)] static extern int XGetEventData(nint display, XEvent* cookie);
    [DllImport(X11)] static extern void XFreeEventData(nint display, XEvent* cookie);
    [DllImport(Xi)] static extern int XIQueryVersion(nint display, ref int major, ref int minor);
    [DllImport(Xi)] static extern int XISelectEvents(nint display, nuint window, EventMask* masks, int count);
}
