using Wakeline.SoundGen.Dsp;

namespace Wakeline.SoundGen.Instruments;

/// <summary>
/// Membrane drum: a swept fundamental plus the next drum-head modes (ratios of a circular membrane).
/// Long decays and a low pitch make it a timpani.
/// </summary>
public sealed class Tom(int sampleRate, ulong seed, double hz, double decay) : IDrum
{
    private static readonly double[] Modes = [1.0, 1.5, 1.98, 2.44];
    private static readonly double[] Levels = [1.0, 0.45, 0.25, 0.12];
    private readonly Rng _rng = new(seed);

    public void Hit(float[] dest, int start, float velocity)
    {
        int n = VoiceWriter.Span(dest, start, (int)(decay * sampleRate));
        var phases = new double[Modes.Length];
        var stick = new Svf(sampleRate);
        stick.Set(hz * 6, 0.9);
        for (int i = 0; i < n; i++)
        {
            double t = i / (double)sampleRate;
            double bend = 1 + 0.25 * Math.Exp(-t / 0.03);
            double s = 0;
            for (int k = 0; k < Modes.Length; k++)
            {
                phases[k] += 2 * Math.PI * hz * Modes[k] * bend / sampleRate;
                s += Levels[k] * Math.Sin(phases[k]) * VoiceWriter.Decay(t, decay / (1 + k * 0.8));
            }
            s += 0.3 * stick.BandPass(_rng.Bipolar()) * Math.Exp(-t / 0.006);
            dest[start + i] += (float)(s * Math.Min(1, t / 0.0008) * velocity);
        }
    }
}
