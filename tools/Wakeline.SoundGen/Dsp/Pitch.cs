/*
 * Converts note names to MIDI numbers, and MIDI numbers or cent offsets to frequencies or ratios.
 */
namespace Wakeline.SoundGen.Dsp;

public static class Pitch
{
    /// <summary>
    /// Counted from C, where the octave number changes, so A and B are the highest entries.
    /// </summary>
    private static readonly int[] LetterSemitone = [9, 11, 0, 2, 4, 5, 7]; // A B C D E F G

    /// <summary>
    /// Fractional notes work; 69 gives 440 Hz and 81 gives 880 Hz.
    /// </summary>
    public static double Hz(double midi) => 440.0 * Math.Pow(2.0, (midi - 69.0) / 12.0);

    public static double Cents(double cents) => Math.Pow(2.0, cents / 1200.0);

    /// <summary>Parses scientific pitch names such as "C4", "F#3", "Bb2" (C4 = MIDI 60).</summary>
    public static int Parse(string name)
    {
        if (name.Length < 2) throw new FormatException($"Bad note '{name}'.");
        char letter = char.ToUpperInvariant(name[0]);
        if (letter is < 'A' or > 'G') throw new FormatException($"Bad note '{name}'.");
        int semitone = LetterSemitone[letter - 'A'];
        int i = 1;
        // Accidentals stack, so "C##4" gives 62.
        while (i < name.Length && (name[i] == '#' || name[i] == 'b'))
        {
            semitone += name[i] == '#' ? 1 : -1;
            i++;
        }
        if (!int.TryParse(name.AsSpan(i), out int octave)) throw new FormatException($"Bad note '{name}'.");
        // For "Bb2", semitone is 11 - 1 = 10 and the result is 3 * 12 + 10 = 46.
        return (octave + 1) * 12 + semitone;
    }
}
