using System.Runtime.InteropServices;
using Raylib_cs;
using Wakeline.Engine.Audio;

namespace Wakeline.Desktop.Audio;

/// <summary>
/// What the device holds for one clip: the decoded samples that one-off voices alias, and a
/// native copy of the WAV that music streams decode from. The copy must outlive every stream
/// made from it, because the decoder reads it in place as the music plays.
/// </summary>
internal sealed unsafe class NativeClip : IDisposable
{
    readonly AudioClip _clip;
    Sound _sound;
    bool _hasSound;
    bool _failed;
    byte* _wav;
    int _wavLength;

    public NativeClip(AudioClip clip) => _clip = clip;

    /// <summary>The clip's samples on the device, decoded on first use.</summary>
    public bool TryGetSound(out Sound sound)
    {
        if (!_hasSound && !_failed)
        {
            Wave wave;
            fixed (byte* type = ".wav\0"u8)
            fixed (byte* file = _clip.wavFile)
                wave = Raylib.LoadWaveFromMemory((sbyte*)type, file, _clip.wavFile.Length);
            if (Raylib.IsWaveValid(wave))
            {
                _sound = Raylib.LoadSoundFromWave(wave);
                _hasSound = Raylib.IsSoundValid(_sound);
            }
            Raylib.UnloadWave(wave);
            if (!_hasSound)
                Fail("sound");
        }
        sound = _sound;
        return _hasSound;
    }

    /// <summary>The WAV in native memory for music streams.</summary>
    public bool TryGetWav(out byte* data, out int length)
    {
        if (_wav is null && !_failed)
        {
            var bytes = _clip.wavFile;
            _wav = (byte*)NativeMemory.Alloc((nuint)bytes.Length);
            bytes.CopyTo(new Span<byte>(_wav, bytes.Length));
            _wavLength = bytes.Length;
        }
        data = _wav;
        length = _wavLength;
        return _wav is not null;
    }

    /// <summary>A stream could not be opened: this clip stays silent (its voices still keep time).</summary>
    public void Fail(string what)
    {
        if (_failed)
            return;
        _failed = true;
        Log.Error($"audio device could not load the {what} of clip \"{_clip.name}\"; it plays silently");
    }

    public bool Failed => _failed;

    /// <summary>Free everything; every alias and stream of the clip must already be unloaded.</summary>
    public void Dispose()
    {
        if (_hasSound)
            Raylib.UnloadSound(_sound);
        _hasSound = false;
        if (_wav is not null)
            NativeMemory.Free(_wav);
        _wav = null;
        _wavLength = 0;
    }
}
