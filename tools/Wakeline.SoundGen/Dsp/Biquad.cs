/*
 * Filters a signal one sample at a time with second-order coefficients that stay fixed for the
 * life of the object. Instances come only from the static factories, which turn a frequency plus Q
 * or gain into raw coefficients for the private constructor to normalise. Process carries history
 * in _z1 and _z2, so each channel needs its own instance and must be fed its samples in order.
 */
namespace Wakeline.SoundGen.Dsp;

/// <summary>RBJ-cookbook biquad in transposed direct form II, for fixed EQ and tone shaping.</summary>
public sealed class Biquad
{
    private readonly double _b0, _b1, _b2, _a1, _a2;
    private double _z1, _z2;

    /// <summary>
    /// Dividing everything by a0 once here saves a division for each sample in Process.
    /// </summary>
    private Biquad(double b0, double b1, double b2, double a0, double a1, double a2)
    {
        _b0 = b0 / a0;
        _b1 = b1 / a0;
        _b2 = b2 / a0;
        _a1 = a1 / a0;
        _a2 = a2 / a0;
    }

    public static Biquad LowPass(int sampleRate, double hz, double q = 0.7071)
    {
        // At 0 Hz the b terms and the a terms both sum to 2 * (1 - cos), so low frequencies pass
        // at unity gain.
        var (cos, alpha) = Prewarp(sampleRate, hz, q);
        return new Biquad((1 - cos) / 2, 1 - cos, (1 - cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public static Biquad HighPass(int sampleRate, double hz, double q = 0.7071)
    {
        var (cos, alpha) = Prewarp(sampleRate, hz, q);
        return new Biquad((1 + cos) / 2, -(1 + cos), (1 + cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public static Biquad BandPass(int sampleRate, double hz, double q)
    {
        var (cos, alpha) = Prewarp(sampleRate, hz, q);
        return new Biquad(alpha, 0, -alpha, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public static Biquad Peaking(int sampleRate, double hz, double q, double gainDb)
    {
        var (cos, alpha) = Prewarp(sampleRate, hz, q);
        // Dividing by 40 gives the square root of the linear gain, because the peak applies it
        // twice, once above and once below the fraction. For +12 dB, a is about 1.995 and the
        // centre gain a * a is about 3.98.
        double a = Math.Pow(10, gainDb / 40);
        return new Biquad(1 + alpha * a, -2 * cos, 1 - alpha * a, 1 + alpha / a, -2 * cos, 1 - alpha / a);
    }

    public static Biquad LowShelf(int sampleRate, double hz, double gainDb) => Shelf(sampleRate, hz, gainDb, low: true);

    public static Biquad HighShelf(int sampleRate, double hz, double gainDb) => Shelf(sampleRate, hz, gainDb, low: false);

    public float Process(float x)
    {
        double y = _b0 * x + _z1;
        // Needs the old _z2, so _z2 must be updated after this line.
        _z1 = _b1 * x - _a1 * y + _z2;
        _z2 = _b2 * x - _a2 * y;
        return (float)y;
    }

    public void ProcessInPlace(float[] samples)
    {
        for (int i = 0; i < samples.Length; i++) samples[i] = Process(samples[i]);
    }

    private static (double Cos, double Alpha) Prewarp(int sampleRate, double hz, double q)
    {
        // The clamp keeps w strictly between 0 and pi, so the sine and therefore alpha stay
        // positive for a positive q. At 44100 Hz the upper limit is 21609 Hz.
        double w = 2 * Math.PI * Math.Clamp(hz, 5, 0.49 * sampleRate) / sampleRate;
        return (Math.Cos(w), Math.Sin(w) / (2 * q));
    }

    private static Biquad Shelf(int sampleRate, double hz, double gainDb, bool low)
    {
        double a = Math.Pow(10, gainDb / 40);
        double w = 2 * Math.PI * hz / sampleRate;
        double cos = Math.Cos(w);
        // The factor sqrt(2) corresponds to a shelf slope of 1 in the cookbook formula, which is
        // why the shelves take no Q.
        double alpha = Math.Sin(w) / 2 * Math.Sqrt(2);
        double s = 2 * Math.Sqrt(a) * alpha;
        return low
            ? new Biquad(a * ((a + 1) - (a - 1) * cos + s), 2 * a * ((a - 1) - (a + 1) * cos), a * ((a + 1) - (a - 1) * cos - s),
                (a + 1) + (a - 1) * cos + s, -2 * ((a - 1) + (a + 1) * cos), (a + 1) + (a - 1) * cos - s)
            : new Biquad(a * ((a + 1) + (a - 1) * cos + s), -2 * a * ((a - 1) + (a + 1) * cos), a * ((a + 1) + (a - 1) * cos - s),
                (a + 1) - (a - 1) * cos + s, 2 * ((a - 1) - (a + 1) * cos), (a + 1) - (a - 1) * cos - s);
    }
}
