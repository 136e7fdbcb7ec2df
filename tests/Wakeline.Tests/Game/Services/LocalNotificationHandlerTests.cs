/*
 * Plays the player leaving and returning by feeding focus samples to a window watch, then reads
 * the device schedule and the stored id list. Away and Back each give one sample and step one
 * frame; the watch passes changes to the game's foreground handling, which leads the handler to
 * schedule or cancel. The schedule and the list in PlayerPrefs must agree after each trip, because
 * a cancel works from the stored ids.
 */
using Wakeline.Desktop.Hosting;
using Wakeline.Engine.Storage;
using Wakeline.Game.Localization;
using Wakeline.Game.Scenes;
using Wakeline.Game.Services;
using Wakeline.Platform.Device;
using Wakeline.Tests.Game.Localization;

namespace Wakeline.Tests.Game.Services;

/// <summary>
/// Reminders scheduled on the device when the player leaves the window and cancelled when they
/// come back, through the same focus path the window raises, read back from the device's schedule.
/// </summary>
public sealed class LocalNotificationHandlerTests : IDisposable
{
    /// <summary>
    /// Names the stored list of scheduled ids, each followed by a hash sign, as in "1001#1002#".
    /// </summary>
    const string Key = GameConstants_Orvane.NOTIFICATION_IDS;

    readonly ServiceStage _stage = new(services: false);
    readonly WindowFocusWatch _window = new();

    public LocalNotificationHandlerTests()
    {
        _stage.ReachTitle(seconds: 2);
        // As the windowed game wires its window: each frame's word from the window system goes through the watch.
        _window.Changed += Foreground.Of(_stage.Rt).WindowFocus;
    }

    static LocalNotificationHandler_Orvane Handler => LocalNotificationHandler_Orvane.Instance!;

    /// <summary>
    /// Read anew at each use, so a check after Away or Back sees the schedule as it then stands.
    /// </summary>
    static List<PendingNotification> Pending => NotificationSchedule.Read().Pending;

    void Away()
    {
        _window.Sample(hasFocus: false, minimised: false);
        _stage.Frames(1);
    }

    void Back()
    {
        _window.Sample(hasFocus: true, minimised: false);
        _stage.Frames(1);
    }

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void Three_texts_schedule_three_days_on_leaving_and_coming_back_cancels_them()
    {
        Handler.notificationTexts = [.. ReminderTexts.Keys.Take(3)];
        string[] texts = [.. ReminderTexts.Keys.Take(3).Select(Texts.Get)];
        // A blank wording in the list would let a blank reminder pass the Contains check below.
        Assert.DoesNotContain("", texts);

        Away();
        // Reminder n gets id 1000 + n and a delay of n times 86,400,000 ms, so the third is due
        // after 259,200,000 ms.
        Assert.Equal([(1001, 86_400_000L), (1002, 172_800_000L), (1003, 259_200_000L)],
            Pending.Select(n => (n.Id, n.DelayMilliseconds)));
        // Only membership is checked, so the test does not fix which text falls on which day.
        Assert.All(Pending, n => Assert.Contains(n.Message, texts));
        Assert.All(Pending, n => Assert.Equal(("Wakeline", OrvaneLibHandler_Orvane.ChannelId), (n.Title, n.ChannelId)));
        Assert.Equal("1001#1002#1003#", PlayerPrefs.GetString(Key));
        Assert.Equal(1003, Handler.notificationId);

        Back();
        Assert.Empty(Pending);
        Assert.Equal("", PlayerPrefs.GetString(Key));
        // The stored list is emptied, but the handler's own field still holds the list it last
        // cancelled from.
        Assert.Equal("1001#1002#1003#", Handler.notificationString);
    }

    [Fact]
    public void A_reminder_is_worded_in_the_language_chosen_when_the_player_leaves()
    {
        TestLanguages.Install(
            ["KEY", "English", "French"],
            ["REMINDER_A", "Race today", "Course aujourd'hui"],
            ["REMINDER_B", "Your boat waits", "Ton bateau attend"]);
        Handler.notificationTexts = ["REMINDER_A", "REMINDER_B"];
        var handler = LanguageHandler.Instance!;

        // French is index 1 and English index 0, so the KEY column is not counted. Changing
        // language between trips shows that the wording is looked up at each leaving and not kept
        // from the one before.
        foreach (var (language, texts) in new[] { (1, new[] { "Course aujourd'hui", "Ton bateau attend" }), (0, new[] { "Race today", "Your boat waits" }) })
        {
            handler.SetLanguageIndex(language);
            Away();
            Assert.Equal(2, Pending.Count);
            Assert.All(Pending, n => Assert.Contains(n.Message, texts));
            Back();
        }
    }

    [Fact]
    public void With_no_texts_leaving_schedules_nothing()
    {
        Handler.notificationTexts = [];
        Away();
        Assert.Empty(Pending);
        Assert.Equal("", PlayerPrefs.GetString(Key));
    }

    [Fact]
    public void A_stored_list_with_junk_cancels_only_the_positive_integers_and_is_emptied()
    {
        var bridge = OrvaneLibHandler_Orvane.Instance!;
        // Ids 5 and 12 are there to catch a loose parse, which could read them out of "-5" and
        // "12x".
        foreach (int id in new[] { 5, 12, 1001, 1002, 1003 })
            bridge.SetLocalNotification(id, 86_400_000L, "kept unless cancelled");
        // Split at the hash signs, this yields 1001, 1003 and " 1002", whose leading space is
        // tolerated. The word, the negative, the zero, the empty piece, "12x" and the number too
        // large for an int are passed over.
        PlayerPrefs.SetString(Key, "1001#abc#-5#0##1003#12x#99999999999# 1002#");

        Handler.CancelNotifications();

        Assert.Equal([5, 12], Pending.Select(n => n.Id).Order());
        Assert.Equal("", PlayerPrefs.GetString(Key));
    }

    [Fact]
    public void Ten_trips_away_and_back_leave_one_set_pending_one_list_stored_and_a_line_a_trip()
    {
        int texts = Handler.notificationTexts.Count;
        Assert.Equal(ReminderTexts.Keys.Count, texts);
        for (int trip = 0; trip < 10; trip++)
        {
            Away();
            // Minimised as well while away: still the same absence.
            _window.Sample(hasFocus: false, minimised: true);
            _stage.Frames(1);
            Back();
        }
        // An eleventh leaving with no return, hence 11 scheduling lines against 10 cancelling ones
        // below.
        Away();

        // Ids start again at 1001 on each trip; if they ran on, the tenth return would leave much
        // higher numbers here.
        Assert.Equal(Enumerable.Range(1001, texts), Pending.Select(n => n.Id));
        Assert.Equal(string.Concat(Enumerable.Range(1001, texts).Select(id => id + "#")), PlayerPrefs.GetString(Key));
        Assert.Equal(11, TestStage.LogLines($"notifications: {texts} scheduled, one a day, ids 1001 to {1000 + texts}"));
        Assert.Equal(10, TestStage.LogLines($"notifications: {texts} cancelled"));
        Assert.DoesNotContain(Log.Snapshot(), e => e.Text.Contains("SetNotification", StringComparison.Ordinal)
            || e.Text.Contains("CancelNotification", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_the_native_object_going_away_and_back_leaves_the_list_alone()
    {
        Handler.notificationTexts = [ReminderTexts.Keys[0]];
        var bridge = OrvaneLibHandler_Orvane.Instance!;
        var native = bridge.nativeFunctionalities;
        // With no native object, leaving must not add to the list and returning must not empty it.
        bridge.nativeFunctionalities = null;
        PlayerPrefs.SetString(Key, "1001#");

        Away();
        Back();
        // Nothing could be cancelled, so the list is kept for a cancel that can.
        Assert.Equal("1001#", PlayerPrefs.GetString(Key));

        bridge.nativeFunctionalities = native;
        Away();
        // Leaving appends to the kept list, so 1001 stands there twice, while the device holds one
        // reminder per id. The cancel below copes with the repeat.
        Assert.Equal("1001#1001#", PlayerPrefs.GetString(Key));
        Assert.Single(Pending);
        Back();
        Assert.Empty(Pending);
        Assert.Equal("", PlayerPrefs.GetString(Key));
    }
}
