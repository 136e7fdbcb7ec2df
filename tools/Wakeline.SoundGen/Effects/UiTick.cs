/*
 * Renders a mono 90 ms tick from two decaying sines that follow one falling pitch, the second 2.7
 * times higher and gone sooner.
 */
using Wakeline.SoundGen.Audio;

namespace Wakeline.SoundGen.Effects;

/// <summary>Soft, rounded tick for hovering or toggling: a tiny wooden "tok" with a quick downward pitch.</summary>
public static class UiTick
{
    public const int SampleRate = 44100;

    public static AudioBuffer Render()
    {
        int n = (int)(0.09 * SampleRate);
        var output = new float[n];
        double p1 = 0, p2 = 0;
        for (int i = 0; i < n; i++)
        {
            double t = i / (double)SampleRate;
            double f = 1250 + 500 * Math.Exp(-t / 0.006);
            // Phases are accumulated because f drops from 1750 Hz towards 1250 Hz; using f times t
            // would distort the glide.
            p1 += 2 * Math.PI * f / SampleRate;
            p2 += 2 * Math.PI * 2.7 * f / SampleRate;
            double tone = Math.Sin(p1) * Envelope.Hit(t, 0.0015, 0.018) + 0.2 * Math.Sin(p2) * Envelope.Hit(t, 0.001, 0.006);
            output[i] = (float)tone;
        }
        return AudioBuffer.FromMono(SampleRate, output);
    }
}
