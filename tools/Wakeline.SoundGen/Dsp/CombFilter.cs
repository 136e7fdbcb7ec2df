namespace Wakeline.SoundGen.Dsp;

/// <summary>Feedback comb with a one-pole damper in the loop (the Freeverb building block).</summary>
public sealed class CombFilter(int length)
{
    private readonly float[] _buffer = new float[length];
    private int _index;
    private float _store;

    public float Feedback { get; set; }
    public float Damp { get; set; }

    public float Process(float input)
    {
        float output = _buffer[_index];
        _store = output * (1f - Damp) + _store * Damp;
        _buffer[_index] = input + _store * Feedback;
        if (++_index == _buffer.Length) _index = 0;
        return output;
    }
}
