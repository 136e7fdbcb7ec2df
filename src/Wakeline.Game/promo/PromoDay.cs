using System.Globalization;
using Wakeline.Engine.Storage;

namespace Wakeline.Game.Promo;

/// <summary>
/// The day a promotion file was last downloaded, as the preferences keep it. Written in one
/// invariant form so it reads back whatever language the device is set to later; a text from
/// an older store, in the device's own general form, is still read.
/// </summary>
public static class PromoDay
{
    // Sortable and culture-free: no device's own date form reads as a different day in it.
    const string Form = "s";

    /// <summary>The text stored for <paramref name="day"/>: its midnight, in the invariant form.</summary>
    public static string Write(DateTime day) => day.Date.ToString(Form, CultureInfo.InvariantCulture);

    /// <summary>The day of a stored text: the invariant form, else the device's general form; false when neither reads.</summary>
    public static bool TryRead(string? text, out DateTime day)
    {
        day = default;
        if (string.IsNullOrWhiteSpace(text))
            return false;
        if (DateTime.TryParseExact(text, Form, CultureInfo.InvariantCulture, DateTimeStyles.AllowWhiteSpaces, out var read)
            || DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.AllowWhiteSpaces, out read))
        {
            day = read.Date;
            return true;
        }
        return false;
    }

    /// <summary>
    /// True when the file downloaded for <paramref name="package"/> is today's. A record for another
    /// package, one that does not read, and one from a later day than today (the clock was set
    /// back) all count as stale: a refresh then downloads rather than waiting for that day.
    /// </summary>
    public static bool IsFresh(string dayKey, string packageKey, string package, DateTime today)
    {
        if (!PlayerPrefs.HasKey(packageKey) || !PlayerPrefs.HasKey(dayKey))
            return false;
        if (!string.Equals(PlayerPrefs.GetString(packageKey), package, StringComparison.Ordinal))
            return false;
        return TryRead(PlayerPrefs.GetString(dayKey), out var stored) && stored == today.Date;
    }

    /// <summary>Record a download of <paramref name="package"/> made on <paramref name="today"/>.</summary>
    public static void Remember(string dayKey, string packageKey, string package, DateTime today)
    {
        PlayerPrefs.SetString(dayKey, Write(today));
        PlayerPrefs.SetString(packageKey, package);
    }
}
