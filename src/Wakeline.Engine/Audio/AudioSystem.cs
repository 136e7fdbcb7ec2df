namespace Wakeline.Engine.Audio;

/// <summary>
/// The engine's audio: the backend, the listener's volume and pause, and the live sources.
/// At the end of every tick it advances the backend by the tick's unscaled time (sound runs in
/// real time, so a time scale of 0 does not hold it; only the listener's pause does) and
/// releases finished one-shot voices. Volume changes reach the voices when they are made.
/// </summary>
public sealed class AudioSystem : ITickSystem, IDisposable
{
    readonly List<AudioSource> _sources = new();
    float _listenerVolume = 1f;
    bool _listenerPause;

    AudioSystem(IAudioBackend backend) => Backend = backend;

    public IAudioBackend Backend { get; }

    public TickPhase Phase => TickPhase.EndOfTick;

    /// <summary>Sources that hold, or may hold, voices.</summary>
    public int SourceCount => _sources.Count;

    /// <summary>Give <paramref name="runtime"/> its audio; do it before the first scene is built.</summary>
    public static AudioSystem Install(Runtime runtime, IAudioBackend backend)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(backend);
        if (runtime.GetSystem<AudioSystem>() is not null)
            throw new InvalidOperationException("audio is already installed on this engine");
        var system = new AudioSystem(backend);
        runtime.AddSystem(system);
        return system;
    }

    /// <summary>The engine's audio; a silent one is installed on first use when the host gave none.</summary>
    public static AudioSystem For(Runtime runtime) => runtime.GetSystem<AudioSystem>() ?? Install(runtime, new SilentAudioBackend());

    internal float ListenerVolume
    {
        get => _listenerVolume;
        set
        {
            _listenerVolume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            ApplyGains();
        }
    }

    internal bool ListenerPause
    {
        get => _listenerPause;
        set
        {
            if (_listenerPause == value)
                return;
            _listenerPause = value;
            Backend.SetGlobalPause(value);
            ApplyGains();
        }
    }

    // Listener changes reach the voices at once rather than at the end of the tick.
    void ApplyGains()
    {
        for (int i = 0; i < _sources.Count; i++)
            _sources[i].ApplyGain();
    }

    internal void Add(AudioSource source)
    {
        if (!_sources.Contains(source))
            _sources.Add(source);
    }

    internal void Remove(AudioSource source) => _sources.Remove(source);

    internal int CreateVoice(AudioClip clip)
    {
        clip.HeldBy(Backend);
        return Backend.CreateVoice(clip);
    }

    public void Tick(Runtime runtime)
    {
        Backend.Update(runtime.Clock.unscaledDeltaTime);
        for (int i = _sources.Count - 1; i >= 0; i--)
        {
            var source = _sources[i];
            // A source torn down without its OnDestroy (never awoken) must not keep voices.
            if (source.IsDestroyed)
            {
                source.ReleaseVoices();
                _sources.RemoveAt(i);
                continue;
            }
            source.AfterBackendUpdate();
        }
    }

    /// <summary>Close the backend (the host's shutdown).</summary>
    public void Dispose()
    {
        for (int i = 0; i < _sources.Count; i++)
            _sources[i].ReleaseVoices();
        _sources.Clear();
        Backend.Dispose();
    }
}
