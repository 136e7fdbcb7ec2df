using Wakeline.Engine.Web;
using Wakeline.Game.Services;

namespace Wakeline.Game.Promo;

/// <summary>
/// One promotion file fetched straight into the cache. The web layer writes it under a
/// temporary name and moves it over the cached file only once the whole body is in, so a
/// failed download leaves the old file as it was. The report reaches the main thread through
/// the game's dispatcher of the engine that asked, so it waits while the game clock is stopped.
/// </summary>
public static class PromoDownload
{
    /// <summary>Seconds a picture may take.</summary>
    public const double PictureSeconds = 30;

    /// <summary>Seconds the video may take.</summary>
    public const double VideoSeconds = 60;

    /// <summary>True when the start-up probe found the network this run; nothing is fetched otherwise.</summary>
    public static bool Reachable => PluginManager.Instance is { isInternetAvailable: true };

    /// <summary>
    /// Fetch <paramref name="link"/> into the cache file <paramref name="fileName"/>; then, on the
    /// main thread, <paramref name="done"/> with the report, whether it succeeded or not.
    /// </summary>
    public static void Start(string link, string fileName, long maxBytes, double seconds, Action<DownloadResult> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        var engine = Runtime.Current;
        WebRequest.DownloadFile(link, PromoFiles.PathOf(fileName),
            result => MainThread.Call(engine, report => done((DownloadResult)report!), result),
            seconds, maxBytes);
    }
}
