using System.Diagnostics.CodeAnalysis;

namespace Wakeline.Game.Services;

/// <summary>
/// Reminders while the player is away: going to the background schedules one a day for as many
/// days as there are texts, each with a text drawn at random; coming back cancels them all. Their
/// ids are kept in the preferences, so a later run (the native bridge, at its start) cancels
/// what this one left.
/// </summary>
[SuppressMessage("Naming", "CA1707:Identifiers should not contain underscores", Justification = "The game's own vocabulary: the name scenes, scripts and saved data use")]
[PublishedOnWake]
public sealed class LocalNotificationHandler_Orvane : Component
{
    public static LocalNotificationHandler_Orvane? Instance => LiveInstance<LocalNotificationHandler_Orvane>.Find();

    /// <summary>The reminders, as keys of the language table; there are as many days of reminders as keys.</summary>
    public List<string> notificationTexts = new();

    /// <summary>The stored id list as last read.</summary>
    public string notificationString = "";

    /// <summary>The id being scheduled or cancelled.</summary>
    public int notificationId;

    public static long SecondsToMilliSeconds(long seconds) => seconds * 1_000L;
    public static long MinutesToSeconds(long minutes) => minutes * 60L;
    public static long HoursToMinutes(long hours) => hours * 60L;
    public static long DaysToHours(long days) => days * 24L;
    public static long HoursToMilliSeconds(long hours) => hours * 3_600_000L;
    public static long DaysToMilliSeconds(long days) => days * 86_400_000L;

    static OrvaneLibHandler_Orvane? Bridge => OrvaneLibHandler_Orvane.Instance is { nativeFunctionalities: not null } bridge ? bridge : null;

    protected override void OnApplicationPause(bool paused)
    {
        if (Bridge is null)
            return;
        if (paused)
            Schedule();
        else
            CancelNotifications();
    }

    void Schedule()
    {
        if (Bridge is not { } bridge)
            return;
        StoredNotificationIds.ScheduleDaily(notificationTexts.Count, notificationTexts, (id, delay, text) =>
        {
            notificationId = id;
            bridge.SetLocalNotification(id, delay, text);
        });
    }

    /// <summary>Cancel everything in the stored id list and empty it.</summary>
    public void CancelNotifications()
    {
        notificationString = StoredNotificationIds.Read();
        // Without the device to cancel on, the list is kept for a cancel that can reach it.
        if (Bridge is not { } bridge)
            return;
        StoredNotificationIds.CancelEach(notificationString, id =>
        {
            notificationId = id;
            bridge.CancelNotification(id);
        });
    }
}
