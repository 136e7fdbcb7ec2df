using Wakeline.Game.Race3D;
using Wakeline.Game.Scenes.Race;
using Wakeline.Tests.Game.Scenes.Race;

namespace Wakeline.Tests.Game.Race3D;

public sealed class ChaseCameraTests
{
    // A race with the game's own pace rules. Winning races leave the opponent far behind, losing ones far ahead.
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(0, 0, 3)]
    [InlineData(0, 3, 0)]
    [InlineData(4, 6, 2)]
    [InlineData(9, 15, 4)]
    public void Through_a_race_the_player_holds_the_left_third_and_the_opponent_stays_in_shot_unless_left_far_behind(int boat, int opponent, int perfects)
    {
        using var run = new RaceWorldRun(RaceLook.MorningLake, boat, opponent);
        run.Frames(60);
        float t = 0f;
        int frames = 0, seenBehind = 0;
        while (run.PlayerBody.transform.position.X < CourseLayout.FinishX)
        {
            run.DriveAsRaced(boat, opponent, perfects, t);
            run.Frames(1);
            t += 1f / 60f;
            frames++;
            Assert.True(frames < 60 * 60, "the race never ended");

            var me = run.Camera.WorldToViewportPoint(run.PlayerRig.centre);
            Assert.True(InBand(me), $"the player's boat at {me} on frame {frames}");
            Assert.InRange(me.X, 0.3f, 0.37f);
            var them = run.Camera.WorldToViewportPoint(run.OpponentRig.centre);
            float behind = run.PlayerRig.centre.X - run.OpponentRig.centre.X;
            if (InBand(them))
            {
                if (behind > 5f)
                    seenBehind++;
                continue;
            }
            // Only a boat well behind may drop out of the picture, and then the camera is back on the player.
            Assert.True(behind > 25f, $"the opponent {behind:0.0} m behind is out of shot at {them} on frame {frames}");
        }
        if (perfects >= 3)
            Assert.True(seenBehind > 60, "an opponent falling back was never kept in the picture");
    }

    [Theory]
    [InlineData(15f, true)]
    [InlineData(80f, false)]
    public void The_camera_backs_off_for_a_close_opponent_and_lets_a_distant_one_go(float behind, bool kept)
    {
        using var run = new RaceWorldRun(RaceLook.SunsetBay, 1, 1);
        var chase = run.World.Camera.GetComponent<ChaseCamera>()!;
        run.OpponentBody.transform.position -= new Vector3(behind, 0f, 0f);
        run.Drive(30f, 30f);
        run.Frames(300);
        var them = run.Camera.WorldToViewportPoint(run.OpponentRig.centre);
        Assert.Equal(kept, InBand(them));
        if (kept)
            Assert.True(chase.currentDistance > chase.restDistance + 5f);
        else
            Assert.Equal(chase.restDistance, chase.currentDistance, 1);
    }

    [Fact]
    public void The_camera_glides_with_the_boat_at_a_steady_pace()
    {
        using var run = new RaceWorldRun(RaceLook.GreySwell, 2, 2);
        run.Drive(30f, 30f);
        run.Frames(240);
        var previous = run.World.Camera.transform.position;
        var steps = new List<float>();
        for (int i = 0; i < 120; i++)
        {
            run.Frames(1);
            var now = run.World.Camera.transform.position;
            steps.Add(now.X - previous.X);
            previous = now;
        }
        // Every frame moves it the boat's 0.5 m, although the body itself only moves at physics steps.
        Assert.All(steps, s => Assert.InRange(s, 0.5f * 0.97f, 0.5f * 1.03f));
        Assert.True(Vector3.Dot(run.World.Camera.transform.forward, Vector3.UnitX) > 0.9f);
    }

    // In front of the camera, between the HUD's top and bottom bars.
    static bool InBand(Vector3 viewport) => viewport.Z > 0f && viewport.X is >= 0.03f and <= 0.97f && viewport.Y is >= 0.2f and <= 0.8f;
}
