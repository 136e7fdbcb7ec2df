using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Wakeline.Engine.Audio;
using Wakeline.Engine.Storage;

namespace Wakeline.Game.Audio;

/// <summary>
/// Every game sound goes through here: clips are loaded on first use and cached, played on the
/// source of the object that makes the sound (added when it has none), and silenced by the saved
/// sound switch and the game manager's pause switches. Delayed steps run as routines on this
/// manager's object.
/// </summary>
public sealed class SoundManager : Component
{
    sealed class Music
    {
        public SOUND_CLIP Clip = SOUND_CLIP.SD_MENU_BG;
    }

    /// <summary>The music last started or asked for; kept for the whole run, across scene loads.</summary>
    public static SOUND_CLIP currentMusicClip
    {
        get => RunState.Current.Get<Music>().Clip;
        set => RunState.Current.Get<Music>().Clip = value;
    }

    /// <summary>The live sound manager, found by type when first asked for.</summary>
    public static SoundManager? Instance => LiveInstance<SoundManager>.Find();

    /// <summary>The saved sound switch; off silences every play operation.</summary>
    public bool soundON;

    /// <summary>The saved music switch; kept and saved, but no play operation reads it.</summary>
    public bool musicON;

    /// <summary>The clip cache, by clip value; an empty entry is looked up again on the next play.</summary>
    public readonly AudioClip?[] SoundClip = new AudioClip?[SoundClipPaths.Count];

    protected override void Awake()
    {
        // Both keys are stored inverted: absent or 0 means on.
        soundON = PlayerPrefs.GetInt(ProgressKeys.SoundOn) == 0;
        musicON = PlayerPrefs.GetInt(ProgressKeys.MusicOn) == 0;
    }

    static bool SoundPaused => GameManager.Instance is { isSoundPause: true };

    static bool MusicPaused => GameManager.Instance is { isMusicPause: true };

    /// <summary>The cached clip, or the one loaded now; null while its file is missing.</summary>
    public AudioClip? getClip(SOUND_CLIP clipIndex)
    {
        if (SoundClipPaths.Of(clipIndex) is not { } path)
            return null;
        ref var slot = ref SoundClip[(int)clipIndex];
        slot ??= Resources.Load<AudioClip>(path);
        return slot;
    }

    /// <summary>An effect on the object's source. A running loop is left alone; a one-off starts over.</summary>
    public void playSound(SOUND_CLIP clipIndex, GameObject? soundObject, float volume, bool loop)
    {
        if (Missing(soundObject) || !soundON || SoundPaused)
            return;
        var source = PrepareSource(soundObject, loop);
        if (getClip(clipIndex) is { } clip)
            StartOn(source, clipIndex, clip, volume);
    }

    /// <summary>Music: recorded as the current music even when the music pause keeps it silent.</summary>
    public void playMusicSound(SOUND_CLIP clipIndex, GameObject? soundObject, float volume, bool loop)
    {
        if (Missing(soundObject) || !soundON)
            return;
        currentMusicClip = clipIndex;
        var source = PrepareSource(soundObject, loop);
        if (getClip(clipIndex) is not { } clip || MusicPaused)
            return;
        StartOn(source, clipIndex, clip, volume);
    }

    /// <summary>As <see cref="playSound"/>, but not silenced by the pause switch.</summary>
    public void playSoundPartical(SOUND_CLIP clipIndex, GameObject? soundObject, float volume, bool loop)
    {
        if (Missing(soundObject) || !soundON)
            return;
        var source = PrepareSource(soundObject, loop);
        if (getClip(clipIndex) is { } clip)
            StartOn(source, clipIndex, clip, volume);
    }

    /// <summary>Once, over whatever the source plays.</summary>
    public void playSoundOneShot(SOUND_CLIP clipIndex, GameObject? soundObject)
    {
        if (Missing(soundObject) || !soundON || SoundPaused)
            return;
        var source = SourceOf(soundObject);
        if (getClip(clipIndex) is { } clip)
            source.PlayOneShot(clip);
    }

    /// <summary>Replace the music on the game manager's music object; the new music always starts over.</summary>
    public void RequestToReplaceSound(SOUND_CLIP previousClip, SOUND_CLIP currentClip, float volume)
    {
        currentMusicClip = currentClip;
        var musicObject = GameManager.Instance?.BGSoundTransform;
        stopSound(previousClip, musicObject);
        playMusicSound(currentClip, musicObject, volume, true);
    }

    /// <summary>Stop the object's source now and release the clip at the next frame.</summary>
    public void stopSound(SOUND_CLIP clipIndex, GameObject? soundObject)
    {
        if (Missing(soundObject) || soundObject.GetComponent<AudioSource>() is not { } source)
            return;
        source.Stop();
        Remove(clipIndex, 0f, source);
    }

    /// <summary>Set the sound switch, save it (inverted) and mute or unmute the listener.</summary>
    public void setSoundMode(bool soundMode)
    {
        soundON = soundMode;
        PlayerPrefs.SetInt(ProgressKeys.SoundOn, soundMode ? 0 : 1);
        AudioListener.volume = soundMode ? 1f : 0f;
    }

    /// <summary>Set the music switch and save it (inverted).</summary>
    public void setMusicMode(bool musicMode)
    {
        musicON = musicMode;
        PlayerPrefs.SetInt(ProgressKeys.MusicOn, musicMode ? 0 : 1);
    }

    // Delayed and volume operations: no page uses them, they are here for scenes that want them.

    /// <summary>After <paramref name="sec"/> seconds, play once or as an effect.</summary>
    public void PlaySoundAfter(SOUND_CLIP clipIndex, GameObject? soundObject, float sec, float volume, bool oneTimePlay, bool loop)
    {
        if (Missing(soundObject) || !soundON || SoundPaused)
            return;
        SourceOf(soundObject);
        startSound(clipIndex, soundObject, sec, oneTimePlay, loop, volume);
    }

    /// <summary>After <paramref name="sec"/> seconds of game time, <see cref="playSoundOneShot"/> or <see cref="playSound"/>.</summary>
    public void startSound(SOUND_CLIP clipIndex, GameObject? soundObject, float sec, bool oneTimePlay, bool loop, float volume) =>
        StartCoroutine(PlayLater(clipIndex, soundObject, sec, oneTimePlay, loop, volume));

    /// <summary>Release the object's clip after <paramref name="sec"/> seconds, without stopping it first.</summary>
    public void stopSoundAfter(SOUND_CLIP clipIndex, GameObject? soundObject, float sec)
    {
        if (Missing(soundObject) || soundObject.GetComponent<AudioSource>() is not { } source)
            return;
        Remove(clipIndex, sec, source);
    }

    /// <summary>
    /// After <paramref name="sec"/> seconds (0: the next frame): a source that is not playing by
    /// then is stopped and its clip unloaded and cleared; the cache entry is emptied either way.
    /// </summary>
    public void Remove(SOUND_CLIP clipIndex, float sec, AudioSource? audioSrc) =>
        StartCoroutine(Release(clipIndex, sec, audioSrc));

    /// <summary>Silence the object's source now and bring it to <paramref name="Volume"/> after <paramref name="sec"/> seconds.</summary>
    public void setAudioSourceVolume(GameObject? audioSrc, float Volume, float sec)
    {
        if (Missing(audioSrc))
            return;
        var source = SourceOf(audioSrc);
        source.volume = 0f;
        StartCoroutine(VolumeLater(source, Volume, sec));
    }

    /// <summary>The listener's volume, over every source.</summary>
    public void setVolume(float Volume) => AudioListener.volume = Volume;

    /// <summary>The volume of one object's source.</summary>
    public void setVolume(GameObject? audioSrc, float Volume)
    {
        if (!Missing(audioSrc))
            SourceOf(audioSrc).volume = Volume;
    }

    public void PauseSound()
    {
        AudioListener.pause = true;
        AudioListener.volume = 0f;
    }

    public void ResumeSound()
    {
        AudioListener.pause = false;
        AudioListener.volume = 1f;
    }

    static bool Missing([NotNullWhen(false)] GameObject? soundObject) => soundObject is null || soundObject.IsDestroyed;

    static AudioSource SourceOf(GameObject soundObject)
    {
        if (soundObject.GetComponent<AudioSource>() is { } source)
            return source;
        source = soundObject.AddComponent<AudioSource>();
        // A source made here only ever plays when asked to, not when its object comes back on.
        source.playOnAwake = false;
        return source;
    }

    static AudioSource PrepareSource(GameObject soundObject, bool loop)
    {
        var source = SourceOf(soundObject);
        source.loop = loop;
        source.enabled = true;
        return source;
    }

    static void StartOn(AudioSource source, SOUND_CLIP clipIndex, AudioClip clip, float volume)
    {
        if (!source.loop)
            source.Stop();
        // Still playing here means a loop is running: it is neither restarted nor switched.
        if (source.isPlaying)
            return;
        source.clip = clip;
        // Only the plain button sound plays whatever the listener's volume; set on every play so
        // a source does not keep it for the next clip.
        source.ignoreListenerVolume = clipIndex == SOUND_CLIP.SD_BUTTON;
        source.volume = volume;
        source.Play();
    }

    IEnumerator PlayLater(SOUND_CLIP clipIndex, GameObject? soundObject, float sec, bool oneTimePlay, bool loop, float volume)
    {
        yield return Wait(sec);
        if (oneTimePlay)
            playSoundOneShot(clipIndex, soundObject);
        else
            playSound(clipIndex, soundObject, volume, loop);
    }

    IEnumerator Release(SOUND_CLIP clipIndex, float sec, AudioSource? audioSrc)
    {
        yield return Wait(sec);
        // Music started again on the same source in the meantime keeps its clip.
        if (audioSrc is { IsDestroyed: false, isPlaying: false })
        {
            audioSrc.Stop();
            Resources.Unload(audioSrc.clip);
            audioSrc.clip = null;
        }
        if (SoundClipPaths.Of(clipIndex) is not null)
            SoundClip[(int)clipIndex] = null;
    }

    static IEnumerator VolumeLater(AudioSource source, float volume, float sec)
    {
        yield return Wait(sec);
        if (!source.IsDestroyed)
            source.volume = volume;
    }

    // No wait means the next frame.
    static WaitForSeconds? Wait(float sec) => sec > 0f ? new WaitForSeconds(sec) : null;
}
