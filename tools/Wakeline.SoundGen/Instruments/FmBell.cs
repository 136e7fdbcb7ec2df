namespace Wakeline.SoundGen.Instruments;

/// <summary>
/// Two-operator FM bell. A non-integer ratio gives inharmonic, metallic partials; the modulation
/// index falls faster than the level so strikes are bright and tails are pure.
/// </summary>
public sealed class FmBell(int sampleRate, double ratio = 3.5, double index = 2.2, double ring = 1.4) : IInstrument
{
    public void Play(float[] dest, int start, double hz, double gateSeconds, float velocity)
    {
        int n = VoiceWriter.Span(dest, start, (int)(ring * sampleRate));
        for (int i = 0; i < n; i++)
        {
            double t = i / (double)sampleRate;
            double mod = index * velocity * Math.Exp(-t / (ring * 0.18)) * Math.Sin(2 * Math.PI * hz * ratio * t);
            double s = Math.Sin(2 * Math.PI * hz * t + mod);
            double env = VoiceWriter.Decay(t, ring) * Math.Min(1, t / 0.0015);
            dest[start + i] += (float)(s * env * velocity * 0.5);
        }
    }
}
