/*
 * Fills per-sample engine curves for a sudden loss of power, renders them through EngineVoice,
 * then adds two bands of filtered noise for the water. The curves must be complete before the
 * voice renders.
 */
using Wakeline.SoundGen.Audio;
using Wakeline.SoundGen.Dsp;

namespace Wakeline.SoundGen.Effects;

/// <summary>
/// Ignition cut at speed: combustion stops at once (only the spinning-down mechanics remain), the hull
/// digs in with a falling whoosh of water.
/// </summary>
public static class EngineCut
{
    public const int SampleRate = 44100;
    private const double Seconds = 1.5;

    public static AudioBuffer Render()
    {
        int n = (int)(Seconds * SampleRate);
        var curves = new EngineCurves(n);
        curves.Fill(SampleRate, t =>
        {
            // Falls from the loop's 72 Hz towards 16 Hz, so the sound starts at the running
            // engine's nominal speed; after 0.32 s it is near 36.6 Hz.
            double hz = 16 + (EngineLoop.CrankHz - 16) * Math.Exp(-t / 0.32);
            // Both branches equal 1 at 0.03 s, so the level bends there without a step.
            double level = t < 0.03 ? 1 : 0.25 + 0.75 * Math.Exp(-(t - 0.03) / 0.06);
            level *= Math.Exp(-t / 0.5);
            // Reaches zero after about 0.106 s, where Max stops it going negative.
            double load = Math.Max(0, 0.85 - t * 8);
            return (hz, level, load, 0.15);
        });
        var engine = new EngineVoice(SampleRate, EngineTone.RaceBoat, 111, n).Render(curves);

        var rng = new Rng(112);
        var band = new Svf(SampleRate);
        var air = new Svf(SampleRate);
        air.Set(5000, 0.6);
        var output = new float[n];
        for (int i = 0; i < n; i++)
        {
            double t = i / (double)SampleRate;
            // Retuned for each sample to sweep the centre from 2850 Hz down towards 250 Hz.
            band.Set(2600 * Math.Exp(-t / 0.45) + 250, 1.1);
            double noise = rng.Bipolar();
            double whoosh = band.BandPass(noise) * Envelope.Hit(t, 0.06, 0.4) * 0.9;
            double spray = air.HighPass(noise) * Envelope.Hit(t, 0.01, 0.15) * 0.25;
            output[i] = (float)(engine[i] + whoosh + spray);
        }
        return AudioBuffer.FromMono(SampleRate, output);
    }
}
