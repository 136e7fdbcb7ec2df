/*
 * Mixes one short FM ping into the caller's buffer, stopping at the buffer's end.
 */
namespace Wakeline.SoundGen.Effects;

/// <summary>Tiny, short glassy pings used for coin sparkle.</summary>
public sealed class FmBellSprinkle(int sampleRate)
{
    public void Add(float[] output, int start, double hz, double level)
    {
        int len = (int)(0.35 * sampleRate);
        for (int i = 0; i < len && start + i < output.Length; i++)
        {
            double t = i / (double)sampleRate;
            // Modulation fades with a 30 ms constant against the level's 70 ms, so the ping opens
            // bright and ends close to a pure sine.
            double mod = 0.8 * Math.Exp(-t / 0.03) * Math.Sin(2 * Math.PI * hz * 1.41 * t);
            double s = Math.Sin(2 * Math.PI * hz * t + mod) * Envelope.Hit(t, 0.001, 0.07) * Envelope.Close(t, 0.35);
            output[start + i] += (float)(s * level);
        }
    }
}
