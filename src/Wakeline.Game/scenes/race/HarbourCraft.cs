/*
 * Builds one pier at a time into the paint and lamp meshes it is handed, with up to one boat on
 * each side of it. Pier draws the boat's length and hull colour from the shared Scatter and leaves
 * the shape to SmallCraft, which uses no randomness. Heights are measured from y = 0, where the
 * boats float, and sign turns the whole group so that it points away from its quay.
 */
namespace Wakeline.Game.Scenes.Race;

/// <summary>The harbour's wooden piers and the small boats tied up at them.</summary>
internal static class HarbourCraft
{
    const float QuayZ = HarbourScenery.QuayZ;

    // A wooden pier out from the quay with a boat or two tied up, their cabin lights on.
    public static void Pier(MeshBuilder paint, MeshBuilder lamps, float x, float sign, ref Scatter s)
    {
        const float reach = 13f;
        paint.color = Color.Hex(0x5A4636);
        paint.AddBox(new Vector3(x, 1.1f, sign * (QuayZ - reach * 0.5f)), new Vector3(3f, 0.25f, reach));
        // Posts stand at d = 1, 5 and 9, since 13 is no longer below reach; they end at y = 1.1,
        // inside the planking.
        for (float d = 1f; d < reach; d += 4f)
            foreach (float px in stackalloc[] { -1.3f, 1.3f })
                paint.AddBox(new Vector3(x + px, -0.6f, sign * (QuayZ - d)), new Vector3(0.3f, 3.4f, 0.3f));
        Span<Color> hulls = [Color.Hex(0xE9E6DF), Color.Hex(0x2C4A7A), Color.Hex(0x8E2F2F), Color.Hex(0x2F6B5A)];
        foreach (float side in stackalloc[] { -1f, 1f })
        {
            // A skipped side takes one draw from s and a filled one three, so changing this share
            // also alters what is placed after the pier.
            if (s.Next() < 0.3f)
                continue;
            float length = s.Range(7f, 11f);
            // The widest boat is 11 * 0.32 = 3.52 across, so at 4.2 from the middle it still
            // clears the pier's edge at 1.5 by about 0.9.
            SmallCraft(paint, lamps, new Vector3(x + side * 4.2f, 0f, sign * (QuayZ - reach * 0.55f)), length, sign, hulls[(int)(s.Next() * hulls.Length)]);
        }
    }

    /// <summary>A simple moored boat lying along z (bow towards the course): hull, cabin, a lit window.</summary>
    static void SmallCraft(MeshBuilder paint, MeshBuilder lamps, Vector3 at, float length, float sign, Color hull)
    {
        float half = length * 0.5f, beam = length * 0.32f;
        var bow = at + new Vector3(0f, 1f, -sign * half);
        var inside = at + new Vector3(0f, 0.3f, 0f);
        // Deck corners run round from the stern: 0 and 1 at the stern, 2 and 3 where the bow
        // begins. The keel array must keep the same order, because the hull loop joins the two by
        // index.
        var q = new[]
        {
            at + new Vector3(-beam * 0.5f, 1f, sign * half), at + new Vector3(beam * 0.5f, 1f, sign * half),
            at + new Vector3(beam * 0.5f, 1f, -sign * half * 0.4f), at + new Vector3(-beam * 0.5f, 1f, -sign * half * 0.4f),
        };
        var keel = new[]
        {
            at + new Vector3(-beam * 0.35f, -0.4f, sign * half), at + new Vector3(beam * 0.35f, -0.4f, sign * half),
            at + new Vector3(beam * 0.3f, -0.4f, -sign * half * 0.4f), at + new Vector3(-beam * 0.3f, -0.4f, -sign * half * 0.4f),
        };
        var keelBow = at + new Vector3(0f, 0.2f, -sign * half);
        // Corner order isn't reversed for the mirrored side, so the facing has to come from the
        // inside point; moved far below, it makes the deck face up.
        Faceted.Triangle(paint, q[0], q[1], q[2], Color.Hex(0xD9D4CA), inside - new Vector3(0f, 5f, 0f));
        Faceted.Triangle(paint, q[0], q[2], q[3], Color.Hex(0xD9D4CA), inside - new Vector3(0f, 5f, 0f));
        Faceted.Triangle(paint, q[3], q[2], bow, Color.Hex(0xD9D4CA), inside - new Vector3(0f, 5f, 0f));
        // Side 0 is the stern, 1 and 3 are the flanks, and 2 would cut straight across the bow, so
        // it is replaced by faces running to the stem.
        for (int k = 0; k < 4; k++)
        {
            int k1 = (k + 1) % 4;
            if (k == 2)
            {
                // The two bow faces meet at the stem.
                Faceted.Triangle(paint, q[2], bow, keelBow, hull, inside);
                Faceted.Triangle(paint, q[2], keelBow, keel[2], hull, inside);
                Faceted.Triangle(paint, q[3], bow, keelBow, hull, inside);
                Faceted.Triangle(paint, q[3], keelBow, keel[3], hull, inside);
                continue;
            }
            Faceted.Triangle(paint, q[k], q[k1], keel[k1], hull, inside);
            Faceted.Triangle(paint, q[k], keel[k1], keel[k], hull, inside);
        }
        paint.color = Color.Hex(0xEEEAE2);
        var cabin = at + new Vector3(0f, 1.7f, sign * half * 0.15f);
        paint.AddBox(cabin, new Vector3(beam * 0.7f, 1.4f, length * 0.35f));
        lamps.color = Color.Hex(0xFFD890);
        // The window is placed at 0.176 of the length while the cabin front lies at 0.175, so it
        // shows just proud of the wall.
        lamps.AddBox(cabin + new Vector3(0f, 0.2f, -sign * length * 0.176f), new Vector3(beam * 0.5f, 0.45f, 0.06f));
        lamps.color = Color.Hex(0xFFFFFF);
        lamps.AddSphere(cabin + new Vector3(0f, 1.6f, 0f), 0.1f, 6, 4);
        paint.color = Color.Hex(0xB8BCC2);
        paint.AddBeam(cabin + new Vector3(0f, 0.7f, 0f), cabin + new Vector3(0f, 1.55f, 0f), 0.05f);
    }
}
