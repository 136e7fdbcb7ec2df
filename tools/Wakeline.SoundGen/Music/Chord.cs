using Wakeline.SoundGen.Dsp;

namespace Wakeline.SoundGen.Music;

/// <summary>A harmony span: bass root plus an explicit voicing (voice-led by hand, not generated).</summary>
public sealed record Chord(double Beat, double Beats, int Root, int[] Voicing)
{
    public static Chord Of(double beat, double beats, string root, string voicing) =>
        new(beat, beats, Pitch.Parse(root), voicing.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Pitch.Parse).ToArray());

    public static Chord At(IReadOnlyList<Chord> chords, double beat)
    {
        foreach (var c in chords)
            if (beat >= c.Beat - 1e-9 && beat < c.Beat + c.Beats - 1e-9) return c;
        return chords[^1];
    }
}
