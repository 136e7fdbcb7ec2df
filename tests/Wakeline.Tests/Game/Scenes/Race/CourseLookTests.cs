/*
 * Checks how the race looks differ and how the course's floating marks move. Each test builds a
 * course through RaceWorldRun and reads the global RenderSettings, the water or the scene's
 * objects while that run is alive. Disposing the run resets RenderSettings, so its colours must be
 * read before then.
 */
using Wakeline.Game.Race3D;
using Wakeline.Game.Scenes.Race;

namespace Wakeline.Tests.Game.Scenes.Race;

public sealed class CourseLookTests
{
    [Theory]
    [InlineData(RaceLook.MorningLake, 0f, 0.15f, false)]
    [InlineData(RaceLook.SunsetBay, 0.15f, 0.5f, false)]
    [InlineData(RaceLook.NightHarbour, 0f, 0.2f, true)]
    [InlineData(RaceLook.GreySwell, 1f, 3f, false)]
    public void Each_look_builds_cleanly_with_its_own_water_and_light(RaceLook look, float calmest, float roughest, bool night)
    {
        // Cleared first, so that the error check below sees only what this course logs.
        Log.ClearHistory();
        using var run = new RaceWorldRun(look, 3, 7);
        run.Frames(10);
        run.Draw();
        Assert.DoesNotContain(Log.Snapshot(), e => e.Level == Log.Level.Error);

        float height = 0f;
        // The limits apply to the summed amplitudes: two waves of 0.1 make 0.2, too rough for
        // MorningLake's 0.15.
        foreach (var w in run.Water.waves)
            height += w.amplitude;
        Assert.InRange(height, calmest, roughest);

        Assert.NotNull(EngineObjectFind<Light>());
        Assert.Equal(night, Luminance(RenderSettings.skyTopColor) < 0.1f);
        // After dark the lamps glow: lit quays, their halos and the buoys' lamps.
        int glows = RenderWorld.Of(run.Rt).Sprites.Count(s => s.receiveFog == false);
        // The test works both ways: a night look needs at least 51 fog-free sprites, and a day
        // look may have 50 at most.
        Assert.Equal(night, glows > 50);
    }

    [Fact]
    public void The_four_looks_differ_in_sky_fog_and_water()
    {
        var skies = new List<(Color Top, Color Horizon, Color Fog, Color Deep)>();
        foreach (var look in Enum.GetValues<RaceLook>())
        {
            using var run = new RaceWorldRun(look);
            skies.Add((RenderSettings.skyTopColor, RenderSettings.skyHorizonColor, RenderSettings.fogColor, run.Water.deepColor));
        }
        // The count is tied to the enum: a fifth look with its own sky would make five and fail
        // here until the number is changed.
        Assert.Equal(4, skies.Select(s => s.Top).Distinct().Count());
        Assert.Equal(4, skies.Select(s => s.Horizon).Distinct().Count());
        Assert.Equal(4, skies.Select(s => s.Fog).Distinct().Count());
        Assert.Equal(4, skies.Select(s => s.Deep).Distinct().Count());
    }

    [Fact]
    public void Buoys_ride_the_swell_near_the_camera_and_lie_still_out_of_its_reach()
    {
        using var run = new RaceWorldRun(RaceLook.GreySwell);
        var stretches = GameObject.Find("CourseMarks")!.transform;
        var near = stretches.GetChild(0).GetComponent<FloatingMarks>()!;
        var far = stretches.GetChild(stretches.childCount - 1).GetComponent<FloatingMarks>()!;
        var nearMesh = Paint(near);
        var farMesh = Paint(far);
        // The same mesh objects are read again after drawing, so the rest positions have to be
        // copies taken before any frame runs.
        var nearRest = (Vector3[])nearMesh.vertices.Clone();
        var farRest = (Vector3[])farMesh.vertices.Clone();
        var sign = near.transform.Find("Distance")!;
        var signRest = sign.position;

        run.Frames(30);
        run.Draw();

        Assert.False(near.atRest);
        Assert.True(far.atRest);
        Assert.True(Enumerable.Range(0, nearRest.Length).Max(i => MathF.Abs(nearMesh.vertices[i].Y - nearRest[i].Y)) > 0.3f);
        Assert.Equal(farRest, farMesh.vertices);
        // The board's number rides with its board.
        Assert.NotEqual(signRest, sign.position);
    }

    static Mesh Paint(FloatingMarks set) => set.transform.Find("MarksPaint")!.GetComponent<MeshRenderer>()!.mesh!;

    static T EngineObjectFind<T>() where T : Component =>
        EngineObject.FindObjectOfType<T>() ?? throw new InvalidOperationException(typeof(T).Name);

    /// <summary>
    /// The weights add up to 1, so white gives 1, while pure blue gives only 0.0722 and would pass
    /// as a night sky.
    /// </summary>
    static float Luminance(Color c) => 0.2126f * c.r + 0.7152f * c.g + 0.0722f * c.b;
}
