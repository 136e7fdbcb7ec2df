/*
 * Produces one waveform sample per Next call, reading the shape at the current phase and then
 * advancing it. Because only the phase is carried over, the frequency may change on every call
 * without a jump in phase.
 */
namespace Wakeline.SoundGen.Dsp;

/// <summary>Phase-accumulating oscillator; saw and square are PolyBLEP band-limited.</summary>
public sealed class Oscillator(Waveform shape, int sampleRate, double phase = 0.0)
{
    private readonly double _invRate = 1.0 / sampleRate;

    /// <summary>
    /// Keeps the fractional part, so any finite start phase lands in one cycle; -0.25 becomes 0.75.
    /// </summary>
    public double Phase { get; private set; } = phase - Math.Floor(phase);
    public double PulseWidth { get; set; } = 0.5;

    public float Next(double frequency)
    {
        // Capping the step at half a cycle lets one subtraction wrap the phase and keeps the two
        // PolyBLEP correction zones from overlapping.
        double dt = Math.Min(frequency * _invRate, 0.5);
        double t = Phase;
        double value = shape switch
        {
            Waveform.Sine => Math.Sin(2.0 * Math.PI * t),
            Waveform.Saw => 2.0 * t - 1.0 - PolyBlep.Residual(t, dt),
            Waveform.Square => Square(t, dt),
            // Harmonics fall at 12 dB/octave, so the naive triangle aliases too little to matter here.
            _ => 1.0 - 4.0 * Math.Abs(t - 0.5),
        };
        t += dt;
        Phase = t >= 1.0 ? t - 1.0 : t;
        return (float)value;
    }

    private double Square(double t, double dt)
    {
        double pw = PulseWidth;
        double v = t < pw ? 1.0 : -1.0;
        v += PolyBlep.Residual(t, dt);
        // Shifts the phase so the falling edge sits at zero, where Residual expects it. With t 0.1
        // and pw 0.5, t2 becomes 0.6.
        double t2 = t - pw;
        if (t2 < 0) t2 += 1.0;
        v -= PolyBlep.Residual(t2, dt);
        return v;
    }
}
