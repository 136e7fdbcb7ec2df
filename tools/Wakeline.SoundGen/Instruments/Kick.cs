/*
 * Adds one synthesised kick to a shared buffer per Hit, summing a swept sine and a short noise
 * click, then saturating them together. Phase and filter state start afresh for each hit, while
 * the noise generator runs on across hits.
 */
using Wakeline.SoundGen.Dsp;

namespace Wakeline.SoundGen.Instruments;

/// <summary>Sine kick with an exponential pitch sweep, a filtered-noise beater click and tanh punch.</summary>
public sealed class Kick(int sampleRate, KickTone tone, ulong seed) : IDrum
{
    private readonly Rng _rng = new(seed);

    public void Hit(float[] dest, int start, float velocity)
    {
        int n = VoiceWriter.Span(dest, start, (int)(tone.Decay * sampleRate));
        var clickFilter = new Svf(sampleRate);
        clickFilter.Set(3500, 0.7);
        double phase = 0;
        for (int i = 0; i < n; i++)
        {
            double t = i / (double)sampleRate;
            double f = tone.EndHz + (tone.StartHz - tone.EndHz) * Math.Exp(-t / tone.PitchTau);
            // Phase is accumulated because f changes each sample; taking the sine of f times t
            // directly would distort the sweep.
            phase += 2 * Math.PI * f / sampleRate;
            double env = VoiceWriter.Decay(t, tone.Decay) * Math.Min(1, t / 0.0006);
            double click = clickFilter.BandPass(_rng.Bipolar()) * Math.Exp(-t / 0.003) * tone.Click;
            double s = SoftClip.Saturate(Math.Sin(phase) * env + click, tone.Drive);
            dest[start + i] += (float)(s * velocity);
        }
    }
}
