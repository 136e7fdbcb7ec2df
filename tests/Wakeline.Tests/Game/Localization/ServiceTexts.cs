namespace Wakeline.Tests.Game.Localization;

/// <summary>
/// The keys of the table the service layer hands to the device's toast and dialog (their boxes
/// are sized when they open, so no scene holds them): what a player can meet there.
/// </summary>
public static class ServiceTexts
{
    /// <summary>Toast messages; the ones of an amount come after a number.</summary>
    public static readonly string[] Toasts =
    [
        "Network Not Available", "Please Wait Ad Loading", "No Video Available Now", "Promo Code Applied Successfully",
        "Internet Not Available", "Invalid PromoCode", "Promo Code is valid for one time", "Facebook App Not Installed",
        "WhatsApp Not Installed", "Twitter App Not Installed", "Instagram App Not Installed", "Thank You for Your Feedback",
    ];

    public static readonly string[] AmountToasts =
        ["Coins Added Successfully", "Keys Added Successfully", "Hoverboards Added Successfully", "Wings Added Successfully", "Scorebooster Added Successfully"];

    /// <summary>Dialogs: message, yes, no, and whether it has a text field.</summary>
    public static readonly (string Message, string Yes, string No, bool Field)[] Dialogs =
    [
        ("Do you want to exit", "Yes", "No", false),
        ("Please Rate this game", "Rate US", "Cancel", false),
        ("Please Update The Game To Latest Version", "Update", "Cancel", false),
        ("Enter PromoCode", "Apply", "Cancel", true),
    ];

    public static IEnumerable<string> Keys() =>
        Toasts.Concat(AmountToasts).Concat(Dialogs.SelectMany(d => new[] { d.Message, d.Yes, d.No }));
}
