namespace Wakeline.SoundGen.Dsp;

/// <summary>Two-sample polynomial band-limited step residual, subtracted at waveform discontinuities.</summary>
public static class PolyBlep
{
    /// <param name="t">Phase in [0, 1).</param>
    /// <param name="dt">Phase increment per sample.</param>
    public static double Residual(double t, double dt)
    {
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1.0;
        }
        if (t > 1.0 - dt)
        {
            t = (t - 1.0) / dt;
            return t * t + t + t + 1.0;
        }
        return 0.0;
    }
}
