/*
 * Plays one race by script and checks the nitro button before the launch, while the bar charges,
 * at the boost and after it. The steps share one running game, so each relies on the state the
 * step before it left.
 */
using Wakeline.Engine.Core;
using Wakeline.Game.Race;
using Wakeline.Game.UI;

namespace Wakeline.Tests.RaceScenes;

/// <summary>The nitrous button charges with its bar after the launch and fires once a race.</summary>
public class NitrousTests
{
    [Fact]
    public void It_refuses_until_the_bar_has_charged_then_boosts_once_and_the_bar_stays_empty()
    {
        using var run = new GameRun("Ingame");
        run.Pass("pref int PlayerPref -1\npref int LevelNumber 1\nframes 2");
        var (code, output) = run.Script("click BTN_NITRO");
        Assert.Equal(1, code);
        Assert.Contains("would not take a press", output);

        run.Pass("down BTN_ACCELERATION\nwait 2.1\nup BTN_ACCELERATION\nwait 1");
        var control = ControlHandler.Instance!;
        // The upper bound of 0.39 stays below the 0.4 that the bar has reached once isReady turns
        // true, so the refusal that follows falls in mid-charge.
        Assert.InRange(control.progress, 0.01f, 0.39f);
        Assert.Equal(1, run.Script("click BTN_NITRO").Code);

        run.Pass("waitfor field NitrousButton.isReady == true within 10\nexpect active Nitrous/ReadyGlow");
        Assert.True(control.progress >= 0.4f);
        // Read right before the press, so the boost is the only change expected in it.
        float before = BoatHandler.Instance!.changeVal;
        run.Pass("click BTN_NITRO\nexpect field ControlHandler.isNitroPressed == true\nexpect inactive Nitrous/ReadyGlow");
        Assert.Equal(before + EngineObject.FindObjectOfType<NitrousButton>()!.boost, BoatHandler.Instance!.changeVal);
        Assert.Equal(0f, control.TEX_BOOST_FILL!.fillAmount);

        run.Pass("wait 3");
        Assert.Equal(0f, control.TEX_BOOST_FILL!.fillAmount);
        Assert.Equal(1, run.Script("click BTN_NITRO").Code);
        // With the earlier check against boost this pins the gain at 4, and a second boost would
        // show as 8.
        Assert.Equal(before + 4, BoatHandler.Instance!.changeVal);
    }
}
