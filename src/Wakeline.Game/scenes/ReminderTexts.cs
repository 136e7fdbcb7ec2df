namespace Wakeline.Game.Scenes;

/// <summary>
/// The reminders the service object's notification handler draws from while the player is away:
/// one a day for as many days as there are texts, so seven texts cover a week.
/// </summary>
public static class ReminderTexts
{
    public static IReadOnlyList<string> All { get; } =
    [
        "Your boat is fuelled and waiting at the start line.",
        "The water is glassy calm today. Perfect for a record launch.",
        "Your next opponent has been practising their shifts. Show them how it's done.",
        "Four gears, four PERFECT shifts. Can you nail them all this time?",
        "The championship ladder won't climb itself. Your next race is ready.",
        "Fresh coins are waiting at the finish line. Come and win them.",
        "The crowd is on the pier and the flag is about to drop. Race now!",
    ];
}
