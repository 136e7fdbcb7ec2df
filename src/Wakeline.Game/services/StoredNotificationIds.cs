using System.Globalization;
using Wakeline.Engine.Storage;
using Wakeline.Game.Localization;

namespace Wakeline.Game.Services;

/// <summary>
/// The "NotificationIds" preference: the id of every reminder the game scheduled, each followed by
/// "#", so that a later run can cancel them. Both notification handlers keep it this way, and each
/// batch is one log line, however many reminders it holds.
/// </summary>
internal static class StoredNotificationIds
{
    const string Key = GameConstants_Orvane.NOTIFICATION_IDS;

    /// <summary>The first reminder's id is this plus one: day i has id 1000 + i.</summary>
    public const int FirstId = 1000;

    public static string Read() => PlayerPrefs.GetString(Key, "");

    /// <summary>Add <paramref name="id"/> to the stored list, stored at once.</summary>
    public static void Append(int id) => PlayerPrefs.SetString(Key, Read() + id.ToString(CultureInfo.InvariantCulture) + "#");

    /// <summary>
    /// One reminder a day for the next <paramref name="days"/> days: day i gets id 1000 + i, is
    /// added to the list, and gets a text drawn on its own from <paramref name="keys"/>, worded in
    /// the current language (the device shows it later, in whatever language the game was left in).
    /// </summary>
    public static void ScheduleDaily(int days, IReadOnlyList<string> keys, Action<int, long, string> schedule)
    {
        for (int day = 1; day <= days; day++)
        {
            int id = FirstId + day;
            Append(id);
            schedule(id, LocalNotificationHandler_Orvane.DaysToMilliSeconds(day), Texts.Get(keys[GameRandom.Range(0, keys.Count)]));
        }
        if (days > 0)
            Log.Debug($"notifications: {days} scheduled, one a day, ids {FirstId + 1} to {FirstId + days}");
    }

    /// <summary>
    /// Cancel every piece of <paramref name="stored"/> that reads as an integer above 0 (others,
    /// such as the empty piece after the last "#", are skipped), then store the empty list.
    /// </summary>
    public static void CancelEach(string stored, Action<int> cancel)
    {
        int cancelled = 0;
        foreach (var piece in stored.Split('#'))
        {
            if (int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out int id) && id > 0)
            {
                cancel(id);
                cancelled++;
            }
        }
        PlayerPrefs.SetString(Key, "");
        if (cancelled > 0)
            Log.Debug($"notifications: {cancelled} cancelled");
    }
}
