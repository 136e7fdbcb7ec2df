namespace Wakeline.Engine.Audio;

/// <summary>
/// Plays nothing but keeps every voice's state exactly as a device would, in unscaled engine
/// time: a one-off voice stops after its clip's length (divided by its pitch), a looping one
/// goes round, pauses hold the position. Headless runs and tests see the same playing state
/// as a windowed game; the Raylib backend uses one of these as its own bookkeeping.
/// </summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    readonly Dictionary<int, VoiceState> _voices = new();
    int _lastVoice;

    public bool IsAudible => false;

    /// <summary>Voices created and not yet released.</summary>
    public int VoiceCount => _voices.Count;

    /// <summary>The numbers of the live voices (diagnostics and tests).</summary>
    public IEnumerable<int> Voices => _voices.Keys;

    public bool IsGloballyPaused { get; private set; }

    public int CreateVoice(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        int id = ++_lastVoice;
        _voices.Add(id, new VoiceState(clip));
        return id;
    }

    public void ReleaseVoice(int voice) => _voices.Remove(voice);

    public void ReleaseClip(AudioClip clip)
    {
        foreach (var v in _voices.Values)
            if (v.Clip == clip)
                v.Stop();
    }

    public void Play(int voice) => Find(voice)?.Play();

    public void Stop(int voice) => Find(voice)?.Stop();

    public void Pause(int voice)
    {
        if (Find(voice) is { Phase: VoicePhase.Playing } v)
            v.Phase = VoicePhase.Paused;
    }

    public void Resume(int voice)
    {
        if (Find(voice) is { Phase: VoicePhase.Paused } v)
            v.Phase = VoicePhase.Playing;
    }

    public void SetVolume(int voice, float volume)
    {
        if (Find(voice) is { } v)
            v.Volume = volume;
    }

    public void SetPitch(int voice, float pitch)
    {
        if (Find(voice) is { } v)
            v.Pitch = pitch;
    }

    public void SetLoop(int voice, bool loop)
    {
        if (Find(voice) is { } v)
            v.Loop = loop;
    }

    public bool IsPlaying(int voice) => Find(voice) is { Phase: VoicePhase.Playing };

    /// <summary>Paused by <see cref="Pause"/> (not by the global pause).</summary>
    public bool IsPaused(int voice) => Find(voice) is { Phase: VoicePhase.Paused };

    public double GetPosition(int voice) => Find(voice)?.Position ?? 0;

    /// <summary>The gain last set on the voice; 0 for an unknown one.</summary>
    public float GetVolume(int voice) => Find(voice)?.Volume ?? 0f;

    public float GetPitch(int voice) => Find(voice)?.Pitch ?? 0f;

    public bool GetLoop(int voice) => Find(voice)?.Loop ?? false;

    /// <summary>The clip of a live voice.</summary>
    public AudioClip? GetClip(int voice) => Find(voice)?.Clip;

    public void SetGlobalPause(bool paused) => IsGloballyPaused = paused;

    public void Update(float unscaledDeltaTime)
    {
        if (IsGloballyPaused || unscaledDeltaTime <= 0f)
            return;
        foreach (var v in _voices.Values)
            v.Advance(unscaledDeltaTime);
    }

    public void Dispose() => _voices.Clear();

    VoiceState? Find(int voice) => _voices.TryGetValue(voice, out var v) ? v : null;
}
