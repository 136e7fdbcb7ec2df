using Wakeline.SoundGen.Dsp;

namespace Wakeline.SoundGen.Effects;

/// <summary>
/// Additive engine: every crank order below the partial ceiling, weighted by the tone's spectral
/// envelope, plus combustion rasp (band-passed noise gated by the firing pulses) and per-cycle
/// roughness. Partial weights are refreshed per block and ramped, so sweeps stay smooth.
/// </summary>
public sealed class EngineVoice
{
    private const int Block = 32;
    private readonly int _sampleRate;
    private readonly EngineTone _tone;
    private readonly ulong _seed;
    private readonly NoiseTable _noise;
    private readonly long _cycleWrap;
    private readonly double[] _phases;

    /// <param name="noisePeriod">Repeat length of the rasp noise (the loop length for loops).</param>
    /// <param name="cycleWrap">Roughness pattern repeats after this many crank cycles (cycles per loop for loops).</param>
    public EngineVoice(int sampleRate, EngineTone tone, ulong seed, int noisePeriod, long cycleWrap = long.MaxValue)
    {
        _sampleRate = sampleRate;
        _tone = tone;
        _seed = seed;
        _noise = new NoiseTable(noisePeriod, seed ^ 0xE61E);
        _cycleWrap = cycleWrap;
        var rng = new Rng(seed);
        _phases = new double[1024];
        for (int j = 0; j < _phases.Length; j++) _phases[j] = rng.NextDouble() * 2 * Math.PI;
    }

    public float[] Render(EngineCurves c)
    {
        int n = c.Length;
        var output = new float[n];
        var prev = new double[_phases.Length];
        var next = new double[_phases.Length];
        var rasp = new Svf(_sampleRate);
        rasp.Set(_tone.RaspHz, 0.8);
        var roughSmooth = new OnePole(_sampleRate, 180, 1);
        double theta = 0;
        int partials = Weights(c.Hz[0], c.Load[0], prev);

        for (int start = 0; start < n; start += Block)
        {
            int end = Math.Min(n, start + Block);
            int count = Math.Max(partials, Weights(c.Hz[Math.Min(n - 1, end)], c.Load[Math.Min(n - 1, end)], next));
            for (int i = start; i < end; i++)
            {
                double x = (i - start) / (double)Block;
                double s = 0;
                double twoPiTheta = 2 * Math.PI * theta;
                for (int j = 1; j <= count; j++)
                {
                    double w = prev[j - 1] + (next[j - 1] - prev[j - 1]) * x;
                    if (w != 0) s += w * Math.Sin(j * twoPiTheta + _phases[j - 1]);
                }

                long cycle = (long)Math.Floor(theta) % _cycleWrap;
                double gain = roughSmooth.Process(1 - c.Rough[i] * Hash(cycle));
                double firing = 0.5 + 0.5 * Math.Cos(2 * Math.PI * 2 * theta);
                double burst = rasp.BandPass(_noise[i]) * firing * firing * firing;
                double y = s + _tone.RaspLevel * (0.3 + 0.7 * c.Load[i]) * burst * 2.5;
                output[i] = (float)(y * gain * c.Level[i]);
                theta += c.Hz[i] / _sampleRate;
            }
            (prev, next) = (next, prev);
            partials = count;
        }
        return output;
    }

    /// <summary>Writes partial weights (normalised to unit RMS) and returns how many are in use.</summary>
    private int Weights(double hz, double load, double[] w)
    {
        Array.Clear(w);
        if (hz <= 0) return 0;
        double corner = _tone.DarkCornerHz + (_tone.BrightCornerHz - _tone.DarkCornerHz) * load;
        double limit = Math.Min(_tone.MaxPartialHz, 0.45 * _sampleRate);
        int count = (int)Math.Min(w.Length, limit / hz);
        double power = 0;
        for (int j = 1; j <= count; j++)
        {
            double f = j * hz;
            double formant = 0.12;
            for (int k = 0; k < _tone.FormantHz.Length; k++)
            {
                double oct = Math.Log2(f / _tone.FormantHz[k]) / _tone.FormantWidthOctaves;
                formant += _tone.FormantLevel[k] * Math.Exp(-0.5 * oct * oct);
            }
            double rolloff = 1 / (1 + Math.Pow(f / corner, 2));
            // Fade partials approaching the ceiling so they never pop in or out during a sweep.
            double ceiling = Math.Clamp((limit - f) / (0.2 * limit), 0, 1);
            double order = j % 2 == 0 ? 1 : _tone.HalfOrderLevel;
            double a = order * formant * rolloff * ceiling / Math.Pow(j, _tone.Tilt);
            w[j - 1] = a;
            power += a * a / 2;
        }
        double norm = power > 0 ? 1 / Math.Sqrt(power) : 0;
        for (int j = 0; j < count; j++) w[j] *= norm * 0.3;
        return count;
    }

    private double Hash(long cycle)
    {
        ulong z = (ulong)cycle * 0x9E3779B97F4A7C15UL ^ _seed;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return ((z ^ (z >> 31)) >> 11) * (1.0 / (1UL << 53));
    }
}
