/*
 * Renders a mono 1.4 s splash in two passes over one buffer. The first writes a falling sine slap
 * plus a wash and a hiss, both filtered from the same noise sample. The second scatters 46 bubbles
 * over that result. Both passes draw from one seeded generator, so the output depends on the order
 * of draws.
 */
using Wakeline.SoundGen.Audio;
using Wakeline.SoundGen.Dsp;

namespace Wakeline.SoundGen.Effects;

/// <summary>
/// Something heavy hits the water: a low slap, a burst of spray whose colour falls as the water
/// closes, then a fizz of bubbles that thins out.
/// </summary>
public static class Splash
{
    public const int SampleRate = 44100;
    private const double Seconds = 1.4;

    public static AudioBuffer Render()
    {
        int n = (int)(Seconds * SampleRate);
        var output = new float[n];
        var rng = new Rng(401);
        var body = new Svf(SampleRate);
        var spray = new Svf(SampleRate);
        spray.Set(4500, 0.6);
        var grain = new OnePole(SampleRate, 60);
        double phase = 0;
        for (int i = 0; i < n; i++)
        {
            double t = i / (double)SampleRate;
            phase += 2 * Math.PI * (45 + 70 * Math.Exp(-t / 0.03)) / SampleRate;
            double slap = Math.Sin(phase) * Envelope.Hit(t, 0.002, 0.07) * 0.9;
            double noise = rng.Bipolar();
            body.Set(350 + 2600 * Math.Exp(-t / 0.18), 0.9);
            // Squashing slow noise with tanh keeps this factor between 0.2 and 1.0, so the wash
            // flutters without cutting out.
            double texture = 0.6 + 0.4 * Math.Tanh(20 * grain.Process(rng.Bipolar()));
            double wash = body.BandPass(noise) * Envelope.Hit(t, 0.004, 0.28) * texture * 1.1;
            double hiss = spray.HighPass(noise) * Envelope.Hit(t, 0.003, 0.12) * 0.45;
            output[i] = (float)(slap + wash + hiss);
        }
        for (int b = 0; b < 46; b++)
        {
            // The power crowds bubbles towards the start: a draw of 0.5 gives about 0.32 s, not
            // 0.53 s. The latest falls near 1.03 s, which keeps the 1.1 - when factor positive.
            double when = 0.03 + Math.Pow(rng.NextDouble(), 1.8) * 1.0;
            double hz = rng.Range(380, 2600);
            double level = rng.Range(0.04, 0.14) * (1.1 - when);
            Bubble.Add(output, (int)(when * SampleRate), SampleRate, hz, rng.Range(0.006, 0.03), level);
        }
        return AudioBuffer.FromMono(SampleRate, output);
    }
}
