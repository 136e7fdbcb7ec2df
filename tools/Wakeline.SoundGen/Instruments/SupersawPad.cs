using Wakeline.SoundGen.Dsp;

namespace Wakeline.SoundGen.Instruments;

/// <summary>
/// Soft pad: a few detuned saws through a gentle low-pass with a slow envelope.
/// Tune lets loop beds round every oscillator to a whole number of cycles per loop.
/// </summary>
public sealed class SupersawPad(int sampleRate, ulong seed, Adsr amp, double cutoffHz = 1800, double spreadCents = 12, int voices = 3)
    : IInstrument
{
    private readonly Rng _rng = new(seed);

    public Func<double, double> Tune { get; init; } = f => f;

    public void Play(float[] dest, int start, double hz, double gateSeconds, float velocity)
    {
        int n = VoiceWriter.Span(dest, start, (int)(amp.Length(gateSeconds) * sampleRate));
        var osc = new Oscillator[voices];
        var freq = new double[voices];
        for (int v = 0; v < voices; v++)
        {
            osc[v] = new Oscillator(Waveform.Saw, sampleRate, _rng.NextDouble());
            double spread = voices == 1 ? 0 : (v / (double)(voices - 1) * 2 - 1) * spreadCents;
            freq[v] = Tune(hz * Pitch.Cents(spread));
        }
        var lp1 = new Svf(sampleRate);
        var lp2 = new Svf(sampleRate);
        lp1.Set(cutoffHz, 0.6);
        lp2.Set(cutoffHz * 1.4, 0.6);
        for (int i = 0; i < n; i++)
        {
            double s = 0;
            for (int v = 0; v < voices; v++) s += osc[v].Next(freq[v]);
            double y = lp2.LowPass(lp1.LowPass(s / voices));
            dest[start + i] += (float)(y * amp.At(i / (double)sampleRate, gateSeconds) * velocity * 0.5);
        }
    }
}
