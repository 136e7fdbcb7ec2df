/*
 * Runs the older reminder handler on a bare device fixture, building its scene object by hand, and
 * checks the device schedule and the id list it keeps in PlayerPrefs. Handler adds the components,
 * sets the texts and steps one frame, in which the handler starts and cancels whatever the stored
 * list names. Leftovers of an earlier run must therefore be in place before Handler is called.
 * Focus then plays leaving and returning.
 */
using Wakeline.Engine.Storage;
using Wakeline.Game.Localization;
using Wakeline.Game.Scenes;
using Wakeline.Game.Services;
using Wakeline.Platform.Device;
using Wakeline.Tests.Platform;
using TextReader = Wakeline.Game.Localization.TextReader;

namespace Wakeline.Tests.Game.Services;

/// <summary>The older reminder scheduler and its older bridge, on the same device schedule and stored id list.</summary>
public sealed class OlderNotificationHandlerTests : IDisposable
{
    const string Key = GameConstants_Orvane.NOTIFICATION_IDS;

    readonly DeviceFixture _device = new();

    static List<PendingNotification> Pending => NotificationSchedule.Read().Pending;

    /// <summary>An object with the older handler (and the older bridge when <paramref name="bridge"/>), started.</summary>
    LocalNotificationHandler Handler(bool bridge = true, params string[] texts)
    {
        // The object's name turns up in the log line about missing texts, so the two must stay in
        // step.
        var go = new GameObject("Reminders");
        if (bridge)
            go.AddComponent<OrvaneLibHandler>();
        // The reminders are keys of the language table, worded as they are scheduled.
        if (TextReader.Instance is null)
            go.AddComponent<TextReader>();
        var handler = go.AddComponent<LocalNotificationHandler>();
        // Set before the first frame, so the handler has its texts by the time it starts.
        handler.notificationTexts = [.. texts];
        _device.Frames(1);
        return handler;
    }

    void Focus(bool focused)
    {
        // Reports focus directly, with no window watch between, so each call reaches the
        // foreground handling as given.
        Foreground.Of(_device.Rt).WindowFocus(focused);
        _device.Frames(1);
    }

    public void Dispose() => _device.Dispose();

    [Fact]
    public void It_cancels_at_start_and_schedules_its_number_of_days_from_one_text_in_the_older_form()
    {
        // Scheduled and listed before the handler exists, to stand for reminders its start has to
        // cancel.
        OrvaneLibHandler.SetLocalNotification(1001, 5_000L, "left by the last run");
        PlayerPrefs.SetString(Key, "1001#");
        Handler(texts: ReminderTexts.Keys[0]);
        Assert.Empty(Pending);
        Assert.Equal("", PlayerPrefs.GetString(Key));

        Focus(false);
        // One text still gives seven days, from id 1001 at 86,400,000 ms to id 1007 at 604,800,000
        // ms; the count does not follow the number of texts.
        Assert.Equal(Enumerable.Range(1, 7).Select(day => (1000 + day, day * 86_400_000L)), Pending.Select(n => (n.Id, n.DelayMilliseconds)));
        Assert.All(Pending, n => Assert.Equal(("Your boat is fuelled and waiting at the start line.", "", "icon_localnotification", "icon_localnotification"),
            (n.Message, n.ChannelId, n.LargeIcon, n.SmallIcon)));
        Assert.Equal("1001#1002#1003#1004#1005#1006#1007#", PlayerPrefs.GetString(Key));
        Assert.Equal(1007, LocalNotificationHandler.notificationId);

        Focus(true);
        Assert.Empty(Pending);
        Assert.Equal("", PlayerPrefs.GetString(Key));
    }

    [Fact]
    public void Single_notifications_get_ids_counted_from_one_and_one_can_be_cancelled()
    {
        var handler = Handler(texts: "Race today");
        // The delay is given in seconds and stored in milliseconds, so 90 becomes 90,000. These
        // ids count from 1, apart from the daily ones that begin at 1001.
        Assert.Equal(1, handler.ScheduleNotification(90, "first"));
        Assert.Equal(2, handler.ScheduleNotification(3_600, "second"));
        Assert.Equal([(1, 90_000L), (2, 3_600_000L)], Pending.Select(n => (n.Id, n.DelayMilliseconds)));
        Assert.Equal("1#2#", PlayerPrefs.GetString(Key));

        handler.CancelNotification(1);
        // Cancelling one id leaves the other pending, and the full cancel then clears it.
        Assert.Equal([2], Pending.Select(n => n.Id));
        handler.CancelNotifications();
        Assert.Empty(Pending);
    }

    [Fact]
    public void Without_texts_nothing_is_scheduled_and_the_log_says_why()
    {
        Handler();
        Focus(false);
        Assert.Empty(Pending);
        Assert.Equal("", PlayerPrefs.GetString(Key));
        Assert.Equal(1, TestStage.LogLines("notifications: LocalNotificationHandler on Reminders has no texts; nothing scheduled"));
    }

    [Fact]
    public void Without_the_older_bridge_a_cancel_says_it_is_setting_up_and_still_cancels()
    {
        // Left by the last run, straight on the device: nothing of this run bound the older bridge yet.
        NotificationSchedule.Schedule(1001, 5_000L, "Wakeline", "left by the last run", "", "", "", "");
        PlayerPrefs.SetString(Key, "1001#");
        Handler(bridge: false);
        // No older bridge was created along the way, so the cancel below got through without one.
        Assert.Null(OrvaneLibHandler.Instance);
        Assert.Equal(1, TestStage.LogLines("native functionalities setting up"));
        Assert.Empty(Pending);
        Assert.Equal("", PlayerPrefs.GetString(Key));
    }
}
