/*
 * Holds rendered sound as one float array per channel, the form that mastering, measuring and WAV
 * writing work on. Every channel has the same length, and Length counts frames, not single
 * samples. The arrays are shared rather than protected: Channel hands out the stored array and the
 * From methods keep the ones they are given, while Slice makes copies.
 */
namespace Wakeline.SoundGen.Audio;

/// <summary>Planar float audio (nominal range -1..1), one array per channel.</summary>
public sealed class AudioBuffer
{
    private readonly float[][] _channels;

    /// <summary>
    /// Starts as silence, since new arrays are zeroed. A length of 0 is accepted; more than two
    /// channels is not.
    /// </summary>
    public AudioBuffer(int sampleRate, int channelCount, int length)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        if (channelCount is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channelCount));
        ArgumentOutOfRangeException.ThrowIfNegative(length);
        SampleRate = sampleRate;
        Length = length;
        _channels = new float[channelCount][];
        for (int c = 0; c < channelCount; c++) _channels[c] = new float[length];
    }

    /// <summary>
    /// Checks nothing and takes the arrays over as they are. Callers must pass at least one
    /// channel, and all of one length, because Length is read from the first.
    /// </summary>
    private AudioBuffer(int sampleRate, float[][] channels)
    {
        SampleRate = sampleRate;
        Length = channels[0].Length;
        _channels = channels;
    }

    public int SampleRate { get; }
    public int Length { get; }
    public int ChannelCount => _channels.Length;
    public double Duration => Length / (double)SampleRate;

    /// <summary>
    /// The live array, not a copy: Mastering changes the sound by writing into it.
    /// </summary>
    public float[] Channel(int index) => _channels[index];

    public static AudioBuffer FromMono(int sampleRate, float[] samples) => new(sampleRate, [samples]);

    public static AudioBuffer FromStereo(int sampleRate, float[] left, float[] right)
    {
        // Guards the equal-length rule that the private constructor takes for granted.
        if (left.Length != right.Length) throw new ArgumentException("Channel lengths differ.");
        return new AudioBuffer(sampleRate, [left, right]);
    }

    /// <summary>Equal-weight downmix, for beds where stereo width is not worth the bytes.</summary>
    public AudioBuffer ToMono()
    {
        // A mono buffer returns itself, so changes to the result also change the source; stereo
        // input gives a new buffer.
        if (ChannelCount == 1) return this;
        var mono = new float[Length];
        for (int i = 0; i < Length; i++) mono[i] = 0.5f * (_channels[0][i] + _channels[1][i]);
        return FromMono(SampleRate, mono);
    }

    /// <summary>Copy of the frames [start, start + count).</summary>
    public AudioBuffer Slice(int start, int count)
    {
        var parts = new float[ChannelCount][];
        // A range outside the channel makes AsSpan throw, and ToArray detaches the result from
        // this buffer.
        for (int c = 0; c < ChannelCount; c++) parts[c] = _channels[c].AsSpan(start, count).ToArray();
        return new AudioBuffer(SampleRate, parts);
    }
}
