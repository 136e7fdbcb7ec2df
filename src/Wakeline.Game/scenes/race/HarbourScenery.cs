using System.Numerics;
using Wakeline.Engine.Core;
using Wakeline.Engine.Graphics;
using Wakeline.Engine.Rendering;
using Wakeline.Game.Race3D;

namespace Wakeline.Game.Scenes.Race;

/// <summary>
/// The harbour at night: stone quays on both sides lined with sodium lamps (their light lying on
/// the water), warehouses with lit windows, container stacks and cranes with blinking red lights,
/// wooden piers with moored boats, the harbour mouth's red and green beacons beyond the finish,
/// a lit skyline behind and stars overhead.
/// </summary>
internal static class HarbourScenery
{
    public const float QuayZ = 34f;
    const float DeckY = 2.2f;
    const float FromX = -300f, ToX = 1600f;
    static readonly Color Sodium = Color.Hex(0xFFB35C);

    public static void Build(LookStyle style, GameObject root, Transform viewer)
    {
        var paint = new ChunkedMesh(FromX, ToX, 5);
        var lamps = new ChunkedMesh(FromX, ToX, 5);
        var lampFeet = new List<Vector3>();
        var glows = SceneParts.Group("LampGlows", root);
        var s = new Scatter(501u);
        foreach (float sign in stackalloc[] { 1f, -1f })
        {
            Quay(paint, sign);
            for (float x = FromX + 20f; x < ToX - 100f; x += 32f)
            {
                var bulb = LampPost(paint.At(x), lamps.At(x), new Vector3(x, DeckY, sign * (QuayZ + 1.6f)), sign);
                SceneParts.Glow(glows, bulb, 5.5f, Sodium.WithAlpha(0.5f));
                lampFeet.Add(new Vector3(bulb.X, 0f, sign * (QuayZ - 0.5f)));
            }
            Warehouses(paint, lamps, sign, ref s);
            Containers(paint, sign, ref s);
            for (float x = 90f; x < ToX - 200f; x += s.Range(150f, 230f))
                Pier(paint.At(x), lamps.At(x), x, sign, ref s);
        }
        var cranes = SceneParts.Group("Cranes", root);
        var craneLights = new MeshBuilder { color = Color.Hex(0xFF2A2A) };
        var lightSpots = new List<Vector3>();
        foreach (var (x, sign) in new[] { (230f, 1f), (700f, 1f), (460f, -1f), (1020f, -1f) })
            Crane(paint.At(x), craneLights, lightSpots, x, sign);

        paint.Draw(root, "Harbour", SceneParts.Lit(0.25f, "Harbour"));
        lamps.Draw(root, "HarbourLights", SceneParts.Glowing("HarbourLights"));
        var blinking = SceneParts.Group("AviationLights", cranes);
        var craneLamps = SceneParts.Draw(blinking, "Lamps", craneLights, SceneParts.Glowing("AviationLights"))!;
        var craneGlows = new List<SpriteRenderer>();
        foreach (var p in lightSpots)
            craneGlows.Add(SceneParts.Glow(blinking, p, 6f, Color.Hex(0xFF3030, 0.6f)));
        var blink = cranes.AddComponent<Blinker>();
        blink.lamps = [craneLamps];
        blink.glows = [.. craneGlows];
        blink.period = 1.6f;
        blink.onShare = 0.55f;

        HarbourMouth(root);
        Reflections(root, lampFeet, viewer);
        Skyline(root, style);
        Stars(root, viewer);
    }

    // The stone wall along the water, its capping and the paved quay behind it, stretch by stretch.
    static void Quay(ChunkedMesh chunks, float sign)
    {
        for (int k = 0; k < chunks.count; k++)
        {
            var (from, to) = chunks.Stretch(k);
            var b = chunks.At((from + to) * 0.5f);
            float mid = (from + to) * 0.5f, len = to - from;
            b.color = Color.Hex(0x3A414C);
            Blocks.Pane(b, new Vector3(mid, -0.5f, sign * QuayZ), len, 5.4f, new Vector3(0f, 0f, -sign));
            b.color = Color.Hex(0x707884);
            Blocks.Standing(b, new Vector3(mid, DeckY + 0.05f, sign * (QuayZ + 0.6f)), new Vector3(len, 0.3f, 1.4f));
            b.color = Color.Hex(0x2A2F38);
            Blocks.Standing(b, new Vector3(mid, DeckY - 0.1f, sign * (QuayZ + 60f)), new Vector3(len, 0.4f, 118f));
            b.color = Color.Hex(0xC9A227);
            Blocks.Standing(b, new Vector3(mid, DeckY + 0.12f, sign * (QuayZ + 3f)), new Vector3(len, 0.02f, 0.25f));
            // A line of dark weed and wet stone at the waterline.
            b.color = Color.Hex(0x1E2A2C);
            Blocks.Pane(b, new Vector3(mid, 0.1f, sign * (QuayZ - 0.03f)), len, 0.7f, new Vector3(0f, 0f, -sign));
            for (float x = from + 7f; x < to; x += 14f)
            {
                b.color = Color.Hex(0x15181D);
                Blocks.Standing(b, new Vector3(x, DeckY + 0.5f, sign * (QuayZ + 0.7f)), new Vector3(0.5f, 0.6f, 0.5f));
                if (((int)(x / 14f) & 1) == 0)
                    Blocks.Standing(b, new Vector3(x + 7f, 0.9f, sign * (QuayZ - 0.15f)), new Vector3(1.2f, 1.4f, 0.3f));
            }
        }
    }

    static Vector3 LampPost(MeshBuilder paint, MeshBuilder lamps, Vector3 foot, float sign)
    {
        paint.color = Color.Hex(0x22262D);
        paint.AddCylinder(foot, 0.14f, 7f, 4, caps: false);
        var top = foot + new Vector3(0f, 7f, 0f);
        var head = top + new Vector3(0f, 0.1f, -sign * 1.3f);
        paint.AddBeam(top, head, 0.1f);
        paint.AddBox(head + new Vector3(0f, 0.05f, 0f), new Vector3(0.55f, 0.22f, 0.8f));
        var bulb = head - new Vector3(0f, 0.15f, 0f);
        lamps.color = Sodium;
        lamps.AddBox(bulb, new Vector3(0.42f, 0.12f, 0.62f));
        return bulb;
    }

    static void Warehouses(ChunkedMesh paintChunks, ChunkedMesh lampChunks, float sign, ref Scatter s)
    {
        Span<Color> walls = [Color.Hex(0x2B3342), Color.Hex(0x3A3040), Color.Hex(0x2F3B3A), Color.Hex(0x40372C), Color.Hex(0x34394A)];
        float x = FromX;
        while (x < ToX - 40f)
        {
            float len = s.Range(40f, 95f), h = s.Range(10f, 24f), depth = s.Range(30f, 50f);
            float front = QuayZ + s.Range(42f, 56f);
            var centre = new Vector3(x + len * 0.5f, DeckY + h * 0.5f, sign * (front + depth * 0.5f));
            var paint = paintChunks.At(centre.X);
            var lamps = lampChunks.At(centre.X);
            paint.color = walls[(int)(s.Next() * walls.Length)];
            Blocks.Standing(paint, centre, new Vector3(len - 3f, h, depth));
            paint.color = Color.Hex(0x1C2029);
            Blocks.Standing(paint, centre + new Vector3(0f, h * 0.5f + 0.3f, 0f), new Vector3(len - 2.4f, 0.6f, depth + 0.6f));
            // Rows of windows on the side facing the water; about half of them lit.
            int rows = (int)(h / 4.5f), columns = (int)(len / 4.2f);
            float face = sign * front - sign * 0.05f;
            for (int r = 0; r < rows; r++)
                for (int c = 0; c < columns; c++)
                {
                    if (s.Next() > 0.45f)
                        continue;
                    lamps.color = s.Next() < 0.75f ? Color.Hex(0xFFD27A) * s.Range(0.75f, 1f) : Color.Hex(0xBFD8FF) * s.Range(0.75f, 1f);
                    float wx = x + 2f + (c + 0.5f) * (len - 4f) / columns;
                    Blocks.Pane(lamps, new Vector3(wx, DeckY + 3f + r * 4.5f, face - sign * 0.05f), 1.8f, 1.6f, new Vector3(0f, 0f, -sign));
                }
            x += len;
        }
    }

    static void Containers(ChunkedMesh chunks, float sign, ref Scatter s)
    {
        Span<Color> paints = [Color.Hex(0xB83A30), Color.Hex(0x2E5FA8), Color.Hex(0x2F7D4F), Color.Hex(0xD9782B), Color.Hex(0xD8DCDF), Color.Hex(0x7A3E8C)];
        for (float x = FromX + 30f; x < ToX - 60f; x += s.Range(30f, 70f))
        {
            int stacks = 1 + (int)(s.Next() * 3);
            for (int k = 0; k < stacks; k++)
            {
                int high = 1 + (int)(s.Next() * 3);
                float z = sign * (QuayZ + 14f + k * 2.8f);
                for (int level = 0; level < high; level++)
                {
                    var b = chunks.At(x);
                    b.color = paints[(int)(s.Next() * paints.Length)] * s.Range(0.8f, 1f);
                    Blocks.Standing(b, new Vector3(x + s.Range(-0.4f, 0.4f), DeckY + 1.3f + level * 2.6f, z), new Vector3(12f, 2.55f, 2.5f));
                }
            }
        }
    }

    // A wooden pier out from the quay with a boat or two tied up, their cabin lights on.
    static void Pier(MeshBuilder paint, MeshBuilder lamps, float x, float sign, ref Scatter s)
    {
        const float reach = 13f;
        paint.color = Color.Hex(0x5A4636);
        paint.AddBox(new Vector3(x, 1.1f, sign * (QuayZ - reach * 0.5f)), new Vector3(3f, 0.25f, reach));
        for (float d = 1f; d < reach; d += 4f)
            foreach (float px in stackalloc[] { -1.3f, 1.3f })
                paint.AddBox(new Vector3(x + px, -0.6f, sign * (QuayZ - d)), new Vector3(0.3f, 3.4f, 0.3f));
        Span<Color> hulls = [Color.Hex(0xE9E6DF), Color.Hex(0x2C4A7A), Color.Hex(0x8E2F2F), Color.Hex(0x2F6B5A)];
        foreach (float side in stackalloc[] { -1f, 1f })
        {
            if (s.Next() < 0.3f)
                continue;
            float length = s.Range(7f, 11f);
            SmallCraft(paint, lamps, new Vector3(x + side * 4.2f, 0f, sign * (QuayZ - reach * 0.55f)), length, sign, hulls[(int)(s.Next() * hulls.Length)]);
        }
    }

    /// <summary>A simple moored boat lying along z (bow towards the course): hull, cabin, a lit window.</summary>
    static void SmallCraft(MeshBuilder paint, MeshBuilder lamps, Vector3 at, float length, float sign, Color hull)
    {
        float half = length * 0.5f, beam = length * 0.32f;
        var bow = at + new Vector3(0f, 1f, -sign * half);
        var inside = at + new Vector3(0f, 0.3f, 0f);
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
        Faceted.Triangle(paint, q[0], q[1], q[2], Color.Hex(0xD9D4CA), inside - new Vector3(0f, 5f, 0f));
        Faceted.Triangle(paint, q[0], q[2], q[3], Color.Hex(0xD9D4CA), inside - new Vector3(0f, 5f, 0f));
        Faceted.Triangle(paint, q[3], q[2], bow, Color.Hex(0xD9D4CA), inside - new Vector3(0f, 5f, 0f));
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
        lamps.AddBox(cabin + new Vector3(0f, 0.2f, -sign * length * 0.176f), new Vector3(beam * 0.5f, 0.45f, 0.06f));
        lamps.color = Color.Hex(0xFFFFFF);
        lamps.AddSphere(cabin + new Vector3(0f, 1.6f, 0f), 0.1f, 6, 4);
        paint.color = Color.Hex(0xB8BCC2);
        paint.AddBeam(cabin + new Vector3(0f, 0.7f, 0f), cabin + new Vector3(0f, 1.55f, 0f), 0.05f);
    }

    // A quayside crane: four legs, a cab and a boom over the water, red lamps at its top.
    static void Crane(MeshBuilder b, MeshBuilder lights, List<Vector3> spots, float x, float sign)
    {
        b.color = Color.Hex(0xC9822B);
        float zNear = sign * (QuayZ + 4f), zFar = sign * (QuayZ + 22f);
        const float top = 30f;
        foreach (float dx in stackalloc[] { -6f, 6f })
        {
            b.AddBeam(new Vector3(x + dx, DeckY, zNear), new Vector3(x + dx, top, zNear), 0.9f);
            b.AddBeam(new Vector3(x + dx, DeckY, zFar), new Vector3(x + dx, top, zFar), 0.9f);
            b.AddBeam(new Vector3(x + dx, top * 0.45f, zNear), new Vector3(x + dx, top * 0.45f, zFar), 0.6f);
        }
        b.AddBox(new Vector3(x, top + 1.5f, (zNear + zFar) * 0.5f), new Vector3(14f, 3f, 24f));
        Truss.Add(b, new Vector3(x, top + 1f, zNear), new Vector3(x, top + 2.5f, sign * (QuayZ - 26f)), 2.2f, 3f, 0.25f, 0.15f);
        b.color = Color.Hex(0xE3E6EA);
        b.AddBox(new Vector3(x + 4f, top - 1.5f, zNear + sign * 2f), new Vector3(3.5f, 3f, 3.5f));
        foreach (var p in new[] { new Vector3(x, top + 4f, (zNear + zFar) * 0.5f), new Vector3(x, top + 3.8f, sign * (QuayZ - 26f)) })
        {
            lights.AddSphere(p, 0.35f, 6, 4);
            spots.Add(p);
        }
    }

    // Two breakwater arms closing the harbour past the run-out, a red and a green beacon at their heads.
    static void HarbourMouth(GameObject root)
    {
        var b = new MeshBuilder();
        var red = new MeshBuilder { color = Color.Hex(0xFF2D2D) };
        var green = new MeshBuilder { color = Color.Hex(0x2DFF6A) };
        const float x = 1480f;
        foreach (float sign in stackalloc[] { 1f, -1f })
        {
            b.color = Color.Hex(0x3A414C);
            b.AddBox(new Vector3(x, 0.5f, sign * 48f), new Vector3(14f, 5f, 56f));
            b.color = Color.Hex(0xD9DDE2);
            b.AddCylinder(new Vector3(x, 3f, sign * 24f), 1.3f, 8f, 10);
            var lamp = sign > 0f ? green : red;
            lamp.AddSphere(new Vector3(x, 11.6f, sign * 24f), 0.8f, 8, 5);
        }
        SceneParts.Draw(root, "HarbourMouth", b, SceneParts.Lit(0.2f, "Breakwater"));
        foreach (var (mesh, color, sign) in new[] { (red, Color.Hex(0xFF3030, 0.65f), -1f), (green, Color.Hex(0x30FF70, 0.65f), 1f) })
        {
            var beacon = SceneParts.Group(sign > 0f ? "GreenBeacon" : "RedBeacon", root);
            var blink = beacon.AddComponent<Blinker>();
            blink.lamps = [SceneParts.Draw(beacon, "Lamp", mesh, SceneParts.Glowing("Beacon"))!];
            blink.glows = [SceneParts.Glow(beacon, new Vector3(x, 11.6f, sign * 24f), 14f, color)];
            blink.period = 3f;
            blink.onShare = 0.35f;
            blink.phase = sign > 0f ? 0f : 1.5f;
        }
    }

    static void Reflections(GameObject root, List<Vector3> feet, Transform viewer)
    {
        var group = SceneParts.Group("LampReflections", root);
        var streaks = new SpriteRenderer[feet.Count];
        for (int i = 0; i < feet.Count; i++)
            streaks[i] = SceneParts.Reflection(group, feet[i], new Vector2(2.2f, 12f), Sodium.WithAlpha(0.6f));
        var r = group.AddComponent<LampReflections>();
        r.viewer = viewer;
        r.lamps = feet.ToArray();
        r.streaks = streaks;
        r.width = 2.2f;
        r.length = 12f;
    }

    // Towers far behind the quays, dark against the sky, with scattered lit windows.
    static void Skyline(GameObject root, LookStyle style)
    {
        var towers = new MeshBuilder();
        var windows = new MeshBuilder();
        var s = new Scatter(777u);
        foreach (float sign in stackalloc[] { 1f, -1f })
            for (float x = -400f; x < 2600f; x += s.Range(35f, 90f))
            {
                float z = sign * s.Range(320f, 900f);
                float w = s.Range(22f, 50f), h = s.Range(35f, 150f) * (0.6f + 0.4f * MathF.Sin(x / 500f + sign) * 0.5f + 0.5f);
                towers.color = Color.Lerp(Color.Hex(0x0B1426), style.haze, s.Range(0.15f, 0.45f));
                Blocks.Standing(towers, new Vector3(x, h * 0.5f - 5f, z), new Vector3(w, h, w));
                int rows = (int)(h / 7f), columns = (int)(w / 6f);
                for (int r = 1; r < rows; r++)
                    for (int c = 0; c < columns; c++)
                    {
                        if (s.Next() > 0.3f)
                            continue;
                        windows.color = (s.Next() < 0.8f ? Color.Hex(0xFFD890) : Color.Hex(0xA8C8FF)) * s.Range(0.5f, 0.9f);
                        Blocks.Pane(windows, new Vector3(x - w * 0.5f + (c + 0.5f) * w / columns, r * 7f - 5f, z - sign * (w * 0.5f + 0.15f)), 2.2f, 2.4f, new Vector3(0f, 0f, -sign));
                    }
            }
        SceneParts.Draw(root, "Skyline", towers, SceneParts.Backdrop("Skyline"));
        var lit = new Material(MaterialKind.Emissive) { name = "SkylineWindows", receiveFog = false };
        SceneParts.Draw(root, "SkylineWindows", windows, lit);
    }

    static void Stars(GameObject root, Transform viewer)
    {
        var b = new MeshBuilder();
        var s = new Scatter(4242u);
        const float radius = 3600f;
        for (int i = 0; i < 420; i++)
        {
            float az = s.Range(0f, MathF.Tau);
            float el = MathF.Asin(s.Range(0.1f, 0.97f));
            var dir = new Vector3(MathF.Cos(el) * MathF.Cos(az), MathF.Sin(el), MathF.Cos(el) * MathF.Sin(az));
            float size = s.Range(3f, 7.5f) * (s.Next() < 0.1f ? 1.6f : 1f);
            var right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, dir)) * size;
            var up = Vector3.Cross(dir, right);
            var c = dir * radius;
            var colour = Color.Lerp(Color.Hex(0xCFE0FF), Color.Hex(0xFFF3D6), s.Next()) * s.Range(0.45f, 1f);
            Faceted.Triangle(b, c - right - up, c + right - up, c + right + up, colour, c * 1.1f);
            Faceted.Triangle(b, c - right - up, c + right + up, c - right + up, colour, c * 1.1f);
        }
        var sky = SceneParts.Group("Stars", root);
        SceneParts.Draw(sky, "Stars", b, new Material(MaterialKind.Emissive) { name = "Stars", receiveFog = false, doubleSided = true });
        sky.AddComponent<SkyAnchor>().target = viewer;
    }
}
