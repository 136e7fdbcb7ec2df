/*
 * Adds a noise clap to the caller's buffer, with one envelope shaping three bursts and a tail. The
 * generator lives as long as the instance, so a hit's noise depends on the hits before it.
 */
using Wakeline.SoundGen.Dsp;

namespace Wakeline.SoundGen.Instruments;

/// <summary>Band-passed noise in three quick bursts then a short tail, like several hands at once.</summary>
public sealed class Clap(int sampleRate, ulong seed, double centreHz = 1150, double tail = 0.25) : IDrum
{
    private static readonly double[] Bursts = [0.0, 0.009, 0.019];
    private readonly Rng _rng = new(seed);

    public void Hit(float[] dest, int start, float velocity)
    {
        int n = VoiceWriter.Span(dest, start, (int)((0.03 + tail) * sampleRate));
        var bp = new Svf(sampleRate);
        bp.Set(centreHz, 1.3);
        var air = new Svf(sampleRate);
        air.Set(3500, 0.7);
        for (int i = 0; i < n; i++)
        {
            double t = i / (double)sampleRate;
            double env = 0;
            // Taking the maximum instead of a sum keeps the peak at 1: at 9 ms the first burst is
            // down to about 0.14 as the second starts.
            foreach (double b in Bursts)
                if (t >= b) env = Math.Max(env, Math.Exp(-(t - b) / 0.0045));
            if (t >= 0.028) env = Math.Max(env, 0.55 * VoiceWriter.Decay(t - 0.028, tail));
            double noise = _rng.Bipolar();
            double s = bp.BandPass(noise) + 0.25 * air.HighPass(noise);
            dest[start + i] += (float)(s * env * Math.Min(1, t / 0.0003) * velocity);
        }
    }
}
