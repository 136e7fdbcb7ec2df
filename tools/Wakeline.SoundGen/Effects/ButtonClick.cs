/*
 * Builds a mono click sound by adding two short bursts to one buffer, a full-level one at the
 * start and a quieter, higher-tuned one 42 ms later. Each burst mixes filtered noise with a low
 * sine thump and has its own noise seed.
 */
using Wakeline.SoundGen.Audio;
using Wakeline.SoundGen.Dsp;

namespace Wakeline.SoundGen.Effects;

/// <summary>Crisp two-part click, press then release, like a good physical switch. Under 0.1 s.</summary>
public static class ButtonClick
{
    public const int SampleRate = 44100;

    public static AudioBuffer Render()
    {
        int n = (int)(0.095 * SampleRate);
        var output = new float[n];
        Click(output, 0, 1.0, 2300, 501);
        Click(output, (int)(0.042 * SampleRate), 0.45, 3100, 502);
        return AudioBuffer.FromMono(SampleRate, output);
    }

    private static void Click(float[] output, int start, double level, double hz, ulong seed)
    {
        // Fresh noise and filter state for each burst, so no ringing carries over from the
        // previous one.
        var rng = new Rng(seed);
        var hp = new Svf(SampleRate);
        hp.Set(3500, 0.7);
        var body = new Svf(SampleRate);
        body.Set(hz, 6);
        int len = (int)(0.035 * SampleRate);
        double phase = 0;
        for (int i = 0; i < len && start + i < output.Length; i++)
        {
            double t = i / (double)SampleRate;
            // The pitch starts at 650 * 1.6 = 1040 Hz and settles towards 650 Hz with a 2 ms time
            // constant. Accumulating phase keeps the sine continuous through the drop.
            phase += 2 * Math.PI * 650 * (1 + 0.6 * Math.Exp(-t / 0.002)) / SampleRate;
            double noise = rng.Bipolar() * Envelope.Hit(t, 0.0002, 0.0012);
            double snap = hp.HighPass(noise) * 0.8 + body.BandPass(noise) * 1.6;
            double thock = Math.Sin(phase) * Envelope.Hit(t, 0.0004, 0.005) * 0.5;
            output[start + i] += (float)((snap + thock) * level);
        }
    }
}
