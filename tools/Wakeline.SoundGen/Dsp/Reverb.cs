/*
 * Turns a mono send into a stereo reverb tail, one sample per Process call. The input is
 * high-passed, held in the pre-delay, run through the combs in parallel and then through the
 * all-passes in series, and finally blended between sides by width. The outputs hold only the wet
 * signal, so the caller mixes in the dry one. All the delay lines keep state between calls, so an
 * instance belongs to one continuous signal.
 */
namespace Wakeline.SoundGen.Dsp;

/// <summary>
/// Freeverb-style stereo room: eight damped combs and four all-passes per side, with a pre-delay and a
/// high-pass on the send so the low end of the mix stays dry and tight.
/// </summary>
public sealed class Reverb
{
    /// <summary>
    /// Delay lengths in samples at 44100 Hz, which the constructor rescales; at 48000 Hz, 1116
    /// becomes 1215.
    /// </summary>
    private static readonly int[] CombTunings = [1116, 1188, 1277, 1356, 1422, 1491, 1557, 1617];
    private static readonly int[] AllpassTunings = [556, 441, 341, 225];
    /// <summary>
    /// Lengthens each right-hand line, so the two sides differ although they receive the same
    /// input.
    /// </summary>
    private const int StereoSpread = 23;
    private const float InputGain = 0.015f;
    private const float WetScale = 3f;

    private readonly CombFilter[] _combL, _combR;
    private readonly AllpassFilter[] _allL, _allR;
    private readonly float[] _preDelay;
    private readonly Biquad _sendHighPass;
    private readonly float _wet1, _wet2;
    private int _preIndex;

    public Reverb(int sampleRate, double roomSize, double damping, double width = 1.0, double preDelayMs = 20, double lowCutHz = 220)
    {
        double scale = sampleRate / 44100.0;
        _combL = new CombFilter[CombTunings.Length];
        _combR = new CombFilter[CombTunings.Length];
        for (int i = 0; i < CombTunings.Length; i++)
        {
            _combL[i] = new CombFilter(Scaled(CombTunings[i], scale));
            _combR[i] = new CombFilter(Scaled(CombTunings[i] + StereoSpread, scale));
            foreach (var c in new[] { _combL[i], _combR[i] })
            {
                // Maps room sizes 0 to 1 onto feedback 0.7 to 0.98. It must stay below 1 or the
                // tail would not die away.
                c.Feedback = (float)(roomSize * 0.28 + 0.7);
                c.Damp = (float)(damping * 0.4);
            }
        }
        _allL = AllpassTunings.Select(t => new AllpassFilter(Scaled(t, scale))).ToArray();
        _allR = AllpassTunings.Select(t => new AllpassFilter(Scaled(t + StereoSpread, scale))).ToArray();
        _preDelay = new float[Math.Max(1, (int)(preDelayMs * 0.001 * sampleRate))];
        _sendHighPass = Biquad.HighPass(sampleRate, lowCutHz);
        // Width 1 gives weights 1 and 0, keeping the sides apart; width 0 gives 0.5 and 0.5,
        // making both outputs equal.
        _wet1 = (float)(width / 2 + 0.5);
        _wet2 = (float)((1 - width) / 2);
    }

    public void Process(float input, out float left, out float right)
    {
        // Reading the slot before refilling it delays the send by the whole buffer length.
        float x = _preDelay[_preIndex];
        _preDelay[_preIndex] = _sendHighPass.Process(input);
        if (++_preIndex == _preDelay.Length) _preIndex = 0;
        x *= InputGain;

        float l = 0, r = 0;
        for (int i = 0; i < _combL.Length; i++)
        {
            l += _combL[i].Process(x);
            r += _combR[i].Process(x);
        }
        for (int i = 0; i < _allL.Length; i++)
        {
            l = _allL[i].Process(l);
            r = _allR[i].Process(r);
        }
        left = (l * _wet1 + r * _wet2) * WetScale;
        right = (r * _wet1 + l * _wet2) * WetScale;
    }

    /// <summary>
    /// The minimum of 1 prevents an empty delay buffer, which would throw on its first read.
    /// </summary>
    private static int Scaled(int samples, double scale) => Math.Max(1, (int)Math.Round(samples * scale));
}
