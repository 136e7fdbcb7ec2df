/*
 * Drives a Runtime tick by tick without a window, so a scenario can run as fast as it computes.
 * Step makes sure the first scene is loaded, lets NetworkPacing hold the tick back while network
 * work is in flight, and then ticks; pointer questions go to the delegates given at construction.
 */
namespace Wakeline.Desktop.Scenario;

/// <summary>A game run without a window: ticks as fast as they compute, but never ahead of the network it waits on.</summary>
public sealed class HeadlessSession(Runtime runtime, string firstScene, Func<Vector2, GameObject?> pointerTarget, Func<Vector2, GameObject?>? topmostAt = null) : IGameSession
{
    readonly NetworkPacing _pacing = new();
    bool _started;
    bool _reportedFirstTick;

    public Runtime Runtime { get; } = runtime;
    public bool Windowed => false;

    public void EnsureStarted()
    {
        if (_started)
            return;
        // Set before the load, so a call arriving during the load returns at once instead of
        // loading again.
        _started = true;
        Runtime.LoadFirstScene(firstScene);
    }

    public void Step()
    {
        EnsureStarted();
        _pacing.BeforeTick();
        Runtime.Tick();
        if (!_reportedFirstTick)
        {
            _reportedFirstTick = true;
            StartupClock.ReportFirstTick();
        }
    }

    public void Screenshot(string path) => throw new ScenarioFailureException("screenshot needs a window (run without --headless)");

    public GameObject? PointerTarget(Vector2 canvasPoint) => pointerTarget(canvasPoint);

    public GameObject? TopmostAt(Vector2 canvasPoint) => topmostAt?.Invoke(canvasPoint);
}
