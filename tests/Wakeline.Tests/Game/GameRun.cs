using Wakeline.Desktop.Scenario;
using Wakeline.Game.Scenes;

namespace Wakeline.Tests.Game;

/// <summary>
/// One run of the real game, headless: the game's own scene list, the engine's usual systems,
/// a fresh process state, its own data folder and a fixed seed. Scripts drive it through the
/// scenario runner, the way the executable's --script does.
/// </summary>
public sealed class GameRun : TestStage, IDisposable
{
    public const string PrefsFile = "prefs.json";

    readonly HeadlessGame _game;
    readonly HeadlessSession _session;

    public override Runtime Rt => _game.Rt;
    public string DataDir => _game.DataDir;

    /// <param name="firstScene">The scene the game starts on (the executable's --scene).</param>
    /// <param name="dataDir">A data folder to reuse (a restart); a new temporary one when null.</param>
    public GameRun(string firstScene = TitleScene.Name, string? dataDir = null, int seed = 5)
    {
        _game = new HeadlessGame("racescene", seed, dataDir: dataDir, prefsFile: PrefsFile);
        GameScenes.Register(Rt.Scenes.Registry);
        _session = _game.Session(firstScene);
    }

    /// <summary>Run a script on this game where the last one stopped; the runner's exit code and output.</summary>
    public (int Code, string Output) Script(string script)
    {
        return HeadlessGame.Run(_session, script);
    }

    /// <summary>Run a script that must pass.</summary>
    public void Pass(string script)
    {
        var (code, output) = Script(script);
        Assert.True(code == ScenarioRunner.ExitPass, output);
    }

    public override void Step()
    {
        _session.EnsureStarted();
        _session.Step();
    }

    public static int Pref(string key) => PlayerPrefs.GetInt(key);

    public void Dispose() => _game.Dispose();
}
