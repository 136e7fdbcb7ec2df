namespace Wakeline.SoundGen.Dsp;

/// <summary>One-pole smoother / gentle low-pass; also used to de-zipper control signals.</summary>
public sealed class OnePole
{
    private readonly double _a;
    private double _y;

    public OnePole(int sampleRate, double cutoffHz, double initial = 0.0)
    {
        _a = 1.0 - Math.Exp(-2.0 * Math.PI * cutoffHz / sampleRate);
        _y = initial;
    }

    public double Value => _y;

    public double Process(double x) => _y += _a * (x - _y);
}
