using Wakeline.Tests.Engine.Core;

namespace Wakeline.Tests.Engine.Rendering;

public sealed class MeshRendererTests
{
    // A stretch of scenery 400 m long from x = 100 to 500, its plain version shown from 150 m off.
    static MeshRenderer Stretch()
    {
        var h = new EngineHarness();
        h.Start("Empty");
        var go = new GameObject("Woods");
        go.transform.position = new Vector3(300f, 0f, 0f);
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = MeshBuilder.Box(new Vector3(400f, 10f, 20f), Color.white);
        r.farMesh = MeshBuilder.Box(new Vector3(400f, 10f, 20f), Color.gray);
        r.farDistance = 150f;
        return r;
    }

    // Measured to the nearest point of the bounds, not to their middle: a long stretch whose
    // near end is close shows its detail however far its middle is.
    [Theory]
    [InlineData(0f, false)]
    [InlineData(-49f, false)]
    [InlineData(-51f, true)]
    [InlineData(650f, false)]
    [InlineData(651f, true)]
    public void The_plain_version_shows_once_the_nearest_point_is_beyond_its_distance(float eyeX, bool far)
    {
        var r = Stretch();
        var seen = r.MeshSeenFrom(new Vector3(eyeX, 2f, 0f));
        Assert.Same(far ? r.farMesh : r.mesh, seen);
    }

    [Fact]
    public void Without_a_plain_version_the_mesh_shows_at_every_distance()
    {
        var r = Stretch();
        r.farMesh = null;
        Assert.Same(r.mesh, r.MeshSeenFrom(new Vector3(-5000f, 0f, 0f)));
    }

    [Fact]
    public void The_distance_follows_the_object_when_it_moves()
    {
        var r = Stretch();
        var eye = new Vector3(0f, 2f, 0f);
        Assert.Same(r.mesh, r.MeshSeenFrom(eye));
        r.transform.position += new Vector3(300f, 0f, 0f);
        Assert.Same(r.farMesh, r.MeshSeenFrom(eye));
    }
}
