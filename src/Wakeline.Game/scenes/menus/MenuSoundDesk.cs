using Wakeline.Game.Audio;

namespace Wakeline.Game.Scenes.Menus;

/// <summary>A menu scene's own sound desk: the page buttons' clicks play on its effect object.</summary>
internal static class MenuSoundDesk
{
    public static SoundHandler Build()
    {
        var desk = new GameObject("SoundHandler");
        var sound = desk.AddComponent<SoundHandler>();
        sound.effectSoundTransform = Child(desk, "EffectSound");
        sound.engineSoundTransform = Child(desk, "EngineSound");
        sound.JetSkiTransform = Child(desk, "JetSkiSound");
        return sound;
    }

    static GameObject Child(GameObject parent, string name)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, worldPositionStays: false);
        return go;
    }
}
