/*
 * Measures a finished buffer in one pass over its channels, giving peak and RMS level in decibels
 * and two figures that belong together: the jump from last sample to first, and the size of a
 * large but ordinary step. A loop whose seam jump is well above that step is likely to click.
 */
namespace Wakeline.SoundGen.Audio;

/// <summary>Measurements printed after a render so levels and loop seams can be checked by numbers.</summary>
public sealed record ClipStats(double PeakDb, double RmsDb, double SeamJump, double TypicalStep)
{
    public static ClipStats Measure(AudioBuffer buffer)
    {
        double peak = 0, sumSq = 0, seam = 0;
        var steps = new List<double>(buffer.Length * buffer.ChannelCount);
        for (int c = 0; c < buffer.ChannelCount; c++)
        {
            var ch = buffer.Channel(c);
            for (int i = 0; i < ch.Length; i++)
            {
                peak = Math.Max(peak, Math.Abs(ch[i]));
                sumSq += ch[i] * (double)ch[i];
                if (i > 0) steps.Add(Math.Abs(ch[i] - ch[i - 1]));
            }
            // The worst channel counts, as a click in one side is enough to be heard.
            seam = Math.Max(seam, Math.Abs(ch[0] - ch[^1]));
        }
        steps.Sort();
        // The 99th percentile of the sorted steps: with 1000 steps, the one at index 990. It
        // leaves out rare extremes that a maximum would report.
        double typical = steps.Count == 0 ? 0 : steps[(int)(steps.Count * 0.99)];
        double rms = Math.Sqrt(sumSq / Math.Max(1, buffer.Length * buffer.ChannelCount));
        return new ClipStats(ToDb(peak), ToDb(rms), seam, typical);
    }

    /// <summary>
    /// Silence gets a finite floor, as the logarithm of 0 is minus infinity.
    /// </summary>
    private static double ToDb(double v) => v <= 0 ? -999 : 20 * Math.Log10(v);
}
