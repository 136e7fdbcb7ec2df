namespace Wakeline.Game.Scenes;

/// <summary>
/// The reminders the service object's notification handler draws from while the player is away,
/// as keys of the language table (each is worded in the language of the moment it is scheduled):
/// one a day for as many days as there are reminders, so seven cover a week.
/// </summary>
public static class ReminderTexts
{
    public static IReadOnlyList<string> Keys { get; } =
    [
        "REMINDER_BOAT_WAITING",
        "REMINDER_CALM_WATER",
        "REMINDER_OPPONENT_PRACTISING",
        "REMINDER_PERFECT_SHIFTS",
        "REMINDER_LADDER",
        "REMINDER_FRESH_COINS",
        "REMINDER_CROWD",
    ];
}
