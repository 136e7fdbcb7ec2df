using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Wakeline.Engine.Storage;
using Wakeline.Engine.Web;
using Wakeline.Game.Localization;
using Wakeline.Game.Promo;

namespace Wakeline.Game.Services;

/// <summary>
/// The service layer's one entry point: it runs start-up (probe, server time, configuration,
/// version check, then the next scene), keeps the connectivity flag for the run, and relays
/// toasts, sharing, store links and pop-ups to the components that do the work.
/// </summary>
[SuppressMessage("Naming", "CA1708:Identifiers should differ by more than case", Justification = "Both are the facade's own names: the field the time answer sets and the clock running on from it")]
[PublishedOnWake]
public sealed partial class PluginManager : Component
{
    public static PluginManager? Instance => LiveInstance<PluginManager>.Find();

    public string? CommonDataURL = ServiceLinks.Link(ServiceLinks.CommonDataPath);
    public string? BaseDataURL = ServiceLinks.Link(ServiceLinks.BaseDataPath);
    public bool isPotraitGame;

    /// <summary>The scene after start-up; empty for a service object a later scene built, which stays where it is.</summary>
    public string NextScene = "Title";

    public GameObject? toastPopUp;
    public Texture2D? gameExitTexture;
    public bool isInternetAvailable;
    public DateTime currentDateTime = DateTime.Now;

    /// <summary>Seconds since the last ad; set from the configuration, counted every frame.</summary>
    public float lastShown;

    /// <summary>Seconds the time service may take.</summary>
    public float timeRequestTimeout = 5f;

    /// <summary>True once the probe has answered; start-up goes on from there.</summary>
    public bool isProbeDone;

    float _clockBaseAt;
    bool _nextSceneRequested;

    protected override void Awake()
    {
        ResetAdCounters();
        DontDestroyOnLoad(gameObject);
        Log.Debug("persistent data: " + DataFolder.persistentDataPath);
    }

    protected override void OnDestroy()
    {
        if (ServiceRelays.ToastPopUp == toastPopUp)
            ServiceRelays.ToastPopUp = null;
    }

    protected override void Start()
    {
        ServiceRelays.ToastPopUp = toastPopUp;
        if (InternetHandler.Instance is { } probe)
            probe.StartCoroutine(probe.CheckInternetConnection(OnInternetChecked));
        else
            OnInternetChecked(false);
    }

    protected override void Update() => lastShown += Time.deltaTime;

    void OnInternetChecked(bool available)
    {
        isInternetAvailable = available;
        isProbeDone = true;
        StartCoroutine(HitServer());
        if (!available)
            GameDataHandler.Instance?.NoInternetLoadGameData();
        RequestingServerData();
    }

    public void RequestingServerData()
    {
        if (ServerDataHandler.Instance is { } config)
            config.StartCoroutine(config.LoadServerData());
        else
            OnServerDataLoaded();
    }

    public void OnServerDataLoaded()
    {
        if (ServerDataHandler.Instance is { } config)
            lastShown = config.BaseData.AdsDelay.AdToAdDelay;
        loadExitGameTexture();
        CheckGameUpdatedVersion();
    }

    public void loadExitGameTexture()
    {
        string link = ServerDataHandler.Instance?.BaseData.ExitGame.gameLink ?? "";
        // No link, nothing to fetch: the exit page goes without its picture.
        if (link.Length == 0 || !isInternetAvailable)
            return;
        var request = WebRequest.GetTexture(link);
        request.completed += r =>
        {
            gameExitTexture = r.texture;
            r.Dispose();
        };
        request.SendWebRequest();
    }

    public void StartupInitializeTasks() => CheckGameUpdatedVersion();

    /// <summary>An older app is asked to update (online only); otherwise start-up goes on at once.</summary>
    public void CheckGameUpdatedVersion()
    {
        string latest = ServerDataHandler.Instance?.BaseData.version.armv7 ?? "";
        // A document that names no version says nothing about updates.
        if (isInternetAvailable && latest.Length > 0 && OrvaneLibHandler_Orvane.Instance is not null
            && !string.Equals(latest, Application.version, StringComparison.Ordinal))
        {
            Log.Debug($"version: {Application.version}, latest {latest}");
            ShowUpdateVersionDailog();
            return;
        }
        LoadNextScene();
    }

    public void ShowUpdateVersionDailog() =>
        OrvaneLibHandler_Orvane.Instance?.ShowAlertDialog(Texts.Get("Please Update The Game To Latest Version"), Texts.Get("Update"), Texts.Get("Cancel"), NativeDialogType.UPDATEPOPUP);

    public void OnUpdateVersionCancel() => LoadNextScene();

    public void ContinueToGame() => LoadNextScene();

    /// <summary>
    /// The menu-ad refresh has ended. It starts when start-up hands over, so this only ever meets
    /// the load already on its way; one ending earlier (started by hand, or while the update
    /// dialog waits) must not leave start-up before the version check lets it.
    /// </summary>
    public void OnOrvaneAdLoaded()
    {
        if (!_nextSceneRequested)
        {
            Log.Debug("menu ad: ready before start-up handed over; start-up goes on by itself");
            return;
        }
        LoadNextScene();
    }

    public void OnGifAdLoaded()
    {
        if (GifAdLoadingHandler.Instance is { } gif)
            gif.isDownloaded = true;
        // A menu already on screen when the video arrives puts its board up now.
        GifAdShowingHandler.Instace?.showAd();
    }

    public void OnAdmobInitialized() => LoadNextScene();

    public void LoadNextScene()
    {
        if (NextScene.Length == 0)
            return;
        // The version check and the ad handshake both end start-up; the second one to arrive
        // must not load the next scene again over the first.
        if (_nextSceneRequested)
        {
            Log.Debug("start-up: " + NextScene + " already on its way");
            return;
        }
        // Start-up only moves forward: a game that has already gone past it stays where it is.
        int next = Runtime.Current.Scenes.Registry.IndexOf(NextScene);
        var active = SceneManager.GetActiveScene();
        if (next >= 0 && active.buildIndex >= next)
        {
            Log.Debug($"start-up done; staying on {active.name}");
            return;
        }
        _nextSceneRequested = true;
        if (isInternetAvailable)
            OnDataLoaded();
        StartPromoRefreshes();
        SceneManager.LoadScene(NextScene);
    }

    public void OnDataLoaded()
    {
        // The social network comes with its own component.
        Log.Debug("LoginHandler absent: Initialize");
        if (TrackInstallsHandler.Instance is { } installs)
            StartCoroutine(installs.Initialize());
        else
            Log.Debug("TrackInstallsHandler absent: TrackInstalls");
    }

    /// <summary>
    /// The menu-ad picture and the video ad, refreshed as start-up hands over, so the menu-ad page
    /// and the video board find today's files. Offline they make no request and report at once,
    /// and what an earlier day cached is shown.
    /// </summary>
    static void StartPromoRefreshes()
    {
        if (OrvaneAdHandler_Orvane.Instance is { } menuAd)
            menuAd.StartCoroutine(menuAd.Initialize());
        if (GifAdLoadingHandler.Instance is { } gifAd)
            gifAd.StartCoroutine(gifAd.DownloadGifAd());
    }

    /// <summary>The server's clock, or the device's when offline or when the answer is no time.</summary>
    public IEnumerator HitServer()
    {
        string? link = GameConstants_Orvane.DATE_TIME_URL;
        if (!isInternetAvailable || link is null)
        {
            SetClockBase(DateTime.Now);
            yield break;
        }
        using var request = WebRequest.Get(link);
        request.timeout = timeRequestTimeout;
        request.maxBytes = 1024;
        yield return request.SendWebRequest();
        if (request.error is null && ServerTime.TryParse(request.text, out var served))
        {
            Log.Debug("time: the server's clock, " + served.ToString("yyyy-MM-dd HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture));
            SetClockBase(served);
            yield break;
        }
        Log.Debug($"time: {link} gave no time ({request.error ?? "malformed answer"}); using the device clock");
        SetClockBase(DateTime.Now);
    }

    void SetClockBase(DateTime value)
    {
        currentDateTime = value;
        _clockBaseAt = Time.realtimeSinceStartup;
    }

    /// <summary>The clock base plus the time that has passed since it was set.</summary>
    public DateTime CurrentDateTime => currentDateTime.AddSeconds(Time.realtimeSinceStartup - _clockBaseAt);
}
