/*
 * Renders a mono 0.7 s collision in two stages. The first loop sums a falling sine, two resonant
 * knocks and a noise snap, and writes each sample through a soft clipper. The second adds five
 * tiny filtered noise grains on top. One seeded generator feeds both stages, so adding or
 * reordering a draw changes what follows it.
 */
using Wakeline.SoundGen.Audio;
using Wakeline.SoundGen.Dsp;

namespace Wakeline.SoundGen.Effects;

/// <summary>Hull strikes a floating obstacle: a deep thud, a hollow fibreglass knock and a short rattle of debris.</summary>
public static class Impact
{
    public const int SampleRate = 44100;

    public static AudioBuffer Render()
    {
        int n = (int)(0.7 * SampleRate);
        var output = new float[n];
        var rng = new Rng(701);
        var knockA = new Svf(SampleRate);
        knockA.Set(190, 5);
        var knockB = new Svf(SampleRate);
        knockB.Set(430, 4);
        var crack = new Svf(SampleRate);
        crack.Set(2500, 0.8);
        double phase = 0;
        for (int i = 0; i < n; i++)
        {
            double t = i / (double)SampleRate;
            // Phase is accumulated because the pitch drops from 117 Hz towards 42 Hz; multiplying
            // a moving frequency by t would bend the glide.
            phase += 2 * Math.PI * (42 + 75 * Math.Exp(-t / 0.025)) / SampleRate;
            double thud = Math.Sin(phase) * Envelope.Hit(t, 0.0015, 0.11);
            double excite = rng.Bipolar() * Envelope.Hit(t, 0.0005, 0.012);
            double hollow = knockA.BandPass(excite) * 1.3 + knockB.BandPass(excite) * 0.8;
            double snap = crack.BandPass(rng.Bipolar()) * Envelope.Hit(t, 0.0005, 0.01) * 0.5;
            output[i] = (float)SoftClip.Saturate(thud + hollow + snap, 1.6);
        }
        // Runs after saturation, so the grains are added unclipped. They start between 0.04 and
        // 0.16 s and last 30 ms.
        for (int k = 0; k < 5; k++)
        {
            int at = (int)(rng.Range(0.04, 0.16) * SampleRate);
            var bp = new Svf(SampleRate);
            bp.Set(rng.Range(900, 2200), 2.5);
            double level = rng.Range(0.08, 0.18);
            for (int i = 0; i < (int)(0.03 * SampleRate) && at + i < n; i++)
                output[at + i] += (float)(bp.BandPass(rng.Bipolar()) * Envelope.Hit(i / (double)SampleRate, 0.0005, 0.006) * Envelope.Close(i / (double)SampleRate, 0.03) * level);
        }
        return AudioBuffer.FromMono(SampleRate, output);
    }
}
