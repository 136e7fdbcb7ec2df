namespace Wakeline.Game.Race;

/// <summary>
/// Where a "LevelNumber" stands on the ladder of four championships of four opponents, and the
/// one way to read a table indexed by it. Past the sixteenth win every race is a rematch with
/// the champion (the last opponent): same pace, same boat, same name, so no table is read past
/// its end.
/// </summary>
public static class RaceLadder
{
    public const int ChampionshipCount = 4;
    public const int OpponentsPerChampionship = 4;
    public const int OpponentCount = ChampionshipCount * OpponentsPerChampionship;

    /// <summary>The opponent a race with this "LevelNumber" meets, 0 to 15.</summary>
    public static int OpponentIndex(int levelNumber) => Math.Clamp(levelNumber, 0, OpponentCount - 1);

    /// <summary>The championship of that opponent, 0 to 3.</summary>
    public static int Championship(int levelNumber) => OpponentIndex(levelNumber) / OpponentsPerChampionship;

    /// <summary>That opponent's place within its championship, 0 to 3.</summary>
    public static int Slot(int levelNumber) => OpponentIndex(levelNumber) % OpponentsPerChampionship;

    /// <summary>
    /// The entry of a "LevelNumber"-indexed table. A table a scene filled short gives its last
    /// entry rather than failing; an empty one gives the default.
    /// </summary>
    public static T? Pick<T>(IReadOnlyList<T>? table, int levelNumber)
    {
        if (table is null || table.Count == 0)
            return default;
        return table[Math.Min(OpponentIndex(levelNumber), table.Count - 1)];
    }
}
