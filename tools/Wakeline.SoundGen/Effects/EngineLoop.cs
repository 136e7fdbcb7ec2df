using Wakeline.SoundGen.Audio;
using Wakeline.SoundGen.Dsp;

namespace Wakeline.SoundGen.Effects;

/// <summary>
/// The race boat at speed, as a 3 s loop the game pitches with throttle. Every periodic part (crank
/// rate, throb, pitch wobble, swells) completes whole cycles per loop, and noise comes from tables of
/// exactly one loop, so the wrap is seamless by construction.
/// </summary>
public static class EngineLoop
{
    public const int SampleRate = 44100;
    public const double CrankHz = 72;
    private const int LoopSeconds = 3;

    public static AudioBuffer Render() => Render(LoopSeconds * SampleRate);

    /// <summary>Renders a loop of the given length (whole-cycle rounding adapts to it).</summary>
    public static AudioBuffer Render(int loopSamples)
    {
        int total = loopSamples * Looping.Passes;
        double loopSeconds = loopSamples / (double)SampleRate;
        double crank = Looping.Snap(CrankHz, loopSamples, SampleRate);
        double throb = Looping.Snap(2.4, loopSamples, SampleRate);
        double sway = Looping.Snap(0.7, loopSamples, SampleRate);
        double slow = 1 / loopSeconds;
        long cyclesPerLoop = (long)Math.Round(crank * loopSeconds);

        var curves = new EngineCurves(total);
        curves.Fill(SampleRate, t => (
            crank * (1 + 0.004 * Math.Sin(2 * Math.PI * sway * t)),
            1 + 0.07 * Math.Sin(2 * Math.PI * throb * t) + 0.04 * Math.Sin(2 * Math.PI * slow * t + 1.3),
            0.85 + 0.08 * Math.Sin(2 * Math.PI * sway * t + 0.4),
            0.2));
        var engine = new EngineVoice(SampleRate, EngineTone.RaceBoat, 101, loopSamples, cyclesPerLoop).Render(curves);
        var (sprayL, sprayR) = new WaterSpray(SampleRate, loopSamples, 102).Render(total, _ => 0.35);

        var left = new float[total];
        var right = new float[total];
        for (int i = 0; i < total; i++)
        {
            left[i] = engine[i] + sprayL[i];
            right[i] = engine[i] + sprayR[i];
        }
        AddSlaps(left, right, loopSamples);
        return Looping.KeepLastPass(AudioBuffer.FromStereo(SampleRate, left, right), loopSamples);
    }

    /// <summary>Hull slapping over chop: soft low thuds at fixed spots in the loop, identical each pass.</summary>
    private static void AddSlaps(float[] left, float[] right, int loopSamples)
    {
        double[] at = [0.18, 0.61, 1.22, 1.58, 2.31, 2.74];
        for (int pass = 0; pass < Looping.Passes; pass++)
        {
            for (int k = 0; k < at.Length; k++)
            {
                var rng = new Rng(200 + (ulong)k);
                var lp = new Svf(SampleRate);
                lp.Set(rng.Range(260, 420), 0.9);
                double pan = rng.Range(-0.5, 0.5);
                double level = rng.Range(0.25, 0.45);
                int start = pass * loopSamples + (int)(at[k] / 3.0 * loopSamples);
                int len = (int)(0.25 * SampleRate);
                for (int i = 0; i < len && start + i < left.Length; i++)
                {
                    double t = i / (double)SampleRate;
                    double s = lp.LowPass(rng.Bipolar()) * Envelope.Hit(t, 0.006, 0.05) * Envelope.Close(t, 0.25) * level * 2.2;
                    left[start + i] += (float)(s * (1 - pan) * 0.5 * 2);
                    right[start + i] += (float)(s * (1 + pan) * 0.5 * 2);
                }
            }
        }
    }
}
