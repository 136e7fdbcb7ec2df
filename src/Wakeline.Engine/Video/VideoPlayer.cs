namespace Wakeline.Engine.Video;

/// <summary>
/// Plays a local animated GIF (whatever the file is called) into <see cref="texture"/>, which a
/// raw-image control shows. Decoding runs on a worker thread; results and errors arrive on the
/// main thread. Playback follows game time, so a time scale of 0 freezes it.
/// </summary>
public sealed class VideoPlayer : Component
{
    string _url = "";
    bool _isLooping;
    bool _playWhenPrepared;
    int _generation;
    GifPlayback? _playback;

    /// <summary>A local file path (or file:// link). Changing it stops and forgets the prepared video.</summary>
    public string url
    {
        get => _url;
        set
        {
            value ??= "";
            if (value == _url)
                return;
            _url = value;
            Unprepare();
        }
    }

    public bool isLooping
    {
        get => _isLooping;
        set
        {
            _isLooping = value;
            if (_playback is not null)
                _playback.isLooping = value;
        }
    }

    /// <summary>Start playing by itself. Acted on at Start, so a scene can set the url after adding the player.</summary>
    public bool playOnAwake { get; set; } = true;

    public bool isPrepared => _playback is not null;

    /// <summary>Frames are advancing (false while still preparing, paused, stopped or at the end).</summary>
    public bool isPlaying { get; private set; }

    /// <summary>The texture frames are written into; null until prepared.</summary>
    public Texture2D? texture { get; private set; }

    /// <summary>The current frame, or -1 before the video is prepared.</summary>
    public long frame => _playback?.frame ?? -1;

    public ulong frameCount => (ulong)(_playback?.animation.Frames.Count ?? 0);

    /// <summary>Play head in seconds; setting it seeks.</summary>
    public double time
    {
        get => _playback?.time ?? 0;
        set => _playback?.Seek(value);
    }

    public double length => _playback?.length ?? 0;

    /// <summary>A worker is decoding the file.</summary>
    public bool isPreparing => preparing is { IsCompleted: false };

    public event Action<VideoPlayer>? prepareCompleted;
    public event Action<VideoPlayer, string>? errorReceived;

    /// <summary>The end was reached: every pass when looping, once when not.</summary>
    public event Action<VideoPlayer>? loopPointReached;

    /// <summary>The decode in flight, so tests can wait for the worker rather than the clock.</summary>
    internal Task? preparing { get; private set; }

    /// <summary>Read and decode the file on a worker; does nothing if prepared or already preparing.</summary>
    public void Prepare()
    {
        if (isPrepared || isPreparing)
            return;
        string path = LocalPath(_url);
        int generation = ++_generation;
        var home = TickQueue.Capture();
        preparing = Task.Run(() =>
        {
            GifAnimation? animation = null;
            string? error = null;
            try
            {
                animation = GifDecoder.DecodeFile(path);
            }
            catch (Exception e)
            {
                // Anything the file does to the decoder becomes an error report, never a dead worker.
                error = e.Message;
            }
            home.Post(() => Prepared(generation, path, animation, error));
        });
    }

    public void Play()
    {
        if (_playback is null)
        {
            _playWhenPrepared = true;
            Prepare();
            return;
        }
        if (_playback.isFinished)
            _playback.Seek(0);
        isPlaying = true;
    }

    public void Pause()
    {
        _playWhenPrepared = false;
        isPlaying = false;
    }

    /// <summary>Stop and go back to the first frame; the video stays prepared.</summary>
    public void Stop()
    {
        Pause();
        _playback?.Seek(0);
    }

    protected internal override void Start()
    {
        if (playOnAwake && _url.Length > 0)
            Play();
    }

    protected internal override void Update()
    {
        if (!isPlaying || _playback is null)
            return;
        double before = _playback.time;
        _playback.Advance(Time.deltaTime);
        bool wrapped = _playback.time < before;
        if (_playback.isFinished)
            isPlaying = false;
        if (wrapped || !isPlaying)
            Raise(loopPointReached, "loopPointReached");
    }

    protected internal override void OnDestroy()
    {
        _generation++;
        isPlaying = false;
        _playWhenPrepared = false;
    }

    void Prepared(int generation, string path, GifAnimation? animation, string? error)
    {
        // A result for an earlier url, or for a player that has gone, is dropped.
        if (generation != _generation || IsDestroyed)
            return;
        if (animation is null)
        {
            _playWhenPrepared = false;
            string message = $"video {path}: {error}";
            Log.Error(message);
            if (errorReceived is not null)
            {
                try { errorReceived(this, message); }
                catch (Exception e) { Log.Exception($"errorReceived of VideoPlayer on \"{name}\"", e); }
            }
            return;
        }
        texture = new Texture2D(animation.Width, animation.Height) { name = Path.GetFileName(path) };
        _playback = new GifPlayback(animation, texture, _isLooping);
        if (_playWhenPrepared)
            isPlaying = true;
        _playWhenPrepared = false;
        Raise(prepareCompleted, "prepareCompleted");
    }

    void Raise(Action<VideoPlayer>? handler, string what)
    {
        if (handler is null)
            return;
        try { handler(this); }
        catch (Exception e) { Log.Exception($"{what} of VideoPlayer on \"{name}\"", e); }
    }

    void Unprepare()
    {
        _generation++;
        preparing = null;
        _playback = null;
        texture = null;
        isPlaying = false;
        _playWhenPrepared = false;
    }

    static string LocalPath(string url) =>
        url.StartsWith("file://", StringComparison.OrdinalIgnoreCase) && Uri.TryCreate(url, UriKind.Absolute, out var uri)
            ? uri.LocalPath
            : url;
}
