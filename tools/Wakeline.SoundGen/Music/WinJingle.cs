/*
 * Renders a one-shot fanfare into a fixed-length stereo buffer. Render creates the mixer channels,
 * lets each instrument write its part into its own track at positions taken from one timeline, and
 * mixes only when all parts are in place. Melody and Harmony are static tables in beats that share
 * the final landing on beat 3, where the timpani, snare, cymbal and bells also meet. There is no
 * loop, so sample offsets count from the start of the clip.
 */
using Wakeline.SoundGen.Audio;
using Wakeline.SoundGen.Dsp;
using Wakeline.SoundGen.Instruments;

namespace Wakeline.SoundGen.Music;

/// <summary>
/// Victory fanfare in C: a triplet pickup into a brass call, a IV-V-I cadence under it, timpani,
/// a cymbal on the final chord and a glockenspiel sparkle running up through the ring-out.
/// </summary>
public static class WinJingle
{
    public const int SampleRate = 32000;
    private const double Bpm = 120;
    /// <summary>
    /// Given in seconds, not beats. The last notes are held until beat 6.2, or 3.1 s at 120 BPM, so
    /// about 2.1 s remain for releases and reverb; changing the tempo alters that margin.
    /// </summary>
    private const double LengthSeconds = 5.2;

    private static readonly SynthPatch Brass = new()
    {
        Saw = 0.7, Saw2 = 0.7, DetuneCents = 9, Square = 0.15, CutoffHz = 250, KeyTrack = 1.0, AmpTrack = 5.0,
        Resonance = 0.8, Amp = new Adsr(0.035, 0.35, 0.75, 0.3), Drive = 1.3, VibratoDepth = 0.004,
        VibratoDelay = 0.25, ScoopCents = 60, ScoopTime = 0.03, Level = 0.5,
    };

    /// <summary>
    /// The first three notes start a third of a beat apart and last 0.28 beats, which leaves a
    /// small gap before each next attack.
    /// </summary>
    private static readonly Note[] Melody =
    [
        new(0.0, 0.28, Pitch.Parse("G4"), 0.8f), new(1 / 3.0, 0.28, Pitch.Parse("C5"), 0.85f), new(2 / 3.0, 0.28, Pitch.Parse("E5"), 0.9f),
        new(1.0, 0.9, Pitch.Parse("G5"), 1f), new(2.0, 0.45, Pitch.Parse("E5"), 0.85f), new(2.5, 0.45, Pitch.Parse("G5"), 0.9f),
        new(3.0, 3.2, Pitch.Parse("C6"), 1f),
    ];

    /// <summary>
    /// Chords enter on beat 1, after the pickup, and change with the melody's later notes. The last
    /// one has the melody's 3.2-beat length, so both are let go together.
    /// </summary>
    private static readonly Chord[] Harmony =
    [
        Chord.Of(1.0, 1.0, "C2", "C4 E4 G4"),
        Chord.Of(2.0, 0.5, "F2", "C4 F4 A4"),
        Chord.Of(2.5, 0.5, "G2", "D4 G4 B4"),
        Chord.Of(3.0, 3.2, "C2", "C4 E4 G4 C5"),
    ];

    public static AudioBuffer Render()
    {
        var tl = new Timeline(Bpm, SampleRate);
        var mixer = new Mixer(SampleRate, (int)(LengthSeconds * SampleRate))
        {
            Reverb = new Reverb(SampleRate, roomSize: 0.8, damping: 0.4, preDelayMs: 20),
            ReverbReturn = 1f,
        };
        var leadL = mixer.Add(0.55f, pan: -0.15f, reverb: 0.3f);
        var leadR = mixer.Add(0.55f, pan: 0.15f, reverb: 0.3f);
        var section = mixer.Add(0.5f, pan: 0f, reverb: 0.35f);
        var bass = mixer.Add(0.5f);
        var timpani = mixer.Add(0.7f, pan: -0.2f, reverb: 0.25f);
        var snare = mixer.Add(0.25f, pan: 0.2f, reverb: 0.3f);
        var crash = mixer.Add(0.5f, pan: 0.25f, reverb: 0.2f);
        var glock = mixer.Add(0.3f, pan: 0.35f, reverb: 0.45f);
        mixer.AddBusEq(() => Biquad.HighPass(SampleRate, 35));

        var brassL = new SubtractiveSynth(SampleRate, Brass, 61);
        var brassR = new SubtractiveSynth(SampleRate, Brass with { DetuneCents = -8 }, 62);
        Sequencer.Notes(brassL, leadL, tl, Melody, 0);
        // The right-hand copy starts 192 samples (6 ms) late. Together with its own detune and
        // seed this keeps the two copies from being identical, which widens the lead.
        Sequencer.Notes(brassR, leadR, tl, Melody, (int)(0.006 * SampleRate));

        var horns = new SubtractiveSynth(SampleRate, Brass with { AmpTrack = 3.5, Level = 0.35 }, 63);
        var low = new SubtractiveSynth(SampleRate, new SynthPatch
        {
            Saw = 0.3, Triangle = 0.7, Sub = 0.4, CutoffHz = 500, Amp = new Adsr(0.01, 0.4, 0.8, 0.4), Level = 0.8,
        }, 64);
        foreach (var chord in Harmony)
        {
            foreach (int m in chord.Voicing)
                horns.Play(section.Samples, tl.Sample(chord.Beat), Pitch.Hz(m), tl.Seconds(chord.Beats), 0.8f);
            // Plays an octave above the stored root.
            low.Play(bass.Samples, tl.Sample(chord.Beat), Pitch.Hz(chord.Root + 12), tl.Seconds(chord.Beats), 0.9f);
        }

        // The three drum hits fall where the first C chord, the G chord and the final C chord
        // start.
        new Tom(SampleRate, 71, 65.4, 1.4).Hit(timpani.Samples, tl.Sample(1.0), 0.8f);
        new Tom(SampleRate, 72, 98.0, 1.0).Hit(timpani.Samples, tl.Sample(2.5), 0.6f);
        new Tom(SampleRate, 73, 65.4, 2.0).Hit(timpani.Samples, tl.Sample(3.0), 1f);

        var roll = new Snare(SampleRate, 74, bodyHz: 210, wireDecay: 0.16);
        // Eight strokes 62.5 ms apart swell from 0.2 to 0.62 and stop just short of beat 1, where
        // the louder accent below completes the roll.
        for (int i = 0; i < 8; i++) roll.Hit(snare.Samples, tl.Sample(i * 0.125), 0.2f + 0.06f * i);
        roll.Hit(snare.Samples, tl.Sample(1.0), 0.9f);
        roll.Hit(snare.Samples, tl.Sample(3.0), 1f);
        new Crash(SampleRate, 75, decay: 3.0).Hit(crash.Samples, tl.Sample(3.0), 1f);

        var bell = new FmBell(SampleRate, ratio: 3.5, index: 1.4, ring: 1.6);
        string[] sparkle = ["C6", "E6", "G6", "C7", "E7", "G7"];
        // Six notes climb from beat 3 to beat 3.625, fading from 0.9 to 0.55. The velocity would
        // turn negative from the fourteenth note on, so a much longer run needs a gentler slope.
        for (int i = 0; i < sparkle.Length; i++)
            bell.Play(glock.Samples, tl.Sample(3.0 + i * 0.125), Pitch.Hz(Pitch.Parse(sparkle[i])), 0, 0.9f - i * 0.07f);

        return mixer.Mix();
    }
}
