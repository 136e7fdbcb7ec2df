using Wakeline.Desktop.Scenario;
using Wakeline.Game.Scenes;
using Wakeline.Game.Services;
using Wakeline.Platform;
using Wakeline.Tests.Engine.Web;

namespace Wakeline.Tests.Game.Services;

/// <summary>
/// The real game from build index 0 against a services server of the test's own on 127.0.0.1
/// (or none), headless. The server answers the probe and the documents the way the test maps
/// them; anything unmapped is a 404.
/// </summary>
public sealed class ServiceStage : TestStage, IDisposable
{
    public const string GoodCommon = """{"MoreGames":"Pebble Works","ExitPage":{"Landscape_Link":"http://x/exit/landscape","Portrait_Link":"http://x/exit/portrait"}}""";
    public const string GoodBase = """{"InterstitialAds":[3,1,2,0,5],"RewardVideoAds":[2],"MenuAds":[2,0],"version":{"armv7":"1.0.0"},"AdsDelay":{"AdToAdDelay":12},"SharePopUp":{"levelNumbers":[4]},"Share":{"FacebookShare":"served share"}}""";

    readonly HeadlessGame _game;
    readonly HeadlessSession _session;

    public LoopbackServer Server { get; } = new();
    public override Runtime Rt => _game.Rt;

    public override void Step() => _session.Step();
    public string DataDir => _game.DataDir;

    /// <param name="services">Use the test's server (true) or run without one (false).</param>
    /// <param name="offline">The --offline switch.</param>
    /// <param name="dataDir">A data folder to start on again (a restart), with the preferences kept in its file; a new one in memory when null.</param>
    /// <param name="sessionBus">The desktop bus that shows notifications; none when null.</param>
    public ServiceStage(bool services = true, bool offline = false, string firstScene = StartupScene.Name, string? dataDir = null,
        string? sessionBus = null)
    {
        _game = new HeadlessGame("services", seed: 4, dataDir: dataDir, prefsFile: dataDir is null ? null : "prefs.json");
        PlatformSettings.Current = new PlatformSettings
        {
            ServicesUrl = services ? Server.Url("") : null,
            Offline = offline,
            SessionBus = sessionBus,
        };
        GameScenes.Register(Rt.Scenes.Registry);
        _session = _game.Session(firstScene);
        Text(ServiceLinks.PingPath, 200, "ok");
    }

    /// <summary>Answer <paramref name="path"/> with a status and a body.</summary>
    public void Text(string path, int status, string body) => Server.Map(path, ex => ex.SendAsync(status, body));

    /// <summary>Serve both documents and the time.</summary>
    public void Documents(string common = GoodCommon, string based = GoodBase)
    {
        Text(ServiceLinks.CommonDataPath, 200, common);
        Text(ServiceLinks.BaseDataPath, 200, based);
        Text(ServiceLinks.TimePath, 200, "5-3-2021#14:07:09");
    }

    /// <summary>Build the first scene without running a frame, for set-ups of its components.</summary>
    public void Open() => _session.EnsureStarted();

    /// <summary>Run frames until <paramref name="condition"/> holds; false after <paramref name="seconds"/> of game time.</summary>
    public bool RunUntil(Func<bool> condition, double seconds = 8)
    {
        _session.EnsureStarted();
        for (int frame = 0; frame < seconds * 60; frame++)
        {
            if (condition())
                return true;
            _session.Step();
        }
        return condition();
    }

    public static string ActiveScene => SceneManager.GetActiveScene().name;

    /// <summary>Run until the title is on screen; fails the test when start-up never gets there.</summary>
    public void ReachTitle(double seconds = 8) =>
        Assert.True(RunUntil(() => ActiveScene == TitleScene.Name, seconds), "start-up stayed on " + ActiveScene + "\n" + LogText());

    public (int Code, string Output) Script(string script) => HeadlessGame.Run(_session, script);

    public static string LogText() => string.Join("\n", Array.ConvertAll(Log.Snapshot(), e => e.Text));

    public void Dispose()
    {
        _game.Dispose();
        Server.Dispose();
    }
}
