/*
 * Checks how the boat turns its speed value, changeVal, into movement, how that value runs down
 * after the finish, and which model is shown. The tests write the boat's fields directly and step
 * a RaceScene by frames, 60 to the second, so the timings can be counted exactly.
 */
using Wakeline.Engine.Physics;

namespace Wakeline.Tests.Game.Race;

public sealed class BoatMotionTests
{
    [Fact]
    public void The_boat_runs_at_seven_tenths_of_its_speed_value_along_x()
    {
        var race = new RaceScene();
        race.Frames(1);
        race.Boat.changeVal = 54f;
        race.Frames(1);
        // A speed value alone does not move the boat; forwardMovement has to be set as well.
        Assert.Equal(Vector3.Zero, race.Boat.GetComponent<Rigidbody>()!.velocity);

        race.Boat.forwardMovement = 1f;
        race.Frames(1);
        Assert.Equal(new Vector3(54f, 0f, 0f), race.Boat.movementBoat);
        var v = race.Boat.GetComponent<Rigidbody>()!.velocity;
        // 54 × 0.7 = 37.8, while movementBoat keeps the unscaled 54.
        Assert.Equal(37.8f, v.X, 4);
        Assert.Equal(0f, v.Y);
        float x = race.Boat.transform.position.X;
        race.Seconds(1f);
        Assert.Equal(37.8f, race.Boat.transform.position.X - x, 1);
    }

    [Fact]
    public void Change_move_val_adds_to_the_pace()
    {
        var race = new RaceScene();
        race.Frames(1);
        race.Boat.changeVal = 40f;
        race.Boat.ChangeMoveVal(5);
        Assert.Equal(45f, race.Boat.changeVal);
    }

    [Fact]
    public void A_boat_at_fifty_four_coasts_to_a_standstill_in_fifty_four_steps()
    {
        var race = new RaceScene();
        race.Frames(1);
        race.Boat.changeVal = 54f;
        race.Boat.forwardMovement = 1f;
        race.Boat.ChangeValCompleteCallBoat();
        // Six frames are 0.1 s, when the first step takes 54 down to 53.
        race.Frames(6);
        Assert.Equal(53f, race.Boat.changeVal);
        // 0.1 s, then every 0.09 s: the last step falls at 0.1 + 53 × 0.09 = 4.87 s.
        race.Frames(292 - 6);
        // Frame 292 is at 4.867 s, just short of the last step at 4.87 s, so one point is left and
        // the timer still runs.
        Assert.Equal(1f, race.Boat.changeVal);
        Assert.True(race.Boat.IsInvoking());
        race.Frames(1);
        Assert.Equal(0f, race.Boat.changeVal);
        // The timer must cancel itself at zero; further steps would take the value below zero,
        // which the extra second checks.
        Assert.False(race.Boat.IsInvoking());
        race.Seconds(1f);
        Assert.Equal(0f, race.Boat.changeVal);
        Assert.Equal(0f, race.Boat.GetComponent<Rigidbody>()!.velocity.X);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    [InlineData(9)]
    public void Only_the_chosen_boats_model_shows(int boat)
    {
        var race = new RaceScene(boat: boat);
        race.Frames(1);
        for (int i = 0; i < race.BoatModels.Length; i++)
            Assert.Equal(i == boat, race.BoatModels[i].activeSelf);
    }
}
