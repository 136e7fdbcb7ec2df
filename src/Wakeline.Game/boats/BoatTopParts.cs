/*
 * Adds the fittings chosen by a plan's top to the mesh builder that already holds the hull. Add
 * shifts the placement sideways, reads the hull's lines through HullShape and hands over to one
 * method per type, which places its boxes, beams and rounded shapes by station along those lines.
 * Tapered shapes go through AddWedge, which builds them from flat faces with Face; BoatModel uses
 * it for the bridge deck's nose too.
 */
namespace Wakeline.Game.Boats;

/// <summary>The deck furniture that tells the boat types apart: console and shade roof, bow cushions, cuddy cabin, racing canopy.</summary>
internal static class BoatTopParts
{
    /// <summary>
    /// BoatTop.Open has no case and adds nothing. Placement is put back at the end, but the builder
    /// keeps the last colour a part set, so a caller must choose its own before adding more.
    /// </summary>
    public static void Add(MeshBuilder b, BoatPlan plan, float centreX = 0f)
    {
        var keep = b.placement;
        b.placement = Matrix4x4.CreateTranslation(centreX, 0f, 0f) * keep;
        var lines = HullShape.Of(plan.hull);
        switch (plan.top)
        {
            case BoatTop.Console: AddConsole(b, plan, lines); break;
            case BoatTop.Bowrider: AddBowCushions(b, plan, lines); break;
            case BoatTop.Cuddy: AddCuddy(b, plan, lines); break;
            case BoatTop.Canopy: AddCanopy(b, plan, lines, plan.kind == HullKind.Catamaran ? plan.hullSpacing * 0.5f : lines.HalfBeam(lines.CockpitMiddle)); break;
        }
        b.placement = keep;
    }

    static void AddConsole(MeshBuilder b, BoatPlan plan, HullShape lines)
    {
        var d = plan.hull;
        float s = lines.CockpitMiddle + 0.04f;
        float z = lines.Z(s), floor = lines.FloorY(s);
        float width = MathF.Min(0.8f, lines.HalfBeam(s) * 0.7f);
        b.color = plan.topColor;
        // Boxes are given by centre and size, so 1 m of height centred 0.5 above the floor stands
        // on it. The dash sinks 0.01 into this box and the screen 0.02 into the dash, which leaves
        // no gaps.
        b.AddBox(new Vector3(0f, floor + 0.5f, z), new Vector3(width, 1f, 0.7f));
        b.color = d.dashColor;
        b.AddBox(new Vector3(0f, floor + 1.03f, z + 0.12f), new Vector3(width * 0.92f, 0.08f, 0.42f));
        b.color = d.glassColor.WithAlpha(1f) * 0.6f;
        b.AddBox(new Vector3(0f, floor + 1.2f, z + 0.3f), new Vector3(width * 0.9f, 0.3f, 0.04f));

        // The shade roof on four posts.
        float roofY = floor + 2.05f;
        float half = width * 0.5f;
        b.color = d.trimColor;
        foreach (float sx in stackalloc[] { -1f, 1f })
            foreach (float sz in stackalloc[] { -1f, 1f })
                b.AddBeam(new Vector3(sx * half * 0.9f, floor + 1f, z + sz * 0.3f), new Vector3(sx * half * 1.15f, roofY, z + sz * 0.6f), 0.045f);
        float roofWidth = MathF.Min(1.6f, d.beam * 0.72f);
        b.color = plan.topColor;
        b.AddBox(new Vector3(0f, roofY + 0.04f, z), new Vector3(roofWidth, 0.08f, 1.8f));
        b.color = d.hullColor;
        b.AddBox(new Vector3(0f, roofY - 0.03f, z), new Vector3(roofWidth + 0.04f, 0.07f, 1.84f));
    }

    static void AddBowCushions(MeshBuilder b, BoatPlan plan, HullShape lines)
    {
        var d = plan.hull;
        const int pieces = 3;
        float from = d.cockpitEnd + 0.05f, to = 0.8f;
        b.color = d.seatColor;
        for (int k = 0; k < pieces; k++)
        {
            float s0 = from + (to - from) * k / pieces, s1 = from + (to - from) * (k + 1) / pieces;
            float s = (s0 + s1) * 0.5f;
            float w = lines.HalfBeam(s);
            // Inset and cushion width shrink with the hull to stay inside the deck edge: a half
            // beam of 1 puts the cushion at 0.5 to 0.9, a half beam of 0.5 at 0.2 to 0.45.
            float inset = MathF.Min(0.3f, w * 0.35f);
            float length = lines.Z(s1) - lines.Z(s0) - 0.06f;
            float y = lines.SheerY(s) + 0.07f;
            foreach (float side in stackalloc[] { -1f, 1f })
                b.AddBox(new Vector3(side * (w - inset), y, lines.Z(s)), new Vector3(MathF.Min(0.4f, w * 0.5f), 0.13f, length));
        }
        // A backrest across the front of the cushions.
        float sf = to + 0.03f;
        b.AddBox(new Vector3(0f, lines.SheerY(sf) + 0.12f, lines.Z(sf)), new Vector3(lines.HalfBeam(sf) * 1.3f, 0.22f, 0.14f));
    }

    static void AddCuddy(MeshBuilder b, BoatPlan plan, HullShape lines)
    {
        var d = plan.hull;
        float s0 = d.cockpitEnd + 0.015f, s1 = 0.8f;
        float back = lines.Z(s0), front = lines.Z(s1);
        float wBack = lines.HalfBeam(s0) * 1.45f, wFront = lines.HalfBeam(s1) * 1.1f;
        // The base is sunk below the centre-line deck because the crown falls away towards the
        // cabin's sides: with a half beam of 1 at the back, the deck is about 0.037 lower at the
        // wall.
        float yBack = lines.DeckCentreY(s0) - 0.06f, yFront = lines.DeckCentreY(s1) - 0.04f;
        const float hBack = 0.5f, hFront = 0.1f;
        b.color = plan.topColor;
        AddWedge(b, new Vector3(0f, yBack, back), wBack, hBack, new Vector3(0f, yFront, front), wFront, hFront);

        // Portholes along both sides of the cabin's taller half.
        b.color = new Color(0.09f, 0.13f, 0.18f);
        for (int k = 0; k < 3; k++)
        {
            float t = 0.18f + 0.2f * k;
            float z = back + (front - back) * t;
            // Half the cabin's width at t, narrowed to match the wall's lean. AddWedge brings the
            // sides in by 0.15 at full height, so at 0.55 of the height they have come in 0.15 *
            // 0.55, leaving 0.9175. A change to lean there must be repeated here, or the portholes
            // sink or float.
            float w = (wBack + (wFront - wBack) * t) * 0.5f * (1f - 0.15f * 0.55f);
            float y = yBack + (yFront - yBack) * t + (hBack + (hFront - hBack) * t) * 0.55f;
            foreach (float side in stackalloc[] { -1f, 1f })
            {
                var keep = b.placement;
                // Turns the disc's upward face out to its own side while it is still at the
                // origin, then moves it 0.012 clear of the wall.
                b.placement = Matrix4x4.CreateRotationZ(-side * MathF.PI / 2f) * Matrix4x4.CreateTranslation(side * (w + 0.012f), y, z) * keep;
                b.AddDisc(Vector3.Zero, 0.085f, 10, Vector3.UnitY);
                b.placement = keep;
            }
        }
        // A hatch on the roof.
        b.color = d.trimColor;
        float ts = 0.35f;
        b.AddBox(new Vector3(0f, yBack + (yFront - yBack) * ts + (hBack + (hFront - hBack) * ts) + 0.01f, back + (front - back) * ts),
            new Vector3(wBack * 0.35f, 0.04f, 0.45f));
    }

    static void AddCanopy(MeshBuilder b, BoatPlan plan, HullShape lines, float halfWidth)
    {
        var d = plan.hull;
        float s = lines.CockpitMiddle;
        float z = lines.Z(s) + 0.1f;
        // Radii of the bubble, capped for large boats: a half width of 1 gives rx 0.62, and a
        // length of 8 gives rz 1.2.
        float rx = MathF.Min(0.78f, halfWidth * 0.62f), ry = 0.5f, rz = MathF.Min(1.7f, d.length * 0.15f);
        float y = lines.SheerY(s) + (plan.kind == HullKind.Catamaran ? 0.06f : 0.02f);
        var keep = b.placement;
        b.color = new Color(0.07f, 0.1f, 0.14f);
        b.placement = Matrix4x4.CreateScale(rx, ry, rz) * Matrix4x4.CreateTranslation(0f, y, z) * keep;
        b.AddSphere(Vector3.Zero, 1f, 18, 10);
        b.placement = keep;

        // A frame over the crown and round the foot of the bubble.
        b.color = plan.topColor;
        // Eight straight beams follow the arch from back to front. The factor 1.02 keeps even
        // their midpoints outside the bubble, at 1.02 * cos(11.25°), about 1.0004 of its radius;
        // fewer steps would cut into the glass.
        const int steps = 8;
        var previous = Vector3.Zero;
        for (int k = 0; k <= steps; k++)
        {
            float a = MathF.PI * k / steps;
            var p = new Vector3(0f, y + MathF.Sin(a) * ry * 1.02f, z - MathF.Cos(a) * rz * 1.02f);
            if (k > 0)
                b.AddBeam(previous, p, 0.07f);
            previous = p;
        }
        // Height stays unscaled here, so the ring stretches to the bubble's oval foot without
        // being flattened as the bubble is by ry.
        b.placement = Matrix4x4.CreateScale(rx, 1f, rz) * Matrix4x4.CreateTranslation(0f, y + 0.02f, z) * keep;
        b.AddTorus(Vector3.Zero, 1.01f, 0.05f, 24, 4);
        b.placement = keep;
    }

    /// <summary>A box that tapers from its back to its front face, both given by their bottom centre, width and height.</summary>
    internal static void AddWedge(MeshBuilder b, Vector3 back, float backWidth, float backHeight, Vector3 front, float frontWidth, float frontHeight)
    {
        // The sides lean in a little towards the roof.
        const float lean = 0.85f;
        var bl = back + new Vector3(-backWidth * 0.5f, 0f, 0f);
        var br = back + new Vector3(backWidth * 0.5f, 0f, 0f);
        var tl = back + new Vector3(-backWidth * 0.5f * lean, backHeight, 0f);
        var tr = back + new Vector3(backWidth * 0.5f * lean, backHeight, 0f);
        var fbl = front + new Vector3(-frontWidth * 0.5f, 0f, 0f);
        var fbr = front + new Vector3(frontWidth * 0.5f, 0f, 0f);
        var ftl = front + new Vector3(-frontWidth * 0.5f * lean, frontHeight, 0f);
        var ftr = front + new Vector3(frontWidth * 0.5f * lean, frontHeight, 0f);
        // Corners must run in order round each face, in either direction, since Face turns the
        // normal outward. The underside gets no face.
        Face(b, bl, br, tr, tl, -Vector3.UnitZ);
        Face(b, fbl, ftl, ftr, fbr, Vector3.UnitZ);
        Face(b, bl, tl, ftl, fbl, -Vector3.UnitX);
        Face(b, br, fbr, ftr, tr, Vector3.UnitX);
        Face(b, tl, tr, ftr, ftl, Vector3.UnitY);
    }

    /// <summary>A flat four-cornered face, lit as facing roughly <paramref name="outward"/>.</summary>
    internal static void Face(MeshBuilder b, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, Vector3 outward)
    {
        // Sums the normals of the triangles at p0 and p2, so a slightly twisted face gets an
        // average, and one with a collapsed edge still gets a direction from the other triangle. A
        // unit square gives length 2 before normalizing.
        var n = Vector3.Cross(p1 - p0, p3 - p0) + Vector3.Cross(p3 - p2, p1 - p2);
        // A face with no area has no direction, and normalizing a zero vector would put NaN in the
        // mesh.
        if (n.LengthSquared() < 1e-12f)
            return;
        n = Vector3.Normalize(n);
        if (Vector3.Dot(n, outward) < 0f)
            n = -n;
        // Each face gets its own four vertices, so neighbouring faces keep separate normals and
        // the edges between them stay sharp.
        int a = b.AddVertex(p0, n, Vector2.Zero);
        int c1 = b.AddVertex(p1, n, Vector2.UnitX);
        int c2 = b.AddVertex(p2, n, Vector2.One);
        int c3 = b.AddVertex(p3, n, Vector2.UnitY);
        b.AddFacingQuad(a, c1, c2, c3);
    }
}
