/*
 * Checks Camera's projection, its matrices, its picking ray and the choice of Camera.main. Setup
 * starts an engine with an empty scene and adds one camera at the origin, looking along +z.
 * Expected screen positions rest on a 1280 by 720 canvas with its centre at (640, 360). The tests
 * use WorldToScreenPoint, whose Z is the depth ahead of the camera, and compare it with the
 * matrices and with ScreenPointToRay.
 */
using Wakeline.Tests.Engine.Core;

namespace Wakeline.Tests.Engine.Rendering;

public class CameraTests
{
    static (EngineHarness, Camera) Setup()
    {
        var h = new EngineHarness();
        h.Start("Empty");
        var cam = new GameObject("Cam").AddComponent<Camera>();
        return (h, cam);
    }

    public static TheoryData<Vector3, int, int> Placements => new()
    {
        // Looking down +z from the origin: x is to the right, y is up (canvas origin lower left).
        { new Vector3(0, 0, 10), 0, 0 },
        { new Vector3(3, 0, 10), 1, 0 },
        { new Vector3(-3, 0, 10), -1, 0 },
        { new Vector3(0, 2, 10), 0, 1 },
        { new Vector3(0, -2, 10), 0, -1 },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Points_land_on_the_canvas_the_left_handed_way(Vector3 world, int right, int up)
    {
        var (_, cam) = Setup();
        var s = cam.WorldToScreenPoint(world);
        Assert.Equal(right, Side(s.X, 640f));
        Assert.Equal(up, Side(s.Y, 360f));
        Assert.Equal(10f, s.Z, 4);
    }

    /// <summary>
    /// Reduces a coordinate to -1, 0 or 1 around the centre, so placements need only a direction.
    /// Offsets below 0.01 count as centred, which absorbs float error.
    /// </summary>
    static int Side(float value, float centre) => MathF.Abs(value - centre) < 0.01f ? 0 : Math.Sign(value - centre);

    [Fact]
    public void A_camera_turned_to_face_plus_x_has_plus_z_on_its_left()
    {
        var (_, cam) = Setup();
        cam.transform.LookAt(new Vector3(10, 0, 0));
        Assert.Equal(640f, cam.WorldToScreenPoint(new Vector3(10, 0, 0)).X, 2);
        Assert.True(cam.WorldToScreenPoint(new Vector3(10, 0, 3)).X < 640f);
        Assert.True(cam.WorldToScreenPoint(new Vector3(-10, 0, 0)).Z < 0f, "behind the camera has negative depth");
    }

    [Fact]
    public void The_field_of_view_spans_the_canvas_height()
    {
        var (_, cam) = Setup();
        cam.fieldOfView = 90f;
        // At 45 degrees up the point sits on the top edge.
        Assert.Equal(720f, cam.WorldToScreenPoint(new Vector3(0, 5, 5)).Y, 1);
        // At 90 degrees the half height at depth 5 is 5, and the half width is 5 x 16 / 9, about
        // 8.89, which lands on the right edge.
        Assert.Equal(1280f, cam.WorldToScreenPoint(new Vector3(5f * 16f / 9f, 0, 5)).X, 1);
    }

    [Theory]
    [InlineData(0.3f, -1f)]
    [InlineData(1000f, 1f)]
    public void Depth_runs_from_minus_one_at_near_to_one_at_far(float distance, float ndcZ)
    {
        var (_, cam) = Setup();
        cam.transform.position = new Vector3(4, 5, 6);
        // An arbitrary position and turn make the view matrix take part; at the origin a wrong one
        // could go unnoticed.
        cam.transform.rotation = Quaternion.CreateFromYawPitchRoll(0.7f, -0.2f, 0f);
        var world = cam.transform.position + cam.transform.forward * distance;
        // Vectors are rows here, so the view matrix comes first in the product and the projection
        // second. Depth is only comparable after dividing by W.
        var clip = Vector4.Transform(new Vector4(world, 1f), cam.worldToCameraMatrix * cam.projectionMatrix);
        Assert.Equal(ndcZ, clip.Z / clip.W, 3);
        // The API's camera looks down its -z: points ahead have negative camera-space z.
        Assert.True(Vector3.Transform(world, cam.worldToCameraMatrix).Z < 0f);
    }

    [Fact]
    public void A_ray_through_a_canvas_point_passes_through_what_projects_there()
    {
        var (_, cam) = Setup();
        cam.transform.position = new Vector3(1, 3, -8);
        cam.transform.LookAt(new Vector3(0, 0, 10));
        var target = new Vector3(4, 1, 20);
        var screen = cam.WorldToScreenPoint(target);
        var ray = cam.ScreenPointToRay(new Vector2(screen.X, screen.Y));
        // The direction is measured from the ray's own origin, so the test holds wherever along
        // the line of sight the ray starts.
        var toTarget = Vector3.Normalize(target - ray.origin);
        Assert.True(Vector3.Distance(toTarget, ray.direction) < 1e-4f, $"{ray.direction} vs {toTarget}");
    }

    [Fact]
    public void The_main_camera_is_the_tagged_one_else_the_first_enabled()
    {
        var (h, first) = Setup();
        Assert.Same(first, Camera.main);
        var tagged = new GameObject("Tagged") { tag = "MainCamera" }.AddComponent<Camera>();
        Assert.Same(tagged, Camera.main);
        // A disabled camera does not count even when tagged, so the choice falls back to the
        // untagged one.
        tagged.enabled = false;
        Assert.Same(first, Camera.main);
        EngineObjectDestroy(h, first.gameObject);
        // The only camera left is disabled, so there is none to return.
        Assert.Null(Camera.main);
        tagged.enabled = true;
        Assert.Same(tagged, Camera.main);
    }

    static void EngineObjectDestroy(EngineHarness h, GameObject go)
    {
        EngineObject.Destroy(go);
        // One tick lets the destruction take effect before the caller reads Camera.main again.
        h.Frames(1);
    }
}
