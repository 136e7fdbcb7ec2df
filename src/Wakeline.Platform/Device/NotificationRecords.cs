namespace Wakeline.Platform.Device;

// The notification schedule's file shape; tiny records that only mean something together.

/// <summary>A channel the app made; notifications name one.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description);

/// <summary>A notification waiting to fire at <see cref="FireAtUtc"/>.</summary>
public sealed record PendingNotification(int Id, DateTime FireAtUtc, long DelayMilliseconds, string Title, string Message,
    string LargeIcon, string SmallIcon, string PackageId, string ChannelId);

/// <summary>Everything the schedule keeps.</summary>
public sealed record NotificationState(List<NotificationChannel> Channels, List<PendingNotification> Pending)
{
    public static NotificationState Empty() => new(new(), new());
}
