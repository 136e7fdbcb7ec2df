using Wakeline.Desktop.Scenario;
using Wakeline.Game.Scenes;
using Wakeline.Platform;
using Wakeline.Tests.Game.Services;
using Wakeline.Tests.Services;

namespace Wakeline.Tests.Game.Ads;

/// <summary>
/// The whole game from its start-up scene, headless, against the real services server on
/// 127.0.0.1 serving the game's own documents and the given ads.json, with its store kept in the
/// data folder's file, as the executable keeps it.
/// </summary>
public sealed class RewardedGame : IDisposable
{
    readonly HeadlessGame _game;
    readonly HeadlessSession _session;

    /// <param name="dataDir">A data folder to keep (a kill, a restart); a new temporary one when null.</param>
    public RewardedGame(string adsJson, string? dataDir = null)
    {
        Server = ServicesTestServer.StartAsync(packed: AdScriptTests.GameDocuments()).GetAwaiter().GetResult();
        Server.WriteFile("ads.json", adsJson);
        _game = new HeadlessGame("wakeline-rewarded-", seed: 21, dataDir: dataDir, prefsFile: GameRun.PrefsFile);
        PlatformSettings.Current = new PlatformSettings { ServicesUrl = Server.BaseUrl };
        GameScenes.Register(_game.Rt.Scenes.Registry);
        _session = _game.Session(StartupScene.Name);
    }

    public ServicesTestServer Server { get; }

    /// <summary>Run a script that must pass, where the last one stopped.</summary>
    public void Pass(string script)
    {
        var (code, output) = HeadlessGame.Run(_session, script);
        Assert.True(code == ScenarioRunner.ExitPass, output + "\n" + ServiceStage.LogText());
    }

    public void Dispose()
    {
        _game.Dispose();
        Server.DisposeAsync().AsTask().GetAwaiter().GetResult();
    }
}
