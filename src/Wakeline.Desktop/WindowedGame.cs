using System.Numerics;
using Wakeline.Desktop.Cli;
using Wakeline.Desktop.Scenario;
using Wakeline.Engine.Core;

namespace Wakeline.Desktop;

/// <summary>The game in a window: real-time fixed steps, drawing, sound and input.</summary>
public sealed class WindowedGame : IGameSession, IDisposable
{
    readonly string _firstScene;
    bool _started;

    WindowedGame(Runtime rt, string firstScene)
    {
        Runtime = rt;
        _firstScene = firstScene;
    }

    public static WindowedGame Open(Runtime rt, string firstScene, Options options) => new(rt, firstScene);

    public Runtime Runtime { get; }
    public bool Windowed => true;

    public void EnsureStarted()
    {
        if (_started)
            return;
        _started = true;
        Runtime.LoadFirstScene(_firstScene);
    }

    public void Step()
    {
        EnsureStarted();
        Runtime.Tick();
    }

    public void Screenshot(string path) { }

    public GameObject? PointerTarget(Vector2 canvasPoint) => EngineSetup.PointerTarget(canvasPoint);

    public GameObject? TopmostAt(Vector2 canvasPoint) => EngineSetup.TopmostAt(canvasPoint);

    public int RunInteractive(int? frames, string? screenshot) => 0;

    public void Dispose() { }
}
