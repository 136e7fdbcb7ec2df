namespace Wakeline.Tests.Tools.SoundGen;

/// <summary>Compares the wrap from last sample to first with the clip's own sample-to-sample motion.</summary>
internal static class Seams
{
    /// <summary>Seam step divided by the 99th-percentile step inside the clip (<= 1 means "an ordinary step").</summary>
    public static double Ratio(IReadOnlyList<float[]> channels)
    {
        double worst = 0;
        foreach (var x in channels)
        {
            var steps = new float[x.Length - 1];
            for (int i = 1; i < x.Length; i++) steps[i - 1] = Math.Abs(x[i] - x[i - 1]);
            Array.Sort(steps);
            double typical = Math.Max(steps[(int)(steps.Length * 0.99)], 1e-6);
            worst = Math.Max(worst, Math.Abs(x[0] - x[^1]) / typical);
        }
        return worst;
    }

    public static float[][] ToFloat(short[][] samples) =>
        samples.Select(ch => ch.Select(s => s / 32768f).ToArray()).ToArray();
}
