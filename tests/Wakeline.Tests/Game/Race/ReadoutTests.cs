namespace Wakeline.Tests.Game.Race;

public sealed class ReadoutTests
{
    [Theory]
    [InlineData(0, 1)]
    [InlineData(0, 2)]
    [InlineData(0, 3)]
    [InlineData(0, 4)]
    [InlineData(7, 5)]
    [InlineData(7, 6)]
    public void The_readouts_top_starts_at_seventy_plus_the_level_plus_up_to_two(int level, int seed)
    {
        var race = new RaceScene(level: level, seed: seed);
        race.Frames(1);
        Assert.InRange(race.Boat.speedValueMax, 70 + level, 72 + level);
        Assert.Equal(0, race.Boat.speedValueMin);
    }

    [Fact]
    public void Every_seventy_to_seventy_two_comes_up()
    {
        var seen = new HashSet<int>();
        for (int seed = 1; seed <= 30; seed++)
        {
            var race = new RaceScene(level: 0, seed: seed);
            race.Frames(1);
            seen.Add(race.Boat.speedValueMax);
        }
        Assert.Equal([70, 71, 72], seen.Order());
    }

    public static TheoryData<string, bool[], (int, int)[], (int, float, float)[]> Climbs => new()
    {
        // Four perfect shifts after a perfect launch; the readout then travels from 100 to 106
        // in 1 / 0.3 s and stays there.
        {
            "five perfects", [true, true, true, true],
            [(0, 79), (79, 87), (87, 94), (94, 100), (100, 106)],
            [(1, 100f, 100.2f), (90, 102.6f, 102.8f), (120, 106f, 106f)]
        },
        // A missed shift lowers the top, and the readout falls from the old one.
        {
            "a missed shift", [false],
            [(0, 79), (79, 75)],
            [(1, 78.9f, 79f), (240, 75f, 75f)]
        },
    };

    /// <param name="shifts">Each shift after the launch, perfect or missed.</param>
    /// <param name="ranges">The readout's (bottom, top) after the launch and after each shift.</param>
    /// <param name="readouts">Steps since the last (counted from the last shift), and the range the readout is then in.</param>
    [Theory]
    [MemberData(nameof(Climbs))]
    public void From_seventy_the_readout_climbs_and_falls_with_the_shifts(string what, bool[] shifts, (int, int)[] ranges, (int, float, float)[] readouts)
    {
        var race = LaunchedFromSeventy(needle: 0.5f);
        var seen = new List<(int, int)> { (race.Boat.speedValueMin, race.Boat.speedValueMax) };
        foreach (bool perfect in shifts)
        {
            race.ShiftOnTime(perfect);
            seen.Add((race.Boat.speedValueMin, race.Boat.speedValueMax));
        }
        Assert.Equal(ranges, seen);

        foreach (var (steps, low, high) in readouts)
        {
            race.Frames(steps);
            Assert.True(race.Boat.Boatspeed >= low && race.Boat.Boatspeed <= high, $"{what}: readout {race.Boat.Boatspeed} not in {low}..{high}");
        }
    }

    [Fact]
    public void A_missed_launch_lowers_the_top_and_shows_no_status()
    {
        var race = LaunchedFromSeventy(needle: 0.40f);
        Assert.Equal((0, 64), (race.Boat.speedValueMin, race.Boat.speedValueMax));
        Assert.False(race.Status.gameObject.activeSelf);
        Assert.Equal(0, race.Hud.CoinsCollected);
    }

    static RaceScene LaunchedFromSeventy(float needle)
    {
        var race = new RaceScene();
        race.Frames(1);
        race.Boat.speedValueMax = 70;
        race.LaunchWithNeedleAt(needle);
        return race;
    }
}
