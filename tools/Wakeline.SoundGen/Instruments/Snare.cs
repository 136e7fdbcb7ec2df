/*
 * Adds one drum hit to the buffer from two pitch-bent sines and filtered noise, with separate
 * decays for body and noise. The noise decay sets the hit's length, so a wireDecay under 0.11 s
 * cuts the body short.
 */
using Wakeline.SoundGen.Dsp;

namespace Wakeline.SoundGen.Instruments;

/// <summary>Two-mode drum body plus high-passed noise for the wires.</summary>
public sealed class Snare(int sampleRate, ulong seed, double bodyHz = 190, double wireDecay = 0.22, double brightHz = 9000) : IDrum
{
    private readonly Rng _rng = new(seed);

    public void Hit(float[] dest, int start, float velocity)
    {
        int n = VoiceWriter.Span(dest, start, (int)(wireDecay * sampleRate));
        var hp = new Svf(sampleRate);
        hp.Set(1400, 0.6);
        var lp = new OnePole(sampleRate, brightHz);
        double p1 = 0, p2 = 0;
        for (int i = 0; i < n; i++)
        {
            double t = i / (double)sampleRate;
            // Both modes start 40% sharp and settle with an 8 ms time constant, so the default 190
            // Hz body begins at 266 Hz.
            double bend = 1 + 0.4 * Math.Exp(-t / 0.008);
            p1 += 2 * Math.PI * bodyHz * bend / sampleRate;
            p2 += 2 * Math.PI * bodyHz * 1.72 * bend / sampleRate;
            double body = (Math.Sin(p1) + 0.45 * Math.Sin(p2)) * VoiceWriter.Decay(t, 0.11);
            double wires = lp.Process(hp.HighPass(_rng.Bipolar())) * VoiceWriter.Decay(t, wireDecay);
            double attack = Math.Min(1, t / 0.0004);
            dest[start + i] += (float)((0.5 * body + 0.9 * wires) * attack * velocity);
        }
    }
}
