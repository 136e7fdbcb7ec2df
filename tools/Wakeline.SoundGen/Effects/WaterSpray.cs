using Wakeline.SoundGen.Dsp;

namespace Wakeline.SoundGen.Effects;

/// <summary>
/// Hull noise for a boat at speed: a stereo spray hiss and a low bow-wash rumble, both drawn from
/// repeating noise tables and modulated by whole-cycle swells so the result can loop.
/// </summary>
public sealed class WaterSpray(int sampleRate, int period, ulong seed)
{
    public (float[] Left, float[] Right) Render(int length, Func<double, double> level)
    {
        var left = Channel(length, level, seed);
        var right = Channel(length, level, seed + 7);
        return (left, right);
    }

    private float[] Channel(int length, Func<double, double> level, ulong channelSeed)
    {
        var hiss = new NoiseTable(period, channelSeed);
        var wash = new NoiseTable(period, channelSeed + 1);
        var rng = new Rng(channelSeed + 2);
        double p1 = rng.NextDouble(), p2 = rng.NextDouble(), p3 = rng.NextDouble();
        var hp = new Svf(sampleRate);
        hp.Set(2200, 0.6);
        var lp = new Svf(sampleRate);
        lp.Set(8500, 0.6);
        var low = new Svf(sampleRate);
        low.Set(420, 0.7);
        var output = new float[length];
        for (int i = 0; i < length; i++)
        {
            double cycles = i / (double)period;
            double swell = 0.75 + 0.15 * Math.Sin(2 * Math.PI * (3 * cycles + p1)) + 0.1 * Math.Sin(2 * Math.PI * (7 * cycles + p2));
            double surge = 0.7 + 0.3 * Math.Sin(2 * Math.PI * (2 * cycles + p3));
            double spray = lp.LowPass(hp.HighPass(hiss[i])) * swell;
            double rumble = low.LowPass(wash[i]) * surge * 1.6;
            output[i] = (float)((0.5 * spray + rumble) * level(i / (double)sampleRate));
        }
        return output;
    }
}
