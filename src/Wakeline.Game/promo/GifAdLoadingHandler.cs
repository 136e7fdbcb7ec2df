using System.Collections;
using Wakeline.Game.Services;

namespace Wakeline.Game.Promo;

/// <summary>
/// The video ad, refreshed at most once a day for the promoted game. Offline it reports at once,
/// so a video cached on an earlier day is shown.
/// </summary>
[PublishedOnWake]
public sealed class GifAdLoadingHandler : Component
{
    public static GifAdLoadingHandler? Instance => LiveInstance<GifAdLoadingHandler>.Find();

    readonly DailyPromoFile _video = new(PromoFiles.GifAd, GameConstants_Orvane.GifAD_DOWNLOADED, GameConstants_Orvane.PreviousGifAdPkg,
        PromoFiles.MaxVideoBytes, PromoDownload.VideoSeconds);

    /// <summary>True once a refresh has ended without a failed download; the video board shows only then.</summary>
    public bool isDownloaded;

    /// <summary>True while the video is downloading.</summary>
    public bool isRefreshing => _video.IsDownloading;

    /// <summary>The video-ad refresh.</summary>
    public IEnumerator DownloadGifAd()
    {
        if (_video.IsFresh(GifAd.gamePackage))
            Loaded();
        else
            DownLoadAd();
        yield return null;
    }

    /// <summary>Download the video, the same for both orientations.</summary>
    public void DownLoadAd()
    {
        if (!PromoDownload.Reachable)
        {
            Loaded();
            return;
        }
        var ad = GifAd;
        _video.Download(ad.gameGifLink, ad.gamePackage, Loaded);
    }

    static void Loaded() => PluginManager.Instance?.OnGifAdLoaded();

    static GifAd GifAd => ServerDataHandler.Instance?.CommonData.GifAd ?? new GifAd();
}
