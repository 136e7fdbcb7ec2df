using Wakeline.Game.Scenes.Race;

namespace Wakeline.Tests.Game.Scenes.Race;

public sealed class OverheadClearanceTests
{
    /// <summary>Twice the race camera's near plane: nothing overhead is cut open by it or looms across the lens.</summary>
    const float Room = 1f;

    // What the course holds across both lanes, in the order the boats reach them.
    static readonly string[] Structures = ["StartGantry", "FinishGate"];

    // Races with the game's own pace rules in every look: level, an opponent left behind (the
    // camera pulled back and climbing as it passes the start), one running away, and the swell
    // heaving the floating structures.
    [Theory]
    [InlineData(RaceLook.MorningLake, 0, 0, 0)]
    [InlineData(RaceLook.MorningLake, 9, 0, 4)]
    [InlineData(RaceLook.SunsetBay, 4, 6, 2)]
    [InlineData(RaceLook.NightHarbour, 0, 15, 0)]
    [InlineData(RaceLook.GreySwell, 9, 0, 4)]
    [InlineData(RaceLook.GreySwell, 0, 15, 0)]
    public void The_chase_camera_passes_the_start_gantry_and_the_finish_gate_without_coming_near_either(RaceLook look, int boat, int opponent, int perfects)
    {
        using var run = new RaceWorldRun(look, boat, opponent);
        var parts = Array.ConvertAll(Structures, name => GameObject.Find(name)!.GetComponentsInChildren<MeshRenderer>());
        var spans = Array.ConvertAll(parts, AlongCourse);
        var nearest = Array.ConvertAll(Structures, _ => float.PositiveInfinity);
        var at = new Vector3[Structures.Length];
        var camera = run.World.Camera.transform;
        run.Frames(60);
        float t = 0f;
        while (camera.position.X < spans[^1].To + Room)
        {
            run.DriveAsRaced(boat, opponent, perfects, t);
            run.Frames(1);
            // A drawn frame: the structures ride the swell as the eye sees them.
            run.Draw();
            t += 1f / 60f;
            Assert.True(t < 90f, "the camera never reached the finish");
            var eye = camera.position;
            for (int i = 0; i < parts.Length; i++)
            {
                if (eye.X < spans[i].From - Room || eye.X > spans[i].To + Room)
                    continue;
                float d = MeshDistance.Nearest(parts[i], eye);
                if (d < nearest[i])
                    (nearest[i], at[i]) = (d, eye);
            }
        }
        for (int i = 0; i < parts.Length; i++)
            Assert.True(nearest[i] >= Room, $"the camera came within {nearest[i]:0.00} m of the {Structures[i]}, at {at[i]}");
    }

    [Theory]
    [InlineData(0.2f, 0.3f, 2f, 0.2f, 0.3f, 0f)]
    [InlineData(-1f, -1f, 0f, 0f, 0f, 0f)]
    [InlineData(0.5f, -2f, 1f, 0.5f, 0f, 0f)]
    [InlineData(2f, 2f, 0f, 0.5f, 0.5f, 0f)]
    public void The_nearest_point_of_a_triangle_is_on_its_face_an_edge_or_a_corner(float px, float py, float pz, float ex, float ey, float ez)
    {
        var nearest = MeshDistance.ClosestOnTriangle(new Vector3(px, py, pz), Vector3.Zero, Vector3.UnitX, Vector3.UnitY);
        Assert.Equal(new Vector3(ex, ey, ez), nearest);
    }

    static (float From, float To) AlongCourse(List<MeshRenderer> parts)
    {
        float from = float.PositiveInfinity, to = float.NegativeInfinity;
        foreach (var r in parts)
            foreach (var v in r.mesh!.vertices)
            {
                float x = r.transform.TransformPoint(v).X;
                from = MathF.Min(from, x);
                to = MathF.Max(to, x);
            }
        return (from, to);
    }
}
