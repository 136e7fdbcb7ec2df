/*
 * Follows the nitrous bar through simulated race time, first filling untouched and then being
 * spent. Both tests read the bar's fill beside the control's progress value, which the bar mirrors
 * while it charges.
 */
namespace Wakeline.Tests.Race;

public sealed class NitrousTests
{
    [Fact]
    public void The_bar_fills_from_the_launch_reaching_half_after_about_seven_seconds()
    {
        var race = new RaceScene();
        race.Frames(1);
        race.PressThrottle();
        race.Seconds(1.9f);
        // Pressing the throttle does not start the filling at once; 1.9 s later the bar is still
        // empty.
        Assert.Equal(0f, race.Boost.fillAmount);

        race.Seconds(0.1f);
        race.Seconds(6.9f);
        Assert.InRange(race.Boost.fillAmount, 0.49f, 0.51f);
        Assert.Equal(race.Control.progress, race.Boost.fillAmount);
        Assert.False(race.Control.isOnceBoost);

        race.Seconds(40f);
        Assert.True(race.Control.isOnceBoost);
    }

    [Fact]
    public void Pressing_nitrous_empties_the_bar_for_the_rest_of_the_race()
    {
        var race = new RaceScene();
        race.LaunchWithNeedleAt(0.5f);
        race.Seconds(5f);
        Assert.True(race.Boost.fillAmount > 0.3f);
        race.Control.NitrousPressed();
        Assert.Equal(0f, race.Boost.fillAmount);
        // Taken after the press, so the later comparison shows that charging has stopped, not just
        // that the bar is hidden.
        float progress = race.Control.progress;
        race.Seconds(5f);
        Assert.Equal(0f, race.Boost.fillAmount);
        Assert.Equal(progress, race.Control.progress);
    }
}
