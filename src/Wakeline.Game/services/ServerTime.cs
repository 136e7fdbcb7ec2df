using System.Globalization;

namespace Wakeline.Game.Services;

/// <summary>The time service's answer: day-month-year#hour:minute:second, each number in decimal.</summary>
public static class ServerTime
{
    /// <summary>The date and time in <paramref name="body"/>; false for anything not of that form or no real date.</summary>
    public static bool TryParse(string? body, out DateTime value)
    {
        value = default;
        if (body is null || body.Length > 64)
            return false;
        string[] halves = body.Trim().Split('#');
        if (halves.Length != 2)
            return false;
        string[] date = halves[0].Split('-');
        string[] time = halves[1].Split(':');
        if (date.Length != 3 || time.Length != 3)
            return false;
        if (!Number(date[0], out int day) || !Number(date[1], out int month) || !Number(date[2], out int year)
            || !Number(time[0], out int hour) || !Number(time[1], out int minute) || !Number(time[2], out int second))
            return false;
        if (year is < 1 or > 9999 || month is < 1 or > 12 || day < 1 || day > DateTime.DaysInMonth(year, month)
            || hour > 23 || minute > 59 || second > 59)
            return false;
        value = new DateTime(year, month, day, hour, minute, second, DateTimeKind.Local);
        return true;
    }

    static bool Number(string text, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value);
}
