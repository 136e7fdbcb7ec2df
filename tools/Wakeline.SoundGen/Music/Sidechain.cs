namespace Wakeline.SoundGen.Music;

/// <summary>Kick-keyed gain curve: a quick dip on each hit, then a smooth recovery (the "pump").</summary>
public static class Sidechain
{
    public static float[] FromHits(int length, IEnumerable<int> hitSamples, int sampleRate, double recoverSeconds)
    {
        var env = new float[length];
        Array.Fill(env, 1f);
        int dip = Math.Max(1, (int)(0.004 * sampleRate));
        int recover = (int)(recoverSeconds * sampleRate);
        foreach (int hit in hitSamples)
        {
            for (int d = 0; d < dip + recover; d++)
            {
                int i = hit + d;
                if (i < 0 || i >= length) continue;
                double g;
                if (d < dip) g = 1.0 - d / (double)dip * (1.0 - Recovery(0));
                else g = Recovery((d - dip) / (double)recover);
                // Before the hit the curve may still be recovering from the previous one.
                env[i] = (float)Math.Min(env[i], g);
            }
        }
        return env;
    }

    private static double Recovery(double x)
    {
        x = Math.Clamp(x, 0, 1);
        return x * x * (3 - 2 * x);
    }
}
