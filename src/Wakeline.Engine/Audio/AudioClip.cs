using System.Buffers.Binary;
using Wakeline.Engine.Storage;

namespace Wakeline.Engine.Audio;

/// <summary>
/// A sound loaded from a WAV file: its format, its length and its samples. The clip owns no
/// device resources itself; backends build theirs from <see cref="wavFile"/> on first play and
/// drop them when the clip is unloaded. An unloaded clip can still be played (it is rebuilt).
/// </summary>
public sealed class AudioClip
{
    readonly WavLayout _layout;
    readonly List<IAudioBackend> _holders = new(1);

    AudioClip(string name, WavLayout layout, byte[] wavBytes)
    {
        this.name = name;
        _layout = layout;
        WavBytes = wavBytes;
    }

    public string name { get; }

    /// <summary>Duration in seconds at pitch 1.</summary>
    public float length => (float)lengthSeconds;

    public int channels => _layout.Channels;

    /// <summary>Sample rate in Hz.</summary>
    public int frequency => _layout.SampleRate;

    /// <summary>Sample frames per channel.</summary>
    public int samples => _layout.Frames;

    public int bitsPerSample => _layout.BitsPerSample;

    internal double lengthSeconds => (double)_layout.Frames / _layout.SampleRate;

    /// <summary>A plain 44-byte-header WAV of the clip's samples, for backends to decode.</summary>
    public ReadOnlySpan<byte> wavFile => WavBytes;

    internal byte[] WavBytes { get; }

    internal ReadOnlySpan<byte> Pcm => WavBytes.AsSpan(WavWriter.HeaderSize);

    /// <summary>
    /// A clip from the bytes of a WAV file, or null (with an error logged) when they are not a
    /// sound this engine plays. A file already in plain form is kept, not copied: don't change it.
    /// </summary>
    public static AudioClip? FromWav(string name, byte[] wav)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(wav);
        var read = WavReader.Read(wav, out var problem);
        // A well-formed file with nothing in it is still no sound to play.
        if (read is { DataLength: 0 })
            problem = "no samples";
        if (read is not { DataLength: > 0 } layout)
        {
            Log.Error($"audio clip \"{name}\": {problem}");
            return null;
        }
        var bytes = layout.IsCanonical ? wav : WavWriter.Canonical(layout, wav.AsSpan(layout.DataOffset, layout.DataLength));
        return new AudioClip(name, layout with { DataOffset = WavWriter.HeaderSize, IsCanonical = true }, bytes);
    }

    /// <summary>
    /// Copy samples, interleaved and scaled to -1..1, starting at frame <paramref name="offsetSamples"/>.
    /// Returns false when the offset is outside the clip; fills as much of <paramref name="data"/> as the clip has.
    /// </summary>
    public bool GetData(float[] data, int offsetSamples)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (offsetSamples < 0 || offsetSamples >= samples)
            return false;
        var pcm = Pcm;
        int bytesPerSample = bitsPerSample / 8;
        int first = offsetSamples * channels;
        int count = Math.Min(data.Length, samples * channels - first);
        for (int i = 0; i < count; i++)
        {
            int at = (first + i) * bytesPerSample;
            // 8-bit WAV samples are unsigned around 128; 16-bit ones are signed.
            data[i] = bytesPerSample == 1
                ? (pcm[at] - 128) / 128f
                : BinaryPrimitives.ReadInt16LittleEndian(pcm[at..]) / 32768f;
        }
        return true;
    }

    public override string ToString() => $"{name} ({length:0.###} s, {channels} ch, {frequency} Hz)";

    /// <summary>Remember that <paramref name="backend"/> may have built resources for this clip.</summary>
    internal void HeldBy(IAudioBackend backend)
    {
        if (!_holders.Contains(backend))
            _holders.Add(backend);
    }

    /// <summary>Let every backend that built resources for the clip release them (Resources.Unload).</summary>
    internal void ReleaseEverywhere()
    {
        for (int i = 0; i < _holders.Count; i++)
            _holders[i].ReleaseClip(this);
        _holders.Clear();
    }

    /// <summary>The Resources loader: "SOUNDS/SD_MENU_BG" is read from SOUNDS/SD_MENU_BG.wav under Content.</summary>
    internal static AudioClip? LoadFromContent(string path)
    {
        bool hasExtension = path.EndsWith(".wav", StringComparison.OrdinalIgnoreCase);
        var file = hasExtension ? path : path + ".wav";
        if (!Content.TryReadAllBytes(file, out var bytes))
            return null;
        return FromWav(NameOf(path, hasExtension), bytes);
    }

    static string NameOf(string path, bool hasExtension)
    {
        var slash = path.LastIndexOf('/');
        var last = slash < 0 ? path : path[(slash + 1)..];
        return hasExtension ? last[..^4] : last;
    }
}
