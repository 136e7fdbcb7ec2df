using Wakeline.Engine.Physics;
using Wakeline.Game.Scenes.Race;

namespace Wakeline.Tests.Game.Scenes.Race;

public sealed class FinishLineDistanceTests
{
    // Speeds whose course time does not fall on a physics step, so the step count is unambiguous.
    [Theory]
    [InlineData(RaceLook.MorningLake, "Player", 0, 25.2f)]
    [InlineData(RaceLook.NightHarbour, "Player", 9, 51.8f)]
    [InlineData(RaceLook.GreySwell, "AI", 15, 57.4f)]
    [InlineData(RaceLook.SunsetBay, "AI", 12, 21.7f)]
    public void A_boat_touches_the_finish_after_the_course_length(RaceLook look, string tag, int model, float speed)
    {
        using var run = new RaceWorldRun(look, playerModel: tag == "Player" ? model : 0, opponentModel: tag == "AI" ? model : 0);
        var probe = run.World.FinishTrigger.AddComponent<FinishProbe>();
        run.Frames(3);
        var body = tag == "Player" ? run.PlayerBody : run.OpponentBody;
        float startX = body.transform.position.X;
        int startStep = run.Rt.Physics.StepCount;
        body.velocity = new Vector3(speed, 0f, 0f);

        int limit = (int)((RaceTuning.CourseLength / speed + 1f) * 60f);
        for (int i = 0; i < limit && probe.entries.Count == 0; i++)
            run.Frames(1);

        var (entered, step, front) = Assert.Single(probe.entries);
        Assert.Equal(tag, entered);
        // Touching happens on the first step that carries the bow to the line, never a step early.
        float seconds = (step - startStep) * PhysicsWorld.FixedDeltaTime;
        Assert.InRange(seconds - RaceTuning.CourseLength / speed, 0f, PhysicsWorld.FixedDeltaTime);
        Assert.InRange(front - CourseLayout.FinishX, 0f, speed * PhysicsWorld.FixedDeltaTime + 1e-3f);
        Assert.Equal(CourseLayout.StartX, startX);
    }
}
