/*
 * Checks the computer opponent's pace from the wait at the start to the coast-down after the
 * finish. The helper sets a known starting value and runs one frame; tests then call StartAIBoat
 * or ChangeValCompleteCall themselves and advance simulated time. Both calls lead to timed steps
 * that change AIchangeVal, so the expected numbers depend on exact frame counts.
 */
using Wakeline.Engine.Diagnostics;
using Wakeline.Engine.Physics;

namespace Wakeline.Tests.Race;

public sealed class OpponentTests
{
    /// <summary>
    /// The table entry is replaced before the first frame, because that frame copies it into
    /// AIchangeVal. The level indexes the table directly and so must lie within it.
    /// </summary>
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
        // Pace is 0.7 times AIchangeVal: 40 gives 28, and 65 after five speed-ups gives 45.5.
        Assert.Equal(pace, Pace(race), 3);
    }

    [Fact]
    public void Every_speed_up_call_is_logged_even_when_it_does_nothing()
    {
        var race = Opponent(40);
        race.Ai.StartAIBoat();
        race.Seconds(35.1f);
        // Calls fall at 5, 10 and so on up to 35 s, which makes seven entries, while only the
        // first five add 5: 40 + 25 = 65.
        Assert.Equal(7, Array.FindAll(Log.Snapshot(), e => e.Text == "Inxe").Length);
        Assert.Equal(5, race.Ai.count);
        Assert.Equal(65f, race.Ai.AIchangeVal);
    }

    [Fact]
    public void An_opponent_passing_the_finish_at_sixty_stops_after_sixty_steps()
    {
        var race = Opponent(60);
        // Sets the boat moving without StartAIBoat, so no speed-up is scheduled and the value only
        // falls, one per step.
        race.Ai.AIforwardMovement = 1f;
        race.Ai.ChangeValCompleteCall();
        // Steps at 0.1 s and then every 0.09 s: the sixtieth at 0.1 + 59 × 0.09 = 5.41 s.
        race.Frames(324);
        Assert.Equal(1f, race.Ai.AIchangeVal);
        // At 60 frames a second, 324 frames last 5.40 s and 325 last 5.417 s, so the step due at
        // 5.41 s happens in this frame.
        race.Frames(1);
        Assert.Equal(0f, race.Ai.AIchangeVal);
        Assert.False(race.Ai.IsInvoking());
        race.Seconds(2f);
        Assert.Equal(0f, race.Ai.AIchangeVal);
    }

    [Fact]
    public void A_speed_up_falling_due_during_the_coast_down_still_adds_five_and_the_rest_are_cancelled()
    {
        var race = Opponent(60);
        race.Ai.StartAIBoat();
        // The finish comes 2 s after the start, so the 5 s speed-up falls 3 s into the coast-down.
        // The boat stops at about 7.86 s, before the one due at 10 s.
        race.Seconds(2f);
        race.Ai.ChangeValCompleteCall();
        // Sixty-five steps now: the last at 0.1 + 64 × 0.09 = 5.86 s after the finish.
        race.Frames(351);
        Assert.Equal(1f, race.Ai.AIchangeVal);
        race.Frames(1);
        Assert.Equal(0f, race.Ai.AIchangeVal);
        Assert.False(race.Ai.IsInvoking());
        Assert.Equal(1, race.Ai.count);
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
