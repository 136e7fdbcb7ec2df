using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Wakeline.Game.Services;

namespace Wakeline.Game.Promo;

/// <summary>
/// The menu-ad page between start-up and the game: it shows the maker's own picture or an
/// interstitial, or nothing, and then hands the player on to the game. Whatever the choice
/// and however it ends, the page hands over exactly once.
/// </summary>
[SuppressMessage("Naming", "CA1707:Identifiers should not contain underscores", Justification = "The game's own vocabulary: the name scenes and scripts use")]
[SuppressMessage("Naming", "CA1708:Identifiers should differ by more than case", Justification = "Both are the page's own names: the picture's panel and the image in it")]
[PublishedOnWake]
public sealed partial class MenuAdHandler_Orvane : Component
{
    /// <summary>The scene the page lives in; the ad adapter and the native bridge know it by this name.</summary>
    public const string SceneName = "BaseScene";

    static readonly Func SavedGameThenGame = static () => Instance?.GooglePlayGamesMainThread();
    static readonly Func<bool> StartUpDone = static () =>
        PluginManager.Instance is not { } facade || (facade.isProbeDone && ServerDataHandler.Instance is not { isInitilized: false });

    public static MenuAdHandler_Orvane? Instance => LiveInstance<MenuAdHandler_Orvane>.Find();

    /// <summary>Which entry of the configured menu-ad list the page shows.</summary>
    public int PresentAdIndex;

    /// <summary>The list's length when the page chose.</summary>
    public int TotalAdsCount;

    // A menu ad once started stays started for the rest of the run.
    sealed class RunFlags
    {
        public bool AdLoaded;
    }

    /// <summary>A menu ad has been started in this run.</summary>
    [SuppressMessage("Design", "CA1044:Properties should not be write only", Justification = "Read and written")]
    public static bool isAdLoaded
    {
        get => RunState.Current.Get<RunFlags>().AdLoaded;
        set => RunState.Current.Get<RunFlags>().AdLoaded = value;
    }

    bool _handedOver;

    static PluginManager? Facade => PluginManager.Instance;

    protected override void Start() => StartCoroutine(Begin());

    IEnumerator Begin()
    {
        // Only a game started on this very scene gets here before start-up is done; the
        // choice needs the probe's answer and the configuration.
        if (!StartUpDone())
            yield return new WaitUntil(StartUpDone);
        if (Facade is { isInternetAvailable: true })
            LoadMenuAd();
        else
            LoadGameScene();
    }

    /// <summary>Decide which menu ad to show, if any.</summary>
    public void LoadMenuAd()
    {
        var config = ServerDataHandler.Instance;
        var menuAds = config?.BaseData.MenuAds;
        bool excluded = config is not null && config.CommonData.MenuAd.excludeMenuAds.Contains(Application.identifier);
        if (config is not null && !excluded && !isAdLoaded)
            Choose(menuAds!);
        // An empty list has no first entry to look at.
        else if (menuAds is { Count: > 0 } && menuAds[0] == ADS.ADMOB)
            Choose(menuAds);
        else
            LoadSavedGameThenGame();
    }

    void Choose(List<ADS> menuAds)
    {
        TotalAdsCount = menuAds.Count;
        // Every way out of here hands over: an entry that shows nothing must not leave the
        // player on the backdrop.
        if (PresentAdIndex < 0 || PresentAdIndex >= TotalAdsCount)
        {
            Log.Debug($"menu ad: no entry {PresentAdIndex} in a list of {TotalAdsCount}; on to the game");
            LoadGameScene();
            return;
        }
        switch (menuAds[PresentAdIndex])
        {
            case ADS.NONE:
                LoadGameScene();
                break;
            case ADS.ADMOB:
                ShowInterstitialAd();
                break;
            case ADS.ORVANE:
                StartCoroutine(LoadOrvaneAd());
                isAdLoaded = true;
                break;
            default:
                Log.Debug("menu ad: " + menuAds[PresentAdIndex].ToString() + " is no menu ad; on to the game");
                LoadGameScene();
                break;
        }
    }

    void ShowInterstitialAd()
    {
        if (SceneManager.GetActiveScene().name != SceneName)
            return;
        var facade = Facade;
        if (facade is null || facade.LoadedAd == ADS.NONE)
        {
            LoadGameScene();
            return;
        }
        // Loading, or a ready one the network no longer has: no interstitial shows and no close
        // will ever come to hand over, so the page goes on now.
        if (!facade.ShowInterstialAd())
        {
            Log.Debug("menu ad: no interstitial ready; on to the game");
            LoadGameScene();
            return;
        }
        // The adapter hands over when it closes, or when its show fails.
        isAdLoaded = true;
    }

    /// <summary>
    /// On to the game: the scene after this page's in the build order, with the cross-promotion
    /// set fetched on the way when the configuration names a set the saved game has not got.
    /// </summary>
    public void LoadGameScene()
    {
        if (_handedOver)
        {
            Log.Debug("menu ad: already on the way to the game");
            return;
        }
        _handedOver = HandOver.LoadSceneAfter(gameObject.scene.name);
        if (!_handedOver)
            return;
        int saved = GameDataHandler.Instance?.GameData?.miniMoregamesVersion ?? 0;
        if (Facade is { isInternetAvailable: true } && ServerDataHandler.Instance is { } config
            && config.CommonData.MiniMoreGames.version != saved && OrvaneAdHandler_Orvane.Instance is { } downloads)
            downloads.StartCoroutine(downloads.DownloadMiniMoreGames());
    }

    /// <summary>The saved game from the local file, then the game; posted to the dispatcher.</summary>
    public void GooglePlayGamesMainThread() => LoadSavedGameThenGame();

    void LoadSavedGameThenGame()
    {
        GameDataHandler.Instance?.NoInternetLoadGameData();
        LoadGameScene();
    }

    /// <summary>After one frame, what <see cref="LoadGameScene"/> does; the pack's name is not used.</summary>
    public void Download(string assetPackName) => StartCoroutine(DownloadRoutine());

    IEnumerator DownloadRoutine()
    {
        yield return null;
        LoadGameScene();
    }

    public void ShowInterstitial() => Facade?.ShowLevelCompletedInterstitialAd();

    public void ShowRewardedVideo() => Facade?.ShowRewardedVideoAd(RewardType_Orvane.Revive);

    public void RequestInterstitial() => Facade?.RequestInterstitial();
}
