using Wakeline.Desktop.Scenario;
using Wakeline.Game.Promo;
using Wakeline.Game.Scenes;
using Wakeline.Game.Services;
using Wakeline.Platform;
using Wakeline.Platform.Device;
using Wakeline.Tests.Engine.Web;
using Wakeline.Tests.Platform.Ads;
using Wakeline.Tests.Services;

namespace Wakeline.Tests.Game.Promo;

/// <summary>
/// The menu-ad scene at build index 1 of a short build list: a bare start-up scene holding the
/// service object, the real menu-ad scene, and a stand-in title whose loads are counted. The
/// service object loads its packed configuration; the test then puts its own menu-ad list and
/// promotion in its place, says whether the game is online, and visits the page. With ads.json
/// the real services server on 127.0.0.1 answers the real ad SDK and steps wait for it.
/// </summary>
public sealed class MenuAdStage : TestStage, IDisposable
{
    public const string Promoted = "com.wakeline.harbourhop";
    public const int PictureWidth = 60, PictureHeight = 37;

    readonly HeadlessGame _game;
    readonly HeadlessSession _session;

    public MenuAdStage(IReadOnlyList<ADS> menuAds, bool online = true, string? adsJson = null, bool installed = false)
    {
        if (adsJson is not null)
        {
            Server = ServicesTestServer.StartAsync().GetAwaiter().GetResult();
            Server.WriteFile("ads.json", adsJson);
        }
        _game = new HeadlessGame("menuad", seed: 9);
        if (Server is not null)
            PlatformSettings.Current = new PlatformSettings { ServicesUrl = Server.BaseUrl };
        if (installed)
            File.WriteAllText(Path.Combine(DataDir, InstalledApps.FileName), $$"""[{"packageId": "{{Promoted}}", "name": "Harbour Hop"}]""");
        var registry = Rt.Scenes.Registry;
        Application.identifier = GameScenes.PackageId;
        registry.Register(StartupScene.Name, () => ServiceObjectPrefab.Build(""));
        registry.Register(MenuAdScene.Name, MenuAdScene.Build);
        registry.Register(TitleScene.Name, () => _ = new GameObject("TitleStandIn"));
        Rt.Scenes.sceneLoaded += s => TitleLoads += s.name == TitleScene.Name ? 1 : 0;
        _session = _game.Session(StartupScene.Name);
        _session.EnsureStarted();
        Until(() => ServerDataHandler.Instance is { isInitilized: true } && PluginManager.Instance is { isProbeDone: true }, "start-up");
        Config.BaseData = new BaseData { MenuAds = [.. menuAds], InterstitialAds = [ADS.IRONSOURCE], RewardVideoAds = [ADS.IRONSOURCE] };
        Config.CommonData = new CommonData { MenuAd = new MenuAd { OrvaneAd = new Orvane { PackageName = Promoted } } }.Complete();
        Facade.isInternetAvailable = online;
    }

    public static PluginManager Facade => PluginManager.Instance ?? throw new InvalidOperationException("no facade");
    public static ServerDataHandler Config => ServerDataHandler.Instance ?? throw new InvalidOperationException("no configuration");
    public static MenuAdHandler_Orvane Page => MenuAdHandler_Orvane.Instance ?? throw new InvalidOperationException("no menu-ad page");

    public override Runtime Rt => _game.Rt;
    public string DataDir => _game.DataDir;
    public ServicesTestServer? Server { get; }

    /// <summary>Loads of the title so far.</summary>
    public int TitleLoads { get; private set; }

    public static string ActiveScene => SceneManager.GetActiveScene().name;

    public static bool PictureUp => MenuAdHandler_Orvane.Instance?.MenuAd is { activeSelf: true };

    public override void Step()
    {
        _session.Step();
        if (Server is not null)
            AdNetworkQuiet.Wait();
    }

    /// <summary>Put a picture in the cache where the downloads leave it.</summary>
    public void CachePicture(byte[]? bytes = null) =>
        File.WriteAllBytes(PromoFiles.PathOf(PromoFiles.MenuAd), bytes ?? Picture);

    /// <summary>A small picture whose every pixel differs.</summary>
    public static byte[] Picture => TinyPictures.Png(PictureWidth, PictureHeight, TinyPictures.Pattern(PictureWidth, PictureHeight));

    /// <summary>Load the menu-ad scene; <paramref name="before"/> sees the page before it starts.</summary>
    public void Visit(Action<MenuAdHandler_Orvane>? before = null)
    {
        SceneManager.LoadScene(MenuAdScene.Name);
        Step();
        Assert.Equal(MenuAdScene.Name, ActiveScene);
        before?.Invoke(Page);
    }

    /// <summary>
    /// Run until the title is on, then a little longer, where a second load would show; whether
    /// the picture was up on the way.
    /// </summary>
    public bool RunToTitle(double seconds = 3)
    {
        bool sawPicture = false;
        Until(() =>
        {
            sawPicture |= PictureUp;
            return ActiveScene == TitleScene.Name;
        }, "the title after the menu-ad page", seconds);
        Seconds(1);
        Assert.Equal(1, TitleLoads);
        return sawPicture;
    }

    public (int Code, string Output) Script(string script) => HeadlessGame.Run(_session, script);

    public void Pass(string script)
    {
        var (code, output) = Script(script);
        Assert.True(code == ScenarioRunner.ExitPass, output);
    }

    public void Dispose()
    {
        _game.Dispose();
        Server?.DisposeAsync().AsTask().GetAwaiter().GetResult();
    }
}
