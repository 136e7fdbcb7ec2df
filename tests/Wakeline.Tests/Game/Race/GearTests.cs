/*
 * Checks the needle, gear button and rewards of the race control from the launch to a press beyond
 * the last gear. Some tests play real launches and shifts through RaceScene; others set the
 * control's flags and needle by hand and call a single method, so that one rule is seen alone.
 * Needle positions are fractions of the gauge, so movements given in gauge units are divided by
 * GaugeWidth.
 */
namespace Wakeline.Tests.Game.Race;

public sealed class GearTests
{
    [Fact]
    public void After_a_shift_the_needle_drops_fast_to_the_gears_line_then_climbs_slowly()
    {
        var race = new RaceScene();
        race.LaunchWithNeedleAt(0.5f);
        race.ShiftOnTime(perfect: true);
        Assert.Equal(1, race.Control.gearNumber);
        float start = race.Control.pointerPosition;

        race.Frames(1);
        // The fast drop takes 8 gauge units a frame.
        Assert.Equal(start - 8f / ControlHandler.GaugeWidth, race.Control.pointerPosition, 4);
        Assert.Equal([false, true, false, false], Array.ConvertAll(race.Marks, m => m.activeSelf));
        race.Frames(40);
        // isGearFirst turns true once the drop has reached the gear's line, and from then on the
        // needle climbs.
        Assert.True(race.Control.isGearFirst);
        Assert.InRange(race.Control.pointerPosition, 0.19f, 0.3f);
        float low = race.Control.pointerPosition;
        race.Frames(10);
        // Ten frames add 10 units, one a frame, against 8 a frame on the way down.
        Assert.Equal(low + 10f / ControlHandler.GaugeWidth, race.Control.pointerPosition, 4);
    }

    // The gear button turns red when the needle is past the gear's line; gear 4 never does.
    [Theory]
    [InlineData(0, 0.65f, true)]
    [InlineData(0, 0.55f, false)]
    [InlineData(1, 0.62f, true)]
    [InlineData(1, 0.58f, false)]
    [InlineData(2, 0.69f, true)]
    [InlineData(2, 0.65f, false)]
    [InlineData(3, 0.77f, true)]
    [InlineData(3, 0.73f, false)]
    [InlineData(4, 0.95f, false)]
    public void TheGearButtonShowsRedPastTheGearsLine(int gear, float needle, bool red)
    {
        var race = new RaceScene();
        race.Frames(1);
        // Marks the drops as done, so that Gear goes on to compare the needle with the gear's
        // line.
        race.Control.isGearFirst = race.Control.isGearSecond = race.Control.isGearThird = race.Control.isGearFourth = true;
        race.PutNeedleAt(needle);
        race.Control.Gear(gear);
        // The rows sit closely on both sides of a line: for gear 1, 0.58 stays green and 0.62 is
        // red. Gear 4 stays green even at 0.95.
        Assert.Same(red ? RaceScene.Red : RaceScene.Green, race.GearImage.sprite);
    }

    [Fact]
    public void The_free_sweep_turns_the_button_red_past_halfway_and_never_back_green()
    {
        var race = new RaceScene();
        race.Frames(1);
        race.Control.isAcceleratorOff = true;
        race.PutNeedleAt(0.3f);
        // Set by hand, so that a green result below halfway means the sweep left the sprite alone.
        race.GearImage.sprite = RaceScene.Green;
        race.Control.MovePointer();
        Assert.Same(RaceScene.Green, race.GearImage.sprite);
        race.PutNeedleAt(0.52f);
        race.Control.MovePointer();
        Assert.Same(RaceScene.Red, race.GearImage.sprite);
        // The needle is back under halfway, yet the red has to stay.
        race.PutNeedleAt(0.2f);
        race.Control.MovePointer();
        Assert.Same(RaceScene.Red, race.GearImage.sprite);
    }

    [Fact]
    public void A_fifth_gear_press_judges_nothing_and_stops_the_sweep()
    {
        var race = new RaceScene();
        race.LaunchWithNeedleAt(0.5f);
        for (int i = 0; i < 4; i++)
            race.ShiftOnTime(perfect: true);
        race.Seconds(0.7f);
        // The four perfect shifts have already written to the log, so it is emptied before looking
        // for a new verdict.
        Log.ClearHistory();
        int max = race.Boat.speedValueMax;
        // Starts the sweep by hand, so that the press has something to stop.
        race.Control.isMovePointer = true;

        race.Control.BtnGearPress();
        Assert.Equal(4, race.Control.gearNumber);
        Assert.False(race.Control.isMovePointer);
        Assert.Equal(max, race.Boat.speedValueMax);
        Assert.False(Log.Contains("PERFECT") || Log.Contains("early") || Log.Contains("Late"));
        Assert.False(race.Status.gameObject.activeSelf);
        Assert.All(race.Marks, m => Assert.False(m.activeSelf));
    }

    [Fact]
    public void Five_perfects_add_five_hundred_coins_and_twenty_four_speed()
    {
        var race = new RaceScene(boat: 0);
        race.LaunchWithNeedleAt(0.5f);
        for (int i = 0; i < 4; i++)
            race.ShiftOnTime(perfect: true);
        Assert.Equal(500, race.Hud.CoinsCollected);
        // The launch counts as one of the five, so the coins are 5 × 100, and the same five
        // together raise the boat's base speed by 24.
        Assert.Equal(RaceTuning.BoatSpeeedUpgradeVal[0] + 24f, race.Boat.changeVal);
    }
}
