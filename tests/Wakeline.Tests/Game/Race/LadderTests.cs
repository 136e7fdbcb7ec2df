/*
 * Checks how a level number is turned into an opponent, a championship and a slot, and how the
 * tuning tables are read with it. Sixteen opponents stand in four championships of four; a level
 * outside that range is held at the nearest end, and Pick does the same for a table that is too
 * short. The scene tests then confirm that the opponent's pace and visible model follow the same
 * rule.
 */
namespace Wakeline.Tests.Game.Race;

public sealed class LadderTests
{
    [Theory]
    [InlineData(0, 0, 0, 0)]
    [InlineData(5, 5, 1, 1)]
    [InlineData(11, 11, 2, 3)]
    [InlineData(15, 15, 3, 3)]
    [InlineData(16, 15, 3, 3)]
    [InlineData(17, 15, 3, 3)]
    [InlineData(400, 15, 3, 3)]
    [InlineData(-3, 0, 0, 0)]
    public void Past_the_last_opponent_every_race_is_a_rematch_with_the_champion(int level, int opponent, int championship, int slot)
    {
        // Level 11 gives opponent 11, championship 11 / 4 = 2 and slot 11 % 4 = 3. Level 16 is
        // first held at 15, which gives 3 and 3; level -3 is held at 0.
        Assert.Equal(opponent, RaceLadder.OpponentIndex(level));
        Assert.Equal(championship, RaceLadder.Championship(level));
        Assert.Equal(slot, RaceLadder.Slot(level));
    }

    [Theory]
    [InlineData(1, 20)]
    [InlineData(2, 30)]
    [InlineData(9, 30)]
    [InlineData(99, 30)]
    public void A_short_table_gives_its_last_entry(int level, int expected) =>
        Assert.Equal(expected, RaceLadder.Pick([10, 20, 30], level));

    [Fact]
    public void An_empty_table_gives_nothing()
    {
        // With no last entry to fall back on, the result is the type's default: 0 for int, null
        // for a string. A null table counts as empty.
        Assert.Equal(0, RaceLadder.Pick(Array.Empty<int>(), 3));
        Assert.Null(RaceLadder.Pick<string>(null, 3));
    }

    [Theory]
    [InlineData(16)]
    [InlineData(53)]
    public void A_race_beyond_the_ladder_meets_the_champions_pace_and_boat(int level)
    {
        var race = new RaceScene(level: level);
        race.Frames(1);
        Assert.Equal(RaceTuning.AISpeedValChange[15], race.Ai.AIchangeVal);
        for (int i = 0; i < race.OpponentModels.Length; i++)
            Assert.Equal(i == 15, race.OpponentModels[i].activeSelf);
    }

    [Fact]
    public void A_scene_with_fewer_models_than_opponents_shows_its_last()
    {
        var race = new RaceScene(level: 9);
        // The list is cut before the first frame, since that is when the model is chosen. Opponent
        // 9 is then past the end of four models, and index 3 shows.
        race.Ai.AIBoats = race.OpponentModels[..4];
        race.Frames(1);
        Assert.Equal([false, false, false, true], Array.ConvertAll(race.OpponentModels[..4], m => m.activeSelf));
    }

    [Fact]
    public void The_tuning_covers_every_boat_and_every_opponent()
    {
        // The tables are indexed by boat or by opponent, so a new boat or opponent needs an entry
        // in each table that covers it. The Distinct counts also refuse a name or design used
        // twice.
        Assert.Equal(10, RaceTuning.BoatSpeeedUpgradeVal.Count);
        Assert.Equal(RaceLadder.OpponentCount, RaceTuning.AISpeedValChange.Count);
        Assert.Equal(RaceLadder.OpponentCount, RaceTuning.OpponentNames.Count);
        Assert.Equal(RaceLadder.OpponentCount, RaceTuning.OpponentBoatDesigns.Count);
        Assert.Equal(RaceLadder.OpponentCount, RaceTuning.OpponentNames.Distinct().Count());
        Assert.Equal(RaceLadder.OpponentCount, RaceTuning.OpponentBoatDesigns.Distinct().Count());
    }

    [Fact]
    public void A_slots_names_run_through_the_four_championships()
    {
        // Slot 1 recurs every four opponents, hence indices 1, 5, 9 and 13, in championship order.
        var names = RaceTuning.OpponentNamesOfSlot(1);
        Assert.Equal([RaceTuning.OpponentNames[1], RaceTuning.OpponentNames[5], RaceTuning.OpponentNames[9], RaceTuning.OpponentNames[13]], names);
    }
}
