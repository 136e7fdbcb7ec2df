using Wakeline.Engine.Audio;
using Wakeline.Game.Menus;
using Wakeline.Game.Scenes.Menus;

namespace Wakeline.Tests.Game.Menus.Championships;

/// <summary>
/// A fresh headless game for one test: its own data folder, in-memory preferences, a fixed seed,
/// the real championship and loading scenes, and stand-ins for the showroom and the four races.
/// </summary>
public sealed class ChampionshipFixture : TestStage, IDisposable
{
    public static readonly string[] RaceScenes = ["Ingame", "Ingame 1", "Ingame 2", "Ingame 3"];

    readonly HeadlessGame _game;
    readonly List<string> _loads = new();

    public override Runtime Rt => _game.Rt;

    /// <param name="levelNumber">The stored progress; null leaves the store as a fresh install has it.</param>
    public ChampionshipFixture(int? levelNumber = null, int seed = 5)
    {
        _game = new HeadlessGame("champs", seed, () =>
        {
            if (levelNumber is not int level)
                return;
            // An install that has been played: the manager does not seed the store again.
            PlayerPrefs.SetInt(ProgressKeys.PlayerPref, -1);
            PlayerPrefs.SetInt(ProgressKeys.LevelNumber, level);
            PlayerPrefs.SetInt(ProgressKeys.TotalCoins, 4321);
            PlayerPrefs.SetString(ProgressKeys.BoatNames, "Gobbler");
        });
        Rt.Scenes.Registry.Register("BoatSelection", () => _ = new GameObject("ShowroomStandIn"));
        Rt.Scenes.Registry.Register(ChampionshipScene.Name, ChampionshipScene.Build);
        Rt.Scenes.Registry.Register(LoadingScene.Name, LoadingScene.Build);
        foreach (var race in RaceScenes)
            Rt.Scenes.Registry.Register(race, () => _ = new GameObject("RaceStandIn"));
        Rt.Scenes.sceneLoaded += s => _loads.Add(s.name);
    }

    public IReadOnlyList<string> Loads => _loads;

    public static string ActiveScene => SceneManager.GetActiveScene().name;

    public static GameManager Manager => GameManager.Instance ?? throw new InvalidOperationException("no game manager");
    public static ChampionshipPageHandler Page => ChampionshipPageHandler.Instance ?? throw new InvalidOperationException("no championship page");
    public static OpponentPageHandler Opponents => OpponentPageHandler.Instance ?? throw new InvalidOperationException("no opponent page");
    public static LoadingHandler Loading => EngineObject.FindObjectOfType<LoadingHandler>() ?? throw new InvalidOperationException("no loading screen");

    /// <summary>Start the game right on <paramref name="scene"/> and run one frame, so its pages have started.</summary>
    public void Open(string scene)
    {
        Rt.LoadFirstScene(scene);
        Frames(1);
    }

    /// <summary>Open the championship scene and show its opponent page the way the player does.</summary>
    public void OpenOpponents()
    {
        Open(ChampionshipScene.Name);
        Page.OnClick("BTN_OPPONENTS");
        AfterClick();
    }

    public static GameObject Live(string path) => GameObject.Find(path) ?? throw new InvalidOperationException("no active " + path);

    public static bool Shown(GameObject? go) => go is { activeInHierarchy: true };

    public static bool ClickSounding() =>
        SoundHandler.Instance?.effectSoundTransform?.GetComponent<AudioSource>() is { isPlaying: true, clip.name: "SD_BTN_CLICK" };

    /// <summary>Run a scenario script against this game, started on <paramref name="scene"/>.</summary>
    public (int Code, string Output) RunScript(string scene, string script)
    {
        return HeadlessGame.Run(_game.Session(scene), script);
    }

    public void Dispose() => _game.Dispose();
}
