
/*
 * Covers the charge from two sides that share ControlHandler's progress value. The bar image
 * follows progress from the launch until nitrous is pressed; then the image goes to 0 and progress
 * stops where it was. In the full scene, NitrousButton takes a press once it is ready, with
 * progress at 0.4 or more, and adds its boost to the boat's changeVal.
 */
namespace Wakeline.Tests.Game.Race;

/// <summary>
/// The nitrous bar charges after the launch and fires once a race: first on the race's own
/// controls, then through the button of the real race scene.
/// </summary>
public sealed class NitrousTests
{
    [Fact]
    public void The_bar_fills_from_the_launch_reaching_half_after_about_seven_seconds()
    {
        var race = new RaceScene();
        race.Frames(1);
        race.PressThrottle();
        race.Seconds(1.9f);
        Assert.Equal(0f, race.Boost.fillAmount);

        // This completes the 2 s up to the launch, so the 6.9 s that follow are charging time.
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
        // The press empties the image but leaves progress alone, so the value is kept to prove
        // that charging has stopped, not merely that the bar is hidden.
        float progress = race.Control.progress;
        race.Seconds(5f);
        Assert.Equal(0f, race.Boost.fillAmount);
        Assert.Equal(progress, race.Control.progress);
    }

    [Fact]
    public void It_refuses_until_the_bar_has_charged_then_boosts_once_and_the_bar_stays_empty()
    {
        using var run = new GameRun("Ingame");
        run.Pass("pref int PlayerPref -1\npref int LevelNumber 1\nframes 2");
        // Script is used where a step is meant to fail, as it hands back the exit code and output;
        // a refused click gives code 1.
        var (code, output) = run.Script("click BTN_NITRO");
        Assert.Equal(1, code);
        Assert.Contains("would not take a press", output);

        // Holding for 2.1 s gets past the launch at 2 s. A second later the bar has begun to
        // charge but is still below 0.4, so the click is refused again.
        run.Pass("down BTN_ACCELERATION\nwait 2.1\nup BTN_ACCELERATION\nwait 1");
        var control = ControlHandler.Instance!;
        Assert.InRange(control.progress, 0.01f, 0.39f);
        Assert.Equal(1, run.Script("click BTN_NITRO").Code);

        run.Pass("waitfor field NitrousButton.isReady == true within 10\nexpect active Nitrous/ReadyGlow");
        Assert.True(control.progress >= 0.4f);
        float before = BoatHandler.Instance!.changeVal;
        run.Pass("click BTN_NITRO\nexpect field ControlHandler.isNitroPressed == true\nexpect inactive Nitrous/ReadyGlow");
        Assert.Equal(before + EngineObject.FindObjectOfType<NitrousButton>()!.boost, BoatHandler.Instance!.changeVal);
        Assert.Equal(0f, control.TEX_BOOST_FILL!.fillAmount);

        run.Pass("wait 3");
        Assert.Equal(0f, control.TEX_BOOST_FILL!.fillAmount);
        Assert.Equal(1, run.Script("click BTN_NITRO").Code);
        // The total is still one boost of 4 above the starting value, so the refused second click
        // added nothing.
        Assert.Equal(before + 4, BoatHandler.Instance!.changeVal);
    }
}
