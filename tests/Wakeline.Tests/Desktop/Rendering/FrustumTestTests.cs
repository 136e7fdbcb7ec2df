using Wakeline.Desktop.Rendering;

namespace Wakeline.Tests.Desktop.Rendering;

public class FrustumTestTests
{
    // A camera at the origin looking down +z, 60 degrees tall, 16:9, seeing 1 to 100 m.
    static readonly FrustumTest View = new(Vector3.Zero, Quaternion.Identity, 60f, 16f / 9f, 1f, 100f);

    [Theory]
    [InlineData(0f, 0f, 50f, 1f, true)]
    [InlineData(0f, 0f, -5f, 1f, false)]
    [InlineData(0f, 0f, 0.5f, 1f, true)]
    [InlineData(0f, 0f, 102f, 1f, false)]
    [InlineData(0f, 0f, 100.5f, 1f, true)]
    [InlineData(52f, 0f, 50f, 1f, true)]
    [InlineData(53f, 0f, 50f, 0.1f, false)]
    [InlineData(-53f, 0f, 50f, 0.1f, false)]
    [InlineData(0f, 35f, 50f, 1f, false)]
    [InlineData(0f, 35f, 50f, 10f, true)]
    public void Spheres_are_kept_while_any_part_can_show(float x, float y, float z, float radius, bool visible) =>
        Assert.Equal(visible, View.Visible(new Vector3(x, y, z), radius));

    [Fact]
    public void The_view_turns_with_the_camera()
    {
        var facingRight = new FrustumTest(new Vector3(0, 2, 0), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f), 60f, 16f / 9f, 1f, 100f);
        Assert.True(facingRight.Visible(new Vector3(40, 2, 0), 0.5f));
        Assert.False(facingRight.Visible(new Vector3(0, 2, 40), 0.5f));
    }

    [Fact]
    public void A_meshs_bounds_become_a_world_sphere_that_scales_with_its_object()
    {
        var local = new Bounds(new Vector3(1, 0, 0), new Vector3(2, 2, 2));
        var world = Matrix4x4.CreateScale(3f) * Matrix4x4.CreateTranslation(10, 0, 0);
        var (centre, radius) = FrustumTest.WorldSphere(local, world);
        Assert.Equal(new Vector3(13, 0, 0), centre);
        Assert.Equal(MathF.Sqrt(3f) * 3f, radius, 4);
    }
}
