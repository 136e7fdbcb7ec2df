/*
 * Adds a struck-bar note to the buffer by summing up to three decaying sines and a brief noise
 * tick. Length comes from pitch alone, so gateSeconds has no effect.
 */
using Wakeline.SoundGen.Dsp;

namespace Wakeline.SoundGen.Instruments;

/// <summary>Struck wooden bar: tuned modes near 1:4:10 with the upper ones dying fast, plus a mallet tick.</summary>
public sealed class Marimba(int sampleRate, ulong seed) : IInstrument
{
    private static readonly double[] Ratios = [1.0, 3.99, 9.14];
    private static readonly double[] Levels = [1.0, 0.32, 0.07];
    private readonly Rng _rng = new(seed);

    public void Play(float[] dest, int start, double hz, double gateSeconds, float velocity)
    {
        // Higher notes ring shorter: 330 Hz gives 1.1 s, and the clamp holds notes below about 156
        // Hz at 1.6 s.
        double ring = Math.Clamp(1.1 * Math.Sqrt(330 / hz), 0.35, 1.6);
        int n = VoiceWriter.Span(dest, start, (int)(ring * sampleRate));
        var tick = new Svf(sampleRate);
        tick.Set(Math.Min(hz * 6, 0.45 * sampleRate), 1.2);
        for (int i = 0; i < n; i++)
        {
            double t = i / (double)sampleRate;
            double s = 0;
            for (int k = 0; k < Ratios.Length; k++)
            {
                double f = hz * Ratios[k];
                if (f > 0.45 * sampleRate) continue;
                s += Levels[k] * velocity * Math.Sin(2 * Math.PI * f * t) * VoiceWriter.Decay(t, ring / (1 + 3 * k));
            }
            s += 0.12 * tick.BandPass(_rng.Bipolar()) * Math.Exp(-t / 0.002);
            // The modes already carry velocity, so here they scale with its square and the tick
            // only linearly: at 0.5, a quarter against a half.
            dest[start + i] += (float)(s * Math.Min(1, t / 0.0007) * velocity * 0.6);
        }
    }
}
