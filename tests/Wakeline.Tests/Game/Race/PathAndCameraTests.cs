/*
 * Tests two kinds of scripted movement on a bare runtime, without a race. PathHandler carries an
 * object through a list of points, once or in a loop, and can be stopped, hidden and restarted;
 * CameraLerp eases the camera towards a place beside the chosen boat's anchor. Path builds the
 * first setup, Run turns seconds into ticks, and Vec compares positions within a distance. Tests
 * tick once before timing anything, so that the components have started.
 */
namespace Wakeline.Tests.Game.Race;

public sealed class PathAndCameraTests
{
    static (Runtime Rt, PathHandler Path, GameObject Mover, MeshRenderer Look) Path(PATH_EVENT ev)
    {
        // The tests check that log lines are present or absent, so lines left by an earlier test
        // have to go first.
        Log.ClearHistory();
        var rt = new Runtime();
        var mover = new GameObject("Gull");
        // Starts well off the path, so the first tick has to bring it to the first point.
        mover.transform.position = new Vector3(-50f, 9f, 9f);
        var look = new GameObject("Body");
        look.transform.SetParent(mover.transform, false);
        var renderer = look.AddComponent<MeshRenderer>();
        var points = new GameObject[3];
        for (int i = 0; i < points.Length; i++)
        {
            points[i] = new GameObject("P" + i);
            // The points lie 10 units apart in a line. With the speed set below, the whole 20
            // units take about 2 s, which the timings in the tests rely on.
            points[i].transform.position = new Vector3(10f * i, 2f, 0f);
        }
        var path = new GameObject("Path").AddComponent<PathHandler>();
        path.transformObject = mover;
        path.path = points;
        path.mSpeed = 2f;
        path.pathEvent = ev;
        return (rt, path, mover, renderer);
    }

    static void Run(Runtime rt, float seconds)
    {
        // Rounds to whole ticks of 1/60 s, because a float product just under a whole number would
        // lose a tick if it were cut off.
        for (int i = 0, n = (int)MathF.Round(seconds * 60f); i < n; i++)
            rt.Tick();
    }

    [Fact]
    public void A_single_run_goes_through_the_points_at_constant_speed_facing_ahead_and_reports()
    {
        var (rt, _, mover, _) = Path(PATH_EVENT.ON_COMPLETE);
        rt.Tick();
        Assert.InRange(mover.transform.position.X, 0f, 0.2f);
        Assert.Equal(2f, mover.transform.position.Y, 3);
        Run(rt, 1f);
        Assert.Equal(new Vector3(10f, 2f, 0f), mover.transform.position, new Vec(0.3f));
        Assert.Equal(Vector3.UnitX, mover.transform.forward, new Vec(0.05f));
        Assert.False(Log.Contains("OnPathComplete"));
        Run(rt, 1.1f);
        Assert.Equal(new Vector3(20f, 2f, 0f), mover.transform.position, new Vec(0.01f));
        Assert.Single(Log.Snapshot(), e => e.Text == "OnPathComplete");
        // Three more seconds would expose a second run: the object has to stay on the last point.
        Run(rt, 3f);
        Assert.Equal(new Vector3(20f, 2f, 0f), mover.transform.position, new Vec(0.01f));
    }

    [Fact]
    public void A_loop_starts_again_from_the_first_point_without_reporting()
    {
        var (rt, _, mover, _) = Path(PATH_EVENT.LOOP);
        rt.Tick();
        // Three seconds are one full round of 2 s and half of the next, which puts the object back
        // at the middle point.
        Run(rt, 3f);
        Assert.Equal(new Vector3(10f, 2f, 0f), mover.transform.position, new Vec(0.3f));
        Assert.False(Log.Contains("OnPathComplete"));
    }

    [Fact]
    public void Removing_the_run_hides_the_object_for_two_seconds_then_loops_it()
    {
        var (rt, path, mover, look) = Path(PATH_EVENT.ON_COMPLETE);
        rt.Tick();
        Run(rt, 0.5f);
        path.RequestToRemoveTween();
        Assert.True(Log.Contains("Hi"));
        var stoppedAt = mover.transform.position;
        Run(rt, 1.9f);
        Assert.False(look.enabled);
        Assert.Equal(stoppedAt, mover.transform.position);
        Run(rt, 0.2f);
        Assert.True(look.enabled);
        // 1.9 + 0.2 + 2.9 = 5 s since the removal. Less the 2 s hidden, that is 3 s of movement,
        // one and a half rounds, so the object is at the middle point; a single run would have
        // stopped at X = 20.
        Run(rt, 2.9f);
        Assert.Equal(new Vector3(10f, 2f, 0f), mover.transform.position, new Vec(0.3f));
        Assert.False(Log.Contains("OnPathComplete"));
    }

    [Fact]
    public void The_showroom_camera_glides_to_stand_beside_the_boat_shown()
    {
        var rt = new Runtime();
        var anchors = new GameObject[4];
        for (int i = 0; i < anchors.Length; i++)
        {
            anchors[i] = new GameObject("CamPos" + i);
            anchors[i].transform.position = new Vector3(0f, 5f, 30f * i);
            anchors[i].transform.eulerAngles = new Vector3(0f, 10f * i, 0f);
        }
        var cam = new GameObject("Camera").AddComponent<CameraLerp>();
        cam.Boat_CamPos = anchors;
        rt.Tick();
        Assert.Same(anchors[0], cam.camPos);
        Assert.Same(cam, CameraLerp.Instance);

        // Each frame covers 2 × 1/60 of the remaining way to 100 right of the anchor.
        var first = new Vector3(100f, 5f, 0f) / 30f;
        Assert.Equal(first, cam.transform.position, new Vec(0.001f));
        CameraLerp.Instance!.At_FirstTruck(3);
        rt.Tick();
        Assert.Equal(first + (new Vector3(100f, 5f, 90f) - first) / 30f, cam.transform.position, new Vec(0.001f));
        // Each of the 300 frames leaves 29/30 of the distance, so about 131 units shrink to
        // roughly 0.005, inside the tolerance of 0.01.
        Run(rt, 5f);
        Assert.Equal(new Vector3(100f, 5f, 90f), cam.transform.position, new Vec(0.01f));
        Assert.Equal(30f, cam.transform.eulerAngles.Y, 1);

        // Index 9 is beyond the four anchors, and the camera must keep a valid target, the last
        // one.
        cam.At_FirstTruck(9);
        Assert.Same(anchors[3], cam.camPos);
    }

    sealed class Vec(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        /// <summary>
        /// Vectors within the tolerance count as equal and so must share a hash code; one constant
        /// is the simple way to ensure that.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
