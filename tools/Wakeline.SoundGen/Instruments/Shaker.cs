/*
 * Adds a noise burst to the buffer, with fresh band-pass state per hit, shaped by a 12 ms rise and
 * then a decay.
 */
using Wakeline.SoundGen.Dsp;

namespace Wakeline.SoundGen.Instruments;

/// <summary>Soft-attack band-passed noise: beads swinging rather than a stick hit.</summary>
public sealed class Shaker(int sampleRate, ulong seed, double decay = 0.09) : IDrum
{
    private readonly Rng _rng = new(seed);

    public void Hit(float[] dest, int start, float velocity)
    {
        int n = VoiceWriter.Span(dest, start, (int)((0.012 + decay) * sampleRate));
        var bp = new Svf(sampleRate);
        bp.Set(Math.Min(6800, 0.4 * sampleRate), 1.1);
        for (int i = 0; i < n; i++)
        {
            double t = i / (double)sampleRate;
            double rise = Math.Min(1, t / 0.012);
            // The squared rise reaches 0.25 at 6 ms; decay time counts from the end of the rise,
            // so the two join at 1.
            double env = rise * rise * VoiceWriter.Decay(Math.Max(0, t - 0.012), decay);
            dest[start + i] += (float)(bp.BandPass(_rng.Bipolar()) * env * velocity);
        }
    }
}
