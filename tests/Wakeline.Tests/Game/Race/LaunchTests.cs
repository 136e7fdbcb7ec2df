/*
 * Follows a race from the waiting needle to the free sweep, counting in frames of 1/60 s. The
 * first throttle press starts the countdown, the launch comes 120 frames later, and the sweep
 * begins 72 frames after that; the throttle moves the needle before the launch, and the gear
 * button works from the launch on. Needle positions are fractions of the gauge, so a step in gauge
 * units is divided by GaugeWidth before it is compared. Most tests run one frame before the first
 * press, so that the scene has started.
 */
namespace Wakeline.Tests.Game.Race;

public sealed class LaunchTests
{
    [Fact]
    public void The_race_starts_with_the_needle_at_the_left_end_and_the_gear_locked()
    {
        var race = new RaceScene();
        race.Frames(1);

        Assert.Equal(0f, race.Control.pointerPosition);
        // Position 0 is the left end, which lies half a gauge width left of the box's centre in
        // local units.
        Assert.Equal(-ControlHandler.GaugeHalfWidth, race.Needle.transform.localPosition.X);
        Assert.Equal(12f, race.Needle.transform.localPosition.Y);
        Assert.False(race.GearButton.interactable);
        Assert.True(race.Throttle.activeSelf);
        // Before the launch the box is the launch's own window; the gear markers wait their turn.
        Assert.True(race.LaunchMark.activeSelf);
        Assert.Equal([false, false, false, false], Array.ConvertAll(race.Marks, m => m.activeSelf));
        Assert.All(race.Counts, c => Assert.False(c.activeSelf));
        Assert.False(race.Status.gameObject.activeSelf);
        Assert.Equal(0f, race.Boost.fillAmount);
    }

    [Theory]
    [InlineData(60, 6f)]
    [InlineData(30, 3f)]
    public void Needle_steps_are_scaled_once_by_the_frame_and_the_multiplier(int multiply, float expectedStep)
    {
        var race = new RaceScene();
        // Set before the first frame, so the scene starts with it. At 60 a frame moves the needle
        // 6 units and at 30 it moves 3; scaling twice by the frame time or the multiplier would
        // miss these figures.
        race.Control.MultiplyValue = multiply;
        race.Frames(1);
        race.PressThrottle();
        race.Frames(10);
        Assert.Equal(10 * expectedStep / ControlHandler.GaugeWidth, race.Control.pointerPosition, 4);
    }

    [Fact]
    public void Held_throttle_raises_the_needle_to_the_right_end_and_released_it_falls_back_to_the_left()
    {
        var race = new RaceScene();
        race.Frames(1);
        race.PressThrottle();
        // At 6 units a frame, 100 frames are more than enough to reach the end, yet they stay
        // short of the launch at frame 120, which would take the throttle away.
        race.Frames(100);
        // It stops the first step past the right end.
        Assert.InRange(race.Control.pointerPosition, 1f, 1f + 6.01f / ControlHandler.GaugeWidth);
        Assert.Equal(race.Control.strikePointerPosition, race.Needle.transform.localPosition.X);
        // Before the launch the readout stays at 0 and the boat stands, throttle or not.
        Assert.Equal(0f, race.Boat.Boatspeed);
        Assert.Equal(0f, race.Boat.transform.position.X);

        race.ReleaseThrottle();
        race.Frames(10);
        // Ten frames of falling take off a little over a tenth of the gauge; the range leaves room
        // for the overshoot of the last rising step.
        Assert.InRange(race.Control.pointerPosition, 0.86f, 0.88f);
        // The launch comes at 120 frames; by 180 the needle has fallen all the way, before the sweep.
        race.Frames(70);
        // 100 + 10 + 70 makes frame 180, and the sweep is not due until 120 + 72 = 192.
        Assert.InRange(race.Control.pointerPosition, -6.01f / ControlHandler.GaugeWidth, 0f);
    }

    [Fact]
    public void The_paused_game_holds_the_needle_still()
    {
        var race = new RaceScene();
        race.Frames(1);
        race.PressThrottle();
        race.Frames(10);
        float at = race.Control.pointerPosition;
        race.Rt.Clock.timeScale = 0f;
        race.Frames(30);
        Assert.Equal(at, race.Control.pointerPosition);
        race.Rt.Clock.timeScale = 1f;
        race.Frames(1);
        // Only one step of 6 units is added, so the 30 paused frames are not caught up on.
        Assert.Equal(at + 6f / ControlHandler.GaugeWidth, race.Control.pointerPosition, 4);
    }

    [Fact]
    public void A_race_scene_started_while_paused_still_gets_whole_needle_steps()
    {
        var race = new RaceScene();
        // The scene's first frame runs with time stopped. A needle step worked out from that
        // frame's length would be zero for good; five later frames must still give 5 × 6 = 30
        // units.
        race.Rt.Clock.timeScale = 0f;
        race.Frames(1);
        race.Rt.Clock.timeScale = 1f;
        race.PressThrottle();
        race.Frames(5);
        Assert.Equal(30f / ControlHandler.GaugeWidth, race.Control.pointerPosition, 4);
    }

    // Frames after the first throttle press → the countdown image showing (−1 none).
    [Theory]
    [InlineData(11, -1)]
    [InlineData(12, 0)]
    [InlineData(35, 0)]
    [InlineData(36, 1)]
    [InlineData(72, 2)]
    [InlineData(119, 2)]
    [InlineData(120, 3)]
    [InlineData(179, 3)]
    [InlineData(180, -1)]
    public void TheCountdownRunsFromTheFirstPress(int frames, int shown)
    {
        // The images change at 12, 36, 72 and 120 frames, that is 0.2, 0.6, 1.2 and 2 s, and the
        // last goes at 180, or 3 s. The rows just before a change pin it to the exact frame.
        var race = new RaceScene();
        race.Frames(1);
        race.PressThrottle();
        race.Frames(frames);
        for (int i = 0; i < race.Counts.Length; i++)
            Assert.Equal(i == shown, race.Counts[i].activeSelf);
    }

    [Fact]
    public void The_launch_comes_two_seconds_after_the_first_press_with_the_fourth_countdown_image()
    {
        var race = new RaceScene(boat: 6);
        race.Frames(1);
        race.PressThrottle();
        race.Seconds(1f);
        // Letting go and pressing again at frame 60 must not restart the countdown: 60 + 59 is
        // still one frame short of the launch.
        race.ReleaseThrottle();
        race.PressThrottle();
        race.Frames(59);
        Assert.False(race.Control.isAcclOff);
        Assert.Equal(0f, race.Boat.changeVal);

        race.Frames(1);
        Assert.True(race.Control.isAcclOff);
        Assert.True(race.Counts[3].activeSelf);
        Assert.False(race.Throttle.activeSelf);
        Assert.True(race.GearButton.interactable);
        Assert.False(race.Control.isOn);
        Assert.Equal(RaceTuning.BoatSpeeedUpgradeVal[6], race.Boat.changeVal);
        Assert.Equal(1f, race.Boat.forwardMovement);
        Assert.Equal(1f, race.Ai.AIforwardMovement);
    }

    [Fact]
    public void A_perfect_launch_still_gives_the_boat_its_own_launch_value()
    {
        var race = new RaceScene(boat: 2);
        race.Frames(1);
        race.LaunchWithNeedleAt(0.5f);
        // The 100 coins show that the needle in the middle was judged perfect; the boat's launch
        // value must nevertheless be the plain one from the tuning table.
        Assert.Equal(100, race.Hud.CoinsCollected);
        Assert.Equal(RaceTuning.BoatSpeeedUpgradeVal[2], race.Boat.changeVal);
        Assert.True(race.Status.gameObject.activeSelf);
    }

    [Fact]
    public void The_free_sweep_starts_one_point_two_seconds_after_the_launch_and_rises_by_two_a_frame()
    {
        var race = new RaceScene();
        race.LaunchWithNeedleAt(0.5f);
        // 71 frames is one short of 1.2 s, so the next frame must be the one that starts the
        // sweep. From there the needle rises 2 units a frame, a third of the throttle's 6.
        race.Frames(71);
        Assert.False(race.Control.isMovePointer);
        // Until then the released needle has fallen to the left end.
        Assert.InRange(race.Control.pointerPosition, -6.01f / ControlHandler.GaugeWidth, 0f);
        race.Frames(1);
        Assert.True(race.Control.isMovePointer);
        float before = race.Control.pointerPosition;
        race.Frames(10);
        Assert.Equal(before + 20f / ControlHandler.GaugeWidth, race.Control.pointerPosition, 4);
    }

    [Fact]
    public void A_gear_press_before_the_launch_is_ignored()
    {
        var race = new RaceScene();
        race.Frames(1);
        race.PressThrottle();
        race.Frames(30);
        // Calls the handler directly, so the check does not rest on the locked button alone: the
        // handler itself has to ignore the press.
        race.Control.BtnGearPress();
        Assert.Equal(0, race.Control.gearNumber);
        Assert.False(race.Status.gameObject.activeSelf);
    }

    [Fact]
    public void A_shift_during_the_settling_judges_the_falling_needle_and_the_sweep_still_starts()
    {
        var race = new RaceScene();
        race.LaunchWithNeedleAt(0.5f);
        // Three frames after the launch the needle has dropped below the middle, so the shift
        // counts as early but still changes gear. 3 + 69 = 72 frames, so the sweep begins on its
        // usual frame.
        race.Frames(3);
        race.Control.BtnGearPress();
        Assert.Equal(1, race.Control.gearNumber);
        Assert.True(Wakeline.Engine.Diagnostics.Log.Contains("early"));
        race.Frames(69);
        Assert.True(race.Control.isMovePointer);
    }
}
