using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Wakeline.Game.Services;

namespace Wakeline.Game.Promo;

/// <summary>
/// The menu-ad picture, refreshed at most once a day for the promoted game, and the
/// cross-promotion set (a large picture and an icon per game), downloaded when the menu-ad page
/// goes on to the game and the configuration carries a set version the saved game has not got.
/// </summary>
[SuppressMessage("Naming", "CA1707:Identifiers should not contain underscores", Justification = "The game's own vocabulary: the name scenes, scripts and saved data use")]
[PublishedOnWake]
public sealed class OrvaneAdHandler_Orvane : Component
{
    public static OrvaneAdHandler_Orvane? Instance => LiveInstance<OrvaneAdHandler_Orvane>.Find();

    readonly DailyPromoFile _picture = new(PromoFiles.MenuAd, GameConstants_Orvane.MENUAD_DOWNLOADED, GameConstants_Orvane.PreviousAdPkg,
        PromoFiles.MaxPictureBytes, PromoDownload.PictureSeconds);

    /// <summary>Set when a menu-ad refresh has ended with a picture in the cache (or nothing to fetch).</summary>
    public bool isIntialized;

    /// <summary>
    /// True while a menu-ad picture is downloading. On a first start the menu-ad page may wait a
    /// little on it for today's picture; a failed download reports nothing else, but ends this.
    /// </summary>
    public bool isRefreshing => _picture.IsDownloading;

    /// <summary>The newest set download, or none yet.</summary>
    public MiniGamesSet? CurrentSet { get; private set; }

    /// <summary>The menu-ad refresh: today's picture stays, anything older or of another game is fetched again.</summary>
    public IEnumerator Initialize()
    {
        if (_picture.IsFresh(Ad.PackageName))
            Loaded();
        else
            DownLoadAd();
        yield return null;
    }

    /// <summary>Download the menu-ad picture of the orientation the game runs in; offline there is nothing to wait for.</summary>
    public void DownLoadAd()
    {
        if (!PromoDownload.Reachable)
        {
            Loaded();
            return;
        }
        var ad = Ad;
        string link = PluginManager.Instance is { isPotraitGame: true } ? ad.Portrait_Link : ad.Landscape_Link;
        _picture.Download(link, ad.PackageName, Loaded);
    }

    void Loaded()
    {
        isIntialized = true;
        PluginManager.Instance?.OnOrvaneAdLoaded();
    }

    /// <summary>
    /// The cross-promotion set download: one game's downloads start each frame. A new run takes
    /// over from one still going, whose later icons then no longer count.
    /// </summary>
    public IEnumerator DownloadMiniMoreGames()
    {
        if (ServerDataHandler.Instance is not { } config)
            yield break;
        var games = config.CommonData.MiniMoreGames;
        var set = MiniGamesSet.Take(games, IsNewest);
        CurrentSet = set;
        bool portrait = PluginManager.Instance is { isPotraitGame: true };
        for (int i = 0; i < set.Packages.Count && CurrentSet == set; i++)
        {
            string name = MiniGamesSet.ShortName(set.Packages[i]);
            string picture = games.folderLocation + name + (portrait ? ".jpg" : "_L.jpg");
            string icon = games.folderLocation + name + "_I.png";
            yield return DownloadNewImage(picture, icon, set.Packages[i], i);
        }
        set.AllStarted();
    }

    /// <summary>Start one game's downloads, counted in the newest set, and wait a frame.</summary>
    public IEnumerator DownloadNewImage(string link, string icon, string pkg, int fileIndex)
    {
        _ = new DownloadMiniGamesTask(link, icon, pkg, fileIndex, CurrentSet);
        yield return null;
    }

    bool IsNewest(MiniGamesSet set) => CurrentSet == set;

    static Services.Orvane Ad => ServerDataHandler.Instance?.CommonData.MenuAd.OrvaneAd ?? new Services.Orvane();
}
