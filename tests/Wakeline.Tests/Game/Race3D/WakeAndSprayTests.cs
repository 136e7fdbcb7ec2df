/*
 * Runs whole race courses and checks the foam and spray that the boats leave. Boats are driven by
 * setting their velocities, Frames lets the effects build up or die away, and Draw brings the
 * meshes up to date before they are read. The last test measures the memory taken by the same loop
 * once it has settled.
 */
using Wakeline.Game.Race3D;
using Wakeline.Game.Scenes.Race;
using Wakeline.Tests.Game.Scenes.Race;

namespace Wakeline.Tests.Game.Race3D;

public sealed class WakeAndSprayTests
{
    [Theory]
    [InlineData(RaceLook.MorningLake, 2)]
    [InlineData(RaceLook.GreySwell, 12)]
    public void Foam_and_spray_come_with_speed_and_go_with_it(RaceLook look, int opponentModel)
    {
        using var run = new RaceWorldRun(look, 4, opponentModel);
        var wake = run.Find<BoatWake>("PlayerBoatWake");
        var spray = run.World.PlayerBoat.transform.Find("Visual/Spray")!.GetComponent<BoatSpray>()!;
        run.Frames(90);
        run.Draw();
        Assert.False(wake.showing);
        Assert.False(spray.showing);
        Assert.Equal(0, spray.liveDrops);
        // Every drop in the pool must be fully transparent, since a zero live count alone would
        // not show that nothing is left visible.
        Assert.All(spray.drops, d => Assert.Equal(0f, d.color.a));

        run.Drive(32f, 30f);
        run.Frames(60);
        run.Draw();
        Assert.True(wake.showing);
        Assert.True(spray.showing);
        Assert.True(spray.liveDrops > 0);
        Assert.True(wake.liveCount > 10);
        // The foam lies on the water behind the transom.
        float stern = run.PlayerRig.sternPosition.X;
        var mesh = wake.mesh!;
        int shown = 0;
        for (int i = 0; i < mesh.vertexCount; i++)
        {
            // Vertices with zero alpha draw nothing, so their positions are not held to the rules
            // below.
            if (mesh.colors[i].a <= 0f)
                continue;
            shown++;
            var v = mesh.vertices[i];
            Assert.True(v.X <= stern + 0.01f, $"foam at {v.X} ahead of the transom at {stern}");
            Assert.InRange(v.Y - Wakeline.Game.Race3D.WaterHeight.At(run.Water, v.X, v.Z, Time.time), 0f, 0.2f);
        }
        Assert.True(shown > 30);

        run.Drive(0f, 0f);
        // Waits out the foam's lifetime plus 1.5 s at 60 frames a second; a lifetime of 4 s would
        // give 330 frames.
        run.Frames((int)((wake.lifetime + 1.5f) * 60f));
        run.Draw();
        Assert.False(wake.showing);
        Assert.False(spray.showing);
        Assert.Equal(0, spray.liveDrops);
    }

    [Fact]
    public void Spray_grows_with_speed()
    {
        using var run = new RaceWorldRun(RaceLook.SunsetBay);
        var spray = run.World.PlayerBoat.transform.Find("Visual/Spray")!.GetComponent<BoatSpray>()!;
        var powers = new List<float>();
        foreach (float speed in new[] { 2f, 12f, 24f, 40f })
        {
            // The same boat carries on from one speed to the next, with two seconds at each before
            // its power is read.
            run.Drive(speed, 0f);
            run.Frames(120);
            powers.Add(spray.power);
        }
        Assert.Equal(0f, powers[0]);
        Assert.True(powers[1] > 0f);
        Assert.True(powers[1] < powers[2] && powers[2] < powers[3]);
    }

    [Fact]
    public void A_running_course_allocates_nothing_per_frame()
    {
        using var run = new RaceWorldRun(RaceLook.NightHarbour, 7, 13);
        run.Drive(34f, 31f);
        // Three seconds of warm-up keep first-use allocations out of the count, which covers this
        // thread only.
        for (int i = 0; i < 180; i++)
        {
            run.Frames(1);
            run.Draw();
        }
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 120; i++)
        {
            run.Frames(1);
            run.Draw();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
