using Wakeline.SoundGen.Dsp;

namespace Wakeline.SoundGen.Instruments;

/// <summary>
/// Karplus-Strong nylon-ish string: a noise burst circulating through a fractional delay with an
/// averaging damper. After the gate the string is muted by a hand (much faster loop loss).
/// </summary>
public sealed class PluckString(int sampleRate, ulong seed, double ringSeconds = 2.5, double brightness = 0.6) : IInstrument
{
    private const double MuteSeconds = 0.07;
    private readonly Rng _rng = new(seed);

    public void Play(float[] dest, int start, double hz, double gateSeconds, float velocity)
    {
        double ring = Math.Min(gateSeconds, ringSeconds);
        int n = VoiceWriter.Span(dest, start, (int)((ring + MuteSeconds * 1.5) * sampleRate));
        if (n <= 0) return;
        // The two-point average delays half a sample, so the read-back delay is shortened to keep pitch.
        double period = sampleRate / hz;
        double delay = period - 0.5;
        int burst = (int)Math.Ceiling(period);
        double ringLoss = Math.Pow(10, -3 * period / (sampleRate * ringSeconds));
        double muteLoss = Math.Pow(10, -3 * period / (sampleRate * MuteSeconds));
        var y = new double[n];
        var tone = new OnePole(sampleRate, 1500 + 7000 * brightness * velocity);
        var excite = new double[burst];
        double mean = 0;
        for (int i = 0; i < burst; i++) mean += excite[i] = tone.Process(_rng.Bipolar());
        mean /= burst;
        int gate = (int)(ring * sampleRate);

        for (int i = 0; i < n; i++)
        {
            double x = i < burst ? excite[i] - mean : 0;
            double fb = 0;
            double pos = i - delay;
            if (pos >= 1)
            {
                int j = (int)pos;
                double frac = pos - j;
                double a = y[j] + (y[Math.Min(j + 1, i - 1)] - y[j]) * frac;
                double b = y[j - 1] + (y[j] - y[j - 1]) * frac;
                fb = 0.5 * (a + b) * (i < gate ? ringLoss : muteLoss);
            }
            y[i] = x + fb;
            double fadeIn = Math.Min(1, i / 24.0);
            dest[start + i] += (float)(y[i] * fadeIn * velocity * 0.6);
        }
    }
}
