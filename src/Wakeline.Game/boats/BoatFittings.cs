/*
 * Adds the loose equipment to the body mesh as boxes, beams and a few round shapes, placed from
 * the heights and widths that HullShape gives at a station. Add runs the parts in turn; rails and
 * wing depend on the design, and one outboard is built per engine. The parts share the builder's
 * current colour and placement: each sets its own colour, and those that move the placement put it
 * back before returning. Local transforms are multiplied in front of the kept placement, so they
 * apply first and the parts still follow the caller's.
 */
namespace Wakeline.Game.Boats;

/// <summary>What stands on the hull: seats and helm, bow rails, the racing wing and the outboards.</summary>
internal static class BoatFittings
{
    public static void Add(MeshBuilder b, HullShape shape, BoatDesign d)
    {
        // The helpers leave their last colour behind, so the caller's colour is put back once at
        // the end.
        var keepColor = b.color;
        var keepPlace = b.placement;
        AddSeats(b, shape, d);
        if (d.bowRails)
            AddBowRails(b, shape, d);
        if (d.wing)
            AddWing(b, shape, d);
        // Twin engines sit 24% of the beam either side of the centreline, 0.552 m for a 2.3 m
        // beam; a single engine stays at x = 0.
        float spread = d.engineCount == 2 ? d.beam * 0.24f : 0f;
        for (int e = 0; e < d.engineCount; e++)
            AddOutboard(b, shape, d, d.engineCount == 2 ? (e == 0 ? -spread : spread) : 0f);
        b.color = keepColor;
        b.placement = keepPlace;
    }

    static void AddSeats(MeshBuilder b, HullShape shape, BoatDesign d)
    {
        float sFront = d.cockpitEnd - 0.85f / d.length;
        // Seats go 0.85 m behind the front wall, but in a short cockpit no nearer than 0.3 m to
        // its aft end. A 6.2 m boat with a cockpit from 0.14 to 0.52 gets max(0.188, 0.383) =
        // 0.383.
        float sSeat = Math.Max(d.cockpitStart + 0.3f / d.length, sFront);
        float zSeat = shape.Z(sSeat);
        float floor = shape.FloorY(sSeat);
        float rim = shape.RimInner(sSeat);
        // With centres at half the rim, a width of 0.8 rim spans 0.1 to 0.9 of it, so the two
        // seats neither meet in the middle nor reach the walls.
        float seatWidth = MathF.Min(0.52f, rim * 0.8f);
        foreach (float side in stackalloc[] { 1f, -1f })
        {
            float x = side * rim * 0.5f;
            b.color = d.trimColor;
            b.AddBox(new Vector3(x, floor + 0.13f, zSeat), new Vector3(0.22f, 0.26f, 0.22f));
            b.color = d.seatColor;
            b.AddBox(new Vector3(x, floor + 0.32f, zSeat), new Vector3(seatWidth, 0.14f, 0.5f));
            AddBackrest(b, new Vector3(x, floor + 0.36f, zSeat - 0.25f), seatWidth);
        }

        // The helm on the starboard side, against the front wall of the cockpit.
        float zDash = shape.Z(d.cockpitEnd) - 0.16f;
        // Same x as the starboard seat, so the wheel is straight ahead of the driver.
        float xHelm = rim * 0.5f;
        b.color = d.dashColor;
        b.AddBox(new Vector3(0f, shape.FloorY(d.cockpitEnd) + 0.35f, zDash), new Vector3(rim * 1.7f, 0.3f, 0.3f));
        var keep = b.placement;
        // Tilts the wheel about its own centre, then moves it to just behind the dashboard;
        // translating first would swing it around the boat's origin.
        b.placement = Matrix4x4.CreateRotationX(-1.1f) * Matrix4x4.CreateTranslation(xHelm, floor + 0.62f, zDash - 0.2f) * keep;
        b.color = d.engineColor;
        b.AddTorus(Vector3.Zero, 0.16f, 0.022f, 18, 6);
        b.AddBeam(new Vector3(-0.15f, 0f, 0f), new Vector3(0.15f, 0f, 0f), 0.03f);
        b.placement = keep;

        // A bench across the back of the cockpit.
        float sBench = d.cockpitStart + 0.25f / d.length;
        float rimBench = shape.RimInner(sBench);
        float floorBench = shape.FloorY(sBench);
        b.color = d.seatColor;
        b.AddBox(new Vector3(0f, floorBench + 0.2f, shape.Z(d.cockpitStart) + 0.24f), new Vector3(rimBench * 1.9f, 0.4f, 0.46f));
    }

    /// <summary>
    /// The box stands on the local origin, so the turn of -0.2 radians pivots on its bottom edge
    /// and leans the top aft by about 0.1 m.
    /// </summary>
    static void AddBackrest(MeshBuilder b, Vector3 bottom, float width)
    {
        var keep = b.placement;
        b.placement = Matrix4x4.CreateRotationX(-0.2f) * Matrix4x4.CreateTranslation(bottom) * keep;
        b.AddBox(new Vector3(0f, 0.26f, 0f), new Vector3(width, 0.52f, 0.12f));
        b.placement = keep;
    }

    static void AddBowRails(MeshBuilder b, HullShape shape, BoatDesign d)
    {
        b.color = d.trimColor;
        const int posts = 5;
        // Sanitized caps cockpitEnd at 0.75, so the rail starts at 0.81 at the latest and its
        // sections keep running forward.
        float from = d.cockpitEnd + 0.06f, to = 0.94f;
        Vector3 RailPoint(float s, float side) => new(side * shape.HalfBeam(s) * 0.86f, shape.SheerY(s) + 0.24f, shape.Z(s));
        foreach (float side in stackalloc[] { 1f, -1f })
        {
            for (int k = 0; k < posts; k++)
            {
                // Each pass adds one rail section and the post at its aft end. With cockpitEnd at
                // 0.52 the posts stand at 0.58, 0.652 and so on to 0.868; the last section ends at
                // 0.94 without a post.
                float s0 = from + (to - from) * k / posts;
                float s1 = from + (to - from) * (k + 1) / posts;
                b.AddBeam(RailPoint(s0, side), RailPoint(s1, side), 0.03f);
                var foot = RailPoint(s0, side) - new Vector3(0f, 0.24f, 0f);
                b.AddBeam(foot, RailPoint(s0, side), 0.025f);
            }
        }
        // The pulpit closes the two rails at the bow.
        b.AddBeam(RailPoint(to, 1f), RailPoint(to, -1f), 0.03f);
    }

    static void AddWing(MeshBuilder b, HullShape shape, BoatDesign d)
    {
        // Halfway between transom and cockpit, the middle of the aft deck.
        float s = d.cockpitStart * 0.5f;
        float z = shape.Z(s);
        float x = shape.RimInner(s) * 0.85f;
        float deck = shape.DeckY(s, x);
        float height = 0.75f;
        b.color = d.trimColor;
        foreach (float side in stackalloc[] { 1f, -1f })
            b.AddBeam(new Vector3(side * x, deck, z), new Vector3(side * x, deck + height, z - 0.12f), 0.05f);
        var keep = b.placement;
        // The positive angle lowers the front edge and lifts the rear one. The end plates below
        // are drawn in this placement too, so they tilt with the wing.
        b.placement = Matrix4x4.CreateRotationX(0.12f) * Matrix4x4.CreateTranslation(0f, deck + height + 0.03f, z - 0.14f) * keep;
        b.color = d.stripeColor;
        b.AddBox(Vector3.Zero, new Vector3(d.beam * 0.96f, 0.05f, 0.42f));
        b.color = d.hullColor;
        foreach (float side in stackalloc[] { 1f, -1f })
            b.AddBox(new Vector3(side * d.beam * 0.48f, 0.06f, 0f), new Vector3(0.04f, 0.24f, 0.5f));
        b.placement = keep;
    }

    static void AddOutboard(MeshBuilder b, HullShape shape, BoatDesign d, float x)
    {
        // Engines scale with the boat: size 1 on a 2.3 m beam gives 1, on a 1.15 m beam 0.5.
        float e = d.engineSize * d.beam / 2.3f;
        float top = shape.SheerY(0f);
        var keep = b.placement;
        // From here the origin is the deck edge at the transom, with y = 0 at deck height and
        // negative z behind the boat.
        b.placement = Matrix4x4.CreateTranslation(x, top, shape.Z(0f)) * keep;
        // Negative, because it runs down from the deck edge to 0.1 m below the keel: keel -0.32
        // and deck 0.75 give -1.17. The leg's box therefore takes -leg as its height.
        float leg = shape.KeelY(0f) - top - 0.1f;

        b.color = d.trimColor;
        b.AddBox(new Vector3(0f, -0.12f, -0.06f * e), new Vector3(0.26f * e, 0.3f, 0.12f * e));
        b.color = d.engineColor;
        b.AddBox(new Vector3(0f, 0.24f * e, -0.32f * e), new Vector3(0.44f * e, 0.46f * e, 0.64f * e));
        AddCowlTop(b, new Vector3(0f, 0.47f * e, -0.32f * e), e);
        b.color = d.engineAccentColor;
        // Slightly wider and longer than the cowling, so the accent band stands proud of it
        // instead of sharing its faces.
        b.AddBox(new Vector3(0f, 0.2f * e, -0.32f * e), new Vector3(0.455f * e, 0.07f * e, 0.655f * e));

        b.color = d.engineColor * 0.85f;
        b.AddBox(new Vector3(0f, leg * 0.5f, -0.3f * e), new Vector3(0.13f * e, -leg, 0.24f * e));
        b.color = d.trimColor * 0.8f;
        b.AddBox(new Vector3(0f, leg + 0.14f, -0.32f * e), new Vector3(0.36f * e, 0.025f, 0.42f * e));
        b.color = d.engineColor * 0.85f;
        var hub = new Vector3(0f, leg, -0.14f * e);
        var keepPart = b.placement;
        // A quarter turn that points the local y axis aft, laying the hub along the boat.
        b.placement = Matrix4x4.CreateRotationX(-MathF.PI / 2f) * Matrix4x4.CreateTranslation(hub) * keepPart;
        b.AddFrustum(Vector3.Zero, 0.065f * e, 0.05f * e, 0.4f * e, 10);
        b.placement = keepPart;
        b.AddBox(new Vector3(0f, leg - 0.1f * e, -0.34f * e), new Vector3(0.03f, 0.16f * e, 0.18f * e));

        b.color = d.trimColor;
        var prop = hub + new Vector3(0f, 0f, -0.42f * e);
        for (int blade = 0; blade < 3; blade++)
        {
            // Order matters: the blade is twisted about its own length, turned to 0, 120 or 240
            // degrees around the shaft, then moved to the hub's end. Starting from keepPart each
            // time stops the turns from adding up.
            b.placement = Matrix4x4.CreateRotationY(0.35f) * Matrix4x4.CreateRotationZ(blade * MathF.Tau / 3f) * Matrix4x4.CreateTranslation(prop) * keepPart;
            b.AddBox(new Vector3(0f, 0.1f * e, 0f), new Vector3(0.09f * e, 0.2f * e, 0.02f));
        }
        b.placement = keep;
    }

    // The rounded top of the cowling: a flattened half dome.
    static void AddCowlTop(MeshBuilder b, Vector3 centre, float e)
    {
        var keep = b.placement;
        // Half-sizes match the cowling box, 0.44 by 0.64 times e, and the centre lies on its top
        // face, so the sphere's lower half is hidden inside.
        b.placement = Matrix4x4.CreateScale(0.22f * e, 0.1f * e, 0.32f * e) * Matrix4x4.CreateTranslation(centre) * keep;
        b.AddSphere(Vector3.Zero, 1f, 14, 8);
        b.placement = keep;
    }
}
