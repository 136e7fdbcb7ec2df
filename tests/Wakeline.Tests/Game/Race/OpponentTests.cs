using Wakeline.Engine.Physics;

namespace Wakeline.Tests.Game.Race;

public sealed class OpponentTests
{
    static RaceScene Opponent(int startValue, int level = 0)
    {
        var race = new RaceScene(level: level);
        race.Ai.AISpeedValChange[level] = startValue;
        race.Frames(1);
        return race;
    }

    static float Pace(RaceScene race) => race.Ai.GetComponent<Rigidbody>()!.velocity.X;

    [Fact]
    public void The_opponent_waits_for_the_players_launch()
    {
        var race = Opponent(40);
        Assert.Equal(40f, race.Ai.AIchangeVal);
        race.Seconds(3f);
        Assert.Equal(0f, Pace(race));
        Assert.Equal(5f, race.Ai.transform.position.Z);
        Assert.Equal(0f, race.Ai.transform.position.X);
    }

    // Seconds after the start → pace: 40 to begin with, 5 more at 5, 10, 15, 20 and 25 s, then no more.
    [Theory]
    [InlineData(4.9f, 28f)]
    [InlineData(5.1f, 31.5f)]
    [InlineData(10.1f, 35f)]
    [InlineData(15.1f, 38.5f)]
    [InlineData(20.1f, 42f)]
    [InlineData(24.9f, 42f)]
    [InlineData(25.1f, 45.5f)]
    [InlineData(40f, 45.5f)]
    public void The_opponent_speeds_up_five_times_at_five_second_intervals(float seconds, float pace)
    {
        var race = Opponent(40);
        race.Ai.StartAIBoat();
        race.Seconds(seconds);
        Assert.Equal(pace, Pace(race), 3);
    }

    [Fact]
    public void Every_speed_up_call_is_logged_even_when_it_does_nothing()
    {
        var race = Opponent(40);
        race.Ai.StartAIBoat();
        race.Seconds(35.1f);
        Assert.Equal(7, Array.FindAll(Log.Snapshot(), e => e.Text == "Inxe").Length);
        Assert.Equal(5, race.Ai.count);
        Assert.Equal(65f, race.Ai.AIchangeVal);
    }

    // The coast-down after the finish takes one step a unit of pace, at 0.1 s and then every
    // 0.09 s, and the opponent then stays still with nothing left scheduled.
    // At sixty: the sixtieth step at 0.1 + 59 × 0.09 = 5.41 s (step 325).
    // Started 2 s before the finish, the speed-up due at 5 s falls inside the coast-down and
    // still adds five: sixty-five steps, the last at 0.1 + 64 × 0.09 = 5.86 s (step 352); the
    // later speed-ups are cancelled.
    [Theory]
    [InlineData(0f, 324, 0)]
    [InlineData(2f, 351, 1)]
    public void After_the_finish_the_opponent_coasts_down_one_step_a_unit_then_stays_still(float racedSeconds, int stepsBeforeLast, int speedUps)
    {
        var race = Opponent(60);
        if (racedSeconds > 0f)
        {
            race.Ai.StartAIBoat();
            race.Seconds(racedSeconds);
        }
        else
        {
            race.Ai.AIforwardMovement = 1f;
        }
        race.Ai.ChangeValCompleteCall();
        race.Frames(stepsBeforeLast);
        Assert.Equal(1f, race.Ai.AIchangeVal);
        race.Frames(1);
        Assert.Equal(0f, race.Ai.AIchangeVal);
        Assert.False(race.Ai.IsInvoking());
        Assert.Equal(speedUps, race.Ai.count);
        race.Seconds(10f);
        Assert.Equal(0f, race.Ai.AIchangeVal);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(6)]
    [InlineData(15)]
    public void Only_the_opponents_own_model_shows(int level)
    {
        var race = Opponent(40, level);
        for (int i = 0; i < race.OpponentModels.Length; i++)
            Assert.Equal(i == level, race.OpponentModels[i].activeSelf);
    }
}
