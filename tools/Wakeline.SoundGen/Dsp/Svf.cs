namespace Wakeline.SoundGen.Dsp;

/// <summary>
/// Trapezoidal state-variable filter (Simper/Cytomic form): stays stable and artefact-free when the
/// cutoff is swept every sample, which the synth voices rely on.
/// </summary>
public sealed class Svf(int sampleRate)
{
    private readonly double _piOverRate = Math.PI / sampleRate;
    private double _ic1, _ic2, _a1, _a2, _a3, _k = 1.0;

    public double Low { get; private set; }
    public double Band { get; private set; }
    public double High { get; private set; }

    public void Set(double cutoffHz, double q)
    {
        double fc = Math.Clamp(cutoffHz, 10.0, 0.49 * sampleRate);
        double g = Math.Tan(fc * _piOverRate);
        _k = 1.0 / Math.Max(q, 0.05);
        _a1 = 1.0 / (1.0 + g * (g + _k));
        _a2 = g * _a1;
        _a3 = g * _a2;
    }

    public void Process(double x)
    {
        double v3 = x - _ic2;
        double v1 = _a1 * _ic1 + _a2 * v3;
        double v2 = _ic2 + _a2 * _ic1 + _a3 * v3;
        _ic1 = 2.0 * v1 - _ic1;
        _ic2 = 2.0 * v2 - _ic2;
        Low = v2;
        Band = v1;
        High = x - _k * v1 - v2;
    }

    public float LowPass(double x)
    {
        Process(x);
        return (float)Low;
    }

    public float HighPass(double x)
    {
        Process(x);
        return (float)High;
    }

    /// <summary>Band-pass normalised to unity gain at the centre frequency.</summary>
    public float BandPass(double x)
    {
        Process(x);
        return (float)(Band * _k);
    }
}
