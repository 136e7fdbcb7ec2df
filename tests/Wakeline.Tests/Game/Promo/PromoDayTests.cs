using System.Globalization;
using Wakeline.Game.Promo;

namespace Wakeline.Tests.Game.Promo;

/// <summary>
/// The stored download day reads back as the same day whatever language the device is set to
/// by then. The game runs with invariant globalization, so the devices' date forms are made
/// here from their patterns: day-first with dots, day-first with Arabic day-half marks, and
/// day-first without leading zeros.
/// </summary>
public class PromoDayTests
{
    static readonly Dictionary<string, CultureInfo> Devices = new()
    {
        ["de-DE"] = Like("dd.MM.yyyy", "HH:mm:ss", "", ""),
        ["ar-SA"] = Like("dd/MM/yy", "hh:mm:ss tt", "ص", "م"),
        ["th-TH"] = Like("d/M/yyyy", "H:mm:ss", "AM", "PM"),
        ["invariant"] = CultureInfo.InvariantCulture,
    };

    static CultureInfo Like(string date, string time, string am, string pm)
    {
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        culture.DateTimeFormat.ShortDatePattern = date;
        culture.DateTimeFormat.LongTimePattern = time;
        culture.DateTimeFormat.AMDesignator = am;
        culture.DateTimeFormat.PMDesignator = pm;
        return culture;
    }

    [Theory]
    [InlineData("de-DE", "ar-SA")]
    [InlineData("ar-SA", "th-TH")]
    [InlineData("th-TH", "de-DE")]
    [InlineData("de-DE", "invariant")]
    public void A_day_written_on_one_device_language_reads_as_the_same_day_on_another(string written, string read)
    {
        // The 4th of January and the 1st of April swap places between day-first and month-first forms.
        var day = new DateTime(2027, 1, 4);
        string text = Under(written, () => PromoDay.Write(day));
        var back = Under(read, () => PromoDay.TryRead(text, out var d) ? d : (DateTime?)null);
        Assert.Equal(day, back);
    }

    [Theory]
    [InlineData("de-DE")]
    [InlineData("ar-SA")]
    [InlineData("th-TH")]
    public void An_older_store_in_the_devices_own_general_form_still_reads_on_that_device(string device)
    {
        var day = new DateTime(2027, 1, 4);
        var back = Under(device, () => PromoDay.TryRead(day.ToString(CultureInfo.CurrentCulture), out var d) ? d : (DateTime?)null);
        Assert.Equal(day, back);
    }

    [Theory]
    [InlineData("")]
    [InlineData("sometime")]
    [InlineData("2027-13-40T00:00:00")]
    public void A_text_that_is_no_day_does_not_read(string text) => Assert.False(PromoDay.TryRead(text, out _));

    static T Under<T>(string device, Func<T> work)
    {
        var before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = Devices[device];
        try
        {
            return work();
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }
}
