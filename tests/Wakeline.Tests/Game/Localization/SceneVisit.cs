using Wakeline.Game.Scenes;

namespace Wakeline.Tests.Game.Localization;

/// <summary>A game run in one scene of the build list, started where a player's starts.</summary>
public static class SceneVisit
{
    public static TheoryData<string> Scenes()
    {
        var registry = new SceneRegistry();
        GameScenes.Register(registry);
        return new TheoryData<string>(registry.Names);
    }

    /// <summary>
    /// The game from its first scene, so the table and the objects kept across scenes are there;
    /// once it has reached the menu by itself, it is sent to <paramref name="scene"/>.
    /// </summary>
    public static GameRun Open(string scene)
    {
        var run = new GameRun(StartupScene.Name);
        run.Pass(scene == StartupScene.Name
            ? "frames 1"
            : $"waitfor scene Menu within 10\nwaitfor field ServerDataHandler.isInitilized == true within 5\nscene \"{scene}\"\nframes 1");
        return run;
    }
}
