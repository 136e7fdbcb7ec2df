/*
 * Smears a signal in time through a circular buffer that feeds back on itself, with one Process
 * call per sample.
 */
namespace Wakeline.SoundGen.Dsp;

/// <summary>Schroeder all-pass diffuser.</summary>
public sealed class AllpassFilter(int length, float feedback = 0.5f)
{
    private readonly float[] _buffer = new float[length];
    private int _index;

    public float Process(float input)
    {
        // Read before the write below, so this is the value stored length samples ago.
        float delayed = _buffer[_index];
        _buffer[_index] = input + delayed * feedback;
        if (++_index == _buffer.Length) _index = 0;
        return delayed - input;
    }
}
