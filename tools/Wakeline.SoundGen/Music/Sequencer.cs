using Wakeline.SoundGen.Dsp;
using Wakeline.SoundGen.Instruments;

namespace Wakeline.SoundGen.Music;

/// <summary>Places notes and drum hits on tracks; offset is the first sample of the current loop pass.</summary>
public static class Sequencer
{
    public static void Notes(IInstrument instrument, Track track, Timeline timeline, IEnumerable<Note> notes, int offset,
        double gateScale = 1, int transpose = 0, float velocityScale = 1)
    {
        foreach (var n in notes)
            instrument.Play(track.Samples, offset + timeline.Sample(n.Beat), Pitch.Hz(n.Midi + transpose),
                timeline.Seconds(n.Length) * gateScale, n.Velocity * velocityScale);
    }

    public static void Hit(IDrum drum, Track track, Timeline timeline, double beat, float velocity, int offset) =>
        drum.Hit(track.Samples, offset + timeline.Sample(beat), velocity);

    /// <summary>
    /// Plays a one-bar step pattern. A humaniser nudges timing by up to a couple of milliseconds and
    /// velocity by a few percent, so repeated bars do not sound machine-stamped.
    /// </summary>
    public static void Pattern(IDrum drum, Track track, Timeline timeline, string pattern, int bar, int offset,
        float gain = 1, Rng? humanise = null)
    {
        foreach (var (step, velocity) in DrumPattern.Hits(pattern))
        {
            int at = offset + timeline.Sample(bar * 4 + step * 0.25);
            float v = velocity * gain;
            if (humanise is not null)
            {
                at += (int)(humanise.Range(-0.002, 0.002) * timeline.SampleRate);
                v *= (float)humanise.Range(0.9, 1.05);
            }
            drum.Hit(track.Samples, Math.Max(0, at), v);
        }
    }
}
