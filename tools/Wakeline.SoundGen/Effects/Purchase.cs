/*
 * Builds a mono 1.35 s cash-register cue by layering voices into one buffer. Clack covers the
 * first 0.12 s, two Bell strikes enter at 0.10 s and 0.16 s, and four coin pings follow from 0.20
 * s, 55 ms apart and each quieter than the last. Every voice adds to what is already there, so
 * overlaps sum.
 */
using Wakeline.SoundGen.Audio;
using Wakeline.SoundGen.Dsp;

namespace Wakeline.SoundGen.Effects;

/// <summary>
/// Cash-register "ka-ching": a mechanical clack and drawer thunk, then a bright bell ring (two
/// inharmonic strikes) with a sprinkle of coins running up a major chord.
/// </summary>
public static class Purchase
{
    public const int SampleRate = 44100;
    /// <summary>
    /// Paired by index with BellLevels, so a ratio added here needs a level there. The top ratio on
    /// the 2093 Hz strike lands near 11.4 kHz, below the 22.05 kHz Nyquist limit.
    /// </summary>
    private static readonly double[] BellRatios = [1.0, 2.32, 2.98, 4.16, 5.43];
    private static readonly double[] BellLevels = [1.0, 0.6, 0.35, 0.25, 0.12];

    public static AudioBuffer Render()
    {
        int n = (int)(1.35 * SampleRate);
        var output = new float[n];
        Clack(output);
        Bell(output, (int)(0.1 * SampleRate), 1568, 1.0);
        Bell(output, (int)(0.16 * SampleRate), 2093, 0.7);
        var coins = new FmBellSprinkle(SampleRate);
        string[] run = ["E6", "G#6", "B6", "E7"];
        for (int i = 0; i < run.Length; i++)
            coins.Add(output, (int)((0.2 + i * 0.055) * SampleRate), Pitch.Hz(Pitch.Parse(run[i])), 0.32 - i * 0.04);
        return AudioBuffer.FromMono(SampleRate, output);
    }

    private static void Clack(float[] output)
    {
        var rng = new Rng(601);
        var click = new Svf(SampleRate);
        click.Set(3200, 3);
        int len = (int)(0.12 * SampleRate);
        double phase = 0;
        for (int i = 0; i < len; i++)
        {
            double t = i / (double)SampleRate;
            double noise = rng.Bipolar();
            double ka = click.BandPass(noise) * Envelope.Hit(t, 0.0003, 0.008) * 0.9;
            // The drawer waits 50 ms, and phase stays at zero until then, so its sine starts from
            // zero.
            double drawer = t < 0.05 ? 0 : Math.Sin(phase) * Envelope.Hit(t - 0.05, 0.002, 0.03) * 0.6;
            if (t >= 0.05) phase += 2 * Math.PI * (150 + 60 * Math.Exp(-(t - 0.05) / 0.01)) / SampleRate;
            output[i] += (float)((ka + drawer) * Envelope.Close(t, 0.12));
        }
    }

    private static void Bell(float[] output, int start, double hz, double level)
    {
        int len = (int)(1.1 * SampleRate);
        for (int i = 0; i < len && start + i < output.Length; i++)
        {
            double t = i / (double)SampleRate;
            double s = 0;
            // Higher partials die sooner: the time constant shrinks from 0.35 s at k = 0 to about
            // 0.10 s at k = 4.
            for (int k = 0; k < BellRatios.Length; k++)
                s += BellLevels[k] * Math.Sin(2 * Math.PI * hz * BellRatios[k] * t) * Math.Exp(-t / (0.35 / (1 + 0.6 * k)));
            output[start + i] += (float)(s * Math.Min(1, t / 0.0008) * Envelope.Close(t, 1.1) * level * 0.45);
        }
    }
}
