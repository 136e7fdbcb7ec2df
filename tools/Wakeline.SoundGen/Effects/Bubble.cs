namespace Wakeline.SoundGen.Effects;

/// <summary>
/// A single air bubble ringing at its resonance: a decaying sine whose pitch rises as the bubble
/// shrinks toward the surface. Dozens of these make splashes and drips sound wet.
/// </summary>
public static class Bubble
{
    public static void Add(float[] dest, int start, int sampleRate, double hz, double decay, double level, double rise = 0.12)
    {
        int len = (int)(decay * 6 * sampleRate);
        double phase = 0;
        for (int i = 0; i < len && start + i < dest.Length; i++)
        {
            if (start + i < 0) continue;
            double t = i / (double)sampleRate;
            double f = hz * (1 + rise * t / decay);
            phase += 2 * Math.PI * f / sampleRate;
            double env = Math.Exp(-t / decay) * Math.Min(1, t / 0.0015);
            dest[start + i] += (float)(Math.Sin(phase) * env * level);
        }
    }
}
