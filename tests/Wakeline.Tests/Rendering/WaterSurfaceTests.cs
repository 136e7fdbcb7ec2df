/*
 * Checks the water in two layers: the wave formula, sampled at a place and time, and the mesh
 * sheet built from it. Sea supplies a small sheet with known fade distances. Tests then refresh
 * the mesh either through RenderWorld.PrepareFrame, as drawing does, or by calling UpdateMesh
 * directly. Mesh vertices are relative to the water object while sampling takes world positions,
 * so the two agree without conversion only while the object stands at the origin.
 */
using System.Numerics;
using Wakeline.Engine.Core;
using Wakeline.Engine.Rendering;
using Wakeline.Tests.Engine;

namespace Wakeline.Tests.Rendering;

public class WaterSurfaceTests
{
    /// <summary>
    /// The fields are set before the frame runs, so the sheet is first used with these values.
    /// Waves are whole up to 60 from the centre and gone from 90.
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

    /// <summary>
    /// Compares the returned slopes with central differences, (height at x + e minus height at x -
    /// e) / 2e, at twenty scattered points. The tolerance leaves room for single-precision
    /// rounding.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(1.7f)]
    [InlineData(3f)]
    public void A_wave_trains_slope_is_the_derivative_of_its_height(float sharpness)
    {
        var w = new WaterWave(new Vector2(0.4f, 1f), 0.3f, 8f, 3f, sharpness, 0.7f);
        const float e = 1e-3f;
        for (int i = 0; i < 20; i++)
        {
            float x = i * 1.37f, z = i * -0.71f, t = i * 0.3f;
            w.Sample(x, z, t, out float sx, out float sz);
            float dx = (w.Sample(x + e, z, t, out _, out _) - w.Sample(x - e, z, t, out _, out _)) / (2 * e);
            float dz = (w.Sample(x, z + e, t, out _, out _) - w.Sample(x, z - e, t, out _, out _)) / (2 * e);
            Assert.True(MathF.Abs(dx - sx) < 2e-3f, $"slope x {sx} vs {dx}");
            Assert.True(MathF.Abs(dz - sz) < 2e-3f, $"slope z {sz} vs {dz}");
            Assert.InRange(w.Sample(x, z, t, out _, out _), -0.3001f, 0.3001f);
        }
    }

    [Fact]
    public void A_plain_sine_train_moves_along_its_direction_at_its_speed()
    {
        var w = new WaterWave(new Vector2(0f, 2f), 0.5f, 10f, 4f);
        // After one second the pattern has moved 4 m along +z.
        Assert.Equal(w.Sample(1f, 3f, 0f, out _, out _), w.Sample(1f, 7f, 1f, out _, out _), 4);
        // A quarter of the 10 m wavelength puts the sine at its peak, 0.5. The direction (0, 2)
        // has length 2, so this also shows that its length does not stretch or shrink the wave.
        Assert.Equal(0.5f * MathF.Sin(MathF.Tau * 2.5f / 10f), w.Sample(0f, 2.5f, 0f, out _, out _), 4);
    }

    [Fact]
    public void The_drawn_sheet_matches_the_sampled_height_near_its_centre()
    {
        var (h, water) = Sea();
        h.Frames(30);
        RenderWorld.Of(h.Rt).PrepareFrame();
        var mesh = water.mesh!;
        int checkedVertices = 0;
        for (int i = 0; i < mesh.vertexCount; i++)
        {
            var v = mesh.vertices[i];
            // Beyond this distance the drawn waves are faded, while the sampled height is not, so
            // the two are no longer comparable.
            if (new Vector2(v.X, v.Z).Length() > water.fadeStart)
                continue;
            Assert.Equal(water.SampleHeight(v.X, v.Z, water.time), v.Y, 4);
            var n = water.SampleNormal(v.X, v.Z, water.time);
            Assert.True(Vector3.Distance(n, mesh.normals[i]) < 1e-3f);
            checkedVertices++;
        }
        // Keeps the test from passing because the loop skipped nearly everything.
        Assert.True(checkedVertices > 100);
        Assert.Equal(h.Rt.Clock.time, water.time, 4);
    }

    [Fact]
    public void Far_water_lies_flat_and_the_waves_fade_in_between()
    {
        var (h, water) = Sea();
        h.Frames(10);
        water.UpdateMesh();
        var mesh = water.mesh!;
        for (int i = 0; i < mesh.vertexCount; i++)
        {
            var v = mesh.vertices[i];
            if (new Vector2(v.X, v.Z).Length() >= water.fadeEnd)
            {
                Assert.Equal(0f, v.Y);
                Assert.Equal(Vector3.UnitY, mesh.normals[i]);
            }
        }
        Assert.Equal(1f, water.Attenuation(water.fadeStart));
        // Halfway between 60 and 90, at 75, half of the wave height is left.
        Assert.Equal(0.5f, water.Attenuation((water.fadeStart + water.fadeEnd) / 2f), 4);
        Assert.Equal(0f, water.Attenuation(water.fadeEnd));
    }

    [Fact]
    public void Heights_are_a_function_of_place_and_time_only()
    {
        var (_, a) = Sea();
        var b = new GameObject("Other").AddComponent<WaterSurface>();
        // A different position must not shift the wave field, since sampling takes world
        // coordinates; otherwise two sheets would disagree about the same spot.
        b.transform.position = new Vector3(50, 0, -20);
        for (int i = 0; i < 10; i++)
            Assert.Equal(a.SampleHeight(i * 3.1f, i * 2f, 12.5f), b.SampleHeight(i * 3.1f, i * 2f, 12.5f));
        // Guards against a field that matches everywhere only because it is constant.
        Assert.NotEqual(a.SampleHeight(3f, 4f, 0f), a.SampleHeight(3f, 4f, 1f));
    }

    [Fact]
    public void Calm_water_is_flat_at_the_objects_height()
    {
        var (h, water) = Sea();
        water.waves = Array.Empty<WaterWave>();
        water.transform.position = new Vector3(0, 2.5f, 0);
        h.Frames(5);
        water.UpdateMesh();
        // The sampled height includes the object's own 2.5, while the vertices checked below stay
        // at 0 because they are relative to it.
        Assert.Equal(2.5f, water.SampleHeight(13f, -8f));
        Assert.Equal(Vector3.UnitY, water.SampleNormal(13f, -8f, 3f));
        Assert.All(water.mesh!.vertices, v => Assert.Equal(0f, v.Y));
        Assert.All(water.mesh!.colors, c => Assert.Equal(water.mesh!.colors[0], c));
    }

    [Fact]
    public void Crests_foam_and_troughs_keep_the_deep_colour()
    {
        var (h, water) = Sea();
        // A speed of 0 keeps the crests still, so the highest and lowest vertices do not depend on
        // the clock.
        water.waves = new[] { new WaterWave(Vector2.UnitY, 1f, 20f, 0f) };
        water.foamThreshold = 0.8f;
        h.Frames(1);
        water.UpdateMesh();
        var mesh = water.mesh!;
        int top = 0, bottom = 0;
        for (int i = 0; i < mesh.vertexCount; i++)
        {
            if (mesh.vertices[i].Y > mesh.vertices[top].Y) top = i;
            if (mesh.vertices[i].Y < mesh.vertices[bottom].Y) bottom = i;
        }
        Assert.Equal(1f, water.Crest(1f));
        Assert.Equal(0f, water.Crest(-1f));
        Assert.True(mesh.colors[top].r > 0.8f && mesh.colors[top].g > 0.8f, $"crest colour {mesh.colors[top]}");
        var deep = water.deepColor;
        var trough = mesh.colors[bottom];
        Assert.True(MathF.Abs(trough.r - deep.r) + MathF.Abs(trough.g - deep.g) + MathF.Abs(trough.b - deep.b) < 0.01f, $"trough colour {trough}");
    }

    /// <summary>
    /// The mesh version counts rebuilds. Twenty frames without drawing leave it alone, the next
    /// PrepareFrame adds one, and a second PrepareFrame with no time passed adds none.
    /// </summary>
    [Fact]
    public void The_sheet_only_animates_when_a_frame_is_drawn()
    {
        var (h, water) = Sea();
        RenderWorld.Of(h.Rt).PrepareFrame();
        int version = water.mesh!.Version;
        h.Frames(20);
        Assert.Equal(version, water.mesh.Version);
        RenderWorld.Of(h.Rt).PrepareFrame();
        Assert.Equal(version + 1, water.mesh.Version);
        RenderWorld.Of(h.Rt).PrepareFrame();
        Assert.Equal(version + 1, water.mesh.Version);
    }

    /// <summary>
    /// Moving by whole cells keeps the vertices on the same world grid, so the sheet stays within
    /// half a cell of the boat on each axis. The boat's height of 1 is not followed.
    /// </summary>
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
        Assert.Equal(0f, p.Y);
        Assert.Equal(MathF.Round(p.X / cell), p.X / cell, 3);
        Assert.Equal(MathF.Round(p.Z / cell), p.Z / cell, 3);
        Assert.True(MathF.Abs(p.X - 13.3f) <= cell / 2f + 1e-3f && MathF.Abs(p.Z - 257.9f) <= cell / 2f + 1e-3f);

        // The moved sheet still shows the one wave field, sampled at its new place.
        water.UpdateMesh();
        // The middle vertex is near the centre, where no fading applies. Its place relative to the
        // sheet needs p added before sampling.
        var v = water.mesh!.vertices[water.mesh.vertexCount / 2];
        Assert.Equal(water.SampleHeight(v.X + p.X, v.Z + p.Z, water.time), v.Y, 4);
    }

    [Fact]
    public void Changing_the_cells_builds_a_new_sheet_for_the_renderer()
    {
        var (_, water) = Sea(resolution: 40);
        water.UpdateMesh();
        var renderer = water.GetComponent<MeshRenderer>()!;
        Assert.Same(water.mesh, renderer.mesh);
        // A sheet of n cells a side has n + 1 vertices a side, so 40 cells need 41 × 41.
        Assert.Equal(41 * 41, renderer.mesh!.vertexCount);
        Assert.Equal(MaterialKind.Water, renderer.material!.kind);
        water.resolution = 20;
        water.UpdateMesh();
        Assert.Same(water.mesh, renderer.mesh);
        Assert.Equal(21 * 21, renderer.mesh!.vertexCount);
        // A grid of 1000 cells would need 1001 × 1001 = 1,002,001 vertices; the value read back
        // must give a grid that fits one mesh.
        water.resolution = 1000;
        Assert.True((water.resolution + 1) * (water.resolution + 1) <= Mesh.MaxVertices);
    }
}
