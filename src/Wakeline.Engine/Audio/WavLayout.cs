namespace Wakeline.Engine.Audio;

/// <summary>Where the samples of a validated WAV file are and how they are laid out.</summary>
public readonly record struct WavLayout(
    int Channels,
    int SampleRate,
    int BitsPerSample,
    int DataOffset,
    int DataLength,
    bool IsCanonical)
{
    public int BlockAlign => Channels * (BitsPerSample / 8);

    public int Frames => DataLength / BlockAlign;
}
