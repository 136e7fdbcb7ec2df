using Wakeline.Desktop.Rendering;
using Wakeline.Tests.Engine.Core;

namespace Wakeline.Tests.Desktop.Rendering;

public class EdgeRegionsTests
{
    // A 1 m cube centred on the origin, moved to where it should stand.
    static readonly Bounds Cube = new(Vector3.Zero, Vector3.One);

    static EdgeRegions Regions()
    {
        var h = new EngineHarness();
        h.Start("Empty");
        // At the origin looking down +z, 60 degrees tall, onto a 1280 x 720 picture.
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.fieldOfView = 60f;
        var regions = new EdgeRegions();
        regions.Begin(camera, 1280, 720);
        return regions;
    }

    [Fact]
    public void A_mesh_straight_ahead_marks_a_rectangle_around_the_picture_centre()
    {
        var regions = Regions();
        regions.Add(Cube, Matrix4x4.CreateTranslation(0f, 0f, 10f));
        var r = Assert.Single(regions.Rects.ToArray());
        Assert.True(r.X0 < 640 && r.X1 > 640 && r.Y0 < 360 && r.Y1 > 360, $"{r}");
        // About a tenth of the picture's height: a 1 m cube 10 m away under a 60 degree view.
        Assert.InRange(r.Y1 - r.Y0, 60, 90);
    }

    [Fact]
    public void Overlapping_rectangles_merge_and_separate_ones_stay_apart()
    {
        var regions = Regions();
        regions.Add(Cube, Matrix4x4.CreateTranslation(-4f, 0f, 10f));
        regions.Add(Cube, Matrix4x4.CreateTranslation(4f, 0f, 10f));
        Assert.Equal(2, regions.Rects.Length);
        regions.Add(Cube, Matrix4x4.CreateScale(9f, 1f, 1f) * Matrix4x4.CreateTranslation(0f, 0f, 10f));
        var r = Assert.Single(regions.Rects.ToArray());
        Assert.True(r.X1 - r.X0 > 500, $"{r}");
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0f, 0f, -5f)]
    public void A_mesh_around_or_behind_the_camera_is_left_out(float x, float y, float z)
    {
        var regions = Regions();
        regions.Add(Cube, Matrix4x4.CreateTranslation(x, y, z));
        Assert.Equal(0, regions.Rects.Length);
    }

    [Fact]
    public void A_long_mesh_passing_the_camera_is_cut_at_the_near_plane_and_kept_on_its_side()
    {
        var regions = Regions();
        regions.Add(new Bounds(Vector3.Zero, new Vector3(0.2f, 0.2f, 40f)), Matrix4x4.CreateTranslation(3f, 0f, 0f));
        var r = Assert.Single(regions.Rects.ToArray());
        Assert.True(r.X0 > 640 && r.X1 == 1280, $"{r}");
        Assert.True(r.Y0 > 0 && r.Y1 < 720, $"{r}");
    }

    [Fact]
    public void A_mesh_spreading_over_much_of_the_picture_is_left_out()
    {
        var regions = Regions();
        regions.Add(Cube, Matrix4x4.CreateScale(12f, 12f, 1f) * Matrix4x4.CreateTranslation(0f, 0f, 10f));
        Assert.Equal(0, regions.Rects.Length);
        regions.Add(Cube, Matrix4x4.CreateScale(4f, 4f, 1f) * Matrix4x4.CreateTranslation(0f, 0f, 10f));
        Assert.Equal(1, regions.Rects.Length);
    }

    [Fact]
    public void Many_scattered_rectangles_fold_into_their_common_bounds()
    {
        var regions = Regions();
        for (int i = 0; i < 40; i++)
            regions.Add(new Bounds(Vector3.Zero, new Vector3(0.05f, 0.05f, 0.05f)),
                Matrix4x4.CreateTranslation(-5f + i * 0.25f, (i % 2 == 0 ? -1f : 1f) * 2f, 10f));
        Assert.True(regions.Rects.Length <= 24);
        int left = int.MaxValue, right = 0;
        foreach (var r in regions.Rects)
        {
            left = Math.Min(left, r.X0);
            right = Math.Max(right, r.X1);
        }
        Assert.True(left < 640 - 200 && right > 640 + 200, $"{left}..{right}");
    }
}
