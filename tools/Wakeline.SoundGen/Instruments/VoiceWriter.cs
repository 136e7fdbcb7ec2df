namespace Wakeline.SoundGen.Instruments;

/// <summary>Shared bounds handling for voices writing into a destination buffer.</summary>
internal static class VoiceWriter
{
    /// <summary>Number of samples a voice of the given length may write from start.</summary>
    public static int Span(float[] dest, int start, int length) =>
        start >= dest.Length ? 0 : Math.Min(length, dest.Length - start);

    public const double SixtyDb = 6.907755;

    /// <summary>Exponential decay to -60 dB at <paramref name="t60"/>, reaching exactly zero there.</summary>
    public static double Decay(double t, double t60) => t >= t60 ? 0 : Math.Exp(-t * SixtyDb / t60) * (1 - t / t60);
}
