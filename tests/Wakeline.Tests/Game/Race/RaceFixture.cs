namespace Wakeline.Tests.Game.Race;

/// <summary>
/// A fresh headless game for one test: its own data folder, in-memory preferences, a fixed seed,
/// the engine's usual systems and the race test scenes. Boot first, then enter the race.
/// </summary>
public sealed class RaceFixture : TestStage, IDisposable
{
    readonly HeadlessGame _game;

    public override Runtime Rt => _game.Rt;

    public RaceFixture(int seed = 11)
    {
        _game = new HeadlessGame("race", seed);
        RaceTestScenes.Register(Rt);
    }

    public IngameHandler Hud => IngameHandler.Instance ?? throw new InvalidOperationException("no race HUD");
    public CheckPointHandler Finish => CheckPointHandler.instance ?? throw new InvalidOperationException("no finish");
    public GameManager Manager => GameManager.Instance ?? throw new InvalidOperationException("no game manager");

    /// <summary>The boot scene, then the preferences the test wants, then the race.</summary>
    public void StartRace(int levelNumber = 0, int totalCoins = 0)
    {
        Rt.LoadFirstScene("Boot");
        Frames(1);
        PlayerPrefs.SetInt(ProgressKeys.LevelNumber, levelNumber);
        PlayerPrefs.SetInt(ProgressKeys.TotalCoins, totalCoins);
        PlayerPrefs.SetString(ProgressKeys.BoatNames, "Boat Qween");
        SceneManager.LoadScene(RaceTestScenes.Race);
        Frames(2);
    }

    /// <summary>Put the boat just inside the finish and let the physics step notice it.</summary>
    public void Cross(string boatName)
    {
        var boat = GameObject.Find(boatName) ?? throw new InvalidOperationException("no boat " + boatName);
        var p = boat.transform.position;
        boat.transform.position = p with { X = RaceTestScenes.FinishX };
        Frames(3);
    }

    public bool PanelShown(int index) => Hud._UIPanels[index].activeSelf;

    public string ActiveScene => SceneManager.GetActiveScene().name;

    /// <summary>Whether a service relay was called (its component is not in these tests).</summary>
    public static bool Relayed(string call) => Log.Contains("absent: " + call);

    public static int LevelNumber => PlayerPrefs.GetInt(ProgressKeys.LevelNumber);
    public static int TotalCoins => PlayerPrefs.GetInt(ProgressKeys.TotalCoins);

    /// <summary>Run a scenario script against this game, booted the same way.</summary>
    public (int Code, string Output) RunScript(string script)
    {
        return HeadlessGame.Run(_game.Session("Boot"), script);
    }

    public void Dispose() => _game.Dispose();
}
