/*
 * Renders one note per call by mixing the oscillators a SynthPatch enables, filtering and
 * optionally saturating the sum, and adding it to the buffer. Play is PlayBent with no bend.
 * Oscillators and filter are new for each note, so notes may overlap in the buffer; the random
 * generator carries over from one call to the next.
 */
using Wakeline.SoundGen.Dsp;

namespace Wakeline.SoundGen.Instruments;

/// <summary>Classic analogue-style voice: PolyBLEP oscillators into a swept state-variable low-pass.</summary>
public sealed class SubtractiveSynth(int sampleRate, SynthPatch patch, ulong seed) : IInstrument
{
    private readonly Rng _rng = new(seed);

    public SynthPatch Patch => patch;

    public void Play(float[] dest, int start, double hz, double gateSeconds, float velocity) =>
        PlayBent(dest, start, hz, gateSeconds, velocity, 0);

    /// <summary>Plays a note whose pitch glides by <paramref name="bendCents"/> across the gate.</summary>
    public void PlayBent(float[] dest, int start, double hz, double gateSeconds, float velocity, double bendCents)
    {
        var p = patch;
        int n = VoiceWriter.Span(dest, start, (int)(p.Amp.Length(gateSeconds) * sampleRate));
        // Random phases are drawn even for parts the patch leaves silent, so every note takes four
        // values from _rng in the same order.
        var saw = new Oscillator(Waveform.Saw, sampleRate, _rng.NextDouble());
        var saw2 = new Oscillator(Waveform.Saw, sampleRate, _rng.NextDouble());
        var sq = new Oscillator(Waveform.Square, sampleRate, _rng.NextDouble()) { PulseWidth = p.PulseWidth };
        var tri = new Oscillator(Waveform.Triangle, sampleRate);
        var sine = new Oscillator(Waveform.Sine, sampleRate);
        var sub = new Oscillator(Waveform.Sine, sampleRate);
        var filter = new Svf(sampleRate);
        double detune = Pitch.Cents(p.DetuneCents);
        double vibPhase = _rng.NextDouble();

        for (int i = 0; i < n; i++)
        {
            double t = i / (double)sampleRate;
            double f = hz;
            if (p.ScoopCents != 0) f *= Pitch.Cents(-p.ScoopCents * Math.Exp(-t / p.ScoopTime));
            if (bendCents != 0)
            {
                double x = Math.Clamp(t / Math.Max(gateSeconds, 1e-3), 0, 1);
                // Smoothstep gives half the bend at mid-gate and all of it at the gate's end, then
                // holds it through the release.
                f *= Pitch.Cents(bendCents * x * x * (3 - 2 * x));
            }
            if (p.VibratoDepth > 0)
            {
                double depth = p.VibratoDepth * Math.Clamp((t - p.VibratoDelay) / 0.3, 0, 1);
                f *= 1 + depth * Math.Sin(2 * Math.PI * (vibPhase + p.VibratoHz * t));
            }

            double s = 0;
            if (p.Saw != 0) s += p.Saw * saw.Next(f);
            if (p.Saw2 != 0) s += p.Saw2 * saw2.Next(f * detune);
            if (p.Square != 0) s += p.Square * sq.Next(f);
            if (p.Triangle != 0) s += p.Triangle * tri.Next(f);
            if (p.Sine != 0) s += p.Sine * sine.Next(f);
            if (p.Sub != 0) s += p.Sub * sub.Next(f * 0.5);

            double amp = p.Amp.At(t, gateSeconds);
            // A 294 Hz note with CutoffHz 180, KeyTrack 0.6, AmpTrack 3.2 and no EnvHz opens to
            // about 1300 Hz when amp is 1, and closes again as amp falls.
            double cutoff = p.CutoffHz + p.KeyTrack * f + p.EnvHz * velocity * Math.Exp(-t / p.EnvDecay) + p.AmpTrack * f * amp;
            filter.Set(cutoff, p.Resonance);
            double y = filter.LowPass(s);
            if (p.Drive != 1) y = SoftClip.Saturate(y, p.Drive);
            // Amp and velocity are applied after saturation, so the saturator's input is not
            // scaled by them.
            dest[start + i] += (float)(y * amp * velocity * p.Level);
        }
    }
}
