/*
 * Adds a cymbal strike to the caller's buffer from twelve square oscillators and noise, filtered
 * and given a two-part decay. The generator persists between hits, so each strike draws fresh
 * detuning, phases and noise.
 */
using Wakeline.SoundGen.Dsp;

namespace Wakeline.SoundGen.Instruments;

/// <summary>Dense inharmonic metal plus noise with a long shimmering decay.</summary>
public sealed class Crash(int sampleRate, ulong seed, double decay = 2.6) : IDrum
{
    private readonly Rng _rng = new(seed);

    public void Hit(float[] dest, int start, float velocity)
    {
        int n = VoiceWriter.Span(dest, start, (int)(decay * sampleRate));
        // Spaces partials geometrically from about 310 Hz to 6 kHz, each shifted by up to 3%.
        // ToArray pins the random values; a lazy sequence would redraw them on each enumeration.
        var freqs = Enumerable.Range(0, 12).Select(k => 310.0 * Math.Pow(1.31, k) * _rng.Range(0.97, 1.03)).ToArray();
        var osc = freqs.Select(_ => new Oscillator(Waveform.Square, sampleRate, _rng.NextDouble())).ToArray();
        var hp = new Svf(sampleRate);
        hp.Set(3200, 0.7);
        var lp = new OnePole(sampleRate, 12000);
        for (int i = 0; i < n; i++)
        {
            double t = i / (double)sampleRate;
            double m = 0;
            for (int k = 0; k < osc.Length; k++) m += osc[k].Next(freqs[k]);
            double raw = 0.35 * m / osc.Length + 0.65 * _rng.Bipolar();
            double s = lp.Process(hp.HighPass(raw));
            double env = (0.7 * VoiceWriter.Decay(t, decay) + 0.3 * Math.Exp(-t / 0.05)) * Math.Min(1, t / 0.001);
            dest[start + i] += (float)(s * env * velocity);
        }
    }
}
