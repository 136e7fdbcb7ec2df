/*
 * Renders a mono failure cue as two falling notes in one 0.52 s buffer. Render places both by
 * calling Blip, which mixes each note in with its own oscillators and filter, so no state carries
 * over between them. The first ends at 0.15 s and the second runs from 0.17 s to 0.50 s, leaving
 * 20 ms of silence after each.
 */
using Wakeline.SoundGen.Audio;
using Wakeline.SoundGen.Dsp;

namespace Wakeline.SoundGen.Effects;

/// <summary>"Nope": two buzzy descending blips, the second sagging further, through a soft low-pass.</summary>
public static class FailBlip
{
    public const int SampleRate = 44100;

    public static AudioBuffer Render()
    {
        int n = (int)(0.52 * SampleRate);
        var output = new float[n];
        Blip(output, 0, 0.15, 370, 330);
        Blip(output, (int)(0.17 * SampleRate), 0.33, 262, 196);
        return AudioBuffer.FromMono(SampleRate, output);
    }

    private static void Blip(float[] output, int start, double length, double fromHz, double toHz)
    {
        var sq = new Oscillator(Waveform.Square, SampleRate) { PulseWidth = 0.42 };
        var saw = new Oscillator(Waveform.Saw, SampleRate, 0.3);
        var lp = new Svf(SampleRate);
        int len = (int)(length * SampleRate);
        for (int i = 0; i < len && start + i < output.Length; i++)
        {
            double t = i / (double)SampleRate;
            double x = t / length;
            double f = fromHz + (toHz - fromHz) * Envelope.SmoothStep(x);
            lp.Set(2200 - 1200 * x, 0.9);
            // Rises over 4 ms and falls linearly to zero across the last 30 ms, so neither end
            // clicks.
            double env = Math.Min(1, t / 0.004) * Math.Clamp((length - t) / 0.03, 0, 1);
            double s = lp.LowPass(0.6 * sq.Next(f) + 0.4 * saw.Next(f * 1.004));
            output[start + i] += (float)(s * env * 0.6);
        }
    }
}
