/*
 * Checks the range the speed readout travels through, held in speedValueMin and speedValueMax, and
 * the shown value, Boatspeed. The first frame draws the opening top at random from the seed, so
 * tests needing exact numbers run that frame and then overwrite it with 70. Launches and shifts
 * then set a new range, and the readout moves across it as time passes.
 */
using Wakeline.Game.Race;

namespace Wakeline.Tests.Race;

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

    /// <summary>
    /// Thirty seeds are enough to meet all three values, and the exact comparison also fails if a
    /// value outside 70 to 72 turns up.
    /// </summary>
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

    /// <summary>
    /// The launch is the first of the five perfects and the loop adds four shifts. The top gains 9,
    /// 8, 7, 6 and 6, and each new range begins at the old top.
    /// </summary>
    [Fact]
    public void Five_perfects_from_seventy_climb_zero_to_seventy_nine_then_on_to_one_hundred_and_six()
    {
        var race = new RaceScene();
        race.Frames(1);
        race.Boat.speedValueMax = 70;
        race.LaunchWithNeedleAt(0.5f);
        var ranges = new List<(int, int)> { (race.Boat.speedValueMin, race.Boat.speedValueMax) };
        for (int i = 0; i < 4; i++)
        {
            race.ShiftOnTime(perfect: true);
            ranges.Add((race.Boat.speedValueMin, race.Boat.speedValueMax));
        }
        Assert.Equal([(0, 79), (79, 87), (87, 94), (94, 100), (100, 106)], ranges);

        // The readout then travels from 100 to 106 in 1 / 0.3 s and stays there.
        race.Frames(1);
        Assert.InRange(race.Boat.Boatspeed, 100f, 100.2f);
        race.Seconds(1.5f);
        // One frame and 1.5 s cover about 0.455 of the way at 0.3 a second, so the readout is near
        // 100 + 6 × 0.455 = 102.73.
        Assert.InRange(race.Boat.Boatspeed, 102.6f, 102.8f);
        race.Seconds(2f);
        Assert.Equal(106f, race.Boat.Boatspeed);
    }

    /// <summary>
    /// The old top of 79 becomes the start and the new top is 4 lower, so here the minimum is the
    /// larger number and the readout runs downwards.
    /// </summary>
    [Fact]
    public void A_missed_shift_makes_the_readout_fall_from_the_old_top()
    {
        var race = new RaceScene();
        race.Frames(1);
        race.Boat.speedValueMax = 70;
        race.LaunchWithNeedleAt(0.5f);
        race.ShiftOnTime(perfect: false);
        Assert.Equal((79, 75), (race.Boat.speedValueMin, race.Boat.speedValueMax));
        race.Frames(1);
        Assert.InRange(race.Boat.Boatspeed, 78.9f, 79f);
        race.Seconds(4f);
        Assert.Equal(75f, race.Boat.Boatspeed);
    }

    [Fact]
    public void A_missed_launch_lowers_the_top_and_shows_no_status()
    {
        var race = new RaceScene();
        race.Frames(1);
        race.Boat.speedValueMax = 70;
        race.LaunchWithNeedleAt(0.40f);
        // A missed launch costs 6 from the top, while the bottom stays 0 because the boat has no
        // earlier range to fall from.
        Assert.Equal((0, 64), (race.Boat.speedValueMin, race.Boat.speedValueMax));
        Assert.False(race.Status.gameObject.activeSelf);
        Assert.Equal(0, race.Hud.CoinsCollected);
    }
}
