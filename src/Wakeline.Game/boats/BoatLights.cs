namespace Wakeline.Game.Boats;

/// <summary>The parts of a boat that glow: red and green running lights, the white stern lamp and a racer's neon strip.</summary>
internal static class BoatLights
{
    static readonly Color Port = Color.Hex(0xFF2A2A);
    static readonly Color Starboard = Color.Hex(0x2BFF6A);
    static readonly Color Stern = Color.Hex(0xFFF6DE);

    public static Mesh Build(BoatPlan plan)
    {
        var b = new MeshBuilder();
        var lines = HullShape.Of(plan.hull);
        // Port is the left hand looking forward: -x in the model.
        float outer = plan.kind == HullKind.Catamaran ? plan.hullSpacing * 0.5f : 0f;
        const float s = 0.74f;
        float x = outer + lines.HalfBeam(s) * 0.92f;
        float y = lines.SheerY(s) + 0.07f;
        b.color = Port;
        b.AddSphere(new Vector3(-x, y, lines.Z(s)), 0.065f, 8, 5);
        b.color = Starboard;
        b.AddSphere(new Vector3(x, y, lines.Z(s)), 0.065f, 8, 5);
        b.color = Stern;
        b.AddSphere(new Vector3(0f, lines.SheerY(0f) + 0.12f, lines.Z(0.02f)), 0.06f, 8, 5);

        if (plan.glowColor is { } glow)
        {
            b.color = glow;
            if (plan.kind == HullKind.Catamaran)
            {
                AddStrip(b, lines, -outer);
                AddStrip(b, lines, outer);
            }
            else
            {
                AddStrip(b, lines, 0f);
            }
        }
        return b.ToMesh(plan.id + "-lights");
    }

    // Along both deck edges of one hull, just under the deck.
    static void AddStrip(MeshBuilder b, HullShape lines, float centreX)
    {
        const int segments = 10;
        const float from = 0.05f, to = 0.82f;
        foreach (float side in stackalloc[] { -1f, 1f })
        {
            var previous = Vector3.Zero;
            for (int k = 0; k <= segments; k++)
            {
                float s = from + (to - from) * k / segments;
                var p = new Vector3(centreX + side * (lines.HalfBeam(s) + 0.01f), lines.SheerY(s) - 0.07f, lines.Z(s));
                if (k > 0)
                    b.AddBeam(previous, p, 0.04f);
                previous = p;
            }
        }
    }
}
