namespace Wakeline.SoundGen.Music;

/// <summary>Beat-to-sample mapping at a fixed tempo. Positions are computed from beats, never accumulated.</summary>
public sealed class Timeline(double bpm, int sampleRate)
{
    public double Bpm { get; } = bpm;
    public int SampleRate { get; } = sampleRate;
    public double SecondsPerBeat => 60.0 / Bpm;

    public int Sample(double beat) => (int)Math.Round(beat * SecondsPerBeat * SampleRate);

    public double Seconds(double beats) => beats * SecondsPerBeat;
}
