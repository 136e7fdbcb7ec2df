/*
 * Renders the looping menu track. A Timeline turns beats into sample positions, and
 * LoopSong.Render calls the scheduling lambda once per pass with that pass's offset; the lambda
 * fills the drum, bass, pad, strum and melody tracks. Progression feeds PlayBass, the pads and
 * PlayStrums, while Hook feeds the marimba and glockenspiel. Kick times gathered during scheduling
 * become the ducking envelope, which is built after the last pass is scheduled and before the mix.
 */
using Wakeline.SoundGen.Audio;
using Wakeline.SoundGen.Dsp;
using Wakeline.SoundGen.Instruments;

namespace Wakeline.SoundGen.Music;

/// <summary>
/// Menu music: sunny island-pop in D major at 112 BPM, sixteen bars. Strummed nylon strings, a pumping
/// pad, round bass, soft four-on-the-floor with claps and shaker, and a marimba hook that a glockenspiel
/// doubles in the second half.
/// </summary>
public static class MenuTheme
{
    public const int SampleRate = 32000;
    private const double Bpm = 112;
    private const int Bars = 16;

    /// <summary>
    /// Chords run without gaps from beat 0 to 64. Each must stay within one bar, since PlayBass and
    /// PlayStrums place their figures only in the bar where the chord starts, and each needs at
    /// least three voicing notes for the up-strokes.
    /// </summary>
    private static readonly Chord[] Progression =
    [
        Chord.Of(0, 4, "D2", "D3 A3 C#4 E4 F#4"),
        Chord.Of(4, 4, "C#2", "C#3 A3 B3 E4 A4"),
        Chord.Of(8, 4, "B1", "B2 F#3 A3 D4 F#4"),
        Chord.Of(12, 4, "G1", "G2 D3 F#3 B3 D4"),
        Chord.Of(16, 4, "D2", "D3 A3 C#4 E4 F#4"),
        Chord.Of(20, 4, "C#2", "C#3 A3 B3 E4 A4"),
        Chord.Of(24, 4, "B1", "B2 F#3 A3 D4 F#4"),
        Chord.Of(28, 2, "E2", "E3 B3 D4 G4"),
        Chord.Of(30, 2, "A1", "A2 E3 A3 D4 E4"),
        Chord.Of(32, 4, "G1", "G2 D3 G3 B3 D4"),
        Chord.Of(36, 4, "A1", "A2 E3 A3 C#4 E4"),
        Chord.Of(40, 4, "F#1", "F#2 C#3 F#3 A3 C#4 E4"),
        Chord.Of(44, 4, "B1", "B2 F#3 A3 D4 F#4"),
        Chord.Of(48, 4, "G1", "G2 D3 F#3 B3 D4"),
        Chord.Of(52, 4, "A1", "A2 E3 A3 C#4 E4"),
        Chord.Of(56, 4, "E2", "E3 B3 D4 G4"),
        Chord.Of(60, 2, "A1", "A2 E3 A3 D4 E4"),
        Chord.Of(62, 2, "A1", "A2 E3 A3 C#4 E4"),
    ];

    /// <summary>
    /// Lengths between bar lines add up to 16 sixteenths, as in 2+2+2+2+3+1+2+2, so the sixteen
    /// bars match the 64 beats of Progression.
    /// </summary>
    private const string Hook =
        "r:2 A4:2 D5:2 E5:2 F#5:3 E5:1 D5:2 A4:2 | E5:4! C#5:2 A4:2 r:2 B4:2 C#5:2 E5:2 |" +
        "r:2 F#5:2 E5:2 D5:2 B4:3 A4:1 B4:2 D5:2 | D5:6! B4:2 A4:4 r:4 |" +
        "r:2 A4:2 D5:2 E5:2 F#5:3 E5:1 D5:2 A4:2 | E5:4! C#5:2 E5:2 r:2 F#5:2 E5:2 C#5:2 |" +
        "D5:3 C#5:1 B4:2 A4:2 F#4:4 A4:2 B4:2 | G4:4 A4:2 B4:2 A4:6! r:2 |" +
        "r:2 B4:2 D5:2 G5:2 F#5:3 D5:1 B4:2 D5:2 | E5:4! C#5:2 A4:2 r:2 E5:2 F#5:2 A5:2 |" +
        "A5:3! F#5:1 E5:2 C#5:2 r:2 C#5:2 E5:2 F#5:2 | D5:6! C#5:2 B4:4 r:4 |" +
        "r:2 B4:2 D5:2 G5:2 F#5:3 D5:1 B4:2 G5:2 | A5:4! F#5:2 E5:2 r:2 C#5:2 E5:2 A5:2 |" +
        "G5:3 F#5:1 E5:2 D5:2 B4:4 E5:2 D5:2 | E5:4! r:2 D5:2 C#5:2 A4:2 r:4";

    // Down-down-up, up-down-up: the island strum, with (step, velocity, down?).
    private static readonly (int Step, float Velocity, bool Down)[] Strum =
        [(0, 0.95f, true), (4, 0.75f, true), (6, 0.5f, false), (10, 0.6f, false), (12, 0.8f, true), (14, 0.5f, false)];

    private static readonly KickTone SoftKick = new(110, 47, 0.045, 0.42, 0.25, 1.4);

    public static AudioBuffer Render()
    {
        var tl = new Timeline(Bpm, SampleRate);
        // 64 beats at 112 BPM last about 34.29 s, roughly 1.097 million samples.
        int loop = tl.Sample(Bars * 4);
        var mixer = new Mixer(SampleRate, loop * Looping.Passes)
        {
            Reverb = new Reverb(SampleRate, roomSize: 0.72, damping: 0.45, preDelayMs: 25),
            ReverbReturn = 0.9f,
            Delay = new PingPongDelay(SampleRate, tl.Sample(0.75), feedback: 0.33, dampHz: 3800),
            DelayReturn = 0.55f,
        };
        var kick = mixer.Add(0.69f);
        var clap = mixer.Add(1.5f, pan: 0.05f, reverb: 0.35f);
        var shaker = mixer.Add(0.45f, pan: 0.35f, reverb: 0.08f);
        var hat = mixer.Add(0.58f, pan: -0.3f, reverb: 0.05f);
        var tom = mixer.Add(0.2f, pan: -0.1f, reverb: 0.25f);
        var bass = mixer.Add(0.37f, duck: 0.35f);
        var padL = mixer.Add(0.28f, pan: -0.7f, reverb: 0.3f, duck: 0.65f);
        var padR = mixer.Add(0.28f, pan: 0.7f, reverb: 0.3f, duck: 0.65f);
        var strumL = mixer.Add(0.6f, pan: -0.45f, reverb: 0.12f, duck: 0.3f);
        var strumR = mixer.Add(0.53f, pan: 0.45f, reverb: 0.12f, duck: 0.3f);
        var marimba = mixer.Add(0.83f, pan: 0.08f, reverb: 0.18f, delay: 0.3f);
        var glock = mixer.Add(0.26f, pan: 0.3f, reverb: 0.3f, delay: 0.25f);

        mixer.AddBusEq(() => Biquad.HighPass(SampleRate, 28));
        mixer.AddBusEq(() => Biquad.Peaking(SampleRate, 320, 0.9, -1.5));
        mixer.AddBusEq(() => Biquad.HighShelf(SampleRate, 7000, 1.5));

        // Declared outside the lambda so hits from every pass accumulate; the envelope spans the
        // whole mix and needs them all.
        var kickHits = new List<int>();
        var melody = Phrase.Parse(Hook);

        return LoopSong.Render(mixer, loop, offset =>
        {
            // Instruments are rebuilt with fixed seeds on each pass, because a generator advances
            // as notes are played and a reused one would make the passes differ.
            var kickDrum = new Kick(SampleRate, SoftKick, 11);
            var clapDrum = new Clap(SampleRate, 12, centreHz: 1250, tail: 0.2);
            var shakerDrum = new Shaker(SampleRate, 13, decay: 0.07);
            var openHat = new HiHat(SampleRate, 14, decay: 0.16, metal: 0.35, highPassHz: 7500);
            var human = new Rng(15);
            var bassSynth = new SubtractiveSynth(SampleRate, BassPatch, 21);
            var padSynthL = new SupersawPad(SampleRate, 22, new Adsr(0.35, 1.2, 0.8, 0.6), cutoffHz: 1500, spreadCents: 14);
            var padSynthR = new SupersawPad(SampleRate, 23, new Adsr(0.35, 1.2, 0.8, 0.6), cutoffHz: 1500, spreadCents: 11);
            var stringsL = new PluckString(SampleRate, 24, ringSeconds: 2.2, brightness: 0.55);
            var stringsR = new PluckString(SampleRate, 25, ringSeconds: 2.2, brightness: 0.5);
            var mallet = new Marimba(SampleRate, 26);
            var bell = new FmBell(SampleRate, ratio: 3.5, index: 1.1, ring: 1.2);

            for (int bar = 0; bar < Bars; bar++)
            {
                bool last = bar == Bars - 1;
                string kickPattern = last ? "X...x...X...x.x." : "X...x...X...x...";
                Sequencer.Pattern(kickDrum, kick, tl, kickPattern, bar, offset);
                // The same pattern string feeds both the sound and the ducking, so an edit changes
                // both. Bar index 2, step 8 is beat 10.
                foreach (var (step, _) in DrumPattern.Hits(kickPattern))
                    kickHits.Add(offset + tl.Sample(bar * 4 + step * 0.25));
                Sequencer.Pattern(clapDrum, clap, tl, bar % 8 == 7 ? "....X.......X.xx" : "....X.......X...", bar, offset, 1, human);
                Sequencer.Pattern(shakerDrum, shaker, tl, "xoXoxoXoxoXoxoXo", bar, offset, 1, human);
                Sequencer.Pattern(openHat, hat, tl, "..x...x...x...x.", bar, offset, 1, human);
                if (last)
                {
                    // Four falling toms on steps 12 to 15 lead back into the loop, rising in
                    // velocity from 0.86 to 0.95.
                    var fill = new[] { (12, 196.0), (13, 164.8), (14, 146.8), (15, 123.5) };
                    foreach (var (step, hz) in fill)
                        new Tom(SampleRate, (ulong)(40 + step), hz, 0.5).Hit(tom.Samples, offset + tl.Sample(bar * 4 + step * 0.25), 0.5f + step * 0.03f);
                }
            }

            foreach (var chord in Progression)
            {
                PlayBass(bassSynth, bass, tl, chord, offset);
                // Drops the lowest voicing note, leaving it to the strings: D3 A3 C#4 E4 F#4
                // becomes A3 C#4 E4 F#4.
                int[] padNotes = chord.Voicing[1..];
                foreach (int m in padNotes)
                {
                    double gate = tl.Seconds(chord.Beats) - 0.05;
                    padSynthL.Play(padL.Samples, offset + tl.Sample(chord.Beat), Pitch.Hz(m), gate, 0.6f);
                    padSynthR.Play(padR.Samples, offset + tl.Sample(chord.Beat), Pitch.Hz(m), gate, 0.6f);
                }
                PlayStrums(stringsL, strumL, tl, chord, offset, 0);
                // The right strum has its own seed and starts 11 ms late, so the two sides are not
                // copies of each other.
                PlayStrums(stringsR, strumR, tl, chord, offset, (int)(0.011 * SampleRate));
            }

            Sequencer.Notes(mallet, marimba, tl, melody, offset);
            // Beat 32 opens the ninth bar, so the bell enters halfway through, an octave up.
            Sequencer.Notes(bell, glock, tl, melody.Where(n => n.Beat >= 32), offset, transpose: 12, velocityScale: 0.8f);
        }, () => Sidechain.FromHits(mixer.Length, kickHits, SampleRate, 0.22));
    }

    /// <summary>
    /// Key and amp tracking stay 0, so a full-velocity note opens at 380 + 900 = 1280 Hz, and the
    /// extra 900 fades to 1/e in 70 ms.
    /// </summary>
    private static readonly SynthPatch BassPatch = new()
    {
        Saw = 0.35, Triangle = 0.6, Sub = 0.55, CutoffHz = 380, EnvHz = 900, EnvDecay = 0.07, Resonance = 0.8,
        Amp = new Adsr(0.004, 0.25, 0.65, 0.06), Drive = 1.4, Level = 0.8,
    };

    /// <summary>Syncopated root/octave figure; each note takes the root of the chord sounding at its step.</summary>
    private static void PlayBass(SubtractiveSynth synth, Track track, Timeline tl, Chord chord, int offset)
    {
        (int Step, int Len, int Interval)[] figure = [(0, 3, 0), (3, 1, 0), (6, 2, 12), (8, 3, 0), (11, 1, 0), (14, 2, 12)];
        foreach (var (step, len, interval) in figure)
        {
            // Steps count from the bar, not the chord, so a split bar shares one figure: the chord
            // at beat 28 takes steps 0, 3 and 6, the one at 30 takes 8, 11 and 14.
            double beat = Math.Floor(chord.Beat / 4) * 4 + step * 0.25;
            // The tolerance absorbs rounding, and the half-open range keeps a step on a chord
            // boundary from sounding twice.
            if (beat < chord.Beat - 1e-9 || beat >= chord.Beat + chord.Beats - 1e-9) continue;
            float v = step % 4 == 0 ? 1f : 0.8f;
            // Roots sound an octave above their written name, so D2 plays as D3, or as D4 with
            // interval 12.
            synth.Play(track.Samples, offset + tl.Sample(beat), Pitch.Hz(chord.Root + 12 + interval), tl.Seconds(len * 0.25) * 0.9, v);
        }
    }

    /// <summary>Strums ring until the next stroke; down-strokes sweep low to high, up-strokes catch the top strings.</summary>
    private static void PlayStrums(PluckString strings, Track track, Timeline tl, Chord chord, int offset, int lag)
    {
        for (int s = 0; s < Strum.Length; s++)
        {
            var (step, velocity, down) = Strum[s];
            double beat = Math.Floor(chord.Beat / 4) * 4 + step * 0.25;
            if (beat < chord.Beat - 1e-9 || beat >= chord.Beat + chord.Beats - 1e-9) continue;
            // The last stroke rings to the bar's end at step 16. Chord changes are not considered,
            // so the stroke at step 6 rings to step 10 even when the chord changes at step 8.
            int nextStep = s + 1 < Strum.Length ? Strum[s + 1].Step : 16;
            double gate = tl.Seconds((nextStep - step) * 0.25) + 0.03;
            // Up-strokes play the top three notes from high to low: E3 B3 D4 G4 gives G4, D4, B3.
            int[] notes = down ? chord.Voicing : chord.Voicing[^3..].Reverse().ToArray();
            int spacing = (int)((down ? 0.012 : 0.008) * tl.SampleRate);
            for (int k = 0; k < notes.Length; k++)
            {
                // Down-strokes grow along the sweep: five notes scale from 0.85 to 0.97 of the
                // stroke's velocity.
                float v = velocity * (down ? 0.85f + 0.15f * k / notes.Length : 0.7f);
                strings.Play(track.Samples, offset + tl.Sample(beat) + lag + k * spacing, Pitch.Hz(notes[k]), gate, v);
            }
        }
    }
}
