using Wakeline.Desktop.Scenario;
using Wakeline.Game.Promo;
using Wakeline.Game.Scenes;
using Wakeline.Game.Services;
using Wakeline.Platform;

namespace Wakeline.Tests.Game.Promo;

/// <summary>
/// One start of the real game from build index 0, headless, on a data folder and preferences
/// file that outlive it, so the next start finds what this one cached; against a services server
/// (or none) and online or offline as the test says.
/// </summary>
public sealed class PromoGame : TestStage, IDisposable
{
    readonly HeadlessGame _game;
    readonly HeadlessSession _session;
    readonly List<string> _loads = [];

    /// <param name="servicesUrl">The services server; null for none.</param>
    /// <param name="prefs">Stored values to put in before anything starts.</param>
    /// <param name="firstScene">A later scene builds the service object there and stays: nothing of start-up's hand-over runs.</param>
    public PromoGame(string dataDir, string? servicesUrl, bool offline = false, Action? prefs = null, string firstScene = StartupScene.Name)
    {
        _game = new HeadlessGame("promo", seed: 8, prefs, dataDir, GameRun.PrefsFile);
        PlatformSettings.Current = new PlatformSettings { ServicesUrl = servicesUrl, Offline = offline };
        GameScenes.Register(Rt.Scenes.Registry);
        _session = _game.Session(firstScene);
        SceneManager.sceneLoaded += scene => _loads.Add(scene.name);
    }

    /// <summary>How often the scene start-up hands over to has been loaded.</summary>
    public int NextSceneLoads => _loads.Count(name => name == Facade.NextScene);

    public override Runtime Rt => _game.Rt;
    public override void Step() => _session.Step();

    public static PluginManager Facade => PluginManager.Instance ?? throw new InvalidOperationException("no facade");
    public static OrvaneAdHandler_Orvane MenuAd => OrvaneAdHandler_Orvane.Instance ?? throw new InvalidOperationException("no menu-ad handler");
    public static GifAdLoadingHandler GifAd => GifAdLoadingHandler.Instance ?? throw new InvalidOperationException("no video-ad handler");
    public static string ActiveScene => SceneManager.GetActiveScene().name;

    /// <summary>Build the first scene without a frame, for set-ups of its components.</summary>
    public void Open() => _session.EnsureStarted();

    /// <summary>Run until start-up has left the first scene.</summary>
    public void HandOver() => Until(() => ActiveScene != StartupScene.Name, "start-up handed over", 30);

    /// <summary>Run until both refreshes have ended.</summary>
    public void RefreshesEnded() => Until(() => !MenuAd.isRefreshing && !GifAd.isRefreshing, "the refreshes ended", 30);

    public static string LogText() => string.Join("\n", Array.ConvertAll(Log.Snapshot(), e => e.Text));

    public void Dispose() => _game.Dispose();
}
