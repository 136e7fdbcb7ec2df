using Wakeline.SoundGen.Audio;
using Wakeline.SoundGen.Dsp;

namespace Wakeline.SoundGen.Effects;

/// <summary>
/// Calm harbour water against a hull: a low wash bed, unhurried laps that swell and slosh from side
/// to side, and the odd drip. Eight seconds, looped by rendering two identical passes.
/// </summary>
public static class WaterLapping
{
    public const int SampleRate = 32000;
    private const int LoopSeconds = 8;

    private static readonly (double At, double Size, double Pan)[] Laps =
        [(0.2, 0.8, -0.4), (1.55, 0.55, 0.35), (2.7, 1.0, -0.1), (4.2, 0.6, 0.5), (5.3, 0.75, -0.5), (6.75, 0.9, 0.2)];

    public static AudioBuffer Render()
    {
        int loop = LoopSeconds * SampleRate;
        int total = loop * Looping.Passes;
        var left = Bed(total, loop, 301);
        var right = Bed(total, loop, 302);
        for (int pass = 0; pass < Looping.Passes; pass++)
        {
            int offset = pass * loop;
            for (int k = 0; k < Laps.Length; k++) AddLap(left, right, offset, k);
            AddDrips(left, right, offset);
        }
        return Looping.KeepLastPass(AudioBuffer.FromStereo(SampleRate, left, right), loop);
    }

    /// <summary>Soft brown wash, breathing in whole cycles of the loop.</summary>
    private static float[] Bed(int total, int loop, ulong seed)
    {
        var noise = new NoiseTable(loop, seed);
        var lp = new Svf(SampleRate);
        lp.Set(380, 0.6);
        var lp2 = new Svf(SampleRate);
        lp2.Set(900, 0.5);
        var output = new float[total];
        double phase = seed * 0.37;
        for (int i = 0; i < total; i++)
        {
            double cycles = i / (double)loop;
            double breathe = 0.7 + 0.2 * Math.Sin(2 * Math.PI * (2 * cycles + phase)) + 0.1 * Math.Sin(2 * Math.PI * (5 * cycles + 2 * phase));
            output[i] = (float)(lp2.LowPass(lp.LowPass(noise[i])) * breathe * 0.45);
        }
        return output;
    }

    /// <summary>
    /// One lap: two resonant bands of noise that climb as the wave rises up the hull and wander as it
    /// sloshes, with a gurgling texture and only a trace of fizz on top.
    /// </summary>
    private static void AddLap(float[] left, float[] right, int offset, int index)
    {
        var (at, size, pan) = Laps[index];
        var rng = new Rng(310 + (ulong)index);
        var slosh = new Svf(SampleRate);
        var upper = new Svf(SampleRate);
        var fizz = new Svf(SampleRate);
        fizz.Set(3200, 0.8);
        var wander = new OnePole(SampleRate, 9);
        var gurgle = new OnePole(SampleRate, 28);
        double rise = rng.Range(0.18, 0.3);
        double fall = rng.Range(0.45, 0.75) * (0.7 + 0.5 * size);
        double baseHz = rng.Range(260, 420);
        int start = offset + (int)(at * SampleRate);
        double seconds = rise + fall * 5;
        int len = (int)(seconds * SampleRate);
        for (int i = 0; i < len && start + i < left.Length; i++)
        {
            double t = i / (double)SampleRate;
            double env = (t < rise ? Envelope.Swell(t / rise * 0.5) : Math.Exp(-(t - rise) / fall)) * Envelope.Close(t, seconds);
            double drift = Math.Tanh(40 * wander.Process(rng.Bipolar()));
            double centre = baseHz * (1 + 0.9 * Envelope.SmoothStep(t / (rise + 0.2))) * (1 + 0.22 * drift);
            slosh.Set(centre, 2.0);
            upper.Set(centre * 2.3, 2.4);
            double noise = rng.Bipolar();
            double texture = 0.5 + 0.5 * Math.Tanh(25 * gurgle.Process(rng.Bipolar()));
            double s = (slosh.BandPass(noise) + 0.45 * upper.BandPass(noise) + 0.06 * fizz.BandPass(noise)) * env * texture * size * 1.2;
            left[start + i] += (float)(s * (1 - pan));
            right[start + i] += (float)(s * (1 + pan));
        }
        // A few bubbles break as each lap drains away.
        int bubbles = 3 + (int)(size * 4);
        for (int b = 0; b < bubbles; b++)
        {
            int when = start + (int)((rise + rng.Range(0.05, 0.9)) * SampleRate);
            double hz = rng.Range(700, 1900);
            double level = rng.Range(0.03, 0.08) * size;
            var target = rng.NextDouble() < 0.5 + pan * 0.4 ? right : left;
            Bubble.Add(target, when, SampleRate, hz, rng.Range(0.008, 0.02), level);
        }
    }

    private static void AddDrips(float[] left, float[] right, int offset)
    {
        (double At, double Hz, bool Left)[] drips = [(0.9, 1450, true), (3.4, 1150, false), (5.9, 1700, true), (7.3, 1300, false)];
        foreach (var (at, hz, isLeft) in drips)
            Bubble.Add(isLeft ? left : right, offset + (int)(at * SampleRate), SampleRate, hz, 0.018, 0.09, rise: 0.5);
    }
}
