namespace Wakeline.Platform.Device;

/// <summary>
/// Shows the schedule's notifications when they fall due, as a phone would: while the game runs,
/// at their time; what fell due while it was closed, once, as soon as the run first touches the
/// schedule, which is before the game's start-up cancel can remove it. A delivered notification
/// leaves the schedule. The next due time is kept in memory, so a tick costs one clock read; it is
/// worked out again whenever the schedule changes. At the end of every tick the schedule's changes
/// reach its file. Showing goes through the desktop's notification service
/// (<see cref="SessionBusNotifier"/>), off the engine's thread.
/// </summary>
public sealed class NotificationDelivery : ITickSystem
{
    sealed class Holder
    {
        public NotificationDelivery? Value;
    }

    readonly SessionBusNotifier _notifier;
    DateTime _nextDue = DateTime.MaxValue;

    NotificationDelivery(Runtime runtime) => _notifier = new SessionBusNotifier(runtime.TickQueue);

    public TickPhase Phase => TickPhase.EndOfTick;

    /// <summary>Where due notifications go to be shown.</summary>
    public SessionBusNotifier Notifier => _notifier;

    /// <summary>When the next pending notification falls due; <see cref="DateTime.MaxValue"/> when none is pending.</summary>
    public DateTime NextDue => _nextDue;

    /// <summary>The running engine's, started on first use; null without an engine.</summary>
    public static NotificationDelivery? Current => Of(Runtime.CurrentOrNull);

    internal static void EnsureStarted() => Of(Runtime.CurrentOrNull);

    static NotificationDelivery? Of(Runtime? runtime)
    {
        if (runtime is null)
            return null;
        var holder = runtime.State.Get<Holder>();
        lock (holder)
        {
            if (holder.Value is { } started)
                return started;
            // Published before the first delivery, whose rewrite of the schedule reports back here.
            var made = holder.Value = new NotificationDelivery(runtime);
            runtime.AddSystem(made);
            made.DeliverDue(DateTime.UtcNow);
            return made;
        }
    }

    /// <summary>The schedule was rewritten: when is the next one due.</summary>
    internal static void ScheduleChanged(NotificationState state)
    {
        if (Runtime.CurrentOrNull?.State.Get<Holder>().Value is { } delivery)
            delivery._nextDue = Earliest(state);
    }

    public void Tick(Runtime runtime)
    {
        var now = DateTime.UtcNow;
        if (now >= _nextDue)
            DeliverDue(now);
        NotificationSchedule.Flush();
    }

    void DeliverDue(DateTime now)
    {
        var state = NotificationSchedule.Loaded();
        var due = state.Pending.FindAll(n => n.FireAtUtc <= now);
        if (due.Count > 0)
        {
            state.Pending.RemoveAll(n => n.FireAtUtc <= now);
            NotificationSchedule.Changed(state);
        }
        foreach (var n in due)
            Show(n);
        _nextDue = Earliest(state);
    }

    void Show(PendingNotification n)
    {
        // Written to the log whether or not a desktop shows it: without one, this is where it goes.
        Log.Debug($"notification {n.Id} ({n.Title}): {n.Message}");
        _notifier.Show(PlatformSettings.Current.SessionBus, n.Title, n.Message);
    }

    static DateTime Earliest(NotificationState state)
    {
        var earliest = DateTime.MaxValue;
        foreach (var n in state.Pending)
            if (n.FireAtUtc < earliest)
                earliest = n.FireAtUtc;
        return earliest;
    }
}
