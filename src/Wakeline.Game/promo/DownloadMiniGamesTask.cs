using Wakeline.Engine.Web;

namespace Wakeline.Game.Promo;

/// <summary>
/// One game of the cross-promotion set: its large picture, then its icon, each into the cache
/// under the game's position in the set. A failed picture skips the icon; a failed icon leaves
/// the set unrecorded.
/// </summary>
public sealed class DownloadMiniGamesTask
{
    readonly MiniGamesSet? _set;

    /// <summary>Start the downloads at once, counting the icon in <paramref name="set"/> (none: counted nowhere).</summary>
    public DownloadMiniGamesTask(string link, string icon, string pkg, int fileIndex, MiniGamesSet? set = null)
    {
        this.link = link;
        this.icon = icon;
        this.pkg = pkg;
        this.fileIndex = fileIndex;
        _set = set;
        if (!PromoDownload.Reachable)
            return;
        _set?.GameStarted();
        PromoDownload.Start(link, PromoFiles.Picture(fileIndex), PromoFiles.MaxPictureBytes, PromoDownload.PictureSeconds, OnPicture);
    }

    /// <summary>The large picture's address.</summary>
    public string link { get; }

    /// <summary>The icon's address.</summary>
    public string icon { get; }

    /// <summary>The game's package id.</summary>
    public string pkg { get; }

    /// <summary>The game's position in the set, which names its files.</summary>
    public int fileIndex { get; }

    void OnPicture(DownloadResult picture)
    {
        if (!picture.Success || !PromoDownload.Reachable)
        {
            _set?.GameEnded();
            return;
        }
        PromoDownload.Start(icon, PromoFiles.Icon(fileIndex), PromoFiles.MaxPictureBytes, PromoDownload.PictureSeconds, OnIcon);
    }

    void OnIcon(DownloadResult iconFile)
    {
        if (iconFile.Success)
            _set?.IconArrived();
        _set?.GameEnded();
    }
}
