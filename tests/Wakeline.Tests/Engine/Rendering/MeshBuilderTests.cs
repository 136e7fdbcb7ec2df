/*
 * Builds meshes with MeshBuilder, through its static shape methods and its chained Add calls, and
 * checks their geometry. MeshChecks supplies the common checks and the face normals and centres,
 * while exact counts and positions are worked out from the input. The later tests cover placement,
 * merging, uneven grids and coloured surface bands. A builder gathers parts until ToMesh turns
 * them into a Mesh, and that is also where a size limit is enforced.
 */
namespace Wakeline.Tests.Engine.Rendering;

public class MeshBuilderTests
{
    static readonly Color Red = Color.Hex(0xFF0000);

    /// <summary>
    /// The shapes are held as functions, so a mesh is built inside the test that names it and not
    /// while the data is listed.
    /// </summary>
    public static TheoryData<string, Func<Mesh>> Shapes => new()
    {
        { "box", () => MeshBuilder.Box(new Vector3(2, 1, 3), Red) },
        { "plane", () => MeshBuilder.Plane(new Vector2(4, 2), Red) },
        { "grid", () => MeshBuilder.Grid(8, 5, new Vector2(10, 6), Red, 0.6f) },
        { "cylinder", () => MeshBuilder.Cylinder(0.5f, 2f, 12, Red) },
        { "cone", () => MeshBuilder.Cone(0.5f, 1f, 9, Red) },
        { "sphere", () => MeshBuilder.Sphere(1f, 12, 8, Red) },
        { "torus", () => MeshBuilder.Torus(1f, 0.2f, 16, 8, Red) },
        { "beam", () => new MeshBuilder().AddBeam(new Vector3(1, 0, 0), new Vector3(2, 3, 1), 0.1f).ToMesh() },
        { "polygon", () => new MeshBuilder().AddPolygon(new[] { new Vector3(0, 0, 0), new Vector3(0, 1, 0), new Vector3(1, 1, 0), new Vector3(1, 0, 0) }, -Vector3.UnitZ).ToMesh() },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_shape_is_drawable_and_wound_to_its_normals(string name, Func<Mesh> make)
    {
        var m = make();
        MeshChecks.AssertWellFormed(m);
        Assert.True(m.bounds.size.LengthSquared() > 0f, name);
    }

    /// <summary>
    /// The third value is a point inside the solid, from which outward is judged. The cylinder and
    /// cone stand on y = 0, so theirs lie above the origin.
    /// </summary>
    public static TheoryData<string, Func<Mesh>, Vector3> ClosedSolids => new()
    {
        { "box", () => new MeshBuilder().AddBox(new Vector3(1, 2, 3), new Vector3(2, 1, 3)).ToMesh(), new Vector3(1, 2, 3) },
        { "cylinder", () => MeshBuilder.Cylinder(0.5f, 2f, 12, Red), new Vector3(0, 1, 0) },
        { "cone", () => MeshBuilder.Cone(0.5f, 1f, 9, Red), new Vector3(0, 0.3f, 0) },
        { "frustum", () => new MeshBuilder().AddFrustum(Vector3.Zero, 1f, 0.4f, 1f, 10).ToMesh(), new Vector3(0, 0.5f, 0) },
        { "sphere", () => MeshBuilder.Sphere(1f, 12, 8, Red), Vector3.Zero },
        { "beam", () => new MeshBuilder().AddBeam(Vector3.Zero, new Vector3(0, 0, 4), 0.5f).ToMesh(), new Vector3(0, 0, 2) },
    };

    [Theory]
    [MemberData(nameof(ClosedSolids))]
    public void Solids_are_closed_and_face_outwards(string name, Func<Mesh> make, Vector3 inside)
    {
        var m = make();
        MeshChecks.AssertClosed(m);
        // In a convex solid the line from an inner point to a face's centre leaves through that
        // face, so its dot product with an outward normal is positive. This would not hold for a
        // torus, which is tested for closure only.
        for (int t = 0; t < m.triangleCount; t++)
            Assert.True(Vector3.Dot(MeshChecks.FaceNormal(m, t), MeshChecks.FaceCentre(m, t) - inside) > 0f, $"{name}: triangle {t} faces inward");
    }

    [Fact]
    public void The_torus_and_a_torus_built_of_arcs_are_closed()
    {
        MeshChecks.AssertClosed(MeshBuilder.Torus(1f, 0.25f, 12, 6, Red));
        // Stripes of a ring (the finish gate's arch) are arcs that must meet without a gap.
        var striped = new MeshBuilder();
        // Six arcs of 60 degrees make the full circle. The last one ends at 360 and must meet the
        // first at 0.
        for (int s = 0; s < 6; s++)
            striped.WithColor(s % 2 == 0 ? Red : Color.white).AddTorus(Vector3.Zero, 1f, 0.2f, 6, 10, s * 60f, (s + 1) * 60f);
        MeshChecks.AssertClosed(striped.ToMesh());
    }

    [Fact]
    public void A_mirrored_placement_still_builds_outward_faces()
    {
        var b = new MeshBuilder();
        // A scale of -1 on one axis reverses the winding of triangles, so the builder has to turn
        // them back. AddBox and AddMesh are both tried, since one makes its faces and the other
        // copies them.
        b.At(new Vector3(3, 0, 0), Quaternion.Identity, new Vector3(-1, 1, 1)).AddBox(Vector3.Zero, Vector3.One);
        b.At(new Vector3(-3, 0, 0), Quaternion.Identity, new Vector3(-1, 1, 1)).AddMesh(MeshBuilder.Box(Vector3.One, Red));
        var m = b.ToMesh();
        MeshChecks.AssertWellFormed(m);
        for (int t = 0; t < m.triangleCount; t++)
        {
            var centre = MeshChecks.FaceCentre(m, t);
            // The boxes stand 3 to either side of the origin, so the sign of X tells which one a
            // triangle belongs to.
            var boxCentre = new Vector3(centre.X > 0 ? 3 : -3, 0, 0);
            Assert.True(Vector3.Dot(MeshChecks.FaceNormal(m, t), centre - boxCentre) > 0f, $"triangle {t} faces inward");
        }
    }

    [Fact]
    public void Placement_moves_and_turns_parts_with_their_normals()
    {
        var b = new MeshBuilder();
        b.At(new Vector3(0, 5, 0), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f), Vector3.One).AddPlane(new Vector2(2, 2));
        var m = b.ToMesh();
        // The plane faced up; turned a quarter about x it faces +z (y goes to z).
        Assert.All(m.normals, n => Assert.True(Vector3.Distance(n, Vector3.UnitZ) < 1e-5f, $"normal {n}"));
        // The plane now stands in the x-y plane, centred 5 up.
        Assert.All(m.vertices, v => Assert.Equal(0f, v.Z, 4));
        // The centre stays at (0, 5, 0), which shows that the turn is applied about the part's own
        // origin before the move.
        Assert.Equal(new Vector3(0, 5, 0), m.bounds.center);
    }

    [Fact]
    public void Merging_offsets_indices_and_tints_the_copied_colours()
    {
        var part = MeshBuilder.Box(Vector3.One, new Color(1f, 0.5f, 1f));
        var b = new MeshBuilder { color = Color.white };
        b.AddBox(Vector3.Zero, Vector3.One);
        b.At(new Vector3(5, 0, 0)).AddMesh(part, new Color(0.5f, 1f, 1f));
        var m = b.ToMesh();
        Assert.Equal(part.vertexCount * 2, m.vertexCount);
        Assert.Equal(part.triangleCount * 2, m.triangleCount);
        Assert.Equal(Color.white, m.colors[0]);
        // The tint multiplies channel by channel: (1, 0.5, 1) times (0.5, 1, 1) gives (0.5, 0.5,
        // 1). The first copied vertex follows those of the first box.
        Assert.Equal(new Color(0.5f, 0.5f, 1f), m.colors[part.vertexCount]);
        // The second half of the indices must point at the moved box, which spans x 4.5 to 5.5.
        // Without the offset they would reach the first box, where x is at most 0.5.
        for (int i = part.triangles.Length; i < m.triangles.Length; i++)
            Assert.True(m.vertices[m.triangles[i]].X > 4f);
        MeshChecks.AssertWellFormed(m);
    }

    [Fact]
    public void A_focused_grid_is_fine_at_the_centre_and_keeps_its_size()
    {
        var m = MeshBuilder.Grid(20, 20, new Vector2(100, 100), Red, focus: 0.8f);
        // Twenty cells need 21 vertices along a side.
        Assert.Equal(21 * 21, m.vertexCount);
        Assert.Equal(new Vector3(100, 0, 100), m.bounds.size);
        // Row of x values along the middle: cells grow from the centre outwards.
        var xs = new float[21];
        // Rows hold 21 vertices, so index 10 * 21 starts the middle row.
        for (int i = 0; i < 21; i++)
            xs[i] = m.vertices[10 * 21 + i].X;
        float centreCell = xs[11] - xs[10], edgeCell = xs[20] - xs[19];
        // 50 m x g(0.1) with g(u) = 0.2u + 0.8u^3.
        Assert.Equal(1.04f, centreCell, 3);
        // By the same formula the edge cell is 50 x (1 - 0.7632), about 11.8, over eleven times
        // the centre cell.
        Assert.True(edgeCell > centreCell * 5f, $"edge cell {edgeCell} vs centre cell {centreCell}");
    }

    [Fact]
    public void Surface_bands_get_their_own_vertices_where_the_colour_changes()
    {
        // The first index runs along z and the second along x. Four columns leave three gaps, one
        // for each band colour.
        var points = new Vector3[3, 4];
        for (int i = 0; i < 3; i++)
            for (int j = 0; j < 4; j++)
                points[i, j] = new Vector3(j, 0, i);
        var blue = Color.Hex(0x0000FF);

        var smooth = new MeshBuilder().AddSurface(points, new[] { Red, Red, blue }).ToMesh();
        // Rows 0-2 share vertices (one colour), the blue band starts with its own copy of row 2.
        Assert.Equal(3 * 3 + 3 * 2, smooth.vertexCount);
        // Across +x then along +z winds clockwise seen from below: the front faces down.
        Assert.All(smooth.normals, n => Assert.True(n.Y < -0.999f));
        // Two gaps between rows, two triangles a cell and three bands make 12; splitting vertices
        // adds no triangles.
        Assert.Equal(2 * 2 * 3, smooth.triangleCount);
        MeshChecks.AssertWellFormed(smooth);

        var flipped = new MeshBuilder().AddSurface(points, new[] { Red, Red, blue }, flip: true).ToMesh();
        // Flipping must reverse normals and winding together, or the well-formed check that
        // follows would fail.
        Assert.All(flipped.normals, n => Assert.True(n.Y > 0.999f));
        MeshChecks.AssertWellFormed(flipped);
    }

    [Fact]
    public void Hard_bands_keep_a_crease_where_the_surface_folds()
    {
        // A strip folded 90 degrees along its middle row.
        var points = new Vector3[2, 3];
        for (int i = 0; i < 2; i++)
        {
            points[i, 0] = new Vector3(-1, 0, i);
            points[i, 1] = new Vector3(0, 0, i);
            points[i, 2] = new Vector3(0, -1, i);
        }
        // Both bands have the same colour, so any split in the hard version comes from
        // smoothAcross and not from a colour change.
        var bands = new[] { Red, Red };
        var soft = new MeshBuilder().AddSurface(points, bands).ToMesh();
        var hard = new MeshBuilder().AddSurface(points, bands, smoothAcross: false).ToMesh();
        MeshChecks.AssertWellFormed(soft);
        MeshChecks.AssertWellFormed(hard);
        Assert.Equal(6, soft.vertexCount);
        // The soft strip shares its middle column, 2 x 3 vertices. The hard one gives both bands
        // their own two columns, 2 x 2 x 2.
        Assert.Equal(8, hard.vertexCount);
        // Picks the vertices on the fold, where x and y are both zero. Two distinct normals mean
        // that each side kept its own direction instead of an average.
        var creaseNormals = hard.vertices.Select((v, i) => (v, n: hard.normals[i])).Where(p => p.v.X == 0 && p.v.Y == 0).Select(p => p.n).Distinct().ToArray();
        Assert.Equal(2, creaseNormals.Length);
    }

    [Fact]
    public void More_vertices_than_the_renderer_indexes_is_refused()
    {
        // 256 cells a side make 257 x 257 = 66049 vertices, more than the 65536 that a 16-bit
        // index can tell apart. Adding them is allowed; only ToMesh refuses.
        var b = new MeshBuilder().AddGrid(256, 256, new Vector2(10, 10));
        Assert.Throws<InvalidOperationException>(() => b.ToMesh("too big"));
    }
}
