namespace Wakeline.Engine.Core;

/// <summary>
/// A wait between tries that doubles with each failure in a row, from <see cref="First"/> up to
/// <see cref="Max"/>, and is gone after a success. The unit is the caller's (seconds, frames);
/// every retry in the game waits by this one rule, each with its own two figures.
/// </summary>
public sealed class Backoff(double first, double max)
{
    public double First { get; } = first;
    public double Max { get; } = max;

    /// <summary>Failures in a row since the last success.</summary>
    public int Failures { get; private set; }

    /// <summary>The wait after the failures so far: nothing before the first.</summary>
    public double Delay => After(Failures);

    /// <summary>The wait after <paramref name="failures"/> failures in a row.</summary>
    public double After(int failures)
    {
        if (failures <= 0)
            return 0;
        double delay = First;
        for (int i = 1; i < failures && delay < Max; i++)
            delay *= 2;
        return Math.Min(delay, Max);
    }

    /// <summary>One more failure; the wait grows.</summary>
    public void Failed()
    {
        if (Failures < int.MaxValue)
            Failures++;
    }

    /// <summary>A success: the next failure waits <see cref="First"/> again.</summary>
    public void Succeeded() => Failures = 0;
}
