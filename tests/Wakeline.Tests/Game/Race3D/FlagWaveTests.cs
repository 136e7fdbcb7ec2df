/*
 * Checks the flag geometry that AddFlag builds and the FlagWave component that moves it. One test
 * inspects the built mesh alone. The other puts the mesh on a renderer in an engine harness, where
 * Frames advances the game and PrepareFrame bends the cloth, so vertices are compared only after
 * PrepareFrame.
 */
using Wakeline.Game.Race3D;
using Wakeline.Game.Scenes.Race;
using Wakeline.Tests.Engine.Core;
using Wakeline.Tests.Engine.Rendering;

namespace Wakeline.Tests.Game.Race3D;

public class FlagWaveTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_pennant_and_a_banner_are_drawable_and_wound_to_their_normals(bool pennant)
    {
        var m = new MeshBuilder().AddFlag(Vector3.Zero, 3f, new Vector2(1.2f, 0.8f), 6, Color.gray, Color.red, pennant).ToMesh();
        MeshChecks.AssertWellFormed(m);
        Assert.True(m.bounds.size.LengthSquared() > 0f);
    }

    [Fact]
    public void The_cloth_flutters_when_drawn_while_the_pole_and_the_shared_mesh_stay_put()
    {
        var h = new EngineHarness();
        h.Start("Empty");
        var shared = new MeshBuilder().AddFlag(Vector3.Zero, 3f, new Vector2(1.5f, 1f), 8, Color.gray, Color.red).ToMesh("Flag");
        // A copy, because comparing the shared array with itself would hide a change made in
        // place.
        var original = (Vector3[])shared.vertices.Clone();
        var renderer = new GameObject("Flag").AddComponent<MeshRenderer>();
        renderer.mesh = shared;
        renderer.gameObject.AddComponent<FlagWave>();
        h.Frames(12);
        // Running frames leaves the renderer on the shared mesh; the swap to a mesh of its own
        // comes with PrepareFrame.
        Assert.Same(shared, renderer.mesh);

        RenderWorld.Of(h.Rt).PrepareFrame();
        var waving = renderer.mesh!;
        Assert.NotSame(shared, waving);
        Assert.Equal(original, shared.vertices);
        float tipSwing = 0f;
        for (int i = 0; i < original.Length; i++)
        {
            var moved = waving.vertices[i] - original[i];
            Assert.Equal(0f, moved.X);
            Assert.Equal(0f, moved.Y);
            if (original[i].X < 0.05f)
                Assert.True(MathF.Abs(moved.Z) < 1e-3f, $"pole vertex {original[i]} moved by {moved}");
            if (original[i].X > 1.2f)
                tipSwing = MathF.Max(tipSwing, MathF.Abs(moved.Z));
        }
        Assert.True(tipSwing > 0.01f, "the free end of the cloth should swing");
        MeshChecks.AssertWellFormed(waving);

        // A second PrepareFrame within the same frame must leave the mesh's version alone, and one
        // more game frame must change it.
        int version = waving.Version;
        RenderWorld.Of(h.Rt).PrepareFrame();
        Assert.Equal(version, waving.Version);
        h.Frames(1);
        RenderWorld.Of(h.Rt).PrepareFrame();
        Assert.NotEqual(version, waving.Version);
    }
}
