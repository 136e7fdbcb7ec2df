namespace Wakeline.SoundGen.Audio;

/// <summary>
/// Loops are rendered as two identical passes and only the second is kept: its start already carries the
/// note tails, reverb and delay of the pass before it, so the wrap point is the steady state of the loop.
/// Anything that runs continuously must therefore repeat exactly once per loop; Snap makes that so.
/// </summary>
public static class Looping
{
    public const int Passes = 2;

    /// <summary>Rounds a frequency to a whole number of cycles per loop.</summary>
    public static double Snap(double hz, int loopSamples, int sampleRate)
    {
        double perLoop = sampleRate / (double)loopSamples;
        return Math.Max(1, Math.Round(hz / perLoop)) * perLoop;
    }

    public static AudioBuffer KeepLastPass(AudioBuffer rendered, int loopSamples)
    {
        if (rendered.Length < loopSamples) throw new ArgumentException("Render shorter than one loop.");
        return rendered.Slice(rendered.Length - loopSamples, loopSamples);
    }
}
