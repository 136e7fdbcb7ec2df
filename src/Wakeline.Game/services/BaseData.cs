namespace Wakeline.Game.Services;

// Ad order and pacing, pop-ups, share links, promo code and the latest version, as the
// configuration server sends them. Field names are the document's keys.

/// <summary>The ads, pop-ups, sharing and version document.</summary>
public sealed class BaseData
{
    public ADSHOWINGTYPE InterstitialAdsShowingType = ADSHOWINGTYPE.ROTATIONAL;
    public ADSHOWINGTYPE RewardedAdsShowingType = ADSHOWINGTYPE.ROTATIONAL;
    public int BackupRotationalInterstitialAdsCount;
    public int BackupRotationalRewardedAdsCount;
    public List<ADS> MenuAds = new();
    public List<ADS> VideoAds = new();
    public List<ADS> RewardVideoAds = new();
    public List<ADS> InterstitialAds = new();
    public Promo Promo = new();
    public Share Share = new();
    public RatePopUp RatePopUp = new();
    public SharePopUp SharePopUp = new();
    public AdsDelay AdsDelay = new();
    public bool isBannerAdAvailable;
    public bool isMiniBannerAdAvailable;
    public bool isAdaptiveBannerAdAvailable;
    public Version version = new();
    public bool isalterAds;
    public ExitGame ExitGame = new();
    public int exitPageAdType;

    /// <summary>A document may send null for a part; readers rely on every part being there.</summary>
    public BaseData Complete()
    {
        MenuAds ??= new();
        VideoAds ??= new();
        RewardVideoAds ??= new();
        InterstitialAds ??= new();
        Promo ??= new();
        Promo.PromoCode ??= "";
        Share ??= new();
        RatePopUp ??= new();
        RatePopUp.levelNumbers ??= new();
        SharePopUp ??= new();
        SharePopUp.levelNumbers ??= new();
        SharePopUp.message ??= "";
        AdsDelay ??= new();
        version ??= new();
        ExitGame ??= new();
        return this;
    }
}

/// <summary>The one promo code and what it pays.</summary>
public sealed class Promo
{
    public bool isEnabled;
    public int PromoCoins;
    public string PromoCode = "";
}

/// <summary>The text (a link) each network's share carries.</summary>
public sealed class Share
{
    public string FacebookShare = "";
    public string WhatsAppShare = "";
    public string TwitterShare = "";
}

/// <summary>When the rate pop-up is offered.</summary>
public sealed class RatePopUp
{
    public bool isEnabled;
    public List<int> levelNumbers = new();
    public string message = "";
    public int Coins;
    public bool isNotNowButton;
}

/// <summary>When the share pop-up is offered, and what the native share dialog says.</summary>
public sealed class SharePopUp
{
    public List<int> levelNumbers = new();
    public string message = "";
    public int Coins;
}

/// <summary>Seconds between ads and after a race.</summary>
public sealed class AdsDelay
{
    public float AdToAdDelay;
    public float LevelCompletedDelay;
    public float LevelFailedDelay;
}

/// <summary>The latest published version of the game.</summary>
public sealed class Version
{
    public string armv7 = "";
    public string x86 = "";
}

/// <summary>The exit page's picture and the app it promotes.</summary>
public sealed class ExitGame
{
    public string gameLink = "";
    public string gamePackage = "";
}
