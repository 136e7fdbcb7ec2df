using Raylib_cs;
using Wakeline.Desktop.Rendering;
using Wakeline.Engine.Storage;

namespace Wakeline.Desktop.Hosting;

/// <summary>
/// The game's window: opens it, turns mouse, keys and pads into engine input, draws the 3D
/// scene letterboxed to 16:9 and then the UI, and writes screenshots. One per process (Raylib
/// has one window); create, then per frame PollInput, tick the engine, Render; Dispose closes.
/// </summary>
public sealed class WindowHost : IDisposable
{
    public const int MinWidth = 640;
    public const int MinHeight = 360;

    /// <summary>The UI's drawing, run after the scene inside the same frame (set by whoever wires the UI).</summary>
    public Action<Runtime, Viewport>? DrawUi { get; set; }

    readonly bool[] _keys = new bool[(int)KeyCode.Back + 1];
    readonly QuickClicks? _quickClicks;
    readonly WindowFocusWatch _focus = new();
    bool _open;
    Runtime? _lastRuntime;
    string? _captureTo;

    public SceneRenderer Scene { get; }

    /// <summary>Raised from PollInput when the window gains (true) or loses (false) the keyboard focus, or is minimised.</summary>
    public event Action<bool>? FocusChanged
    {
        add => _focus.Changed += value;
        remove => _focus.Changed -= value;
    }

    public WindowHost(int width = Screen.ReferenceWidth, int height = Screen.ReferenceHeight, string title = "Wakeline")
    {
        if (DisplayCheck.Problem() is { } noDisplay)
            throw new InvalidOperationException(noDisplay);
        RaylibLog.Install();
        // No multisampling: on a software renderer it doubles the cost of every pass; the scene
        // smooths the edges of solid geometry itself, and the interface is smooth by its textures.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(width, height, title);
        if (!Raylib.IsWindowReady())
            throw new InvalidOperationException("the game window could not be opened (no display or no OpenGL 3.3)");
        _open = true;
        Raylib.SetWindowMinSize(MinWidth, MinHeight);
        // Escape is the game's back key, not a way out of the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        Scene = new SceneRenderer();
        _quickClicks = QuickClicks.Open();
    }

    /// <summary>The user closed the window.</summary>
    public static bool ShouldClose => Raylib.WindowShouldClose();

    public static bool IsFocused => Raylib.IsWindowFocused();

    /// <summary>Where the canvas sits in the window's pixels now.</summary>
    public static Viewport Viewport => new(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

    /// <summary>Report the pointer (left button), keys and pad to the engine; everything lets go when focus is lost.</summary>
    public void PollInput(InputState input)
    {
        // A minimised window may keep the keyboard focus on some desktops; the player has still left it.
        bool focused = _focus.Sample(Raylib.IsWindowFocused(), Raylib.IsWindowMinimized());
        if (!focused)
        {
            input.ReleaseAll();
            return;
        }

        // Mouse positions are in window units, which differ from pixels on high-density screens.
        var mouseView = new Viewport(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var at = mouseView.WindowToCanvas(Raylib.GetMousePosition());
        bool down = Raylib.IsMouseButtonDown(MouseButton.Left);
        // A click that came and went within the frame: pressed for the next tick, let go after.
        if (_quickClicks is not null && _quickClicks.TakeMissed(down) && IsMouseOver())
            input.SetPointer(at, true);
        input.SetPointer(at, down);

        Array.Clear(_keys);
        foreach (var (code, key) in KeyMap.Keys)
            if (Raylib.IsKeyDown(key))
                _keys[(int)code] = true;
        // Keys tapped and let go within the frame are only in the queue of presses; a tap feeds
        // every code its key feeds when held (Escape is Escape and the back key).
        for (var tapped = (KeyboardKey)Raylib.GetKeyPressed(); tapped != KeyboardKey.Null; tapped = (KeyboardKey)Raylib.GetKeyPressed())
            foreach (var (code, key) in KeyMap.Keys)
                if (key == tapped && !_keys[(int)code])
                    input.SetKey(code, true);
        // What the keys typed, after layout and shift, for text fields.
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            if (c <= char.MaxValue)
                input.AddTypedChar((char)c);
        if (Raylib.IsGamepadAvailable(0))
        {
            foreach (var (code, button) in KeyMap.Buttons)
                if (Raylib.IsGamepadButtonDown(0, button))
                    _keys[(int)code] = true;
            if (Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftTrigger) > KeyMap.TriggerPressed)
                _keys[(int)KeyCode.GamepadLeftTrigger] = true;
            if (Raylib.GetGamepadAxisMovement(0, GamepadAxis.RightTrigger) > KeyMap.TriggerPressed)
                _keys[(int)KeyCode.GamepadRightTrigger] = true;
        }
        for (int i = 1; i < _keys.Length; i++)
            input.SetKey((KeyCode)i, _keys[i]);
    }

    /// <summary>Take in the window system's events without drawing (presenting a frame does this too).</summary>
    public static void PollEvents() => Raylib.PollInputEvents();

    // The raw clicks are the whole display's: one counts only while the pointer is over our window.
    static bool IsMouseOver()
    {
        var p = Raylib.GetMousePosition();
        return Raylib.IsCursorOnScreen() && p.X >= 0f && p.Y >= 0f && p.X < Raylib.GetScreenWidth() && p.Y < Raylib.GetScreenHeight();
    }

    /// <summary>Draw one frame of <paramref name="runtime"/>: bars, scene, UI.</summary>
    public void Render(Runtime runtime)
    {
        _lastRuntime = runtime;
        var viewport = Viewport;
        Raylib.BeginDrawing();
        // The scene covers its viewport; only the bars of a window of another shape need clearing.
        if (viewport.Width < viewport.WindowWidth - 0.5f || viewport.Height < viewport.WindowHeight - 0.5f)
            Raylib.ClearBackground(Color.Black);
        FrameProfile.Lap(FramePass.Clear);
        Scene.Render(runtime, viewport);
        DrawUi?.Invoke(runtime, viewport);
        FrameProfile.Lap(FramePass.Ui);
        if (_captureTo is { } path)
        {
            _captureTo = null;
            Capture(path);
        }
        Raylib.EndDrawing();
        FrameProfile.Lap(FramePass.Present);
    }

    /// <summary>
    /// Write the last rendered frame to a PNG, atomically. The frame is drawn again from the same
    /// state and read back before it is shown, since what a swapped buffer holds is undefined.
    /// </summary>
    public void SaveScreenshot(string path)
    {
        if (_lastRuntime is null)
            throw new InvalidOperationException("no frame has been rendered yet");
        _captureTo = path;
        Render(_lastRuntime);
    }

    static unsafe void Capture(string path)
    {
        var image = Raylib.LoadImageFromScreen();
        try
        {
            int size = 0;
            byte* png;
            fixed (byte* type = ".png\0"u8)
                png = Raylib.ExportImageToMemory(image, (sbyte*)type, &size);
            if (png is null || size <= 0)
                throw new IOException($"the screenshot could not be encoded for {path}");
            try
            {
                AtomicFile.WriteAllBytes(path, new ReadOnlySpan<byte>(png, size));
            }
            finally
            {
                Raylib.MemFree(png);
            }
            Log.Debug($"screenshot {path} ({image.Width}x{image.Height})");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public void Dispose()
    {
        if (!_open)
            return;
        _open = false;
        _quickClicks?.Dispose();
        Scene.Dispose();
        Raylib.CloseWindow();
    }
}
