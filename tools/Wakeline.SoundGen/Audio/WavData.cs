namespace Wakeline.SoundGen.Audio;

/// <summary>Decoded 16-bit PCM WAV contents, one sample array per channel.</summary>
public sealed record WavData(int SampleRate, int ChannelCount, int BitsPerSample, short[][] Samples)
{
    public int Frames => Samples[0].Length;
    public double Duration => Frames / (double)SampleRate;
}
