using Wakeline.Desktop.Cli;
using Wakeline.Desktop.Graphics;
using Wakeline.Desktop.Hosting;
using Wakeline.Desktop.Scenario;
using Wakeline.Desktop.UiDraw;
using Wakeline.Platform.Device;

namespace Wakeline.Desktop;

/// <summary>The game in a window: real-time fixed steps, drawing, sound and input.</summary>
public sealed class WindowedGame : IGameSession, IFrameHost, IDisposable
{
    readonly string _firstScene;
    readonly WindowHost _host;
    readonly TextureCache _textures;
    readonly UiRenderer _ui;
    bool _started;

    WindowedGame(Runtime rt, string firstScene, WindowHost host, TextureCache textures, UiRenderer ui)
    {
        Runtime = rt;
        _firstScene = firstScene;
        _host = host;
        _textures = textures;
        _ui = ui;
        _host.DrawUi = _ui.Draw;
        _host.Scene.UseTextures(t => _textures.Get(t));
        Runtime.Clipboard = new RaylibClipboard();
        // A window that loses the focus is what a phone calls going to the background.
        _host.FocusChanged += focused => Foreground.Of(Runtime).WindowFocus(focused);
    }

    /// <summary>Open the window; null (with the reason on the error stream) when no display can be had.</summary>
    public static WindowedGame? Open(Runtime rt, string firstScene, Options options)
    {
        WindowHost host;
        try
        {
            host = new WindowHost();
        }
        catch (InvalidOperationException e)
        {
            Log.Error(e.Message);
            Console.Error.WriteLine($"{e.Message}; run with --headless, or under xvfb-run on a machine without a display");
            return null;
        }
        var textures = new TextureCache();
        var ui = new UiRenderer(textures);
        return new WindowedGame(rt, firstScene, host, textures, ui);
    }

    public Runtime Runtime { get; }
    public bool Windowed => true;

    public void EnsureStarted()
    {
        if (_started)
            return;
        _started = true;
        Runtime.LoadFirstScene(_firstScene);
    }

    /// <summary>One tick and one drawn frame (scenario runs: the script owns the input).</summary>
    public void Step()
    {
        EnsureStarted();
        Runtime.Tick();
        Draw();
    }

    void Draw()
    {
        _host.Render(Runtime);
        _textures.EndFrame();
    }

    public void Screenshot(string path) => _host.SaveScreenshot(path);

    public GameObject? PointerTarget(Vector2 canvasPoint) => EngineSetup.PointerTarget(canvasPoint);

    public GameObject? TopmostAt(Vector2 canvasPoint) => EngineSetup.TopmostAt(canvasPoint);

    /// <summary>
    /// Play until the window closes or the game quits, at the fixed step in real time. With a
    /// frame budget every drawn frame is exactly one tick, as fast as they come, so a screenshot
    /// after N frames always shows the same moment.
    /// </summary>
    public int RunInteractive(int? frames, string? screenshot)
    {
        EnsureStarted();
        if (frames is { } max)
        {
            for (int frame = 0; !StopRequested; frame++)
            {
                _host.PollInput(Runtime.Input);
                Runtime.Tick();
                Draw();
                if (frame + 1 >= max)
                    break;
            }
        }
        else
        {
            var clock = new SystemWallClock();
            var loop = new FixedStepLoop(this, Runtime.Tick, clock);
            loop.Run();
            Log.Debug(FormattableString.Invariant($"window loop: {loop.Ticks} ticks and {loop.Frames} frames drawn in {clock.Seconds:0.0} s"));
        }
        if (screenshot is not null)
        {
            _host.SaveScreenshot(screenshot);
            Log.Debug($"screenshot written to {screenshot}");
        }
        return 0;
    }

    bool StopRequested => WindowHost.ShouldClose || Runtime.QuitRequested;

    bool IFrameHost.ShouldStop => StopRequested;

    void IFrameHost.ReadInput() => _host.PollInput(Runtime.Input);

    void IFrameHost.PollEvents() => WindowHost.PollEvents();

    void IFrameHost.Draw() => Draw();

    public void Dispose()
    {
        _host.DrawUi = null;
        _ui.Dispose();
        _textures.Dispose();
        _host.Dispose();
    }
}
