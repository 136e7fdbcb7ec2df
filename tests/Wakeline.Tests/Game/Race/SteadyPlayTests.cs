namespace Wakeline.Tests.Game.Race;

public sealed class SteadyPlayTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(6)]
    public void A_running_race_allocates_nothing_per_frame(int level)
    {
        var race = new RaceScene(level: level);
        race.LaunchWithNeedleAt(0.5f);
        race.Seconds(1.5f);
        race.ShiftOnTime(perfect: true);
        // Past the status image's 0.6 s and short of the opponent's first speed-up (a logged word).
        race.Seconds(0.7f);
        // The HUD's texts are not the race controllers' to answer for.
        race.Hud.enabled = false;
        Assert.Equal(0, SteadyAllocation.Of(() => race.Frames(20)));
    }
}
