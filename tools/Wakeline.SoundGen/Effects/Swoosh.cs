/*
 * Renders a stereo 0.42 s swipe by passing one noise stream through a moving band-pass and a fixed
 * high-pass, shaping it with a swell and splitting it between channels with a gliding pan.
 */
using Wakeline.SoundGen.Audio;
using Wakeline.SoundGen.Dsp;

namespace Wakeline.SoundGen.Effects;

/// <summary>Page swipe: an airy band of noise that sweeps up then settles while travelling left to right.</summary>
public static class Swoosh
{
    public const int SampleRate = 44100;

    public static AudioBuffer Render()
    {
        const double seconds = 0.42;
        int n = (int)(seconds * SampleRate);
        var left = new float[n];
        var right = new float[n];
        var rng = new Rng(901);
        var band = new Svf(SampleRate);
        var air = new Svf(SampleRate);
        air.Set(6000, 0.6);
        for (int i = 0; i < n; i++)
        {
            double t = i / (double)SampleRate;
            double x = t / seconds;
            // The sine term peaks at x near 0.45, putting the band at about 3.5 kHz. Min holds it
            // at zero from x near 0.91, so the sweep settles close to 800 Hz.
            band.Set(500 + 3200 * Math.Sin(Math.PI * Math.Min(1, x * 1.1)) * 0.9 + 300 * x, 1.6);
            double noise = rng.Bipolar();
            double s = (band.BandPass(noise) + 0.25 * air.HighPass(noise)) * Math.Pow(Envelope.Swell(Math.Pow(x, 0.8)), 1.2) * 0.9;
            // Stopping at 0.8 either way keeps some signal in both channels, and their gains sum
            // to 1.4 throughout.
            double pan = -0.8 + 1.6 * Envelope.SmoothStep(x);
            left[i] = (float)(s * (1 - pan) * 0.7);
            right[i] = (float)(s * (1 + pan) * 0.7);
        }
        return AudioBuffer.FromStereo(SampleRate, left, right);
    }
}
