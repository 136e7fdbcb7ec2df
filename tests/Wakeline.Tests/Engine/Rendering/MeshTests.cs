/*
 * Pins down the contract of Mesh: which way calculated normals point, what the bounds cover, when
 * the two version counters move, and which faults Problem() reports. Quad() supplies a sound mesh
 * of four vertices and two triangles that tests then change, and BrokenMeshes feeds one faulty
 * mesh at a time to the theory. Arrays can be assigned in mismatched states, since the lengths are
 * judged by Problem() and not when they are set.
 */
namespace Wakeline.Tests.Engine.Rendering;

public class MeshTests
{
    // A unit quad in the x-z plane, wound clockwise seen from above.
    static Mesh Quad() => new()
    {
        vertices = new[] { new Vector3(0, 0, 0), new Vector3(0, 0, 1), new Vector3(1, 0, 1), new Vector3(1, 0, 0) },
        triangles = new[] { 0, 1, 2, 0, 2, 3 },
    };

    [Fact]
    public void Normals_follow_the_clockwise_front_and_bounds_cover_the_vertices()
    {
        var m = Quad();
        m.RecalculateNormals();
        Assert.All(m.normals, n => Assert.Equal(Vector3.UnitY, n));
        Assert.Equal(new Vector3(0.5f, 0f, 0.5f), m.bounds.center);
        Assert.Equal(new Vector3(1f, 0f, 1f), m.bounds.size);
    }

    [Fact]
    public void Shared_vertices_blend_normals_and_split_ones_keep_a_crease()
    {
        // Two faces meeting at a right angle along the z axis: one facing +x, one facing +y.
        var shared = new Mesh
        {
            vertices = new[] { new Vector3(0, 0, 0), new Vector3(0, 0, 1), new Vector3(0, -1, 1), new Vector3(-1, 0, 1) },
            triangles = new[] { 0, 1, 2, 0, 3, 1 },
        };
        // Triangle (0, 1, 2) has the cross product (1, 0, 0) and triangle (0, 3, 1) has (0, 1, 0).
        // Vertices 0 and 1 belong to both, so their normals mix the two, while 2 and 3 each belong
        // to one face and keep its exact axis.
        shared.RecalculateNormals();
        var blended = shared.normals[0];
        Assert.True(blended.X > 0.3f && blended.Y > 0.3f, $"the shared edge normal {blended} should lean both ways");
        Assert.Equal(Vector3.UnitX, shared.normals[2]);
        Assert.Equal(Vector3.UnitY, shared.normals[3]);
    }

    [Fact]
    public void Vertex_edits_bump_the_version_and_shape_edits_also_the_topology()
    {
        var m = Quad();
        int version = m.Version, topology = m.TopologyVersion;

        // Writing an element goes past the property setter, so the mesh can't notice it.
        // MarkVerticesChanged is what raises Version and brings the bounds up to date.
        m.vertices[0] = new Vector3(0, 1, 0);
        m.MarkVerticesChanged();
        Assert.Equal(version + 1, m.Version);
        Assert.Equal(topology, m.TopologyVersion);
        Assert.Equal(1f, m.bounds.max.Y);

        m.colors = new Color[4];
        Assert.Equal(topology, m.TopologyVersion);

        m.vertices = new Vector3[5];
        Assert.Equal(topology + 1, m.TopologyVersion);
        m.triangles = new[] { 0, 1, 2 };
        Assert.Equal(topology + 2, m.TopologyVersion);
        Assert.True(m.Version > version + 2);
    }

    /// <summary>
    /// Each case holds a factory, so its mesh is built only when the test runs. The string is a
    /// fragment the message must contain. With three vertices the valid indices are 0 to 2, so 3 is
    /// the first one out of range.
    /// </summary>
    public static TheoryData<string, Func<Mesh>> BrokenMeshes => new()
    {
        { "index", () => new Mesh { vertices = new Vector3[3], triangles = [0, 1, 3] } },
        { "index -1", () => new Mesh { vertices = new Vector3[3], triangles = new[] { 0, -1, 2 } } },
        { "multiple of 3", () => new Mesh { vertices = new Vector3[3], triangles = [0, 1] } },
        { "normals", () => new Mesh { vertices = new Vector3[3], normals = new Vector3[2], triangles = [0, 1, 2] } },
        { "colours", () => new Mesh { vertices = new Vector3[3], colors = new Color[4], triangles = [0, 1, 2] } },
        { "texture", () => new Mesh { vertices = new Vector3[3], uv = new Vector2[1], triangles = [0, 1, 2] } },
        { "65535", () => new Mesh { vertices = new Vector3[Mesh.MaxVertices + 1], triangles = [0, 1, 2] } },
    };

    [Theory]
    [MemberData(nameof(BrokenMeshes))]
    public void A_mesh_the_renderer_cannot_draw_says_why(string expected, Func<Mesh> make)
    {
        var problem = make().Problem();
        Assert.NotNull(problem);
        Assert.Contains(expected, problem);
    }

    [Fact]
    public void A_sound_mesh_has_no_problem()
    {
        var m = Quad();
        m.RecalculateNormals();
        m.colors = new Color[4];
        m.uv = new Vector2[4];
        Assert.Null(m.Problem());
    }
}
