namespace Wakeline.Engine.Audio;

/// <summary>
/// What plays sound. The engine knows voices only by number: one voice is one playback of one
/// clip, created for a source and released by it. Unknown or released voice numbers are
/// ignored (queries answer false / 0), so a late call can never touch another voice.
/// Positions and lengths are seconds of the clip; <see cref="Update"/> receives unscaled time,
/// because sound runs in real time whatever the game's time scale.
/// </summary>
public interface IAudioBackend : IDisposable
{
    /// <summary>True when sound really reaches a device.</summary>
    bool IsAudible { get; }

    /// <summary>A new, stopped voice for <paramref name="clip"/>; numbers are never reused.</summary>
    int CreateVoice(AudioClip clip);

    void ReleaseVoice(int voice);

    /// <summary>Stop every voice of <paramref name="clip"/> and free what was built for it; its voices stay valid.</summary>
    void ReleaseClip(AudioClip clip);

    /// <summary>Play from the start (also when already playing or paused).</summary>
    void Play(int voice);

    /// <summary>Stop and rewind.</summary>
    void Stop(int voice);

    /// <summary>Hold a playing voice where it is.</summary>
    void Pause(int voice);

    /// <summary>Go on from where <see cref="Pause"/> held it.</summary>
    void Resume(int voice);

    /// <summary>The voice's final gain, 0..1 (the engine has already applied mute and listener volume).</summary>
    void SetVolume(int voice, float volume);

    /// <summary>Playback rate: 2 plays an octave up in half the time.</summary>
    void SetPitch(int voice, float pitch);

    void SetLoop(int voice, bool loop);

    /// <summary>Started and not yet stopped, ended or paused (a global pause does not count).</summary>
    bool IsPlaying(int voice);

    /// <summary>Seconds into the clip.</summary>
    double GetPosition(int voice);

    /// <summary>Hold (true) or release every voice at once: the listener's pause.</summary>
    void SetGlobalPause(bool paused);

    /// <summary>Once a tick: advance playback by <paramref name="unscaledDeltaTime"/> and feed streams.</summary>
    void Update(float unscaledDeltaTime);
}
