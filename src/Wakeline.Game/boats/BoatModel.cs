using System.Runtime.CompilerServices;

namespace Wakeline.Game.Boats;

/// <summary>
/// Turns a <see cref="BoatPlan"/> into a model: the builder's hull (or two for a catamaran with
/// the bridge deck between them), the deck furniture of its type, the glass and the lamps.
/// Meshes are built once per plan and shared by every model of it.
/// </summary>
public static class BoatModel
{
    static readonly ConditionalWeakTable<BoatPlan, BoatMeshSet> Built = new();

    /// <summary>The plan's meshes, built on first use.</summary>
    public static BoatMeshSet Meshes(BoatPlan plan) => Built.GetValue(plan, static p => Build(p));

    /// <summary>
    /// A model object named after the boat, with its body, windscreen and lamps as child renderers.
    /// Bow along +z, waterline at y = 0, centred on the hull's middle.
    /// </summary>
    public static GameObject Create(BoatPlan plan)
    {
        var meshes = Meshes(plan);
        var boat = new GameObject(plan.name);
        AddPart(boat, "Body", meshes.body, new Material(MaterialKind.Lit) { name = "BoatPaint", glossiness = 0.6f });
        if (meshes.glass is { } glass)
            AddPart(boat, "Windscreen", glass, new Material(MaterialKind.Transparent) { name = "BoatGlass", glossiness = 0.95f });
        AddPart(boat, "Lights", meshes.lights, new Material(MaterialKind.Emissive) { name = "BoatLights" });
        return boat;
    }

    static void AddPart(GameObject boat, string name, Mesh mesh, Material material)
    {
        var part = new GameObject(name);
        part.transform.SetParent(boat.transform, false);
        var r = part.AddComponent<MeshRenderer>();
        r.mesh = mesh;
        r.material = material;
    }

    static BoatMeshSet Build(BoatPlan plan)
    {
        var hull = BoatBuilder.Build(plan.hull);
        var body = new MeshBuilder();
        Mesh? glass = hull.glass;
        if (plan.kind == HullKind.Catamaran)
        {
            float half = plan.hullSpacing * 0.5f;
            foreach (float x in stackalloc[] { -half, half })
            {
                body.placement = Matrix4x4.CreateTranslation(x, 0f, 0f);
                body.AddMesh(hull.body);
            }
            body.AtOrigin();
            AddBridgeDeck(body, plan);
            // The hulls' own screens are only a lip; the canopy is the cockpit.
            glass = null;
        }
        else
        {
            body.AddMesh(hull.body);
        }
        BoatTopParts.Add(body, plan);
        return new BoatMeshSet(body.ToMesh(plan.id + "-body"), glass, BoatLights.Build(plan));
    }

    // The deck that joins a catamaran's hulls, with a pointed nose between their bows.
    static void AddBridgeDeck(MeshBuilder b, BoatPlan plan)
    {
        var d = plan.hull;
        var lines = HullShape.Of(d);
        float half = plan.hullSpacing * 0.5f;
        float back = lines.Z(0.06f), front = lines.Z(0.7f), nose = lines.Z(0.9f);
        float top = lines.SheerY(0.4f) + 0.02f;
        const float thick = 0.32f;
        b.color = d.hullColor;
        b.AddBox(new Vector3(0f, top - thick * 0.5f, (back + front) * 0.5f), new Vector3(plan.hullSpacing, thick, front - back));
        BoatTopParts.AddWedge(b, new Vector3(0f, top - thick, front), plan.hullSpacing, thick, new Vector3(0f, lines.SheerY(0.9f) - 0.05f, nose), 0.2f, 0.06f);
        b.color = d.deckColor;
        b.AddBox(new Vector3(0f, top + 0.015f, (back + front) * 0.5f), new Vector3(plan.hullSpacing - 0.1f, 0.03f, front - back - 0.1f));
        b.color = d.stripeColor;
        foreach (float side in stackalloc[] { -1f, 1f })
            b.AddBox(new Vector3(side * (half - 0.02f), top - 0.1f, (back + front) * 0.5f), new Vector3(0.05f, 0.08f, front - back));
    }
}
