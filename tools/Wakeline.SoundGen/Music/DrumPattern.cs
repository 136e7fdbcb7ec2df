namespace Wakeline.SoundGen.Music;

/// <summary>
/// One bar of sixteenth steps as text: 'X' accent, 'x' normal, 'o' ghost, '.' rest.
/// Returns (step, velocity) pairs.
/// </summary>
public static class DrumPattern
{
    public static IEnumerable<(int Step, float Velocity)> Hits(string pattern)
    {
        int step = 0;
        foreach (char c in pattern)
        {
            if (c == ' ') continue;
            float v = c switch { 'X' => 1f, 'x' => 0.75f, 'o' => 0.45f, '.' => 0f, _ => throw new FormatException($"Bad step '{c}'.") };
            if (v > 0) yield return (step, v);
            step++;
        }
    }
}
