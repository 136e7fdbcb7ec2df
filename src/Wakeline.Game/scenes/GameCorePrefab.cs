using Wakeline.Game.Audio;
using Wakeline.Game.Race;

namespace Wakeline.Game.Scenes;

/// <summary>
/// The long-lived game object: the game manager with its GUI pass, the sound manager and the
/// music carrier. The title builds it; a scene started on its own builds it only while there is
/// none, so a game that came through the menus keeps its one manager, its state and its handlers.
/// The service object (with the saved-game handler) comes first, when the run has none yet.
/// </summary>
public static class GameCorePrefab
{
    public const string ObjectName = "GameManager";
    public const string MusicName = "BGSound";

    public static GameManager Build()
    {
        ServiceObjectPrefab.Ensure();
        var root = new GameObject(ObjectName);
        var manager = root.AddComponent<GameManager>();
        manager.BoatSpeeedUpgradeVal = [.. RaceTuning.BoatSpeeedUpgradeVal];
        root.AddComponent<GUIManager>();
        root.AddComponent<SoundManager>();
        root.AddComponent<SaveTroubleNotice>();
        var music = new GameObject(MusicName);
        music.transform.SetParent(root.transform);
        manager.BGSoundTransform = music;
        return manager;
    }

    /// <summary>The live game manager, or a new core when the game started right here.</summary>
    public static GameManager Ensure() => GameManager.Instance ?? Build();
}
