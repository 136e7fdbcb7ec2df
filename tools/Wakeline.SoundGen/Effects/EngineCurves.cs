namespace Wakeline.SoundGen.Effects;

/// <summary>
/// Per-sample engine controls: crank frequency, output level, load (0 idle .. 1 full throttle: brighter,
/// raspier) and roughness (0 smooth .. 1 misfiring).
/// </summary>
public sealed class EngineCurves(int length)
{
    public double[] Hz { get; } = new double[length];
    public float[] Level { get; } = new float[length];
    public float[] Load { get; } = new float[length];
    public float[] Rough { get; } = new float[length];
    public int Length => Hz.Length;

    public void Fill(int sampleRate, Func<double, (double Hz, double Level, double Load, double Rough)> at)
    {
        for (int i = 0; i < length; i++)
        {
            var (hz, level, load, rough) = at(i / (double)sampleRate);
            Hz[i] = hz;
            Level[i] = (float)level;
            Load[i] = (float)load;
            Rough[i] = (float)rough;
        }
    }
}
