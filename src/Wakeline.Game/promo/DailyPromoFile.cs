namespace Wakeline.Game.Promo;

/// <summary>
/// A promotion file downloaded at most once a calendar day for the same promoted game, and at
/// once when another game is promoted. The day and the game of the last good download are kept
/// in the preferences; a failed download changes neither, so the next refresh tries again.
/// </summary>
public sealed class DailyPromoFile(string fileName, string dayKey, string packageKey, long maxBytes, double seconds)
{
    int _downloads;

    public string FileName => fileName;

    /// <summary>True while a download of the file is under way.</summary>
    public bool IsDownloading => _downloads > 0;

    /// <summary>True when today's file for <paramref name="package"/> lies in the cache.</summary>
    public bool IsFresh(string package) =>
        PromoDay.IsFresh(dayKey, packageKey, package, DateTime.Today) && File.Exists(PromoFiles.PathOf(fileName));

    /// <summary>
    /// Download <paramref name="link"/> over the cached file; on success, on the main thread,
    /// remember today and <paramref name="package"/>, then <paramref name="done"/>. A failure
    /// only ends the download.
    /// </summary>
    public void Download(string link, string package, Action done)
    {
        ArgumentNullException.ThrowIfNull(done);
        _downloads++;
        PromoDownload.Start(link, fileName, maxBytes, seconds, result =>
        {
            _downloads--;
            if (!result.Success)
                return;
            PromoDay.Remember(dayKey, packageKey, package, DateTime.Today);
            done();
        });
    }
}
