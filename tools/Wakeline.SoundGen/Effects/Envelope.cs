namespace Wakeline.SoundGen.Effects;

/// <summary>Small shape functions shared by the effects.</summary>
public static class Envelope
{
    /// <summary>Exponential decay (time constant tau) after a linear attack.</summary>
    public static double Hit(double t, double attack, double tau) =>
        t < 0 ? 0 : t < attack ? t / attack : Math.Exp(-(t - attack) / tau);

    /// <summary>
    /// Closing window for a voice rendered over a fixed span: 1 until the last fifth, then a smooth fall
    /// to exactly zero at <paramref name="length"/>, so a voice never stops on a step.
    /// </summary>
    public static double Close(double t, double length) => SmoothStep((length - t) / (0.2 * length));

    public static double SmoothStep(double x)
    {
        x = Math.Clamp(x, 0, 1);
        return x * x * (3 - 2 * x);
    }

    /// <summary>Sine-squared bump over [0, 1]: a swell that starts and ends with zero slope.</summary>
    public static double Swell(double x) => x <= 0 || x >= 1 ? 0 : Math.Pow(Math.Sin(Math.PI * x), 2);
}
