/*
 * Lays the deck and cockpit over the hull as point grids whose rows are stations, shares of the
 * length from the transom, and whose columns run across the boat. Add cuts the station list at the
 * cockpit's two ends, builds deck aft and forward of it, and fills the gap with a sunken strip and
 * two end walls. AddWindscreen then stands the glass just ahead of the opening, writing panes to
 * one builder and the frame to another. Heights and widths come from the same HullShape, so the
 * pieces meet.
 */
namespace Wakeline.Game.Boats;

/// <summary>Aft deck, cockpit (rim, walls, floor), foredeck and the windscreen.</summary>
internal static class BoatDeckParts
{
    public static void Add(MeshBuilder b, HullShape shape, float[] stations, BoatDesign d)
    {
        var deckBands = new[] { d.deckColor, d.deckColor, d.deckColor, d.deckColor };
        b.AddSurface(DeckPoints(shape, Slice(stations, 0f, d.cockpitStart)), deckBands);
        b.AddSurface(DeckPoints(shape, Slice(stations, d.cockpitEnd, 1f)), deckBands);

        var floor = d.cockpitColor * 0.78f;
        var wall = d.cockpitColor;
        // One colour per gap between the seven columns of CockpitPoints: side deck, wall, two
        // floor halves, wall, side deck. The counts must change together.
        b.AddSurface(CockpitPoints(shape, Slice(stations, d.cockpitStart, d.cockpitEnd)),
            new[] { d.deckColor, wall, floor, floor, wall, d.deckColor }, smoothAcross: false);

        var wallBand = new[] { wall };
        b.AddSurface(EndWall(shape, d.cockpitEnd), wallBand, smoothAcross: false);
        // EndWall builds a face that looks aft, which suits the front wall; the rear wall is
        // flipped to look forward into the cockpit.
        b.AddSurface(EndWall(shape, d.cockpitStart), wallBand, flip: true, smoothAcross: false);
    }

    /// <summary>
    /// Both limits are inclusive, with a small tolerance for rounding, so a station lying on
    /// cockpitStart or cockpitEnd lands in both neighbouring slices and their surfaces share that
    /// edge.
    /// </summary>
    static float[] Slice(float[] stations, float from, float to)
    {
        var list = new List<float>();
        foreach (var s in stations)
            if (s >= from - 1e-5f && s <= to + 1e-5f)
                list.Add(s);
        return list.ToArray();
    }

    // Across the deck from starboard to port, on the same x breaks as the cockpit rim.
    static Vector3[,] DeckPoints(HullShape shape, float[] stations)
    {
        var p = new Vector3[stations.Length, 5];
        for (int i = 0; i < stations.Length; i++)
        {
            float s = stations[i], z = shape.Z(s);
            float w = shape.HalfBeam(s), rim = shape.RimInner(s);
            p[i, 0] = new Vector3(w, shape.DeckY(s, w), z);
            p[i, 1] = new Vector3(rim, shape.DeckY(s, rim), z);
            p[i, 2] = new Vector3(0f, shape.DeckY(s, 0f), z);
            p[i, 3] = new Vector3(-rim, shape.DeckY(s, -rim), z);
            p[i, 4] = new Vector3(-w, shape.DeckY(s, -w), z);
        }
        return p;
    }

    static Vector3[,] CockpitPoints(HullShape shape, float[] stations)
    {
        var p = new Vector3[stations.Length, 7];
        for (int i = 0; i < stations.Length; i++)
        {
            float s = stations[i], z = shape.Z(s);
            float w = shape.HalfBeam(s), rim = shape.RimInner(s), floor = shape.FloorY(s);
            p[i, 0] = new Vector3(w, shape.DeckY(s, w), z);
            // Columns 1 and 2 share an x and differ only in height, which makes the wall vertical;
            // columns 4 and 5 mirror this to port.
            p[i, 1] = new Vector3(rim, shape.DeckY(s, rim), z);
            p[i, 2] = new Vector3(rim, floor, z);
            p[i, 3] = new Vector3(0f, floor, z);
            p[i, 4] = new Vector3(-rim, floor, z);
            p[i, 5] = new Vector3(-rim, shape.DeckY(s, -rim), z);
            p[i, 6] = new Vector3(-w, shape.DeckY(s, -w), z);
        }
        return p;
    }

    // The cockpit's end wall at station s, from the floor up to the deck; it faces aft.
    static Vector3[,] EndWall(HullShape shape, float s)
    {
        float z = shape.Z(s), rim = shape.RimInner(s), floor = shape.FloorY(s);
        var p = new Vector3[3, 2];
        for (int i = 0; i < 3; i++)
        {
            float x = -rim + rim * i;
            p[i, 0] = new Vector3(x, floor, z);
            p[i, 1] = new Vector3(x, shape.DeckY(s, x), z);
        }
        return p;
    }

    /// <summary>The curved, raked glass at the front of the cockpit, and its frame in the body.</summary>
    public static void AddWindscreen(MeshBuilder glass, MeshBuilder body, HullShape shape, BoatDesign d)
    {
        const int across = 9;
        float s0 = d.cockpitEnd;
        float z0 = shape.Z(s0) + 0.03f;
        // The foot of the glass ends on the side deck, halfway between the cockpit rim and the
        // hull's edge.
        float half = (shape.RimInner(s0) + shape.HalfBeam(s0)) * 0.5f;
        float wrap = d.windscreenHeight * 0.55f;
        var p = new Vector3[across, 2];
        for (int i = 0; i < across; i++)
        {
            // Runs from -1 to 1 across the boat: i = 0 gives -1, 4 gives 0 and 8 gives 1. Squaring
            // it below bends the glass evenly to both sides, with the middle furthest forward.
            float k = i / (float)(across - 1) * 2f - 1f;
            float x = k * half;
            float z = z0 + wrap * (1f - k * k);
            // Turns z back into a station, z = 0 being mid-length, so each foot point takes the
            // deck height where it really stands, not the height at cockpitEnd.
            float s = z / d.length + 0.5f;
            float y = shape.DeckY(s, x) + 0.01f;
            p[i, 0] = new Vector3(x, y, z);
            // The top edge is slightly narrower, leans aft by the rake and drops to 70% of the
            // height at the ends: 0.42 m in the middle gives 0.294 m there.
            p[i, 1] = new Vector3(x * 0.94f, y + d.windscreenHeight * (1f - 0.3f * k * k), z - d.windscreenRake);
        }
        var tint = new[] { d.glassColor };
        glass.AddSurface(p, tint);
        // The same panes again, facing the other way, so the glass has a face towards the cockpit
        // as well as the bow.
        glass.AddSurface(p, tint, flip: true);

        var keep = body.color;
        body.color = d.trimColor;
        for (int i = 0; i < across - 1; i++)
            body.AddBeam(p[i, 1], p[i + 1, 1], 0.035f);
        body.AddBeam(p[0, 0], p[0, 1], 0.035f);
        body.AddBeam(p[across - 1, 0], p[across - 1, 1], 0.035f);
        body.color = keep;
    }
}
