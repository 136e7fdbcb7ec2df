/*
 * Plays complete races against the tuned values, so a change to boat speeds, opponents or perfect
 * bonuses that tips the balance fails here. Race launches, shifts on time with the asked quality,
 * runs until the state leaves INGAME, and returns that state for the test to judge.
 */
namespace Wakeline.Tests.Game.Race;

/// <summary>Whole races over the course with the tuned values: the balance promises that matter most.</summary>
public sealed class BalanceTargetTests
{
    // PERFECT moments: launch, then shifts 1 to 4.
    static GAME_STATE Race(int boat, int level, bool[] perfect)
    {
        var race = new RaceScene(level: level, boat: boat, withFinish: true);
        // The needle at 0.5 makes a PERFECT launch; 0.40 misses it.
        race.LaunchWithNeedleAt(perfect[0] ? 0.5f : 0.40f);
        for (int i = 1; i < perfect.Length; i++)
            race.ShiftOnTime(perfect[i]);
        // The guard allows 3600 frames, a minute at 60 a second. A race that never ends comes back
        // as INGAME and fails the caller's check.
        for (int guard = 0; guard < 60 * 60 && GameStates.currentState == GAME_STATE.INGAME; guard++)
            race.Frames(1);
        // At 100 coins a PERFECT, this proves that the launch and shifts were judged as asked:
        // [true, false, false, true, true] must give 300.
        Assert.Equal(perfect.Count(p => p) * 100, race.Hud.CoinsCollected);
        return GameStates.currentState;
    }

    [Fact]
    public void The_first_boat_without_a_perfect_loses_to_the_first_opponent()
    {
        Assert.Equal(GAME_STATE.LEVEL_FAIL, Race(0, 0, [false, false, false, false, false]));
        Assert.Equal(0, PlayerPrefs.GetInt(ProgressKeys.LevelNumber));
    }

    [Fact]
    public void The_first_boat_beats_the_first_opponent_with_three_perfects_even_where_they_help_least()
    {
        Assert.Equal(GAME_STATE.LEVEL_WIN, Race(0, 0, [true, false, false, true, true]));
        Assert.Equal(1, PlayerPrefs.GetInt(ProgressKeys.LevelNumber));
    }

    [Theory]
    [InlineData(7, GAME_STATE.LEVEL_FAIL)]
    [InlineData(9, GAME_STATE.LEVEL_WIN)]
    public void Only_a_best_boat_shifting_perfectly_beats_the_champion(int boat, GAME_STATE result) =>
        Assert.Equal(result, Race(boat, 15, [true, true, true, true, true]));
}
