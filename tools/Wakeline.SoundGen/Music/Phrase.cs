using Wakeline.SoundGen.Dsp;

namespace Wakeline.SoundGen.Music;

/// <summary>
/// Melody shorthand: space-separated "PITCH:STEPS" tokens played back to back, "r:STEPS" for rests,
/// a trailing '!' accents and '?' softens. One step is a sixteenth note unless told otherwise.
/// </summary>
public static class Phrase
{
    public static List<Note> Parse(string text, double startBeat = 0, double stepBeats = 0.25)
    {
        var notes = new List<Note>();
        double beat = startBeat;
        foreach (string raw in text.Split((char[])[' ', '\n', '\r', '\t', '|'], StringSplitOptions.RemoveEmptyEntries))
        {
            string token = raw;
            float velocity = 0.85f;
            if (token.EndsWith('!')) { velocity = 1f; token = token[..^1]; }
            else if (token.EndsWith('?')) { velocity = 0.6f; token = token[..^1]; }
            int colon = token.IndexOf(':');
            if (colon < 0) throw new FormatException($"Missing length in '{raw}'.");
            double steps = double.Parse(token.AsSpan(colon + 1), System.Globalization.CultureInfo.InvariantCulture);
            string pitch = token[..colon];
            if (pitch != "r") notes.Add(new Note(beat, steps * stepBeats, Pitch.Parse(pitch), velocity));
            beat += steps * stepBeats;
        }
        return notes;
    }

    /// <summary>Total length of a phrase in beats, rests included.</summary>
    public static double LengthInBeats(string text, double stepBeats = 0.25) =>
        text.Split((char[])[' ', '\n', '\r', '\t', '|'], StringSplitOptions.RemoveEmptyEntries)
            .Sum(t => double.Parse(t.TrimEnd('!', '?').Split(':')[1], System.Globalization.CultureInfo.InvariantCulture)) * stepBeats;
}
