namespace Wakeline.Platform.Device;

/// <summary>
/// The device's notification schedule, kept in <see cref="FileName"/> of the data folder so that
/// what the game scheduled before quitting is still there at the next start. One notification
/// per id: scheduling an id again replaces it, as the phone does. The first use in a run starts
/// the run's <see cref="NotificationDelivery"/>, so what fell due while the game was closed is
/// delivered before anything the game asks can cancel it.
/// </summary>
public static class NotificationSchedule
{
    public const string FileName = "notifications.json";

    public static NotificationState Read()
    {
        NotificationDelivery.EnsureStarted();
        return ReadFile();
    }

    public static void CreateChannel(string name, string description, string id)
    {
        var state = Read();
        state.Channels.RemoveAll(c => c.Id == id);
        state.Channels.Add(new NotificationChannel(id, name, description));
        Write(state);
    }

    public static void Schedule(int id, long delayMilliseconds, string title, string message, string largeIcon, string smallIcon,
        string packageId, string channelId)
    {
        if (delayMilliseconds < 0)
        {
            Log.Error($"device: notification {id} asked for a delay of {delayMilliseconds} ms; it fires at once");
            delayMilliseconds = 0;
        }
        var state = Read();
        // An empty channel is the app's default one, which always exists.
        if (channelId.Length > 0 && !state.Channels.Exists(c => c.Id == channelId))
            Log.Error($"device: notification {id} names channel \"{channelId}\", which was never created");
        state.Pending.RemoveAll(n => n.Id == id);
        var at = DateTime.UtcNow.AddMilliseconds(Math.Min(delayMilliseconds, (DateTime.MaxValue - DateTime.UtcNow).TotalMilliseconds - 1));
        state.Pending.Add(new PendingNotification(id, at, delayMilliseconds, title, message, largeIcon, smallIcon, packageId, channelId));
        state.Pending.Sort(static (a, b) => a.FireAtUtc.CompareTo(b.FireAtUtc));
        Write(state);
    }

    /// <summary>Remove the pending notification <paramref name="id"/>; nothing when there is none.</summary>
    public static void Cancel(int id)
    {
        var state = Read();
        if (state.Pending.RemoveAll(n => n.Id == id) > 0)
            Write(state);
    }

    /// <summary>The file as it stands, without starting delivery (delivery itself reads it so).</summary>
    internal static NotificationState ReadFile()
    {
        var state = DeviceFile.Read(FileName, NotificationState.Empty);
        // A hand-edited file may leave a list out.
        return state with { Channels = state.Channels ?? new(), Pending = state.Pending ?? new() };
    }

    /// <summary>Replace the file and tell delivery when the next notification is due; false when the disk refused.</summary>
    internal static bool Write(NotificationState state)
    {
        bool written = DeviceFile.Write(FileName, state);
        NotificationDelivery.ScheduleChanged(state);
        return written;
    }
}
