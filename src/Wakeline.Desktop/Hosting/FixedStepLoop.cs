namespace Wakeline.Desktop.Hosting;

/// <summary>
/// The window's real-time loop around the engine's fixed step. Real time is gathered into an
/// accumulator; while less than a tick is due the loop waits instead of drawing the same frame
/// again (sleeping, then spinning the last part a sleep would overshoot); when ticks are due it runs them (at most <see cref="MaxTicksPerFrame"/>, so a stall
/// cannot snowball into ever longer catch-ups) and draws once. With vsync the present itself
/// waits for the display, and the loop then seldom has anything left to sleep.
/// </summary>
public sealed class FixedStepLoop
{
    /// <summary>Most ticks one drawn frame may catch up on; time past that is let go.</summary>
    public const int MaxTicksPerFrame = 8;

    /// <summary>Frames behind, summed, at which the game counts as running slowly.</summary>
    const int SlowLag = 5;

    readonly IFrameHost _host;
    readonly Action _tick;
    readonly IWallClock _clock;
    readonly SleepThenSpin _wait = new();
    readonly double _step;
    double _accumulator, _last;
    int _lag;

    public FixedStepLoop(IFrameHost host, Action tick, IWallClock clock, double tickSeconds = Clock.TickSeconds)
    {
        _host = host;
        _tick = tick;
        _clock = clock;
        _step = tickSeconds;
    }

    /// <summary>
    /// The machine cannot keep up: frames keep needing more than one tick, or time had to be let go.
    /// It clears once frames take one tick each again.
    /// </summary>
    public bool IsRunningSlowly { get; private set; }

    public long Ticks { get; private set; }
    public long Frames { get; private set; }

    /// <summary>Run until the host says stop.</summary>
    public void Run()
    {
        _last = _clock.Seconds;
        // The first frame shows at once rather than a tick later.
        _accumulator = _step;
        while (!_host.ShouldStop)
            RunOnce();
    }

    /// <summary>One pass: read input, then either wait toward the next tick or run what is due and draw.</summary>
    public void RunOnce()
    {
        // Read before any poll, so the presses the last poll queued are never dropped.
        _host.ReadInput();
        double now = _clock.Seconds;
        _accumulator += now - _last;
        _last = now;
        if (_accumulator < _step)
        {
            _wait.Rest(_clock, _step - _accumulator);
            _host.PollEvents();
            return;
        }
        bool dropped = false;
        if (_accumulator > MaxTicksPerFrame * _step)
        {
            _accumulator = MaxTicksPerFrame * _step;
            dropped = true;
        }
        int ran = 0;
        while (_accumulator >= _step)
        {
            _tick();
            _accumulator -= _step;
            ran++;
            if (_host.ShouldStop)
                break;
        }
        Ticks += ran;
        NoteLag(ran, dropped);
        _host.Draw();
        Frames++;
    }

    void NoteLag(int ran, bool dropped)
    {
        if (ran > 1)
            _lag += ran - 1;
        else if (_lag > 0)
            _lag--;
        bool slow = IsRunningSlowly ? _lag > 0 : dropped || _lag >= SlowLag;
        if (slow == IsRunningSlowly)
            return;
        IsRunningSlowly = slow;
        Log.Debug(slow ? "running slowly: frames take longer than a tick, the game catches up" : "running at full speed again");
    }
}
