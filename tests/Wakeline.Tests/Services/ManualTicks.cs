/*
 * Hands out timers that keep no time of their own: CreateTimer puts each in a list, Tick runs the
 * callbacks of those in it, and disposing a timer takes it out. The list is its own lock.
 */
namespace Wakeline.Tests.Services;

/// <summary>A clock whose timers fire only when the test says so.</summary>
public sealed class ManualTicks : TimeProvider
{
    readonly List<Timer> _timers = [];

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new Timer(this, callback, state);
        lock (_timers)
            _timers.Add(timer);
        return timer;
    }

    /// <summary>Fire every live timer once, on this thread.</summary>
    public void Tick()
    {
        // Callbacks run from a copy and outside the lock, so one may create or dispose timers
        // without upsetting the loop.
        Timer[] live;
        lock (_timers)
            live = [.. _timers];
        foreach (var timer in live)
            timer.Fire();
    }

    sealed class Timer(ManualTicks owner, TimerCallback callback, object? state) : ITimer
    {
        public void Fire() => callback(state);

        /// <summary>
        /// Accepts new times but ignores them, as CreateTimer does.
        /// </summary>
        public bool Change(TimeSpan dueTime, TimeSpan period) => true;

        public void Dispose()
        {
            lock (owner._timers)
                owner._timers.Remove(this);
        }

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}
