/*
 * Adds one hull's outer skin to a mesh builder: the V bottom, the banded sides and the flat stern.
 * Add samples HullShape at the given stations into grids of points and lays them once per mirrored
 * half, then AddTransom closes the stern from the lines at station 0. The skin meets there because
 * both steps take the same rows from SideRows and BootTop.
 */
namespace Wakeline.Game.Boats;

/// <summary>The hull shell: V bottom, flared sides with the paint bands, and the transom.</summary>
internal static class BoatHullParts
{
    // Heights up the side (0 spray rail, 1 deck edge); the second is replaced by the boot top.
    static readonly float[] SideRows = { 0f, 0.1f, 0.4f, 0.52f, 0.64f, 0.7f, 0.76f, 0.88f, 1f };

    public static void Add(MeshBuilder b, HullShape shape, float[] stations, BoatDesign d)
    {
        var bottom = BottomPoints(shape, stations);
        var bottomBands = new[] { d.bottomColor, d.bottomColor, d.bottomColor };
        var side = SidePoints(shape, stations);
        var sideBands = SideBands(d);

        var keep = b.placement;
        for (int mirror = 0; mirror < 2; mirror++)
        {
            // The port half is the starboard half mirrored across the centre line.
            b.placement = (mirror == 0 ? Matrix4x4.Identity : Matrix4x4.CreateScale(-1f, 1f, 1f)) * keep;
            b.AddSurface(bottom, bottomBands, smoothAcross: false);
            b.AddSurface(side, sideBands);
        }
        // The stern spans both halves by itself, so it needs the unmirrored placement back first.
        b.placement = keep;
        AddTransom(b, shape, d, sideBands);
    }

    static Vector3[,] BottomPoints(HullShape shape, float[] stations)
    {
        var p = new Vector3[stations.Length, 4];
        for (int i = 0; i < stations.Length; i++)
        {
            float s = stations[i], z = shape.Z(s);
            var keel = new Vector2(0f, shape.KeelY(s));
            var chine = shape.Chine(s);
            var foot = shape.SideFoot(s);
            // Lies on the straight run from keel to chine, so it adds a row of points without
            // bending the V.
            var mid = Vector2.Lerp(keel, chine, 0.5f);
            p[i, 0] = new Vector3(keel, z);
            p[i, 1] = new Vector3(mid, z);
            p[i, 2] = new Vector3(chine, z);
            p[i, 3] = new Vector3(foot, z);
        }
        return p;
    }

    static Vector3[,] SidePoints(HullShape shape, float[] stations)
    {
        var p = new Vector3[stations.Length, SideRows.Length];
        for (int i = 0; i < stations.Length; i++)
        {
            float s = stations[i];
            for (int j = 0; j < SideRows.Length; j++)
            {
                // BootTop is clamped to 0.02 to 0.3, so this row stays between its neighbours at 0
                // and 0.4 and the rows keep rising.
                float t = j == 1 ? shape.BootTop(s) : SideRows[j];
                p[i, j] = new Vector3(shape.Side(s, t), shape.Z(s));
            }
        }
        return p;
    }

    /// <summary>
    /// One colour for each gap between neighbouring SideRows: nine rows need eight colours, so both
    /// lists must change together. The first band ends at the boot top; one stripe fills 0.52 to
    /// 0.64, a second adds 0.7 to 0.76.
    /// </summary>
    static Color[] SideBands(BoatDesign d)
    {
        var hull = d.hullColor;
        return new[]
        {
            d.bottomColor, hull, hull,
            d.stripes >= 1 ? d.stripeColor : hull,
            hull,
            d.stripes >= 2 ? d.stripeColor : hull,
            hull, hull,
        };
    }

    static void AddTransom(MeshBuilder b, HullShape shape, BoatDesign d, Color[] sideBands)
    {
        float z = shape.Z(0f);
        var face = -Vector3.UnitZ;

        // The painted bands run on round the stern.
        var bands = new Vector3[2, SideRows.Length];
        for (int j = 0; j < SideRows.Length; j++)
        {
            float t = j == 1 ? shape.BootTop(0f) : SideRows[j];
            var p = shape.Side(0f, t);
            bands[0, j] = new Vector3(-p.X, p.Y, z);
            bands[1, j] = new Vector3(p.X, p.Y, z);
        }
        b.AddSurface(bands, sideBands, smoothAcross: false);

        var keel = shape.KeelY(0f);
        var chine = shape.Chine(0f);
        var foot = shape.SideFoot(0f);
        var keep = b.color;
        b.color = d.bottomColor;
        // The same points as the bottom's last section, so the stern closes without cracks.
        var mid = new Vector2(chine.X * 0.5f, (keel + chine.Y) * 0.5f);
        // The top edge, foot to foot, meets the first painted row, since Side at t = 0 is exactly
        // SideFoot.
        b.AddPolygon(stackalloc Vector3[]
        {
            new(0f, keel, z), new(mid.X, mid.Y, z), new(chine.X, chine.Y, z), new(foot.X, foot.Y, z),
            new(-foot.X, foot.Y, z), new(-chine.X, chine.Y, z), new(-mid.X, mid.Y, z),
        }, face);

        // The arch of the deck's crown above the deck edge.
        float w = shape.HalfBeam(0f), rim = shape.RimInner(0f);
        b.color = d.hullColor;
        // DeckY adds nothing at the half beam and 0.07 of it at the centre, so a 1 m half beam
        // gives an arch 0.07 m high.
        b.AddPolygon(stackalloc Vector3[]
        {
            new(w, shape.DeckY(0f, w), z), new(rim, shape.DeckY(0f, rim), z), new(0f, shape.DeckY(0f, 0f), z),
            new(-rim, shape.DeckY(0f, -rim), z), new(-w, shape.DeckY(0f, -w), z),
        }, face);
        b.color = keep;
    }
}
