using Wakeline.SoundGen.Dsp;

namespace Wakeline.SoundGen.Effects;

/// <summary>White noise that repeats every Period samples, so filtered noise beds loop exactly.</summary>
public sealed class NoiseTable
{
    private readonly float[] _values;

    public NoiseTable(int period, ulong seed)
    {
        var rng = new Rng(seed);
        _values = new float[period];
        for (int i = 0; i < period; i++) _values[i] = rng.Bipolar();
    }

    public int Period => _values.Length;

    public float this[long index] => _values[(int)(index % _values.Length)];
}
