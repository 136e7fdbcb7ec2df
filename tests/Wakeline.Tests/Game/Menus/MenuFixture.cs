using Wakeline.Engine.Audio;

namespace Wakeline.Tests.Game.Menus;

/// <summary>
/// A fresh headless game for one test: its own data folder, in-memory preferences, a fixed seed,
/// the engine's usual systems, the shipped sounds and the menu test scenes.
/// </summary>
public sealed class MenuFixture : TestStage, IDisposable
{
    readonly HeadlessGame _game;
    readonly List<string> _loads = new();

    public override Runtime Rt => _game.Rt;

    public MenuFixture(Action? prefs = null)
    {
        _game = new HeadlessGame("menus", seed: 5, prefs);
        MenuTestScenes.Register(Rt);
        Rt.Scenes.sceneLoaded += s => _loads.Add(s.name);
    }

    /// <summary>The scenes loaded so far, in order, the first one included.</summary>
    public IReadOnlyList<string> Loads => _loads;

    public string ActiveScene => SceneManager.GetActiveScene().name;

    public GameManager Manager => GameManager.Instance ?? throw new InvalidOperationException("no game manager");

    /// <summary>Start the game on its title and let it reach the main menu.</summary>
    public void Boot()
    {
        Rt.LoadFirstScene("Title");
        Seconds(0.5);
        if (ActiveScene != "Menu")
            throw new InvalidOperationException("the title did not lead to the menu");
    }

    /// <summary>Load a scene and run one frame in it, so its pages have started.</summary>
    public void Go(string scene)
    {
        SceneManager.LoadScene(scene);
        Frames(2);
    }

    public static GameObject Live(string path) => GameObject.Find(path) ?? throw new InvalidOperationException("no active " + path);

    public static bool Shown(string path) => GameObject.Find(path) is { activeInHierarchy: true };

    /// <summary>Whether a debug line contains <paramref name="text"/> (a relay's "absent" line, say).</summary>
    public static bool Relayed(string text) => Log.Contains(text);

    /// <summary>Whether the scene's effect object is sounding the button click.</summary>
    public static bool ClickSounding() =>
        SoundHandler.Instance?.effectSoundTransform?.GetComponent<AudioSource>() is { isPlaying: true, clip.name: "SD_BTN_CLICK" };

    /// <summary>Run a scenario script against this game from its title.</summary>
    public (int Code, string Output) RunScript(string script)
    {
        return HeadlessGame.Run(_game.Session("Title"), script);
    }

    public void Dispose() => _game.Dispose();
}
