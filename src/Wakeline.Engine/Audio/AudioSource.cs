namespace Wakeline.Engine.Audio;

/// <summary>
/// Plays a clip on a scene object. <see cref="isPlaying"/> and <see cref="time"/> describe the
/// main clip only; <see cref="PlayOneShot"/> sounds play over it on voices of their own. Sound
/// runs in unscaled time. Disabling the source or its object stops it; destroying it releases
/// its voices; it carries on across scene loads when its object is kept.
/// </summary>
public sealed class AudioSource : Component
{
    public const float MinPitch = 0.1f;
    public const float MaxPitch = 3f;

    readonly List<OneShotVoice> _oneShots = new();
    AudioSystem? _system;
    AudioClip? _clip;
    int _voice;
    bool _paused;
    bool _loop;
    bool _mute;
    bool _ignoreListenerVolume;
    float _volume = 1f;
    float _pitch = 1f;
    float _appliedGain = float.NaN;

    /// <summary>Start the clip whenever the source becomes enabled and active.</summary>
    public bool playOnAwake { get; set; } = true;

    /// <summary>The main clip. Changing it stops what the source was playing.</summary>
    public AudioClip? clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value))
                return;
            ReleaseMainVoice();
            _clip = value;
        }
    }

    public bool loop
    {
        get => _loop;
        set
        {
            _loop = value;
            if (_voice != 0)
                Backend.SetLoop(_voice, value);
        }
    }

    /// <summary>0..1.</summary>
    public float volume
    {
        get => _volume;
        set
        {
            _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            ApplyGain();
        }
    }

    /// <summary>Playback rate, <see cref="MinPitch"/>..<see cref="MaxPitch"/>; there is no reverse play.</summary>
    public float pitch
    {
        get => _pitch;
        set
        {
            _pitch = float.IsNaN(value) ? 1f : Math.Clamp(value, MinPitch, MaxPitch);
            if (_voice != 0)
                Backend.SetPitch(_voice, _pitch);
            for (int i = 0; i < _oneShots.Count; i++)
                Backend.SetPitch(_oneShots[i].Voice, _pitch);
        }
    }

    /// <summary>Silent but still playing (time goes on).</summary>
    public bool mute
    {
        get => _mute;
        set
        {
            _mute = value;
            ApplyGain();
        }
    }

    /// <summary>Play at the source's own volume whatever the listener's volume.</summary>
    public bool ignoreListenerVolume
    {
        get => _ignoreListenerVolume;
        set
        {
            _ignoreListenerVolume = value;
            ApplyGain();
        }
    }

    /// <summary>The main clip is playing: started, not stopped, ended or paused. A listener pause leaves it true.</summary>
    public bool isPlaying => _voice != 0 && Backend.IsPlaying(_voice);

    /// <summary>Seconds into the main clip.</summary>
    public float time => _voice != 0 ? (float)Backend.GetPosition(_voice) : 0f;

    /// <summary>The gain the source's voices get: volume, mute and the listener's volume and pause.</summary>
    public float effectiveVolume
    {
        get
        {
            var system = System;
            if (_mute || system.ListenerPause)
                return 0f;
            return _ignoreListenerVolume ? _volume : _volume * system.ListenerVolume;
        }
    }

    AudioSystem System
    {
        get
        {
            if (_system is null)
            {
                _system = AudioSystem.For(Runtime.Current);
                _system.Add(this);
            }
            return _system;
        }
    }

    IAudioBackend Backend => System.Backend;

    internal int MainVoice => _voice;

    internal int OneShotCount => _oneShots.Count;

    /// <summary>Play the clip from its start (restarting it when it already plays).</summary>
    public void Play()
    {
        if (!CanPlay("Play"))
            return;
        if (_clip is null)
            return;
        var backend = Backend;
        if (_voice == 0)
            _voice = System.CreateVoice(_clip);
        backend.SetLoop(_voice, _loop);
        backend.SetPitch(_voice, _pitch);
        backend.SetVolume(_voice, CurrentGain());
        backend.Play(_voice);
        _paused = false;
    }

    /// <summary>Stop the clip and every one-shot sound of this source.</summary>
    public void Stop()
    {
        if (_voice != 0)
            Backend.Stop(_voice);
        ReleaseOneShots();
        _paused = false;
    }

    public void Pause()
    {
        if (_paused || _system is null)
            return;
        var backend = Backend;
        if (_voice != 0)
            backend.Pause(_voice);
        for (int i = 0; i < _oneShots.Count; i++)
            backend.Pause(_oneShots[i].Voice);
        _paused = true;
    }

    public void UnPause()
    {
        if (!_paused)
            return;
        var backend = Backend;
        if (_voice != 0)
            backend.Resume(_voice);
        for (int i = 0; i < _oneShots.Count; i++)
            backend.Resume(_oneShots[i].Voice);
        _paused = false;
    }

    /// <summary>Play <paramref name="clip"/> once over whatever the source plays, at volume × <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (!CanPlay("PlayOneShot"))
            return;
        if (clip is null)
        {
            Log.Debug($"AudioSource on \"{name}\": PlayOneShot without a clip");
            return;
        }
        float scale = float.IsNaN(volumeScale) ? 0f : Math.Max(volumeScale, 0f);
        var backend = Backend;
        int voice = System.CreateVoice(clip);
        backend.SetLoop(voice, false);
        backend.SetPitch(voice, _pitch);
        backend.SetVolume(voice, Math.Min(CurrentGain() * scale, 1f));
        backend.Play(voice);
        _oneShots.Add(new OneShotVoice(voice, scale));
    }

    protected internal override void Awake() => _ = System;

    protected internal override void OnEnable()
    {
        if (playOnAwake && _clip is not null)
            Play();
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnDestroy()
    {
        ReleaseVoices();
        _system?.Remove(this);
    }

    /// <summary>Push the current gain to every voice when it changed.</summary>
    internal void ApplyGain()
    {
        if (_system is null)
            return;
        float gain = effectiveVolume;
        if (gain == _appliedGain)
            return;
        _appliedGain = gain;
        var backend = _system.Backend;
        if (_voice != 0)
            backend.SetVolume(_voice, gain);
        for (int i = 0; i < _oneShots.Count; i++)
            backend.SetVolume(_oneShots[i].Voice, Math.Min(gain * _oneShots[i].Scale, 1f));
    }

    /// <summary>After the backend moved on: give back the voices of one-shot sounds that have ended.</summary>
    internal void AfterBackendUpdate()
    {
        if (_paused || _oneShots.Count == 0)
            return;
        var backend = Backend;
        for (int i = _oneShots.Count - 1; i >= 0; i--)
        {
            int voice = _oneShots[i].Voice;
            if (backend.IsPlaying(voice))
                continue;
            backend.ReleaseVoice(voice);
            _oneShots.RemoveAt(i);
        }
    }

    internal void ReleaseVoices()
    {
        ReleaseMainVoice();
        ReleaseOneShots();
    }

    float CurrentGain()
    {
        float gain = effectiveVolume;
        _appliedGain = gain;
        return gain;
    }

    bool CanPlay(string what)
    {
        if (isActiveAndEnabled)
            return true;
        Log.Debug($"AudioSource on \"{name}\": {what} ignored, the source is disabled");
        return false;
    }

    void ReleaseMainVoice()
    {
        if (_voice == 0)
            return;
        Backend.ReleaseVoice(_voice);
        _voice = 0;
        _paused = false;
    }

    void ReleaseOneShots()
    {
        if (_oneShots.Count == 0)
            return;
        var backend = Backend;
        for (int i = 0; i < _oneShots.Count; i++)
            backend.ReleaseVoice(_oneShots[i].Voice);
        _oneShots.Clear();
    }
}
