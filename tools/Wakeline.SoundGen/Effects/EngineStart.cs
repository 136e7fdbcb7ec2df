/*
 * Builds a start-up sound by summing three layers into one mono buffer: a cranking starter, a
 * cluster of combustion pops, and the running engine. CatchAt anchors them all, with the starter
 * ending just after it, the pops beginning on it and the engine voice fading in 0.12 s later. The
 * helpers add to the buffer instead of overwriting it, so the layers overlap.
 */
using Wakeline.SoundGen.Audio;
using Wakeline.SoundGen.Dsp;

namespace Wakeline.SoundGen.Effects;

/// <summary>
/// Outboard start-up: the starter motor cranks against compression, a few ragged first firings catch,
/// the engine blips up to high revs and drops back to a ready idle.
/// </summary>
public static class EngineStart
{
    public const int SampleRate = 44100;
    private const double Seconds = 3.2;
    private const double CatchAt = 1.05;

    public static AudioBuffer Render()
    {
        int n = (int)(Seconds * SampleRate);
        var output = new float[n];
        AddStarter(output);
        AddFirstFirings(output);

        var curves = new EngineCurves(n);
        curves.Fill(SampleRate, t =>
        {
            // Time since the engine voice comes in, at 1.17 s; before that the curves hold level,
            // load and roughness at zero.
            double since = t - CatchAt - 0.12;
            if (since < 0) return (12, 0, 0, 0);
            double catching = Envelope.SmoothStep(since / 0.15);
            // Throttle blip: up in 0.4 s, back down to a fast idle over 0.6 s.
            double rise = t < 1.5 ? 0 : t < 2.05 ? Envelope.SmoothStep((t - 1.5) / 0.4) : 1 - Envelope.SmoothStep((t - 2.05) / 0.6);
            // Once catching reaches 1, this gives 24 Hz at idle and 86 Hz at the top of the blip.
            double hz = 14 + 10 * catching + 62 * rise;
            double level = catching * (0.65 + 0.35 * rise);
            double load = 0.2 + 0.75 * rise;
            // Starts near 0.87 while the engine struggles, settles to 0.12 at idle and drops to 0
            // when rise is 1.
            double rough = 0.75 * (1 - Envelope.SmoothStep(since / 0.35)) + 0.12 * (1 - rise);
            return (hz, level, load, rough);
        });
        var engine = new EngineVoice(SampleRate, EngineTone.RaceBoat, 121, n).Render(curves);
        for (int i = 0; i < n; i++) output[i] += engine[i];
        return AudioBuffer.FromMono(SampleRate, output);
    }

    /// <summary>Starter whine whose speed sags on each compression stroke, with chuffs from the cylinders.</summary>
    private static void AddStarter(float[] output)
    {
        var rng = new Rng(122);
        var whine = new Oscillator(Waveform.Saw, SampleRate);
        var gear = new Oscillator(Waveform.Sine, SampleRate);
        var body = new Svf(SampleRate);
        body.Set(900, 1.4);
        var chuff = new Svf(SampleRate);
        chuff.Set(280, 1.2);
        // Runs 50 ms past the catch so the starter overlaps the first pop. This is 1.1 s, well
        // inside the 3.2 s buffer, so the loop needs no bounds check.
        int end = (int)((CatchAt + 0.05) * SampleRate);
        double crankPhase = 0;
        for (int i = 0; i < end; i++)
        {
            double t = i / (double)SampleRate;
            double spinUp = 1 - Math.Exp(-t / 0.12);
            double crankRate = 6.5 * spinUp;
            crankPhase += crankRate / SampleRate;
            // crankPhase counts whole turns, so this peaks at 1 once per turn. The fourth power
            // narrows the peak; a quarter turn away it is only 0.0625.
            double compression = Math.Pow(0.5 + 0.5 * Math.Cos(2 * Math.PI * crankPhase), 4);
            // At full spin-up the motor sags from 240 Hz to about 197 Hz at peak compression.
            double motorHz = 240 * spinUp * (1 - 0.18 * compression);
            // Fades in over 10 ms and out over the last 40 ms, so the starter begins and ends
            // without a click.
            double fade = Math.Clamp((end - i) / (0.04 * SampleRate), 0, 1) * Math.Min(1, t / 0.01);
            double motor = body.BandPass(whine.Next(motorHz)) * 0.5 + 0.15 * gear.Next(motorHz * 4.1);
            double puff = chuff.BandPass(rng.Bipolar()) * compression * 0.9;
            output[i] += (float)((motor * (0.55 + 0.45 * compression) + puff) * fade * 0.7);
        }
    }

    /// <summary>Three ragged combustion pops as the engine catches.</summary>
    private static void AddFirstFirings(float[] output)
    {
        // Start times in seconds, paired by index with the levels below, so both arrays need the
        // same length. The gaps are shorter than a pop's 0.18 s, so neighbours overlap and sum.
        double[] pops = [CatchAt, CatchAt + 0.085, CatchAt + 0.15, CatchAt + 0.2];
        double[] level = [0.7, 0.5, 0.85, 0.6];
        for (int k = 0; k < pops.Length; k++)
        {
            var rng = new Rng(130 + (ulong)k);
            var bp = new Svf(SampleRate);
            // The first draw tunes the filter and the later ones supply noise, so adding or moving
            // a draw changes how the pop sounds.
            bp.Set(rng.Range(500, 800), 1.0);
            int start = (int)(pops[k] * SampleRate);
            int len = (int)(0.18 * SampleRate);
            double phase = 0;
            for (int i = 0; i < len && start + i < output.Length; i++)
            {
                double t = i / (double)SampleRate;
                // The thump drops from 85 Hz towards 40 Hz with a 20 ms time constant.
                phase += 2 * Math.PI * (40 + 45 * Math.Exp(-t / 0.02)) / SampleRate;
                double thump = Math.Sin(phase) * Envelope.Hit(t, 0.002, 0.045);
                double crack = bp.BandPass(rng.Bipolar()) * Envelope.Hit(t, 0.001, 0.025);
                output[start + i] += (float)((0.8 * thump + 0.6 * crack) * level[k] * Envelope.Close(t, 0.18));
            }
        }
    }
}
