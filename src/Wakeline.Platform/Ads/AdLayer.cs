using Wakeline.Engine.Audio;
using Wakeline.Platform.Store;

namespace Wakeline.Platform.Ads;

/// <summary>
/// The ad network's layer of the overlay: the banner strip, and above it the full-screen ad while
/// one shows. It keeps the ad's time on unscaled ticks (a game with its clock stopped still sees
/// the countdown run; an application in the background does not), holds the game's sound paused
/// while the ad is up and gives it back as it was, and tells the SDK what the player did.
/// </summary>
public sealed class AdLayer : OverlayScreen, IBackKeyLayer
{
    public const string LayerName = "AdLayer";
    public const string ScreenName = "AdScreen";
    public const string CloseName = "BTN_AD_CLOSE";
    public const string CtaName = "BTN_AD_CTA";
    public const string CountdownName = "TEXT_AD_COUNTDOWN";
    public const string BadgeName = "TEXT_AD_BADGE";
    public const string RewardName = "TEXT_AD_REWARD";

    AdScreenView? _screen;
    AdBannerView? _banner;
    AdNetworkSdk? _sdk;
    AdCreative? _ad;
    float _elapsed;
    bool _ranToEnd;
    bool _soundWasPaused;

    // The ad hides the game outright, as a video player would.
    public AdLayer() : base(ScreenName, Color.black) { }

    public static AdLayer Current => OverlayHost.LayerComponent<AdLayer>(LayerName, OverlayLayer.Ad);

    /// <summary>The ad on screen, if any.</summary>
    public AdCreative? Showing => _ad;

    /// <summary>Seconds the ad on screen has run.</summary>
    public float Elapsed => _elapsed;

    /// <summary>The application is in the background: the ad's time stands still.</summary>
    public bool Paused { get; set; }

    internal void Show(AdNetworkSdk sdk, AdCreative ad)
    {
        _sdk = sdk;
        _ad = ad;
        _elapsed = 0f;
        _ranToEnd = false;
        _soundWasPaused = AudioListener.pause;
        AudioListener.pause = true;
        ShowPanel();
        _screen!.Show(ad);
        Log.Debug($"ads: showing {ad.Unit} {ad.Id} for {ad.Game.Name}");
    }

    internal void Banner(AdCreative ad, BannerSize size, int position, bool shown)
    {
        _banner ??= new AdBannerView(gameObject, () => OpenStore(ad.Game));
        _banner.Set(ad, size, position, shown);
    }

    protected override void Update()
    {
        if (_ad is null)
            return;
        // Anything of the game's that unpauses the sound while the ad is up is overruled.
        if (!AudioListener.pause)
            AudioListener.pause = true;
        if (!Paused)
            _elapsed += Time.unscaledDeltaTime;
        _screen!.Update(_ad, _elapsed);
        if (!_ranToEnd && _elapsed >= _ad.LengthSeconds)
        {
            _ranToEnd = true;
            _sdk!.ShowRanToEnd(_ad);
        }
    }

    /// <summary>The player closed the ad; an interstitial only once its skip delay has passed.</summary>
    public void Close()
    {
        if (_ad is not { } ad)
            return;
        if (ad.Unit == AdUnit.Interstitial && _elapsed < ad.SkipSeconds)
            return;
        _ad = null;
        HidePanel();
        _screen!.Hide();
        AudioListener.pause = _soundWasPaused;
        Log.Debug($"ads: closed {ad.Unit} {ad.Id} after {_elapsed:0.0} s");
        _sdk!.ShowClosed(ad);
    }

    /// <summary>The back key closes the ad as its close control would, and does nothing before that.</summary>
    public void Back() => Close();

    void Clicked()
    {
        if (_ad is not { } ad)
            return;
        _sdk!.ShowClicked(ad);
        OpenStore(ad.Game);
    }

    // An ad's click opens the store on the game, above the ad, as a phone would switch to the store app.
    static void OpenStore(AdGame game)
    {
        if (game.PackageId.Length > 0)
            StorePageLayer.Current.ShowDetails(game.PackageId);
    }

    protected override void BuildOn(GameObject panel) => _screen = new AdScreenView(panel, Close, Clicked);

    protected override void OnDestroy()
    {
        // An ad torn down with the engine still gives the sound back.
        if (_ad is not null && Runtime.HasCurrent)
            AudioListener.pause = _soundWasPaused;
        _ad = null;
    }
}
