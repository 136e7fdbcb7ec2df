namespace Wakeline.Game.Audio;

/// <summary>Starts the menu music, looping, on its own object when the object starts.</summary>
public sealed class BGSoundController : Component
{
    protected override void Start()
    {
        if (SoundManager.Instance is { } manager)
            manager.playMusicSound(SOUND_CLIP.SD_MENU_BG, gameObject, 1f, true);
        else
            Log.Debug("no SoundManager: menu music not started");
    }
}
