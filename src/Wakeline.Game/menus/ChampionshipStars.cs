using Wakeline.Engine.Storage;
using Wakeline.Game.Race;

namespace Wakeline.Game.Menus;

/// <summary>
/// A championship card's row of stars, one per opponent: lit for each opponent already beaten,
/// from "LevelNumber" as the page reads it when it starts.
/// </summary>
public sealed class ChampionshipStars : Component
{
    public int championship;
    public Image?[] stars = [];
    public Color lit = Color.white;
    public Color unlit = new(1f, 1f, 1f, 0.2f);

    /// <summary>How many of this championship's opponents are beaten.</summary>
    public int beaten { get; private set; }

    protected override void Start()
    {
        beaten = BeatenAt(PlayerPrefs.GetInt(ProgressKeys.LevelNumber), championship);
        for (int i = 0; i < stars.Length; i++)
            if (stars[i] is { } star)
                star.color = i < beaten ? lit : unlit;
    }

    /// <summary>Opponents of championship <paramref name="c"/> beaten at <paramref name="levelNumber"/> wins: 0 to 4.</summary>
    public static int BeatenAt(int levelNumber, int c) =>
        (int)Math.Clamp((long)levelNumber - (long)c * RaceLadder.OpponentsPerChampionship, 0, RaceLadder.OpponentsPerChampionship);
}
