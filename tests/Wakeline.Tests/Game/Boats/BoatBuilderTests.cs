/*
 * Checks the meshes BoatBuilder.Build makes from a BoatDesign and the object BoatModel.Create puts
 * together from a BoatPlan. The Designs table feeds the two theories on mesh soundness and face
 * direction, and the facts after them measure size, paint and the effect of a single changed
 * field. Those tests work on mesh data alone. The last theory starts an engine first, because it
 * makes game objects and looks their renderers up in the render world.
 */
using Wakeline.Game.Boats;
using Wakeline.Tests.Engine.Core;
using Wakeline.Tests.Engine.Rendering;

namespace Wakeline.Tests.Game.Boats;

public class BoatBuilderTests
{
    /// <summary>
    /// The last row asks for a cockpit from -1 to 2, five engines and nine stripes. Build has to
    /// turn even that into a valid closed mesh instead of throwing.
    /// </summary>
    public static TheoryData<string, BoatDesign> Designs => new()
    {
        { "default", new BoatDesign() },
        { "twin racer", new BoatDesign { length = 7.5f, beam = 2.6f, engineCount = 2, wing = true, stripes = 2, bowFullness = 1.4f, deadrise = 24f } },
        { "stubby runabout", new BoatDesign { length = 4.2f, beam = 1.9f, bowRails = false, stripes = 0, bowFullness = 3f, cockpitStart = 0.08f, cockpitEnd = 0.7f } },
        { "out of range", new BoatDesign { length = 50f, beam = 30f, engineCount = 5, cockpitStart = -1f, cockpitEnd = 2f, deadrise = 80f, stripes = 9 } },
    };

    [Theory]
    [MemberData(nameof(Designs))]
    public void Every_design_builds_a_sound_closed_body_and_glass(string name, BoatDesign design)
    {
        var boat = BoatBuilder.Build(design);
        MeshChecks.AssertWellFormed(boat.body);
        MeshChecks.AssertWellFormed(boat.glass);
        // Only the body has to be closed; the glass is held to being well formed.
        MeshChecks.AssertClosed(boat.body);
        Assert.True(boat.body.vertexCount < Mesh.MaxVertices / 4, $"{name}: {boat.body.vertexCount} vertices");
    }

    [Theory]
    [MemberData(nameof(Designs))]
    public void Seen_from_outside_the_boat_shows_its_front_faces(string name, BoatDesign design)
    {
        var body = BoatBuilder.Build(design).body;
        // No vertex lies further from the centre of the bounds than half their diagonal, so 1.5
        // diagonals is well outside the boat.
        int hits = MeshChecks.AssertOutsideFacesOut(body, body.bounds.center, body.bounds.size.Length() * 1.5f);
        // Without a least number of hits the face check could pass on rays that all missed.
        Assert.True(hits > 300, $"{name}: only {hits} rays met the boat");
    }

    [Fact]
    public void The_hull_has_the_designed_size_floating_on_its_waterline()
    {
        // The hull is centred on the origin with the waterline at Y = 0. A length of 6 puts the
        // bow at Z = 3 and the transom near -3, and the draft puts the keel near -0.3.
        var d = new BoatDesign { length = 6f, beam = 2.2f, freeboard = 0.8f, draft = 0.3f };
        var b = BoatBuilder.Build(d).body.bounds;
        Assert.Equal(2.2f, b.size.X, 1);
        Assert.Equal(0f, b.center.X, 3);
        // The outboard hangs off the transom, so the body reaches a little behind the hull.
        Assert.InRange(b.max.Z, 2.99f, 3.01f);
        Assert.InRange(b.min.Z, -3.9f, -3.05f);
        Assert.True(b.min.Y < -0.3f, "the keel and the engine's leg go below the waterline");
        Assert.True(b.max.Y > 0.8f, "the deck stands above the freeboard");
    }

    [Fact]
    public void The_paint_goes_where_the_design_says()
    {
        // Pure green, blue and magenta make it plain which design field a vertex colour came from.
        var d = new BoatDesign { hullColor = Color.Hex(0x00FF00), bottomColor = Color.Hex(0x0000FF), stripeColor = Color.Hex(0xFF00FF), stripes = 1 };
        var body = BoatBuilder.Build(d).body;
        var colours = body.colors.Distinct().ToHashSet();
        Assert.Contains(d.hullColor, colours);
        Assert.Contains(d.bottomColor, colours);
        Assert.Contains(d.stripeColor, colours);
        // Below the waterline the hull is bottom paint, never topside colour.
        for (int i = 0; i < body.vertexCount; i++)
            if (body.colors[i] == d.hullColor)
                Assert.True(body.vertices[i].Y > 0f, $"topside paint at {body.vertices[i]}");

        // The same design without stripes must lose the stripe colour, so nothing but the stripes
        // may use it.
        var plain = BoatBuilder.Build(d with { stripes = 0 }).body;
        Assert.DoesNotContain(d.stripeColor, plain.colors);
        var glass = BoatBuilder.Build(d).glass;
        Assert.All(glass.colors, c => Assert.Equal(d.glassColor, c));
        Assert.True(d.glassColor.a < 1f);
    }

    [Fact]
    public void Designs_differ_in_their_meshes()
    {
        // Each variant changes one field of this default design, so a difference in its mesh comes
        // from that field.
        var a = BoatBuilder.Build(new BoatDesign()).body;
        var twin = BoatBuilder.Build(new BoatDesign { engineCount = 2 }).body;
        var winged = BoatBuilder.Build(new BoatDesign { wing = true }).body;
        var longer = BoatBuilder.Build(new BoatDesign { length = 8f }).body;
        Assert.True(twin.vertexCount > a.vertexCount);
        Assert.True(winged.bounds.max.Y > a.bounds.max.Y);
        Assert.True(longer.bounds.size.Z > a.bounds.size.Z + 1.5f);
    }

    /// <summary>
    /// A monohull has body, lights and glass, which makes three renderers; the catamaran here has
    /// no glass, which leaves two.
    /// </summary>
    [Theory]
    [InlineData(HullKind.Monohull, 3)]
    [InlineData(HullKind.Catamaran, 2)]
    public void Create_makes_a_boat_object_with_a_painted_body_glass_where_it_has_some_and_lamps(HullKind kind, int parts)
    {
        var h = new EngineHarness();
        h.Start("Empty");
        var plan = new BoatPlan { id = "test-" + kind, name = "Racer", hull = new BoatDesign(), kind = kind, hullSpacing = 2.4f };
        var boat = BoatModel.Create(plan);
        Assert.Equal("Racer", boat.name);
        var renderers = boat.GetComponentsInChildren<MeshRenderer>();
        Assert.Equal(parts, renderers.Count);
        // Comparing mesh objects works because BoatModel.Meshes gives the same meshes each time it
        // is asked for the same plan.
        Assert.Contains(renderers, r => r.material!.kind == MaterialKind.Lit && r.mesh == BoatModel.Meshes(plan).body);
        Assert.Contains(renderers, r => r.material!.kind == MaterialKind.Emissive && r.mesh == BoatModel.Meshes(plan).lights);
        Assert.Equal(kind == HullKind.Monohull, renderers.Any(r => r.material!.kind == MaterialKind.Transparent && r.mesh!.name == "BoatGlass"));
        Assert.All(renderers, r => Assert.Contains(r, RenderWorld.Of(h.Rt).MeshRenderers));
    }
}
