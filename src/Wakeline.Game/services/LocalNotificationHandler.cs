namespace Wakeline.Game.Services;

/// <summary>
/// The older reminder scheduler, through the older bridge: a fixed number of daily reminders
/// (<see cref="numberOfNotifications"/>, whatever the number of texts), cancelled when the
/// component starts and whenever the game comes back. Its working state is class-wide.
/// </summary>
public sealed class LocalNotificationHandler : Component
{
    sealed class Shared
    {
        public string NotificationString = "";
        public int NotificationId;
        public int CurrentNotification;
    }

    static Shared Run => RunState.Current.Get<Shared>();

    /// <summary>The stored id list as last read.</summary>
    public static string notificationString
    {
        get => Run.NotificationString;
        set => Run.NotificationString = value;
    }

    /// <summary>The id being scheduled or cancelled.</summary>
    public static int notificationId
    {
        get => Run.NotificationId;
        set => Run.NotificationId = value;
    }

    /// <summary>The last id handed out by <see cref="ScheduleNotification"/>.</summary>
    public static int currentNotification
    {
        get => Run.CurrentNotification;
        set => Run.CurrentNotification = value;
    }

    /// <summary>How many days of reminders going to the background schedules.</summary>
    public int numberOfNotifications = 7;

    /// <summary>The reminders, as keys of the language table; at least one is needed.</summary>
    public List<string> notificationTexts = new();

    protected override void Start() => CancelNotifications();

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
            Schedule();
        else
            CancelNotifications();
    }

    void Schedule()
    {
        if (notificationTexts.Count == 0)
        {
            Log.Error($"notifications: {nameof(LocalNotificationHandler)} on {gameObject.name} has no texts; nothing scheduled");
            return;
        }
        StoredNotificationIds.ScheduleDaily(numberOfNotifications, notificationTexts, static (id, delay, text) =>
        {
            notificationId = id;
            OrvaneLibHandler.SetLocalNotification(id, delay, text);
        });
    }

    /// <summary>Cancel everything in the stored id list and empty it.</summary>
    public void CancelNotifications()
    {
        notificationString = StoredNotificationIds.Read();
        StoredNotificationIds.CancelEach(notificationString, static id =>
        {
            notificationId = id;
            OrvaneLibHandler.CancelNotification(id);
        });
    }

    /// <summary>Cancel the one notification <paramref name="id"/>.</summary>
    public void CancelNotification(int id) => OrvaneLibHandler.CancelNotification(id);

    /// <summary>Schedule <paramref name="notificationText"/> after <paramref name="timeInSeconds"/>; its id, which the stored list keeps.</summary>
    public int ScheduleNotification(long timeInSeconds, string notificationText)
    {
        int id = ++currentNotification;
        StoredNotificationIds.Append(id);
        OrvaneLibHandler.SetLocalNotification(id, LocalNotificationHandler_Orvane.SecondsToMilliSeconds(timeInSeconds), notificationText);
        return id;
    }
}
