/*
 * Calls the device activity by method name, as the game does, and checks what is left in the
 * fixture's data folder: the notification schedule, including replacement, cancelling and recovery
 * from a damaged file, and the launcher icon's state. The last test covers the calls themselves,
 * made from a thread other than the main one.
 */
using System.Text.Json;
using Wakeline.Platform;
using Wakeline.Platform.Device;

namespace Wakeline.Tests.Platform.Device;

/// <summary>What the device keeps in the data folder: the notification schedule and the launcher icon.</summary>
public sealed class DeviceStateTests
{
    /// <summary>
    /// Schedules in the eight-argument form, with the delay in milliseconds from now; only the id,
    /// delay and message vary between tests.
    /// </summary>
    static void Schedule(DeviceFixture d, int id, long delay, string message) =>
        d.Activity.Call("SetNotification", id, delay, "Wakeline", message, "icon_large", "icon_small", "com.wakeline.boatrace", "channel_id");

    [Fact]
    public void Notifications_are_kept_in_a_file_replaced_by_id_and_cancelled_one_at_a_time()
    {
        using var d = new DeviceFixture();
        d.Activity.Call("createNotificationChannel", "channel name", "channel_description", "channel_id");
        Schedule(d, 1002, 172_800_000L, "Day two");
        Schedule(d, 1001, 86_400_000L, "Your boat misses you");
        Schedule(d, 1001, 86_400_000L, "Come back and race");
        var before = DateTime.UtcNow;
        d.Frames(1);

        // Read back from the file itself, as the next run would, once the tick has written it.
        var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(d.DataDir, NotificationSchedule.FileName))).RootElement;
        Assert.Equal("channel_id", doc.GetProperty("channels")[0].GetProperty("id").GetString());
        var pending = doc.GetProperty("pending");
        // Three calls but two ids: the second 1001 took the place of the first, so only its
        // message is left. It also stands ahead of 1002, which was scheduled earlier.
        Assert.Equal(2, pending.GetArrayLength());
        Assert.Equal(1001, pending[0].GetProperty("id").GetInt32());
        Assert.Equal("Come back and race", pending[0].GetProperty("message").GetString());
        Assert.Equal(86_400_000L, pending[0].GetProperty("delayMilliseconds").GetInt64());
        var fireAt = pending[0].GetProperty("fireAtUtc").GetDateTime();
        // 86,400,000 ms is one day. The clock was read just after scheduling, not at the same
        // instant, so a minute either way is allowed.
        Assert.InRange(fireAt, before.AddDays(1).AddMinutes(-1), before.AddDays(1).AddMinutes(1));

        d.Activity.Call("CancelNotification", 1001);
        // Nothing was scheduled under 4242; cancelling an unknown id must leave 1002 alone.
        d.Activity.Call("CancelNotification", 4242);
        var left = NotificationSchedule.Read().Pending;
        Assert.Equal([1002], left.Select(n => n.Id));
    }

    [Fact]
    public void The_older_seven_argument_form_schedules_on_the_default_channel_without_complaint()
    {
        using var d = new DeviceFixture();
        // Cleared so that the check for errors below sees only what this call logs.
        Wakeline.Engine.Diagnostics.Log.ClearHistory();
        d.Activity.Call("SetNotification", 1001, 86_400_000L, "Wakeline", "Race today", "icon_localnotification", "icon_localnotification", "com.wakeline.boatrace");
        var n = Assert.Single(NotificationSchedule.Read().Pending);
        Assert.Equal((1001, "", "icon_localnotification"), (n.Id, n.ChannelId, n.SmallIcon));
        Assert.DoesNotContain(Wakeline.Engine.Diagnostics.Log.Snapshot(), e => e.Level == Wakeline.Engine.Diagnostics.Log.Level.Error);
    }

    [Fact]
    public void A_damaged_schedule_is_set_aside_and_the_next_one_starts_clean()
    {
        using var d = new DeviceFixture();
        var path = Path.Combine(d.DataDir, NotificationSchedule.FileName);
        // JSON cut off in the middle of a record, as an interrupted write would leave it.
        File.WriteAllText(path, "{\"pending\": [ {\"id\": ");
        Schedule(d, 1003, 1000L, "Hello");
        // The unreadable file is kept under a new name, not overwritten, and the new notification
        // is then the only one pending.
        Assert.Single(Directory.GetFiles(d.DataDir, NotificationSchedule.FileName + ".damaged-*"));
        Assert.Equal([1003], NotificationSchedule.Read().Pending.Select(n => n.Id));
    }

    [Fact]
    public void The_launcher_icon_state_is_recorded()
    {
        using var d = new DeviceFixture();
        Assert.False(LauncherIcon.Read().Hidden);
        d.Activity.Call("hideIcon", 5, 60);
        // The two numbers are recorded just as they were passed.
        Assert.Equal(new LauncherIcon.State(true, 5, 60), LauncherIcon.Read());
        d.Activity.Call("unHideIcon");
        Assert.False(LauncherIcon.Read().Hidden);
    }

    [Fact]
    public void A_call_from_another_thread_is_carried_to_the_main_thread()
    {
        using var d = new DeviceFixture();
        var worker = new Thread(() => d.Activity.Call("showMessage", "from a worker"));
        worker.Start();
        // The main thread runs no frames while it waits here, so the call must queue its work and
        // return; if it waited for the main thread, this would hang. The frames that follow show
        // the message.
        worker.Join();
        d.Frames(2);
        Assert.Equal("from a worker", d.TextOf(Wakeline.Platform.Native.ToastLayer.TextName).text);
    }
}
