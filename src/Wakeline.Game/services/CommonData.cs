namespace Wakeline.Game.Services;

// The cross-promotion, exit-page and more-games settings, as the configuration server sends them.
// Field names are the document's keys; a missing key leaves the starting value.

/// <summary>The cross-promotion, exit-page and more-games document.</summary>
public sealed class CommonData
{
    public MenuAd MenuAd = new();
    public ExitPage ExitPage = new();
    public string MoreGames = "";
    public MiniMoreGames MiniMoreGames = new();
    public GifAd GifAd = new();

    /// <summary>A document may send null for a part; readers rely on every part being there.</summary>
    public CommonData Complete()
    {
        MenuAd ??= new();
        MenuAd.excludeMenuAds ??= new();
        MenuAd.OrvaneAd ??= new();
        ExitPage ??= new();
        MoreGames ??= "";
        MiniMoreGames ??= new();
        MiniMoreGames.miniGamesPkg ??= new();
        GifAd ??= new();
        return this;
    }
}

/// <summary>The full-screen menu ad shown after start-up.</summary>
public sealed class MenuAd
{
    public List<string> excludeMenuAds = new();
    public Orvane OrvaneAd = new();
}

/// <summary>The in-house ad: a picture per orientation and the promoted app.</summary>
public sealed class Orvane
{
    public string Landscape_Link = "";
    public string Portrait_Link = "";
    public string PackageName = "";
}

/// <summary>The exit web page for landscape and portrait games.</summary>
public sealed class ExitPage
{
    public string Landscape_Link = "";
    public string Portrait_Link = "";
}

/// <summary>The small more-games icons and slider.</summary>
public sealed class MiniMoreGames
{
    public bool isEnabled;
    public string folderLocation = "";
    public List<string> miniGamesPkg = new();
    public int version;
}

/// <summary>The animated ad.</summary>
public sealed class GifAd
{
    public string gameGifLink = "";
    public string gamePackage = "";
    public string gameName = "";
}
