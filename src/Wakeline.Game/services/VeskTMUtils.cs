namespace Wakeline.Game.Services;

/// <summary>Small helpers of the service layer.</summary>
public static class VeskTMUtils
{
    /// <summary>
    /// A new array of <paramref name="texts"/> in random order: each text gets a random key from
    /// the game's one generator (so a seeded run shuffles alike), and the texts follow their keys.
    /// </summary>
    public static string[] RandomizeStrings(IReadOnlyList<string> texts)
    {
        var keys = new int[texts.Count];
        var shuffled = new string[texts.Count];
        for (int i = 0; i < shuffled.Length; i++)
        {
            keys[i] = GameRandom.Range(0, int.MaxValue);
            shuffled[i] = texts[i];
        }
        Array.Sort(keys, shuffled);
        return shuffled;
    }
}
