namespace Wakeline.Game.Audio;

/// <summary>
/// The scene's sound desk: turns the pages' and the race's sound codes into a clip on one of the
/// scene's sound objects, and replaces or stops music through the sound manager.
/// </summary>
[PublishedOnWake]
public sealed class SoundHandler : Component
{
    /// <summary>The registered handler; while none is, the first live one found is registered.</summary>
    public static SoundHandler? Instance => LiveInstance<SoundHandler>.Find();

    /// <summary>Plays the effect sounds.</summary>
    public GameObject? effectSoundTransform;

    /// <summary>Plays the engine start.</summary>
    public GameObject? engineSoundTransform;

    /// <summary>Plays the boat's looping acceleration.</summary>
    public GameObject? JetSkiTransform;

    /// <summary>Play sound code <paramref name="playIndex"/> (taken as a whole number); unknown codes play nothing.</summary>
    public void playSound(float playIndex)
    {
        if (!SoundCodes.TryGet((int)playIndex, out var code))
            return;
        if (SoundManager.Instance is not { } manager)
        {
            Log.Debug("no SoundManager: sound code skipped");
            return;
        }
        manager.playSound(code.Clip, ObjectFor(code.Target), 1f, code.Loop);
    }

    /// <summary>Replace whatever music is current with <paramref name="clip"/>.</summary>
    public void RequesttoReplaceMusic(SOUND_CLIP clip, float volume) =>
        SoundManager.Instance?.RequestToReplaceSound(SoundManager.currentMusicClip, clip, volume);

    public void RequestToSoundStop(SOUND_CLIP clip, GameObject? trans) =>
        SoundManager.Instance?.stopSound(clip, trans);

    GameObject? ObjectFor(SOUND_TARGET target) => target switch
    {
        SOUND_TARGET.HANDLER => gameObject,
        SOUND_TARGET.EFFECT => effectSoundTransform,
        SOUND_TARGET.ENGINE => engineSoundTransform,
        SOUND_TARGET.JET_SKI => JetSkiTransform,
        _ => null,
    };
}
