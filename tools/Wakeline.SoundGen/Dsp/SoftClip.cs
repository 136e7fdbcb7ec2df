namespace Wakeline.SoundGen.Dsp;

public static class SoftClip
{
    /// <summary>Identity below the knee, then a tanh shoulder that approaches (never reaches) 1.</summary>
    public static float Limit(float x, float knee)
    {
        float a = Math.Abs(x);
        if (a <= knee) return x;
        float room = 1f - knee;
        float y = knee + room * MathF.Tanh((a - knee) / room);
        return MathF.CopySign(y, x);
    }

    /// <summary>Level-normalised tanh drive for per-voice warmth.</summary>
    public static double Saturate(double x, double drive) => Math.Tanh(x * drive) / Math.Tanh(drive);
}
