/*
 * Renders a one-shot four-second jingle. Four horn notes come from one synth; chord, bass and drum
 * enter together at 1.44 s under the last of them, and the mixer combines the tracks with reverb.
 * Nothing loops, so the buffer length is fixed, and VoiceWriter.Span trims a voice that would run
 * past its end.
 */
using Wakeline.SoundGen.Audio;
using Wakeline.SoundGen.Dsp;
using Wakeline.SoundGen.Instruments;

namespace Wakeline.SoundGen.Music;

/// <summary>
/// Defeat jingle: a muted horn slumps down four semitones, the last note sagging flat with a weary
/// vibrato over a soft E minor chord.
/// </summary>
public static class LoseJingle
{
    public const int SampleRate = 32000;
    private const double LengthSeconds = 4.0;

    private static readonly SynthPatch MutedHorn = new()
    {
        Saw = 0.8, Saw2 = 0.5, DetuneCents = 6, Square = 0.2, PulseWidth = 0.4, CutoffHz = 180, KeyTrack = 0.6,
        AmpTrack = 3.2, Resonance = 1.6, Amp = new Adsr(0.07, 0.3, 0.8, 0.22), Drive = 1.2, VibratoHz = 4.8,
        VibratoDepth = 0.012, VibratoDelay = 0.35, ScoopCents = 35, ScoopTime = 0.05, Level = 0.55,
    };

    public static AudioBuffer Render()
    {
        var mixer = new Mixer(SampleRate, (int)(LengthSeconds * SampleRate))
        {
            Reverb = new Reverb(SampleRate, roomSize: 0.7, damping: 0.55, preDelayMs: 18),
            ReverbReturn = 0.8f,
        };
        var horn = mixer.Add(0.8f, reverb: 0.25f);
        var pad = mixer.Add(0.3f, reverb: 0.4f);
        var bass = mixer.Add(0.45f);
        var drum = mixer.Add(0.5f, reverb: 0.2f);
        mixer.AddBusEq(() => Biquad.HighPass(SampleRate, 35));

        var voice = new SubtractiveSynth(SampleRate, MutedHorn, 81);
        (string Note, double At, double Gate)[] line = [("D4", 0.0, 0.36), ("C#4", 0.48, 0.36), ("C4", 0.96, 0.36), ("B3", 1.44, 1.45)];
        // The first notes start 0.48 s apart with 0.36 s gates, leaving 0.12 s for each release
        // before the next note enters.
        foreach (var (note, at, gate) in line)
        {
            // The final note is picked by name, so another B3 in the line would also get the
            // louder, deeper sag.
            bool last = note == "B3";
            voice.PlayBent(horn.Samples, (int)(at * SampleRate), Pitch.Hz(Pitch.Parse(note)), gate, last ? 0.95f : 0.8f, last ? -45 : -12);
        }

        var strings = new SupersawPad(SampleRate, 82, new Adsr(0.5, 1.0, 0.8, 0.9), cutoffHz: 1100, spreadCents: 10);
        // The chord's gate closes at 2.94 s, leaving 1.06 s of the buffer for its fade.
        foreach (string m in new[] { "E3", "G3", "B3", "E4" })
            strings.Play(pad.Samples, (int)(1.44 * SampleRate), Pitch.Hz(Pitch.Parse(m)), 1.5, 0.6f);
        new SubtractiveSynth(SampleRate, new SynthPatch
        {
            Saw = 0.2, Triangle = 0.8, CutoffHz = 400, Amp = new Adsr(0.02, 0.8, 0.5, 0.7), Level = 0.8,
        }, 83).Play(bass.Samples, (int)(1.44 * SampleRate), Pitch.Hz(Pitch.Parse("E2")), 1.4, 0.9f);
        // 82.4 Hz matches the bass note E2.
        new Tom(SampleRate, 84, 82.4, 1.2).Hit(drum.Samples, (int)(1.44 * SampleRate), 0.7f);

        return mixer.Mix();
    }
}
