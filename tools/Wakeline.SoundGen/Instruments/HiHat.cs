/*
 * Adds a hi-hat stroke to the caller's buffer by blending square oscillators with noise and
 * running the mix through two high-pass filters in series. Partial frequencies are fixed, while
 * phases and noise come from a generator that persists between hits.
 */
using Wakeline.SoundGen.Dsp;

namespace Wakeline.SoundGen.Instruments;

/// <summary>Six detuned square partials (the classic drum-machine metal) mixed with noise, high-passed.</summary>
public sealed class HiHat(int sampleRate, ulong seed, double decay, double metal = 0.45, double highPassHz = 7000) : IDrum
{
    private static readonly double[] Partials = [205.3, 304.4, 369.6, 522.7, 540.0, 800.0];
    private readonly Rng _rng = new(seed);

    public void Hit(float[] dest, int start, float velocity)
    {
        int n = VoiceWriter.Span(dest, start, (int)(decay * sampleRate));
        var osc = Partials.Select(_ => new Oscillator(Waveform.Square, sampleRate, _rng.NextDouble())).ToArray();
        var hp1 = new Svf(sampleRate);
        var hp2 = new Svf(sampleRate);
        hp1.Set(highPassHz, 0.8);
        hp2.Set(highPassHz, 0.6);
        for (int i = 0; i < n; i++)
        {
            double t = i / (double)sampleRate;
            double m = 0;
            // The 1.7 factor puts the fundamentals between about 349 and 1360 Hz, far below the
            // default 7 kHz cutoff, so mainly their upper harmonics survive.
            for (int k = 0; k < osc.Length; k++) m += osc[k].Next(Partials[k] * 1.7);
            double raw = metal * m / osc.Length + (1 - metal) * _rng.Bipolar();
            double s = hp2.HighPass(hp1.HighPass(raw));
            double env = VoiceWriter.Decay(t, decay) * Math.Min(1, t / 0.0004);
            dest[start + i] += (float)(s * env * velocity);
        }
    }
}
