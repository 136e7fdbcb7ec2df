/*
 * Renders the looping race track by writing notes into mixer tracks and handing the mix to
 * LoopSong. Render sets up the timeline, channels and effects, then passes two callbacks: one
 * writes a whole pass of the song at a given sample offset, the other builds the ducking curve.
 * They share the kickHits list, so the curve has to be built after the notes are written. Drums
 * are placed bar by bar, bass, pads and arpeggio chord by chord, and the lead from a parsed
 * phrase.
 */
using Wakeline.SoundGen.Audio;
using Wakeline.SoundGen.Dsp;
using Wakeline.SoundGen.Instruments;

namespace Wakeline.SoundGen.Music;

/// <summary>
/// Race music: A minor at 128 BPM, sixteen bars (exactly 30 s). Punchy four-on-the-floor, rolling
/// off-beat saw bass, a sixteenth-note arpeggio whose filter breathes over eight bars, and a lead hook
/// in the second half. The low mids are carved out so the boat engine owns that band.
/// </summary>
public static class RaceTheme
{
    public const int SampleRate = 32000;
    private const double Bpm = 128;
    private const int Bars = 16;

    /// <summary>
    /// One chord per bar, sorted by beat; only read after initialisation, so every pass plays the
    /// same harmony.
    /// </summary>
    private static readonly Chord[] Progression = BuildProgression();

    /// <summary>
    /// Eight bars of sixteen steps each; the bar lines are plain separators that Parse skips, so
    /// nothing checks the count. A bar that adds up to 15 would pull all later notes a sixteenth
    /// early.
    /// </summary>
    private const string LeadHook =
        "A5:3! A5:3 G5:2 F5:4 C5:4 | B4:3! D5:3 G5:2 F5:4 D5:4 | E5:3! E5:3 C5:2 A4:4 C5:2 D5:2 | E5:12! r:4 |" +
        "A5:3! A5:3 G5:2 F5:4 C6:4 | B5:3! G5:3 D5:2 G5:4 F5:4 | E5:3! G#5:3 B5:2 E6:4 D6:2 B5:2 | G#5:8! r:8";

    private static readonly KickTone PunchKick = new(175, 48, 0.038, 0.42, 0.55, 2.2);

    private static readonly SynthPatch BassPatch = new()
    {
        Saw = 0.7, Saw2 = 0.7, DetuneCents = 9, Sine = 0.6, CutoffHz = 170, EnvHz = 1900, EnvDecay = 0.055,
        Resonance = 1.1, Amp = new Adsr(0.002, 0.12, 0.55, 0.035), Drive = 1.8, Level = 0.55,
    };

    private static readonly SynthPatch ArpPatch = new()
    {
        Saw = 0.5, Square = 0.6, PulseWidth = 0.32, CutoffHz = 700, KeyTrack = 0.8, EnvHz = 2600, EnvDecay = 0.07,
        Resonance = 1.3, Amp = new Adsr(0.001, 0.2, 0.0, 0.05), Level = 0.5,
    };

    private static readonly SynthPatch LeadPatch = new()
    {
        Saw = 0.6, Saw2 = 0.5, DetuneCents = 11, Square = 0.3, CutoffHz = 900, KeyTrack = 1.5, EnvHz = 1800,
        EnvDecay = 0.12, Resonance = 0.9, Amp = new Adsr(0.006, 0.25, 0.7, 0.12), VibratoDepth = 0.004,
        VibratoHz = 5.8, VibratoDelay = 0.18, Level = 0.45,
    };

    public static AudioBuffer Render()
    {
        var tl = new Timeline(Bpm, SampleRate);
        // A beat is 60 / 128 s, or 15,000 samples at 32 kHz, so 64 beats give exactly 960,000
        // samples with no rounding at the loop point. The mixer is made Looping.Passes times as
        // long to hold every pass.
        int loop = tl.Sample(Bars * 4);
        var mixer = new Mixer(SampleRate, loop * Looping.Passes)
        {
            Reverb = new Reverb(SampleRate, roomSize: 0.6, damping: 0.5, preDelayMs: 15),
            ReverbReturn = 0.8f,
            Delay = new PingPongDelay(SampleRate, tl.Sample(0.75), feedback: 0.38, dampHz: 4200),
            DelayReturn = 0.6f,
        };
        // The kick has no duck amount, so the curve it triggers leaves it at full level.
        var kick = mixer.Add(0.53f);
        var snare = mixer.Add(0.5f, reverb: 0.25f);
        var clap = mixer.Add(1.9f, pan: 0.1f, reverb: 0.3f);
        var hats = mixer.Add(1.5f, pan: 0.3f, reverb: 0.04f);
        var open = mixer.Add(0.7f, pan: -0.25f, reverb: 0.08f);
        var crash = mixer.Add(0.48f, pan: -0.2f, reverb: 0.15f);
        // Duck amounts set how strongly each part gives way to the kick: at the bottom of the dip
        // the bass keeps 25% of its level, the pads 20% and the lead 80%.
        var bass = mixer.Add(0.56f, duck: 0.75f);
        var arp = mixer.Add(0.65f, pan: 0.15f, reverb: 0.12f, delay: 0.35f, duck: 0.35f);
        var padL = mixer.Add(0.34f, pan: -0.75f, reverb: 0.3f, duck: 0.8f);
        var padR = mixer.Add(0.34f, pan: 0.75f, reverb: 0.3f, duck: 0.8f);
        var lead = mixer.Add(0.45f, pan: -0.05f, reverb: 0.2f, delay: 0.22f, duck: 0.2f);

        mixer.AddBusEq(() => Biquad.HighPass(SampleRate, 30));
        // Leave room for the engine drone: its body sits around 150-1200 Hz.
        mixer.AddBusEq(() => Biquad.Peaking(SampleRate, 330, 0.8, -4));
        mixer.AddBusEq(() => Biquad.Peaking(SampleRate, 1000, 1.0, -2));
        mixer.AddBusEq(() => Biquad.HighShelf(SampleRate, 6500, 1.5));

        // Collects absolute sample positions, pass offset included, because the ducking curve
        // covers the mixer's full length and not just one loop.
        var kickHits = new List<int>();
        // Beat 32 is the start of the ninth bar; the phrase's 32 beats then end exactly at beat
        // 64, the loop point.
        var hook = Phrase.Parse(LeadHook, startBeat: 32);

        return LoopSong.Render(mixer, loop, offset =>
        {
            // Instruments and the random source are created anew with fixed seeds for each pass,
            // so one pass does not inherit generator state from another. Moving them outside the
            // callback would let passes drift apart in timing and tone.
            var kickDrum = new Kick(SampleRate, PunchKick, 31);
            var snareDrum = new Snare(SampleRate, 32, bodyHz: 200, wireDecay: 0.2);
            var clapDrum = new Clap(SampleRate, 33, centreHz: 1300, tail: 0.18);
            var closedHat = new HiHat(SampleRate, 34, decay: 0.05, metal: 0.5);
            var openHat = new HiHat(SampleRate, 35, decay: 0.3, metal: 0.5);
            var cymbal = new Crash(SampleRate, 36, decay: 2.4);
            var human = new Rng(37);
            var bassSynth = new SubtractiveSynth(SampleRate, BassPatch, 41);
            var padL1 = new SupersawPad(SampleRate, 43, new Adsr(0.05, 0.6, 0.7, 0.3), cutoffHz: 2200, spreadCents: 16);
            var padR1 = new SupersawPad(SampleRate, 44, new Adsr(0.05, 0.6, 0.7, 0.3), cutoffHz: 2200, spreadCents: 13);
            var leadSynth = new SubtractiveSynth(SampleRate, LeadPatch, 45);

            for (int bar = 0; bar < Bars; bar++)
            {
                // The kick gets no humaniser, so its hits fall exactly on the positions recorded
                // below and the dip lines up with the drum. If this pattern changes, the beat loop
                // must change with it.
                Sequencer.Pattern(kickDrum, kick, tl, "X...X...X...X...", bar, offset);
                for (int beat = 0; beat < 4; beat++) kickHits.Add(offset + tl.Sample(bar * 4 + beat));
                Sequencer.Pattern(clapDrum, clap, tl, "....X.......X...", bar, offset, 1, human);
                // The last bar of each eight-bar half gets a snare fill that leads into the next
                // half or back to the start.
                string snarePattern = bar switch
                {
                    7 => "....X.......Xxxx",
                    15 => "....X...oxoxxxXX",
                    _ => "....X.......X...",
                };
                Sequencer.Pattern(snareDrum, snare, tl, snarePattern, bar, offset, 1, human);
                Sequencer.Pattern(closedHat, hats, tl, "xo.oxo.oxo.oxo.o", bar, offset, 1, human);
                Sequencer.Pattern(openHat, open, tl, "..x...x...x...x.", bar, offset, 1, human);
                if (bar % 8 == 0) Sequencer.Hit(cymbal, crash, tl, bar * 4, 1f, offset);
            }

            foreach (var chord in Progression)
            {
                for (int step = 0; step < 16; step++)
                {
                    // The on-beat steps are left to the kick. The other three play root, root,
                    // then the octave above, which gives twelve bass notes a bar.
                    if (step % 4 == 0) continue;
                    double beat = chord.Beat + step * 0.25;
                    int note = chord.Root + (step % 4 == 3 ? 12 : 0);
                    bassSynth.Play(bass.Samples, offset + tl.Sample(beat), Pitch.Hz(note), tl.Seconds(0.18), step % 4 == 1 ? 1f : 0.85f);
                }
                foreach (int m in chord.Voicing)
                {
                    // Ends the pad 40 ms before the next chord: four beats last 1.875 s, so the
                    // gate is 1.835 s. The envelope's release then covers the change.
                    double gate = tl.Seconds(chord.Beats) - 0.04;
                    padL1.Play(padL.Samples, offset + tl.Sample(chord.Beat), Pitch.Hz(m), gate, 0.5f);
                    padR1.Play(padR.Samples, offset + tl.Sample(chord.Beat), Pitch.Hz(m), gate, 0.5f);
                }
                PlayArpeggio(arp, tl, chord, offset);
            }

            // The recovery time passed below is 0.19 s, while kicks are 0.469 s apart, so the
            // ducked parts are back at full level well before the next hit.
            Sequencer.Notes(leadSynth, lead, tl, hook, offset, gateScale: 0.92);
        }, () => Sidechain.FromHits(mixer.Length, kickHits, SampleRate, 0.19));
    }

    /// <summary>Up-and-over sixteenths through two octaves; the cutoff swells and settles every eight bars.</summary>
    private static void PlayArpeggio(Track track, Timeline tl, Chord chord, int offset)
    {
        // Indexes into tones: up five notes and back without repeating the top or bottom, eight
        // steps that run twice per bar.
        int[] order = [0, 1, 2, 3, 4, 3, 2, 1];
        // Needs at least three voicing notes. They are raised one octave, and the first two appear
        // again an octave higher; for A3 C4 E4 this gives A4 C5 E5 A5 C6.
        int[] tones = [chord.Voicing[0] + 12, chord.Voicing[1] + 12, chord.Voicing[2] + 12, chord.Voicing[0] + 24, chord.Voicing[1] + 24];
        for (int step = 0; step < 16; step++)
        {
            double beat = chord.Beat + step * 0.25;
            // A raised cosine with a 32-beat period: 0 at beat 0, 1 at beat 16 and 0 again at beat
            // 32. Two full cycles fit in the 64-beat loop, so the filter does not jump at the
            // seam.
            double swell = 0.5 - 0.5 * Math.Cos(2 * Math.PI * beat / 32);
            // Replaces the cutoff and envelope depth of ArpPatch for each note, so the sweep is
            // tuned here: cutoff runs from 500 to 1900 Hz and depth from 1800 to 4000 Hz.
            var patch = ArpPatch with { CutoffHz = 500 + 1400 * swell, EnvHz = 1800 + 2200 * swell };
            // The seed counts sixteenths from 500, so each step in the song has its own, and the
            // same step gets the same seed in every pass because offset is left out.
            var voice = new SubtractiveSynth(tl.SampleRate, patch, (ulong)(500 + beat * 4));
            float v = step % 4 == 0 ? 1f : step % 2 == 0 ? 0.8f : 0.65f;
            voice.Play(track.Samples, offset + tl.Sample(beat), Pitch.Hz(tones[order[step % order.Length]]), tl.Seconds(0.2), v);
        }
    }

    private static Chord[] BuildProgression()
    {
        // Roots and voicings are paired by index, one per bar, so both lists must keep the same
        // length and order as well as match Bars.
        string[] roots = ["A1", "F1", "C2", "G1", "A1", "F1", "C2", "G1", "F1", "G1", "A1", "A1", "F1", "G1", "E2", "E2"];
        string[] voicings =
        [
            "A3 C4 E4", "A3 C4 F4", "G3 C4 E4", "G3 B3 D4", "A3 C4 E4", "A3 C4 F4", "G3 C4 E4", "G3 B3 D4",
            "A3 C4 F4", "B3 D4 G4", "C4 E4 A4", "C4 E4 A4", "A3 C4 F4", "B3 D4 G4", "B3 E4 G#4", "B3 E4 G#4",
        ];
        return roots.Select((r, i) => Chord.Of(i * 4, 4, r, voicings[i])).ToArray();
    }
}
