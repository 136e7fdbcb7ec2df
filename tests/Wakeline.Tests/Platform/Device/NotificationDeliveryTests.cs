/*
 * Follows due notifications from the schedule to a desktop notification service, or to the log
 * when none can show them. OnBus points the game at a private bus, a dead address or none, and
 * Schedule adds notifications, with a delay of 0 meaning due now. Sending goes on beside the
 * game's ticks, so OffThreadWait keeps the game running until the service's calls or the
 * notifier's counters show that a send is over; only then are the log and the schedule checked.
 */
using Wakeline.Platform;
using Wakeline.Platform.Device;

namespace Wakeline.Tests.Platform.Device;

/// <summary>
/// Due notifications reach the desktop's notification service on a bus of the test's own, once
/// each, and leave the schedule; without a bus or a service that answers, the game is told once
/// and goes on.
/// </summary>
public sealed class NotificationDeliveryTests
{
    const string Fuelled = "Your boat is fuelled and waiting at the start line.";

    static void Schedule(DeviceFixture d, int id, long delay, string message) =>
        d.Activity.Call("SetNotification", id, delay, "Wakeline", message, "icon_large", "icon_small", "com.wakeline.boatrace", "channel_id");

    /// <summary>
    /// A fixture whose settings name the given session bus, null meaning there is none. It must be
    /// called before anything is scheduled, so that no send can go to another bus.
    /// </summary>
    static DeviceFixture OnBus(string? address)
    {
        var d = new DeviceFixture();
        PlatformSettings.Current = PlatformSettings.Current with { SessionBus = address };
        d.Activity.Call("createNotificationChannel", "channel name", "channel_description", "channel_id");
        return d;
    }

    /// <summary>
    /// Looked up afresh on each use, so it belongs to the fixture now running; it needs one to
    /// exist.
    /// </summary>
    static SessionBusNotifier Notifier => NotificationDelivery.Current!.Notifier;

    /// <summary>
    /// The lines that say why the desktop cannot show notifications. The lines for single
    /// notifications start with "notification " and are not among them.
    /// </summary>
    static string[] NotificationLines() =>
        Array.ConvertAll(Array.FindAll(Log.Snapshot(), e => e.Text.StartsWith("desktop notifications:", StringComparison.Ordinal)), e => e.Text);

    [BusFact]
    public void A_notification_that_falls_due_while_the_game_runs_is_shown_once_and_leaves_the_schedule()
    {
        // Disposed in reverse order: the game goes first, then the service, and the bus they both
        // use last.
        using var bus = new PrivateSessionBus();
        using var service = TestNotificationService.Start(bus.Address);
        using var d = OnBus(bus.Address);

        Schedule(d, 1002, 86_400_000L, "Tomorrow's reminder");
        Schedule(d, 1001, 0L, Fuelled);
        OffThreadWait.Until(d, () => service.Calls.Length == 1, "the due notification reaches the service");

        var shown = service.Calls[0];
        // The icon names given to SetNotification are not passed on, nothing is replaced (0), and
        // -1 leaves the display time to the service.
        Assert.Equal(("Wakeline", 0u, "", "Wakeline", Fuelled, 0, 0, -1),
            (shown.AppName, shown.ReplacesId, shown.Icon, shown.Summary, shown.Body, shown.Actions.Length, shown.Hints, shown.ExpireTimeout));
        Assert.Equal([1002], NotificationSchedule.Read().Pending.Select(n => n.Id));
        // This is the id the service gave in its answer, its first, and not the schedule's 1001.
        OffThreadWait.Until(d, () => Notifier.LastShownId == 1, "the service's answer comes back to the game");

        // Sent one at a time in order: had 1001 gone out again, it would come before this one.
        d.Frames(30);
        Schedule(d, 7, 0L, "marker");
        OffThreadWait.Until(d, () => service.Calls.Length >= 2, "the marker reaches the service");
        Assert.Equal([Fuelled, "marker"], service.Calls.Select(c => c.Body));
        // One line each for 1001 and the marker; 1002 is not due for a day and has none.
        Assert.Equal(2, LogLinesStartingWith("notification "));
        Assert.Empty(NotificationLines());
    }

    static int LogLinesStartingWith(string start) =>
        Array.FindAll(Log.Snapshot(), e => e.Text.StartsWith(start, StringComparison.Ordinal)).Length;

    /// <summary>Where the desktop cannot show them: one line says why, each notification is in the log, and the game goes on.</summary>
    [Theory]
    [InlineData(null, "desktop notifications: there is no session bus (DBUS_SESSION_BUS_ADDRESS is not set)")]
    [InlineData("missing", "desktop notifications: cannot reach the session bus at ")]
    [InlineData("unix:nonsense=1", "desktop notifications: cannot reach the session bus at unix:nonsense=1")]
    public void Without_a_bus_one_line_says_so_and_the_notifications_are_in_the_log(string? address, string expected)
    {
        // The folder is needed only for "missing", a marker for a socket path that is not known
        // until the test runs. Made before the fixture, it is removed after it.
        using var folder = new TempFolder("nobus");
        using var d = OnBus(address == "missing" ? PrivateSessionBus.Missing(folder) : address);
        NotShownTwice(d, expected);
    }

    [BusFact]
    public void A_bus_without_a_notification_service_is_said_once()
    {
        using var bus = new PrivateSessionBus();
        using var d = OnBus(bus.Address);
        NotShownTwice(d, "desktop notifications: the session bus has no notification service");
    }

    /// <summary>
    /// Two notifications, because one could not show that the reason is given only once. Each must
    /// still have its own log line and leave the schedule, though neither was shown.
    /// </summary>
    static void NotShownTwice(DeviceFixture d, string expected)
    {
        Schedule(d, 1, 0L, "first");
        Schedule(d, 2, 0L, "second");
        // Finished counts failed sends too, so it reaches 2 without a service.
        OffThreadWait.Until(d, () => Notifier.Finished == 2, "both sends are over");

        var said = Assert.Single(NotificationLines());
        Assert.StartsWith(expected, said);
        Assert.Equal(1, TestStage.LogLines("notification 1 (Wakeline): first"));
        Assert.Equal(1, TestStage.LogLines("notification 2 (Wakeline): second"));
        Assert.Empty(NotificationSchedule.Read().Pending);
        // Still 0, as no service has answered with an id.
        Assert.Equal(0u, Notifier.LastShownId);
    }

    [BusFact]
    public void A_service_that_never_answers_is_given_up_on_within_the_limit_and_the_game_goes_on()
    {
        using var bus = new PrivateSessionBus();
        // This service takes and records calls but sends no reply, so the send ends only by the
        // notifier's own time limit.
        using var service = TestNotificationService.Start(bus.Address, answers: false);
        using var d = OnBus(bus.Address);

        Schedule(d, 1, 0L, "first");
        int framesBefore = Time.frameCount;
        OffThreadWait.Until(d, () => Notifier.Finished == 1, "the unanswered call is given up");
        // A send that held up the main thread for those 2 seconds would have left the frame count
        // where it was.
        Assert.True(Time.frameCount > framesBefore, "the game ticked while the call waited");
        Assert.Equal(["desktop notifications: the notification service did not answer within 2 s; notifications are written to the log"],
            NotificationLines());

        // The next one tries afresh and meets the same silence: nothing new to say.
        Schedule(d, 2, 0L, "second");
        OffThreadWait.Until(d, () => Notifier.Finished == 2, "the second call is given up");
        Assert.Single(NotificationLines());
        // Both calls did arrive: the first silence does not stop the notifier from trying the
        // service again.
        Assert.Equal(["first", "second"], service.Calls.Select(c => c.Body));
    }
}
