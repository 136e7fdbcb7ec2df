/*
 * Covers the water in its two halves: wave heights, computed as a function of place and time, and
 * the flat sheet of cells that is drawn. The sheet's vertices stay at height zero, so running
 * waves or following a target must leave the mesh untouched, and only a change of cells builds a
 * new one. Sea() starts an engine with one configured surface and runs a frame, after which tests
 * call UpdateMesh or PrepareFrame to have the sheet ready. The tile test then compares the smaller
 * meshes with the whole sheet.
 */
using Wakeline.Tests.Engine.Core;

namespace Wakeline.Tests.Engine.Rendering;

public class WaterSurfaceTests
{
    /// <summary>
    /// The fade ends at 90, inside the half size of 100 that the default sheet reaches. The harness
    /// is returned as well, for tests that must run further frames or reach the engine's world.
    /// </summary>
    static (EngineHarness, WaterSurface) Sea(float size = 200f, int resolution = 40)
    {
        var h = new EngineHarness();
        h.Start("Empty");
        var water = new GameObject("Water").AddComponent<WaterSurface>();
        water.size = size;
        water.resolution = resolution;
        water.focus = 0.5f;
        water.fadeStart = 60f;
        water.fadeEnd = 90f;
        h.Frames(1);
        return (h, water);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(1.7f)]
    [InlineData(3f)]
    public void A_wave_trains_slope_is_the_derivative_of_its_height(float sharpness)
    {
        var w = new WaterWave(new Vector2(0.4f, 1f), 0.3f, 8f, 3f, sharpness, 0.7f);
        // Half the span of a central difference. Its error falls with the square of e, but a much
        // smaller step would drown the height difference in float rounding, hence also the
        // tolerance of 2e-3.
        const float e = 1e-3f;
        for (int i = 0; i < 20; i++)
        {
            float x = i * 1.37f, z = i * -0.71f, t = i * 0.3f;
            w.Sample(x, z, t, out float sx, out float sz);
            float dx = (w.Sample(x + e, z, t, out _, out _) - w.Sample(x - e, z, t, out _, out _)) / (2 * e);
            float dz = (w.Sample(x, z + e, t, out _, out _) - w.Sample(x, z - e, t, out _, out _)) / (2 * e);
            Assert.True(MathF.Abs(dx - sx) < 2e-3f, $"slope x {sx} vs {dx}");
            Assert.True(MathF.Abs(dz - sz) < 2e-3f, $"slope z {sz} vs {dz}");
            // The amplitude is 0.3 and sharpening must not push the height past it. The extra
            // 0.0001 allows for rounding.
            Assert.InRange(w.Sample(x, z, t, out _, out _), -0.3001f, 0.3001f);
        }
    }

    [Fact]
    public void A_plain_sine_train_moves_along_its_direction_at_its_speed()
    {
        // The direction has length 2 on purpose: the pattern still moves 4 m in a second, so speed
        // and wavelength do not scale with it. At z = 2.5, a quarter of the 10 m wavelength, the
        // sine is 1 and the height 0.5.
        var w = new WaterWave(new Vector2(0f, 2f), 0.5f, 10f, 4f);
        // After one second the pattern has moved 4 m along +z.
        Assert.Equal(w.Sample(1f, 3f, 0f, out _, out _), w.Sample(1f, 7f, 1f, out _, out _), 4);
        Assert.Equal(0.5f * MathF.Sin(MathF.Tau * 2.5f / 10f), w.Sample(0f, 2.5f, 0f, out _, out _), 4);
    }

    [Fact]
    public void The_sheet_is_flat_fine_under_its_centre_and_reaches_its_edges()
    {
        var (_, water) = Sea();
        water.UpdateMesh();
        var mesh = water.mesh!;
        // A row of n cells has n + 1 vertices: 40 cells give 41 a side and 1681 in all.
        int side = water.resolution + 1;
        Assert.Equal(side * side, mesh.vertexCount);
        Assert.All(mesh.vertices, v => Assert.Equal(0f, v.Y));
        // One row of the grid, from edge to edge: spacing smallest in the middle, growing outwards.
        var row = new float[side];
        // Vertices are stored row by row, so the middle row of 41 starts at 20 * 41 = 820.
        for (int i = 0; i < side; i++)
            row[i] = mesh.vertices[side / 2 * side + i].X;
        Assert.Equal(-water.size / 2f, row[0], 2);
        Assert.Equal(water.size / 2f, row[^1], 2);
        int mid = side / 2;
        Assert.Equal(water.cellSize, row[mid + 1] - row[mid], 1);
        // Starts right of the centre vertex and compares each cell with its inner neighbour. The
        // 1e-4 absorbs rounding where two cells are equally wide.
        for (int i = mid + 1; i < side - 1; i++)
            Assert.True(row[i + 1] - row[i] >= row[i] - row[i - 1] - 1e-4f, $"cell {i} is smaller than the one inside it");
        Assert.True(row[^1] - row[^2] > 4f * water.cellSize, "the outer cells should be far coarser than the centre's");
    }

    [Fact]
    public void The_waves_fade_out_between_the_fade_distances()
    {
        var (_, water) = Sea();
        Assert.Equal(1f, water.Attenuation(water.fadeStart));
        // Halfway is 75, between 60 and 90.
        Assert.Equal(0.5f, water.Attenuation((water.fadeStart + water.fadeEnd) / 2f), 4);
        Assert.Equal(0f, water.Attenuation(water.fadeEnd));
        Assert.Equal(0f, water.Attenuation(water.fadeEnd * 2f));
    }

    [Fact]
    public void Heights_are_a_function_of_place_and_time_only()
    {
        var (_, a) = Sea();
        // This one keeps its default size, resolution and fade and stands elsewhere, so equal
        // heights show that none of these enter the result. Its y stays 0, because the object's
        // height does count.
        var b = new GameObject("Other").AddComponent<WaterSurface>();
        b.transform.position = new Vector3(50, 0, -20);
        for (int i = 0; i < 10; i++)
            Assert.Equal(a.SampleHeight(i * 3.1f, i * 2f, 12.5f), b.SampleHeight(i * 3.1f, i * 2f, 12.5f));
        Assert.NotEqual(a.SampleHeight(3f, 4f, 0f), a.SampleHeight(3f, 4f, 1f));
    }

    [Fact]
    public void Calm_water_is_flat_at_the_objects_height()
    {
        var (h, water) = Sea();
        water.waves = Array.Empty<WaterWave>();
        water.transform.position = new Vector3(0, 2.5f, 0);
        h.Frames(5);
        Assert.Equal(2.5f, water.SampleHeight(13f, -8f));
        Assert.Equal(Vector3.UnitY, water.SampleNormal(13f, -8f, 3f));
        // With no waves the total amplitude is zero, and Crest must still give the middle value
        // instead of dividing by it.
        Assert.Equal(0f, water.totalAmplitude);
        Assert.Equal(0.5f, water.Crest(0f));
    }

    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(-1f, 0f)]
    [InlineData(0.5f, 0.75f)]
    [InlineData(0f, 0.5f)]
    [InlineData(2f, 1f)]
    public void Crest_places_a_height_between_the_deepest_trough_and_the_highest_crest(float height, float expected)
    {
        var (_, water) = Sea();
        // The second amplitude is negative and counts by its size: 0.6 + 0.4 = 1. A height h then
        // maps to (h + 1) / 2, so 0.5 gives 0.75, and 2 is clamped to 1.
        water.waves = new[] { new WaterWave(Vector2.UnitY, 0.6f, 20f, 1f), new WaterWave(Vector2.UnitX, -0.4f, 9f, 1f) };
        Assert.Equal(1f, water.totalAmplitude, 5);
        Assert.Equal(expected, water.Crest(height), 4);
    }

    [Fact]
    public void The_sheet_never_changes_as_the_waves_run_so_nothing_is_uploaded_again()
    {
        var (h, water) = Sea();
        // The first prepare may build the sheet, so the version is read only after it.
        RenderWorld.Of(h.Rt).PrepareFrame();
        var mesh = water.mesh!;
        int version = mesh.Version;
        for (int i = 0; i < 20; i++)
        {
            h.Frames(1);
            RenderWorld.Of(h.Rt).PrepareFrame();
        }
        Assert.Same(mesh, water.mesh);
        Assert.Equal(version, mesh.Version);
        // Shows that the waves really were running while the mesh version stood still.
        Assert.Equal(h.Rt.Clock.time, water.time, 4);
    }

    [Fact]
    public void Following_moves_the_sheet_in_whole_cells_under_the_target()
    {
        var (h, water) = Sea();
        var boat = new GameObject("Boat");
        water.follow = boat.transform;
        boat.transform.position = new Vector3(13.3f, 1f, 257.9f);
        h.Frames(1);
        var p = water.transform.position;
        float cell = water.cellSize;
        // Only x and z follow: the boat is at y = 1 and the water stays at its own level.
        Assert.Equal(0f, p.Y);
        // A position that is a whole number of cells divides to an integer. Snapping to the
        // nearest one leaves the sheet at most half a cell from the boat on each axis.
        Assert.Equal(MathF.Round(p.X / cell), p.X / cell, 3);
        Assert.Equal(MathF.Round(p.Z / cell), p.Z / cell, 3);
        Assert.True(MathF.Abs(p.X - 13.3f) <= cell / 2f + 1e-3f && MathF.Abs(p.Z - 257.9f) <= cell / 2f + 1e-3f);

        // The sheet moves as a whole; its grid is not rebuilt for it.
        water.UpdateMesh();
        var mesh = water.mesh!;
        int version = mesh.Version;
        // A move of 26.7 m in x and 42.1 m in z, more than the 5 m an average cell measures, so
        // the snapped position has to change.
        boat.transform.position = new Vector3(40f, 1f, 300f);
        h.Frames(1);
        water.UpdateMesh();
        Assert.Same(mesh, water.mesh);
        Assert.Equal(version, mesh.Version);
        Assert.NotEqual(p, water.transform.position);
    }

    [Fact]
    public void Changing_the_cells_builds_a_new_sheet_for_the_renderer()
    {
        var (_, water) = Sea(resolution: 40);
        water.UpdateMesh();
        var renderer = water.GetComponent<MeshRenderer>()!;
        Assert.Same(water.mesh, renderer.mesh);
        Assert.Equal(41 * 41, renderer.mesh!.vertexCount);
        Assert.Equal(MaterialKind.Water, renderer.material!.kind);
        water.resolution = 20;
        water.UpdateMesh();
        Assert.Same(water.mesh, renderer.mesh);
        Assert.Equal(21 * 21, renderer.mesh!.vertexCount);
        // This would need 1001 * 1001 = 1,002,001 vertices. The property has to read back a value
        // whose grid still fits in one mesh.
        water.resolution = 1000;
        Assert.True((water.resolution + 1) * (water.resolution + 1) <= Mesh.MaxVertices);
    }

    // 40 cells do not divide into whole tiles: the last row and column of tiles are narrower.
    [Theory]
    [InlineData(40)]
    [InlineData(WaterSurface.TileCells * 3)]
    public void The_tiles_cover_the_sheet_exactly_and_face_up(int resolution)
    {
        var (_, water) = Sea(resolution: resolution);
        water.UpdateMesh();
        var sheet = water.mesh!;
        // Division rounded up, so a remainder gets a tile of its own. Three times TileCells gives
        // exactly 3.
        int perSide = (resolution + WaterSurface.TileCells - 1) / WaterSurface.TileCells;
        Assert.Equal(perSide * perSide, water.tiles.Count);
        Assert.Equal(sheet.triangles.Length, water.tiles.Sum(t => t.triangles.Length));

        // Wound the way the sheet is, so they face up as it does.
        var sv = sheet.vertices;
        var st = sheet.triangles;
        // The sheet's first triangle sets the sign that each tile triangle must share. Zero would
        // mean a degenerate or upright triangle, and the comparison would then prove nothing.
        float up = MathF.Sign(Vector3.Cross(sv[st[1]] - sv[st[0]], sv[st[2]] - sv[st[0]]).Y);
        Assert.NotEqual(0f, up);
        // Looked up by exact float value: tile corners must equal the sheet's own, with no
        // rounding allowed.
        var known = new HashSet<Vector3>(sv);
        // Every cell of the sheet is in exactly one tile: one point inside each, counted once.
        var cells = new HashSet<(float, float)>();
        foreach (var tile in water.tiles)
        {
            var v = tile.vertices;
            var t = tile.triangles;
            for (int i = 0; i < t.Length; i += 3)
            {
                var (a, b, c) = (v[t[i]], v[t[i + 1]], v[t[i + 2]]);
                Assert.Equal(up, MathF.Sign(Vector3.Cross(b - a, c - a).Y));
                Assert.True(known.Contains(a) && known.Contains(b) && known.Contains(c));
            }
            // Six indices make the two triangles of one cell. The mean of their corners is the
            // middle of the cell, as the two diagonal corners count twice and balance each other.
            for (int i = 0; i < t.Length; i += 6)
            {
                var inside = Vector3.Zero;
                for (int k = 0; k < 6; k++)
                    inside += v[t[i + k]];
                inside /= 6f;
                // Add returns false for a point already present, so a cell covered twice fails
                // here. A missing cell shows in the final count, 1600 for a resolution of 40.
                Assert.True(cells.Add((MathF.Round(inside.X, 3), MathF.Round(inside.Z, 3))));
            }
        }
        Assert.Equal(resolution * resolution, cells.Count);
    }
}
