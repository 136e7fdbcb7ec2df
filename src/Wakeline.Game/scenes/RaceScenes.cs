using Wakeline.Engine.Storage;
using Wakeline.Game.Audio;
using Wakeline.Game.Race;
using Wakeline.Game.Scenes.Race;
using Wakeline.Game.Scenes.RaceHud;

namespace Wakeline.Game.Scenes;

/// <summary>
/// The four race scenes, one per championship: the course of their look, both boats with their
/// controllers, the finish, the sound desk, the shift control and the race canvas.
/// </summary>
public static class RaceScenes
{
    public static readonly IReadOnlyList<(string Name, RaceLook Look)> All =
    [
        ("Ingame", RaceLook.MorningLake),
        ("Ingame 1", RaceLook.SunsetBay),
        ("Ingame 2", RaceLook.NightHarbour),
        ("Ingame 3", RaceLook.GreySwell),
    ];

    public static void Build(string sceneName, RaceLook look)
    {
        // Built first, so that its start (progress loading, the title state) comes before the race's.
        var manager = GameCorePrefab.Ensure();
        // A race opened without the championship page (straight from the start, or from the
        // title) is the race to go back to, as the championship page would have set it.
        if (manager.GoToScene.Length == 0)
            manager.GoToScene = sceneName;

        var world = RaceWorldBuilder.Build(look);
        world.PlayerBoat.AddComponent<BoatHandler>().Boats = [.. world.PlayerModels];
        world.OpponentBoat.AddComponent<AIHandler>().AIBoats = [.. world.OpponentModels];
        world.FinishTrigger.AddComponent<CheckPointHandler>();

        var desk = new GameObject("SoundHandler").AddComponent<SoundHandler>();
        desk.effectSoundTransform = world.EffectSound;
        desk.engineSoundTransform = world.EngineSound;
        desk.JetSkiTransform = world.BoatSound;

        var control = new GameObject("ControlHandler").AddComponent<ControlHandler>();
        RaceCanvas.Build(control, world, OpponentName());
    }

    /// <summary>The name of the opponent a race started now meets.</summary>
    public static string OpponentName() =>
        RaceTuning.OpponentNames[RaceLadder.OpponentIndex(PlayerPrefs.GetInt(ProgressKeys.LevelNumber))];
}
