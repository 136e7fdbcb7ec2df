/*
 * Checks how a level number becomes an opponent, a championship and a slot, and how tables shorter
 * than the ladder are read. The first tests call RaceLadder directly; the scene tests then tick a
 * RaceScene to see that the same clamping reaches the opponent's pace and model. The last two hold
 * the tuning tables to the ladder's length and order.
 */
using Wakeline.Game.Race;

namespace Wakeline.Tests.Race;

public sealed class LadderTests
{
    /// <summary>
    /// The level is held to 0 to 15, then split into groups of four: 11 gives championship 11 / 4 =
    /// 2 and slot 11 % 4 = 3. Level 15 is the first meeting with the champion, so rematches begin
    /// at 16.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0, false)]
    [InlineData(5, 5, 1, 1, false)]
    [InlineData(11, 11, 2, 3, false)]
    [InlineData(15, 15, 3, 3, false)]
    [InlineData(16, 15, 3, 3, true)]
    [InlineData(17, 15, 3, 3, true)]
    [InlineData(400, 15, 3, 3, true)]
    [InlineData(-3, 0, 0, 0, false)]
    public void PastTheLastOpponentEveryRaceIsARematchWithTheChampion(int level, int opponent, int championship, int slot, bool rematch)
    {
        Assert.Equal(opponent, RaceLadder.OpponentIndex(level));
        Assert.Equal(championship, RaceLadder.Championship(level));
        Assert.Equal(slot, RaceLadder.Slot(level));
        Assert.Equal(rematch, RaceLadder.IsRematch(level));
    }

    [Theory]
    [InlineData(1, 20)]
    [InlineData(2, 30)]
    [InlineData(9, 30)]
    [InlineData(99, 30)]
    public void AShortTableGivesItsLastEntry(int level, int expected) =>
        Assert.Equal(expected, RaceLadder.Pick([10, 20, 30], level));

    [Fact]
    public void AnEmptyTableGivesNothing()
    {
        Assert.Equal(0, RaceLadder.Pick(Array.Empty<int>(), 3));
        Assert.Null(RaceLadder.Pick<string>(null, 3));
    }

    [Theory]
    [InlineData(16)]
    [InlineData(53)]
    public void ARaceBeyondTheLadderMeetsTheChampionsPaceAndBoat(int level)
    {
        var race = new RaceScene(level: level);
        race.Tick();
        Assert.Equal(RaceTuning.AISpeedValChange[15], race.Ai.AIchangeVal);
        for (int i = 0; i < race.OpponentModels.Length; i++)
            Assert.Equal(i == 15, race.OpponentModels[i].activeSelf);
    }

    /// <summary>
    /// Level 9 asks for model 9, but only four are present, so index 3 is shown. The shorter array
    /// must be in place before the tick that picks the model.
    /// </summary>
    [Fact]
    public void ASceneWithFewerModelsThanOpponentsShowsItsLast()
    {
        var race = new RaceScene(level: 9);
        race.Ai.AIBoats = race.OpponentModels[..4];
        race.Tick();
        Assert.Equal([false, false, false, true], Array.ConvertAll(race.OpponentModels[..4], m => m.activeSelf));
    }

    [Fact]
    public void TheTuningCoversEveryBoatAndEveryOpponent()
    {
        Assert.Equal(10, RaceTuning.BoatSpeeedUpgradeVal.Count);
        Assert.Equal(RaceLadder.OpponentCount, RaceTuning.AISpeedValChange.Count);
        Assert.Equal(RaceLadder.OpponentCount, RaceTuning.OpponentNames.Count);
        Assert.Equal(RaceLadder.OpponentCount, RaceTuning.OpponentBoatDesigns.Count);
        Assert.Equal(RaceLadder.OpponentCount, RaceTuning.OpponentNames.Distinct().Count());
        Assert.Equal(RaceLadder.OpponentCount, RaceTuning.OpponentBoatDesigns.Distinct().Count());
    }

    /// <summary>
    /// Slot 1 takes indices 1, 5, 9 and 13, which is the slot plus four for each championship.
    /// </summary>
    [Fact]
    public void ASlotsNamesRunThroughTheFourChampionships()
    {
        var names = RaceTuning.OpponentNamesOfSlot(1);
        Assert.Equal([RaceTuning.OpponentNames[1], RaceTuning.OpponentNames[5], RaceTuning.OpponentNames[9], RaceTuning.OpponentNames[13]], names);
    }
}
