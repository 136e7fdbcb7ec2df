using Wakeline.Game.Scenes;

namespace Wakeline.Tests;

/// <summary>
/// A boot scene's long-lived core without the service layer: the game manager with its music
/// carrier, the sound manager and the saved-game handler. Tests of pages build this instead of
/// the game's own core so that every service relay stays absent and says so in the log.
/// </summary>
public static class BareCore
{
    public static void Build()
    {
        var manager = new GameObject(GameCorePrefab.ObjectName);
        var gm = manager.AddComponent<GameManager>();
        var music = new GameObject(GameCorePrefab.MusicName);
        music.transform.SetParent(manager.transform);
        gm.BGSoundTransform = music;
        manager.AddComponent<SoundManager>();
        manager.AddComponent<GameDataHandler>();
    }
}
