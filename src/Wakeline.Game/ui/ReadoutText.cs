using System.Globalization;

namespace Wakeline.Game.UI;

/// <summary>
/// The texts of readouts that change many times a second (speed, gear, the race clock), all
/// made together the first time one is asked for (some 70 KB), so a running race makes no
/// garbage for the collector to stop it for.
/// </summary>
public static class ReadoutText
{
    const int CachedNumbers = 1000;
    // The clock counts down from the start and on past zero; a few minutes either way is plenty.
    const int CachedSeconds = 600;

    static readonly string[] Numbers = Enumerable.Range(0, CachedNumbers).Select(Digits).ToArray();
    static readonly string[] Clocks = Enumerable.Range(-CachedSeconds, CachedSeconds * 2 + 1).Select(Format).ToArray();

    /// <summary>A whole number as digits.</summary>
    public static string Number(int n) => (uint)n < CachedNumbers ? Numbers[n] : Digits(n);

    /// <summary>The race clock "mm:ss" for a whole number of seconds left, "-mm:ss" once past zero.</summary>
    public static string Clock(int seconds) =>
        seconds >= -CachedSeconds && seconds <= CachedSeconds ? Clocks[seconds + CachedSeconds] : Format(seconds);

    static string Digits(int n) => n.ToString(CultureInfo.InvariantCulture);

    // Over time reads as less than nothing left: the minus says the clock has run out, where
    // an unsigned overrun would look like the countdown starting again.
    static string Format(int seconds) =>
        string.Format(CultureInfo.InvariantCulture, "{0}{1:00}:{2:00}", seconds < 0 ? "-" : "", Math.Abs(seconds / 60), Math.Abs(seconds % 60));
}
