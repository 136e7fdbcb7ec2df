namespace Wakeline.Platform.Device;

/// <summary>
/// The device's notification schedule, kept in <see cref="FileName"/> of the data folder so that
/// what the game scheduled before quitting is still there at the next start. One notification
/// per id: scheduling an id again replaces it, as the phone does. A run reads the file once and
/// works on its copy, which reaches the file at the end of any tick that changed it: leaving the
/// window schedules a week of reminders in one tick, and that is one write, not seven. The first
/// use in a run starts the run's <see cref="NotificationDelivery"/>, so what fell due while the
/// game was closed is delivered before anything the game asks can cancel it.
/// </summary>
public static class NotificationSchedule
{
    public const string FileName = "notifications.json";

    sealed class Working
    {
        public NotificationState? State;
        public bool Changed;
    }

    static Working Run => RunState.Current.Get<Working>();

    /// <summary>A copy of the schedule as it stands.</summary>
    public static NotificationState Read()
    {
        var state = Live();
        return state with { Channels = new(state.Channels), Pending = new(state.Pending) };
    }

    public static void CreateChannel(string name, string description, string id)
    {
        var state = Live();
        state.Channels.RemoveAll(c => c.Id == id);
        state.Channels.Add(new NotificationChannel(id, name, description));
        Changed(state);
    }

    public static void Schedule(int id, long delayMilliseconds, string title, string message, string largeIcon, string smallIcon,
        string packageId, string channelId)
    {
        if (delayMilliseconds < 0)
        {
            Log.Error($"device: notification {id} asked for a delay of {delayMilliseconds} ms; it fires at once");
            delayMilliseconds = 0;
        }
        var state = Live();
        // An empty channel is the app's default one, which always exists.
        if (channelId.Length > 0 && !state.Channels.Exists(c => c.Id == channelId))
            Log.Error($"device: notification {id} names channel \"{channelId}\", which was never created");
        state.Pending.RemoveAll(n => n.Id == id);
        var at = DateTime.UtcNow.AddMilliseconds(Math.Min(delayMilliseconds, (DateTime.MaxValue - DateTime.UtcNow).TotalMilliseconds - 1));
        state.Pending.Add(new PendingNotification(id, at, delayMilliseconds, title, message, largeIcon, smallIcon, packageId, channelId));
        state.Pending.Sort(static (a, b) => a.FireAtUtc.CompareTo(b.FireAtUtc));
        Changed(state);
    }

    /// <summary>Remove the pending notification <paramref name="id"/>; nothing when there is none.</summary>
    public static void Cancel(int id)
    {
        var state = Live();
        if (state.Pending.RemoveAll(n => n.Id == id) > 0)
            Changed(state);
    }

    static NotificationState Live()
    {
        NotificationDelivery.EnsureStarted();
        return Loaded();
    }

    /// <summary>The run's working copy, read from the file on first use; delivery works on it too.</summary>
    internal static NotificationState Loaded()
    {
        var working = Run;
        if (working.State is null)
        {
            var state = DeviceFile.Read(FileName, NotificationState.Empty);
            // A hand-edited file may leave a list out.
            working.State = state with { Channels = state.Channels ?? new(), Pending = state.Pending ?? new() };
        }
        return working.State;
    }

    /// <summary>The working copy changed: delivery learns when the next one is due, the file gets it at the end of the tick.</summary>
    internal static void Changed(NotificationState state)
    {
        NotificationDelivery.ScheduleChanged(state);
        // Without an engine there is no end of tick: straight to the file.
        if (!Runtime.HasCurrent)
            DeviceFile.Write(FileName, state);
        else
            Run.Changed = true;
    }

    /// <summary>Write the working copy when it changed since the last write (the end of every tick).</summary>
    internal static void Flush()
    {
        var working = Run;
        if (!working.Changed || working.State is null)
            return;
        // A refused write (a full disk) is tried again with the next change, not every tick.
        working.Changed = false;
        DeviceFile.Write(FileName, working.State);
    }
}
