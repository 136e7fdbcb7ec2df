/*
 * Turns a mono input into echoes that alternate sides, using two equal circular buffers that share
 * one index. Input enters only the left line, and each line feeds the other.
 */
namespace Wakeline.SoundGen.Dsp;

/// <summary>Stereo ping-pong echo with a darkening low-pass in the feedback path, like tape repeats.</summary>
public sealed class PingPongDelay
{
    private readonly float[] _left, _right;
    private readonly float _feedback;
    private readonly OnePole _dampL, _dampR;
    private int _index;

    public PingPongDelay(int sampleRate, int delaySamples, double feedback, double dampHz = 4500)
    {
        _left = new float[Math.Max(1, delaySamples)];
        _right = new float[Math.Max(1, delaySamples)];
        _feedback = (float)feedback;
        _dampL = new OnePole(sampleRate, dampHz);
        _dampR = new OnePole(sampleRate, dampHz);
    }

    public void Process(float input, out float left, out float right)
    {
        // Both outputs are read before their slots are overwritten. An impulse emerges left after
        // one delay at full level, then right after two, scaled by the feedback and softened by
        // the damper.
        left = _left[_index];
        right = _right[_index];
        _left[_index] = input + (float)_dampR.Process(right) * _feedback;
        _right[_index] = (float)_dampL.Process(left) * _feedback;
        if (++_index == _left.Length) _index = 0;
    }
}
