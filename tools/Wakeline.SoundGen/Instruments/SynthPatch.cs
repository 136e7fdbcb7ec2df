using Wakeline.SoundGen.Dsp;

namespace Wakeline.SoundGen.Instruments;

/// <summary>Settings for <see cref="SubtractiveSynth"/>: oscillator mix, filter, envelopes and pitch motion.</summary>
public sealed record SynthPatch
{
    public double Saw { get; init; } = 1;
    /// <summary>Second saw, detuned by DetuneCents (sounds wider, beats slowly).</summary>
    public double Saw2 { get; init; }
    public double DetuneCents { get; init; } = 7;
    public double Square { get; init; }
    public double PulseWidth { get; init; } = 0.5;
    public double Triangle { get; init; }
    public double Sine { get; init; }
    /// <summary>Sine one octave down.</summary>
    public double Sub { get; init; }

    public double CutoffHz { get; init; } = 2000;
    /// <summary>Added cutoff in multiples of the note frequency.</summary>
    public double KeyTrack { get; init; }
    /// <summary>Cutoff added at note start, decaying with EnvDecay (seconds to 1/e).</summary>
    public double EnvHz { get; init; }
    public double EnvDecay { get; init; } = 0.15;
    /// <summary>Cutoff (in multiples of the note frequency) that follows loudness, as brass does.</summary>
    public double AmpTrack { get; init; }
    public double Resonance { get; init; } = 0.7;

    public Adsr Amp { get; init; } = new(0.005, 0.3, 0.7, 0.15);
    public double Drive { get; init; } = 1;

    public double VibratoHz { get; init; } = 5.5;
    public double VibratoDepth { get; init; }
    public double VibratoDelay { get; init; } = 0.25;
    /// <summary>Starts this many cents flat and slides up, like a lip or finger attack.</summary>
    public double ScoopCents { get; init; }
    public double ScoopTime { get; init; } = 0.04;
    public double Level { get; init; } = 0.5;
}
