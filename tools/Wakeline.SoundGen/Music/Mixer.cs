/*
 * Turns equally long mono tracks into one stereo buffer. Callers create channels with Add, let
 * instruments write into their Samples, set the optional effects, and call Mix last, since it
 * reads whatever the tracks hold then. Each sample feeds a dry stereo pair and two mono sends; the
 * delay and reverb returns join the dry pair before the bus EQ.
 */
using Wakeline.SoundGen.Audio;
using Wakeline.SoundGen.Dsp;

namespace Wakeline.SoundGen.Music;

/// <summary>Sums tracks to stereo with equal-power pan, a shared reverb, a ping-pong delay and a bus EQ.</summary>
public sealed class Mixer(int sampleRate, int length)
{
    private readonly List<Track> _tracks = [];
    private readonly List<(Biquad Left, Biquad Right)> _busEq = [];

    public int SampleRate { get; } = sampleRate;
    public int Length { get; } = length;
    public Reverb? Reverb { get; set; }
    public float ReverbReturn { get; set; } = 1f;
    public PingPongDelay? Delay { get; set; }
    public float DelayReturn { get; set; } = 1f;
    /// <summary>Share of the echoes that also goes into the reverb, so repeats sit in the same room.</summary>
    public float DelayIntoReverb { get; set; } = 0.3f;
    /// <summary>
    /// Read at every sample index when set, so it needs at least Length entries; null means no
    /// ducking.
    /// </summary>
    public float[]? DuckEnvelope { get; set; }

    public Track Add(float gain, float pan = 0, float reverb = 0, float delay = 0, float duck = 0)
    {
        var t = new Track(Length) { Gain = gain, Pan = pan, Reverb = reverb, Delay = delay, Duck = duck };
        _tracks.Add(t);
        return t;
    }

    public void AddBusEq(Func<Biquad> make) => _busEq.Add((make(), make()));

    public AudioBuffer Mix()
    {
        var left = new float[Length];
        var right = new float[Length];
        var pans = _tracks.Select(t =>
        {
            // Pan -1..1 maps to 0..π/2. The √2 keeps centre at unity: pan 0 gives (1, 1), pan 1
            // gives (0, 1.414).
            double angle = (t.Pan + 1) * Math.PI / 4;
            return ((float)(Math.Cos(angle) * Math.Sqrt(2)), (float)(Math.Sin(angle) * Math.Sqrt(2)));
        }).ToArray();

        for (int n = 0; n < Length; n++)
        {
            float l = 0, r = 0, rev = 0, dly = 0;
            float duck = DuckEnvelope?[n] ?? 1f;
            for (int k = 0; k < _tracks.Count; k++)
            {
                var t = _tracks[k];
                float s = t.Samples[n] * t.Gain;
                // Duck scales the depth of the dip: with Duck 0.75, an envelope of 0 leaves a gain
                // of 0.25. The sends are taken after this, so they duck too.
                if (t.Duck > 0) s *= 1f - t.Duck * (1f - duck);
                l += s * pans[k].Item1;
                r += s * pans[k].Item2;
                rev += s * t.Reverb;
                dly += s * t.Delay;
            }
            if (Delay is not null)
            {
                Delay.Process(dly, out float dl, out float dr);
                l += dl * DelayReturn;
                r += dr * DelayReturn;
                // The delay has to run before the reverb, because its echoes are added to the
                // reverb's input here.
                rev += (dl + dr) * 0.5f * DelayIntoReverb;
            }
            if (Reverb is not null)
            {
                Reverb.Process(rev, out float rl, out float rr);
                l += rl * ReverbReturn;
                r += rr * ReverbReturn;
            }
            foreach (var (eqL, eqR) in _busEq)
            {
                l = eqL.Process(l);
                r = eqR.Process(r);
            }
            left[n] = l;
            right[n] = r;
        }
        return AudioBuffer.FromStereo(SampleRate, left, right);
    }
}
