namespace Wakeline.SoundGen.Dsp;

/// <summary>
/// Stateless ADSR evaluated at a time offset. Decay and release are exponential (times are to -60 dB);
/// the release also ramps linearly to zero so voices end exactly silent.
/// </summary>
public sealed record Adsr(double Attack, double Decay, double Sustain, double Release)
{
    private const double SixtyDb = 6.907755;

    public double At(double t, double gate)
    {
        if (t < 0) return 0;
        if (t < gate) return Held(t);
        double r = t - gate;
        if (r >= Release) return 0;
        return Held(gate) * Math.Exp(-r * SixtyDb / Release) * (1.0 - r / Release);
    }

    public double Length(double gate) => gate + Release;

    private double Held(double t)
    {
        double a = Math.Max(Attack, 1e-4);
        if (t < a) return t / a;
        return Sustain + (1.0 - Sustain) * Math.Exp(-(t - a) * SixtyDb / Math.Max(Decay, 1e-4));
    }
}
