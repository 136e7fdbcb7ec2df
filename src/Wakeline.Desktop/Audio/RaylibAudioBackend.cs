/*
 * Playback calls update _book first and then mirror the change onto the device, so questions about
 * state are answered without asking Raylib. Device objects are made lazily: CreateVoice only
 * stores a NativeVoice under the book's id, and Play loads an alias or a stream through Load and
 * ClipOf. Update has to run every frame, because it feeds the streams and stops voices that have
 * ended in the book. Voices borrow their samples from the clips, and both need the open device, so
 * teardown goes voices, clips, device.
 */
using Raylib_cs;
using Wakeline.Desktop.Hosting;
using Wakeline.Engine.Audio;

namespace Wakeline.Desktop.Audio;

/// <summary>
/// Sound through Raylib's audio device. What the game sees (playing or not, position) is kept
/// by a <see cref="SilentAudioBackend"/> in engine time, so a windowed run answers exactly as a
/// headless one; the device only renders it. One-off voices are aliases of one decoded sound
/// per clip (so one clip can sound several times at once); looping voices are music streams
/// decoded from memory, which loop without a gap. Without a device everything still works,
/// silently, after one log line.
/// </summary>
public sealed unsafe class RaylibAudioBackend : IAudioBackend
{
    // Frames per stream buffer: about 90 ms at 44.1 kHz, so a slow frame does not starve the music.
    const int StreamBufferFrames = 4096;

    /// <summary>
    /// Native code receives only a pointer to this text in Load, so the zero byte is what ends it.
    /// </summary>
    static ReadOnlySpan<byte> WavType => ".wav\0"u8;

    readonly SilentAudioBackend _book = new();
    /// <summary>
    /// Keyed by the book's voice ids. Without a device it stays empty, and the failed lookups turn
    /// the device half of each method into nothing.
    /// </summary>
    readonly Dictionary<int, NativeVoice> _voices = new();
    /// <summary>
    /// One entry per clip, made by ClipOf at the first load and shared by that clip's voices until
    /// ReleaseClip or Dispose.
    /// </summary>
    readonly Dictionary<AudioClip, NativeClip> _clips = new();
    readonly bool _device;
    /// <summary>
    /// Kept beside the book's own state because Play, Resume and Update must hold the device back
    /// while it is set.
    /// </summary>
    bool _globalPause;
    bool _disposed;

    /// <summary>Opens the default audio device; without one the backend plays silently.</summary>
    public RaylibAudioBackend()
    {
        // Raylib's warnings reach our log, and ALSA's probe chatter nobody, rather than the console.
        RaylibLog.Install();
        // Both handlers go in before InitAudioDevice, since the probing they deal with happens
        // while the device opens.
        AlsaQuiet.Install();
        try
        {
            Raylib.InitAudioDevice();
            _device = Raylib.IsAudioDeviceReady();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            // A native library that is missing, lacks an entry point or has the wrong format
            // counts as no device, so the game still starts.
            _device = false;
        }
        // The size applies to streams created afterwards, so it is set before any voice can load
        // one.
        if (_device)
            Raylib.SetAudioStreamBufferSizeDefault(StreamBufferFrames);
        else
            Log.Error("no audio device could be opened; the game plays silently");
    }

    public bool IsAudible => _device && !_disposed;

    /// <summary>Voices created and not yet released.</summary>
    public int VoiceCount => _book.VoiceCount;

    public int CreateVoice(AudioClip clip)
    {
        // Nothing is loaded yet: whether the voice needs an alias or a stream is known only when
        // it is played.
        int id = _book.CreateVoice(clip);
        if (IsAudible)
            _voices.Add(id, new NativeVoice(clip));
        return id;
    }

    public void ReleaseVoice(int voice)
    {
        // The clip's decoded data stays in _clips, so another voice of the same clip can use it
        // without decoding again.
        if (_voices.Remove(voice, out var native))
            Unload(native);
        _book.ReleaseVoice(voice);
    }

    public void ReleaseClip(AudioClip clip)
    {
        // Voices of the clip keep their entries with Kind None, so playing one again loads the
        // clip afresh.
        _book.ReleaseClip(clip);
        if (!_clips.Remove(clip, out var nativeClip))
            return;
        // Aliases and streams first: they read the clip's samples.
        foreach (var native in _voices.Values)
            if (native.Clip == clip)
                Unload(native);
        nativeClip.Dispose();
    }

    public void Play(int voice)
    {
        _book.Play(voice);
        if (!_voices.TryGetValue(voice, out var native))
            return;
        // The loop flag is read at each Play. A voice first played as a one-off and then set to
        // loop has Kind Sound here but needs Music, so its alias is unloaded and a stream is
        // loaded.
        var kind = _book.GetLoop(voice) ? NativeVoiceKind.Music : NativeVoiceKind.Sound;
        if (native.Kind != kind)
        {
            Unload(native);
            // On failure Kind stays None and the voice is silent, while the book, already told to
            // play, keeps its time.
            if (!Load(native, kind))
                return;
        }
        // Volume and pitch set before loading reached only the book, because the Apply methods do
        // nothing for Kind None, so both are applied again here.
        ApplyVolume(native, _book.GetVolume(voice));
        ApplyPitch(native, _book.GetPitch(voice));
        if (native.Kind == NativeVoiceKind.Music)
        {
            native.Music.Looping = true;
            // Stopping rewinds the stream, so a loop that is already playing starts again from its
            // beginning.
            Raylib.StopMusicStream(native.Music);
            Raylib.PlayMusicStream(native.Music);
            // Fills the buffers at once instead of leaving them until the next Update.
            Raylib.UpdateMusicStream(native.Music);
        }
        else
        {
            Raylib.PlaySound(native.Alias);
        }
        native.Sounding = true;
        // Started and then paused at once, so that lifting the global pause has something to
        // resume.
        if (_globalPause)
            PauseNative(native);
    }

    public void Stop(int voice)
    {
        _book.Stop(voice);
        if (_voices.TryGetValue(voice, out var native))
            StopNative(native);
    }

    public void Pause(int voice)
    {
        _book.Pause(voice);
        // The book decides whether the pause took hold; if it did not, the device is left alone.
        if (_book.IsPaused(voice) && _voices.TryGetValue(voice, out var native))
            PauseNative(native);
    }

    public void Resume(int voice)
    {
        _book.Resume(voice);
        // During a global pause only the book changes, and SetGlobalPause resumes the device side
        // later.
        if (!_globalPause && _book.IsPlaying(voice) && _voices.TryGetValue(voice, out var native))
            ResumeNative(native);
    }

    public void SetVolume(int voice, float volume)
    {
        _book.SetVolume(voice, volume);
        if (_voices.TryGetValue(voice, out var native))
            ApplyVolume(native, volume);
    }

    public void SetPitch(int voice, float pitch)
    {
        _book.SetPitch(voice, pitch);
        if (_voices.TryGetValue(voice, out var native))
            ApplyPitch(native, pitch);
    }

    public void SetLoop(int voice, bool loop)
    {
        _book.SetLoop(voice, loop);
        // A stream told to stop looping runs to its end; a sound told to loop is restarted by Update.
        if (_voices.TryGetValue(voice, out var native) && native.Kind == NativeVoiceKind.Music)
            native.Music.Looping = loop;
    }

    public bool IsPlaying(int voice) => _book.IsPlaying(voice);

    public double GetPosition(int voice) => _book.GetPosition(voice);

    public void SetGlobalPause(bool paused)
    {
        if (_globalPause == paused)
            return;
        _globalPause = paused;
        _book.SetGlobalPause(paused);
        foreach (var (id, native) in _voices)
        {
            // A voice paused on its own is not playing in the book, so lifting the global pause
            // leaves it paused. This relies on IsPlaying staying true for voices held only by the
            // global pause.
            if (!_book.IsPlaying(id))
                continue;
            if (paused)
                PauseNative(native);
            else
                ResumeNative(native);
        }
    }

    public void Update(float unscaledDeltaTime)
    {
        // Runs without a device too, so positions and endings keep coming.
        _book.Update(unscaledDeltaTime);
        if (!IsAudible)
            return;
        foreach (var (id, native) in _voices)
        {
            if (!native.Sounding)
                continue;
            if (!_book.IsPlaying(id))
            {
                // Ended in engine time: the device follows (a paused voice just waits).
                if (!_book.IsPaused(id))
                    StopNative(native);
                continue;
            }
            if (_globalPause)
                continue;
            // A stream decodes further only when updated here. An alias whose voice was set to
            // loop in mid-play is restarted once it runs out, and becomes a stream at its next
            // Play.
            if (native.Kind == NativeVoiceKind.Music)
                Raylib.UpdateMusicStream(native.Music);
            else if (_book.GetLoop(id) && !Raylib.IsSoundPlaying(native.Alias))
                Raylib.PlaySound(native.Alias);
        }
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        if (_device)
        {
            foreach (var native in _voices.Values)
                Unload(native);
            foreach (var nativeClip in _clips.Values)
                nativeClip.Dispose();
            Raylib.CloseAudioDevice();
        }
        _voices.Clear();
        _clips.Clear();
        _book.Dispose();
        _disposed = true;
    }

    NativeClip ClipOf(AudioClip clip)
    {
        if (!_clips.TryGetValue(clip, out var nativeClip))
        {
            nativeClip = new NativeClip(clip);
            _clips.Add(clip, nativeClip);
        }
        return nativeClip;
    }

    /// <summary>
    /// Expects a voice that holds nothing, as Play ensures by unloading first; otherwise the old
    /// alias or stream would be overwritten without being freed. Kind is set only once the device
    /// object exists.
    /// </summary>
    bool Load(NativeVoice native, NativeVoiceKind kind)
    {
        var nativeClip = ClipOf(native.Clip);
        if (kind == NativeVoiceKind.Sound)
        {
            if (!nativeClip.TryGetSound(out var sound))
                return false;
            native.Alias = Raylib.LoadSoundAlias(sound);
            native.Kind = NativeVoiceKind.Sound;
            return true;
        }
        if (!nativeClip.TryGetWav(out var data, out var length))
            return false;
        Music music;
        fixed (byte* type = WavType)
            music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, data, length);
        if (!Raylib.IsMusicValid(music))
        {
            nativeClip.Fail("music stream");
            return false;
        }
        native.Music = music;
        native.Kind = NativeVoiceKind.Music;
        return true;
    }

    static void Unload(NativeVoice native)
    {
        // Must come before Kind is cleared, because StopNative picks its Raylib call by it.
        StopNative(native);
        if (native.Kind == NativeVoiceKind.Sound)
            Raylib.UnloadSoundAlias(native.Alias);
        else if (native.Kind == NativeVoiceKind.Music)
            Raylib.UnloadMusicStream(native.Music);
        native.Kind = NativeVoiceKind.None;
        native.Alias = default;
        native.Music = default;
    }

    static void StopNative(NativeVoice native)
    {
        if (!native.Sounding)
            return;
        native.Sounding = false;
        if (native.Kind == NativeVoiceKind.Sound)
            Raylib.StopSound(native.Alias);
        else if (native.Kind == NativeVoiceKind.Music)
            Raylib.StopMusicStream(native.Music);
    }

    /// <summary>
    /// Sounding stays true, so Update goes on serving the voice after it resumes.
    /// </summary>
    static void PauseNative(NativeVoice native)
    {
        if (native.Kind == NativeVoiceKind.Sound)
            Raylib.PauseSound(native.Alias);
        else if (native.Kind == NativeVoiceKind.Music)
            Raylib.PauseMusicStream(native.Music);
    }

    static void ResumeNative(NativeVoice native)
    {
        if (native.Kind == NativeVoiceKind.Sound)
            Raylib.ResumeSound(native.Alias);
        else if (native.Kind == NativeVoiceKind.Music)
            Raylib.ResumeMusicStream(native.Music);
    }

    static void ApplyVolume(NativeVoice native, float volume)
    {
        if (native.Kind == NativeVoiceKind.Sound)
            Raylib.SetSoundVolume(native.Alias, volume);
        else if (native.Kind == NativeVoiceKind.Music)
            Raylib.SetMusicVolume(native.Music, volume);
    }

    static void ApplyPitch(NativeVoice native, float pitch)
    {
        if (native.Kind == NativeVoiceKind.Sound)
            Raylib.SetSoundPitch(native.Alias, pitch);
        else if (native.Kind == NativeVoiceKind.Music)
            Raylib.SetMusicPitch(native.Music, pitch);
    }
}
