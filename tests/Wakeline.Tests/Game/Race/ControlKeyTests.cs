/*
 * Plays the start of a race with keys alone and checks the control's fields after each stage:
 * revving, launch, first shift, nitrous. The order matters, since the gear key works only after
 * the launch and the nitrous only some way into the race. Keys held over many frames are set on
 * the input directly, while single presses go through the script.
 */
namespace Wakeline.Tests.Game.Race;

/// <summary>The keyboard and the gamepad work the same race controls as the pointer.</summary>
public class ControlKeyTests
{
    [Theory]
    [InlineData(KeyCode.Space, "up", "n")]
    [InlineData(KeyCode.Space, "enter", "n")]
    [InlineData(KeyCode.GamepadSouth, "GamepadEast", "GamepadWest")]
    public void A_held_key_launches_a_key_shifts_and_a_key_fires_the_nitrous(KeyCode throttle, string gear, string nitro)
    {
        using var run = new GameRun("Ingame");
        run.Pass("pref int PlayerPref -1\npref int LevelNumber 1\nframes 2");
        var control = ControlHandler.Instance!;

        // Held, let go for a moment, then held through the launch, like a thumb on the throttle.
        run.Rt.Input.SetKey(throttle, true);
        run.Frames(30);
        Assert.True(control.isOn);
        Assert.True(control.isCoroOnce);
        // Kept to show that the needle falls again while the throttle is let go before the launch.
        float revved = control.pointerPosition;
        run.Rt.Input.SetKey(throttle, false);
        run.Frames(10);
        Assert.False(control.isOn);
        Assert.True(control.pointerPosition < revved);
        run.Rt.Input.SetKey(throttle, true);
        run.Frames(70);
        Assert.True(control.isOn);
        // The early release must not count as the launch; isAcclOff turns true only when the key
        // is let go after the launch.
        Assert.False(control.isAcclOff);
        run.Frames(16);
        run.Rt.Input.SetKey(throttle, false);
        run.Frames(1);
        Assert.True(control.isAcclOff);
        Assert.False(control.isOn);

        // The needle has to be sweeping and at 0.5 or beyond when the gear key is pressed, which
        // makes this shift PERFECT.
        run.Pass($"waitfor field ControlHandler.isMovePointer == true\nwaitfor field ControlHandler.pointerPosition >= 0.5\nkey {gear}");
        Assert.Equal(1, control.gearNumber);
        Assert.Equal(1, GameRun.LogLines("PERFECT"));
        // Read after the shift, so the difference checked at the end is the nitrous boost alone.
        float speedValue = BoatHandler.Instance!.changeVal;

        // Right after the shift the nitrous key must do nothing; the same key works once progress
        // has reached 0.4.
        run.Pass($"key {nitro}");
        Assert.False(control.isNitroPressed);
        run.Pass($"waitfor field ControlHandler.progress >= 0.4\nframes 1\nkey {nitro}");
        Assert.True(control.isNitroPressed);
        Assert.Equal(speedValue + EngineObject.FindObjectOfType<NitrousButton>()!.boost, BoatHandler.Instance!.changeVal);
    }

    [Fact]
    public void The_gear_key_does_nothing_before_the_launch()
    {
        using var run = new GameRun("Ingame");
        run.Pass("pref int PlayerPref -1\nframes 2\nkey up\nkey enter\nexpect field ControlHandler.gearNumber == 0\nexpect nolog Second");
        // The button itself is locked before the launch, in line with the keys having no effect.
        Assert.False(GameObject.Find("BTN_GEAR")!.GetComponent<Button>()!.interactable);
    }
}
