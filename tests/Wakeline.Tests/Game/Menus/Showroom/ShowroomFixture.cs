using Wakeline.Desktop.Scenario;
using Wakeline.Game.Menus;
using Wakeline.Game.Scenes.Menus;

namespace Wakeline.Tests.Game.Menus.Showroom;

/// <summary>
/// A fresh headless game for one test: its own data folder, in-memory preferences, a fixed seed,
/// a boot scene with the long-lived core, the real showroom scene and stand-ins for the scenes
/// it leads to.
/// </summary>
public sealed class ShowroomFixture : TestStage, IDisposable
{
    readonly HeadlessGame _game;
    readonly string _firstScene;
    HeadlessSession? _session;

    public override Runtime Rt => _game.Rt;

    /// <summary>A game that starts on <paramref name="firstScene"/>: the boot scene, or the showroom itself.</summary>
    public ShowroomFixture(string firstScene = "Boot")
    {
        _firstScene = firstScene;
        _game = new HeadlessGame("showroom", seed: 5);
        Rt.Scenes.Registry.Register("Boot", BareCore.Build);
        Rt.Scenes.Registry.Register("Menu", () => _ = new GameObject("MenuRoot"));
        Rt.Scenes.Registry.Register(BoatSelectionScene.Name, BoatSelectionScene.Build);
        Rt.Scenes.Registry.Register("ChampionshipPage", () => _ = new GameObject("ChampionshipRoot"));
    }

    public static BoatSelectionPageHandler Page => BoatSelectionPageHandler.Instance ?? throw new InvalidOperationException("no showroom page");
    public static GameManager Manager => GameManager.Instance ?? throw new InvalidOperationException("no game manager");

    public static int Coins => PlayerPrefs.GetInt(ProgressKeys.TotalCoins);
    public static string BoatNames => PlayerPrefs.GetString(ProgressKeys.BoatNames);
    public static bool Owned(int boat) => Manager.UPGRADES[boat] == "1";
    public static string ActiveScene => SceneManager.GetActiveScene().name;

    /// <summary>Runs a script in this game; the first one starts it on its first scene.</summary>
    public (int Code, string Output) Run(string script)
    {
        _session ??= _game.Session(_firstScene);
        return HeadlessGame.Run(_session, script);
    }

    /// <summary>Runs the script and fails the test with its output unless every expectation held.</summary>
    public void Pass(string script)
    {
        var (code, output) = Run(script);
        Assert.True(code == 0, output);
    }

    /// <summary>Enters the showroom and lets its entrance finish, as a player would before pressing anything.</summary>
    public const string Open = "scene BoatSelection\nwait 0.7";

    /// <summary>Clicks a button and lets its 0.35 s answer pass.</summary>
    public static string Click(string button, int times = 1)
    {
        var lines = new List<string>();
        for (int i = 0; i < times; i++)
            lines.Add($"click {button}\nwait 0.5");
        return string.Join('\n', lines);
    }

    public void Dispose() => _game.Dispose();
}
