using Wakeline.Engine.Core;
using Wakeline.Game.Race;

namespace Wakeline.Balance;

/// <summary>
/// The player, as an input-phase system so its presses land where a pointer's would: it
/// feathers the throttle to hold the needle on a mark until the launch, then presses the gear
/// the frame the rising needle crosses into each window (PERFECT), or the frame before it would
/// (EARLY), as the plan says.
/// </summary>
public sealed class OnTimeShifter : ITickSystem
{
    /// <summary>Where the needle is held for a PERFECT launch: the middle of the launch window.</summary>
    public static readonly float LaunchMark = (ShiftWindows.Launch.Bottom + ShiftWindows.Launch.Top) / 2f;

    /// <summary>Where the needle is held for a missed launch: well below the window.</summary>
    public static readonly float MissedLaunchMark = ShiftWindows.Launch.Bottom - 0.06f;

    readonly ControlHandler _control;
    readonly ShiftPlan _plan;
    bool _held;
    bool _pressedOnce;
    float _previous;
    readonly double[] _shiftTimes = new double[ShiftWindows.Count];
    double _launchTime = -1;

    public OnTimeShifter(ControlHandler control, ShiftPlan plan)
    {
        _control = control;
        _plan = plan;
    }

    public TickPhase Phase => TickPhase.Input;

    /// <summary>Game time of the launch, or −1 before it.</summary>
    public double LaunchTime => _launchTime;

    /// <summary>Seconds after the launch at which shift <paramref name="moment"/> (1 to 4) was pressed; −1 if not yet.</summary>
    public double ShiftSeconds(int moment) => _shiftTimes[moment] > 0 ? _shiftTimes[moment] - _launchTime : -1;

    public void Tick(Runtime runtime)
    {
        // The shift control starts in the first frame; the player begins in the next.
        if (runtime.Clock.frameCount < 2)
            return;
        if (!_control.isAcclOff)
        {
            Feather();
            return;
        }
        if (_launchTime < 0)
            _launchTime = runtime.Clock.time - Time.deltaTime;
        int moment = _control.gearNumber + 1;
        float now = _control.pointerPosition;
        float before = _previous;
        float rise = now - before;
        _previous = now;
        if (!ShiftWindows.TryGet(moment, out var window) || rise <= 0f)
            return;
        // On time is the frame the rising needle crosses into the window; a miss is the frame before.
        bool press = _plan.IsPerfect(moment)
            ? before < window.Bottom && now >= window.Bottom
            : now < window.Bottom && now + rise >= window.Bottom;
        if (!press)
            return;
        _shiftTimes[moment] = runtime.Clock.time;
        _control.BtnGearPress();
    }

    void Feather()
    {
        float mark = _plan.IsPerfect(0) ? LaunchMark : MissedLaunchMark;
        bool want = !_pressedOnce || _control.pointerPosition < mark;
        if (want && !_held)
        {
            // The throttle's press does both, as its control does.
            _control.TestDown();
            _control.BtnAccelerationPressed();
            _held = true;
            _pressedOnce = true;
        }
        else if (!want && _held)
        {
            _control.TestUp();
            _held = false;
        }
        _previous = _control.pointerPosition;
    }
}
