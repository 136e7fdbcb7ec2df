/*
 * Adds two notes to one mono buffer, a short one and a long one that starts exactly when the first
 * ends. Each note layers a filtered square, an FM tone and a fading high partial under a shared
 * envelope.
 */
using Wakeline.SoundGen.Audio;
using Wakeline.SoundGen.Dsp;

namespace Wakeline.SoundGen.Effects;

/// <summary>Bright two-note pickup chime (B5 then E6) with a metallic FM shimmer on the ringing note.</summary>
public static class CoinChime
{
    public const int SampleRate = 44100;

    public static AudioBuffer Render()
    {
        int n = (int)(0.75 * SampleRate);
        var output = new float[n];
        Note(output, 0, Pitch.Hz(Pitch.Parse("B5")), 0.075, 0.75);
        Note(output, (int)(0.075 * SampleRate), Pitch.Hz(Pitch.Parse("E6")), 0.65, 1.0);
        return AudioBuffer.FromMono(SampleRate, output);
    }

    private static void Note(float[] output, int start, double hz, double length, double level)
    {
        var square = new Oscillator(Waveform.Square, SampleRate) { PulseWidth = 0.5 };
        var lp = new Svf(SampleRate);
        lp.Set(7000, 0.7);
        int len = (int)(length * SampleRate);
        for (int i = 0; i < len && start + i < output.Length; i++)
        {
            double t = i / (double)SampleRate;
            // Notes under 0.1 s are cut off by a ramp over their last 8 ms, so a 0.075 s note is
            // at half gate at 0.071 s. Longer notes keep the gate at 1.
            double gate = length < 0.1 ? Math.Clamp((length - t) / 0.008, 0, 1) : 1;
            double env = Envelope.Hit(t, 0.001, length < 0.1 ? 0.2 : 0.16) * gate * Envelope.Close(t, length);
            // The 2.01 ratio puts sidebands slightly off the harmonics, and the modulation depth
            // decays from 1.3, so a metallic attack settles into a nearly pure sine.
            double fm = Math.Sin(2 * Math.PI * hz * t + 1.3 * Math.Exp(-t / 0.05) * Math.Sin(2 * Math.PI * hz * 2.01 * t));
            double shimmer = Math.Sin(2 * Math.PI * hz * 2.76 * t) * Math.Exp(-t / 0.05);
            double s = 0.35 * lp.LowPass(square.Next(hz)) + 0.6 * fm + 0.15 * shimmer;
            output[start + i] += (float)(s * env * level);
        }
    }
}
