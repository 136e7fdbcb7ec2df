/*
 * Steps a race scene frame by frame and checks which of its three hints are active. On the first
 * race, hint 0 stands until the throttle press, hint 1 from the end of the countdown to the first
 * shift, and hint 2 from the second shift until a third shift or the nitrous press. Shown reads
 * the three flags together, so each check also proves that the other hints are off.
 */
namespace Wakeline.Tests.Game.Race;

public sealed class HintTests
{
    static bool[] Shown(RaceScene race) => Array.ConvertAll(race.Hints, h => h.activeSelf);

    [Fact]
    public void The_first_race_walks_the_player_through_throttle_gear_and_nitrous()
    {
        var race = new RaceScene(level: 0);
        race.Frames(1);
        Assert.Equal([true, false, false], Shown(race));

        race.PressThrottle();
        race.Frames(1);
        Assert.Equal([false, false, false], Shown(race));

        // Hint 1 comes at the end of the countdown, 3 s after the first press.
        race.Frames(178);
        Assert.Equal([false, false, false], Shown(race));
        // 1 + 178 frames have run since the press; this is the 180th, 3 s at 60 frames a second.
        race.Frames(1);
        Assert.Equal([false, true, false], Shown(race));

        race.ShiftOnTime(perfect: true);
        race.Frames(1);
        Assert.Equal([false, false, false], Shown(race));
        race.ShiftOnTime(perfect: false);
        Assert.Equal([false, false, true], Shown(race));
        race.ShiftOnTime(perfect: true);
        race.Frames(1);
        Assert.Equal([false, false, false], Shown(race));
    }

    [Fact]
    public void The_nitrous_press_also_puts_away_the_last_hint()
    {
        var race = new RaceScene(level: 0);
        race.LaunchWithNeedleAt(0.5f);
        // 1.5 s is 90 frames, past the 72 after the launch at which the free sweep begins.
        race.Seconds(1.5f);
        race.ShiftOnTime(perfect: true);
        race.ShiftOnTime(perfect: true);
        Assert.True(race.Hints[2].activeSelf);
        race.Control.NitrousPressed();
        Assert.False(race.Hints[2].activeSelf);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(9)]
    public void Later_races_show_no_hints(int level)
    {
        var race = new RaceScene(level: level);
        race.LaunchWithNeedleAt(0.5f);
        race.Seconds(1.5f);
        for (int i = 0; i < 3; i++)
        {
            race.ShiftOnTime(perfect: true);
            Assert.Equal([false, false, false], Shown(race));
        }
    }
}
