/*
 * Assembles the night harbour from Build, the one entry point, and holds the quay measurements
 * that the building and boat helpers share. Build fills two chunked meshes, one for painted
 * surfaces and one for lit ones, with both quays and what stands on them, then draws each once.
 * Lamp and crane positions are collected on the way, because glows, blinking and water reflections
 * are separate objects made from them afterwards. A single Scatter runs through both sides, so the
 * sides differ and the order of the calls decides the layout.
 */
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
    /// <summary>
    /// The quay walls stand at z = +34 and -34: a smaller distance from the centre line is water, a
    /// larger one is land.
    /// </summary>
    public const float QuayZ = 34f;
    public const float DeckY = 2.2f;
    public const float FromX = -300f, ToX = 1600f;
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
                // The reflection starts at y = 0 and half a unit in front of the wall; straight
                // below the bulb, at QuayZ + 0.3, it would lie inside the quay.
                lampFeet.Add(new Vector3(bulb.X, 0f, sign * (QuayZ - 0.5f)));
            }
            HarbourBuildings.Warehouses(paint, lamps, sign, ref s);
            HarbourBuildings.Containers(paint, sign, ref s);
            for (float x = 90f; x < ToX - 200f; x += s.Range(150f, 230f))
                HarbourCraft.Pier(paint.At(x), lamps.At(x), x, sign, ref s);
        }
        var cranes = SceneParts.Group("Cranes", root);
        var craneLights = new MeshBuilder { color = Color.Hex(0xFF2A2A) };
        var lightSpots = new List<Vector3>();
        // Cranes write into paint too, so this loop has to come before paint.Draw.
        foreach (var (x, sign) in new[] { (230f, 1f), (700f, 1f), (460f, -1f), (1020f, -1f) })
            HarbourBuildings.Crane(paint.At(x), craneLights, lightSpots, x, sign);

        paint.Draw(root, "Harbour", SceneParts.Lit(0.25f, "Harbour"));
        lamps.Draw(root, "HarbourLights", SceneParts.Glowing("HarbourLights"));
        var blinking = SceneParts.Group("AviationLights", cranes);
        // Four cranes with two lamps each guarantee a mesh that isn't empty, which is what the
        // null-forgiving mark counts on.
        var craneLamps = SceneParts.Draw(blinking, "Lamps", craneLights, SceneParts.Glowing("AviationLights"))!;
        var craneGlows = new List<SpriteRenderer>();
        foreach (var p in lightSpots)
            craneGlows.Add(SceneParts.Glow(blinking, p, 6f, Color.Hex(0xFF3030, 0.6f)));
        // One Blinker drives the single lamp mesh and the full list of glows, so the cranes flash
        // in step and each glow goes out with its lamp.
        var blink = cranes.AddComponent<Blinker>();
        blink.lamps = [craneLamps];
        blink.glows = [.. craneGlows];
        blink.period = 1.6f;
        blink.onShare = 0.55f;

        HarbourMouth(root);
        Reflections(root, lampFeet, viewer);
        HarbourBuildings.Skyline(root, style);
        NightSky.Build(root, viewer);
    }

    // The stone wall along the water, its capping and the paved quay behind it, stretch by stretch.
    static void Quay(ChunkedMesh chunks, float sign)
    {
        for (int k = 0; k < chunks.count; k++)
        {
            var (from, to) = chunks.Stretch(k);
            // The middle of the stretch is used to look up its chunk, since an end point would sit
            // on the border with the next one.
            var b = chunks.At((from + to) * 0.5f);
            float mid = (from + to) * 0.5f, len = to - from;
            b.color = Color.Hex(0x3A414C);
            // With its centre at -0.5 and a height of 5.4 the wall spans -3.2 to 2.2, so its top
            // edge meets DeckY.
            Blocks.Pane(b, new Vector3(mid, -0.5f, sign * QuayZ), len, 5.4f, new Vector3(0f, 0f, -sign));
            b.color = Color.Hex(0x707884);
            Blocks.Standing(b, new Vector3(mid, DeckY + 0.05f, sign * (QuayZ + 0.6f)), new Vector3(len, 0.3f, 1.4f));
            b.color = Color.Hex(0x2A2F38);
            Blocks.Standing(b, new Vector3(mid, DeckY - 0.1f, sign * (QuayZ + 60f)), new Vector3(len, 0.4f, 118f));
            b.color = Color.Hex(0xC9A227);
            // The paving's top is at DeckY + 0.1 and this strip's underside at DeckY + 0.11, so
            // the painted line lies just above it without flickering.
            Blocks.Standing(b, new Vector3(mid, DeckY + 0.12f, sign * (QuayZ + 3f)), new Vector3(len, 0.02f, 0.25f));
            // A line of dark weed and wet stone at the waterline.
            b.color = Color.Hex(0x1E2A2C);
            Blocks.Pane(b, new Vector3(mid, 0.1f, sign * (QuayZ - 0.03f)), len, 0.7f, new Vector3(0f, 0f, -sign));
            for (float x = from + 7f; x < to; x += 14f)
            {
                b.color = Color.Hex(0x15181D);
                Blocks.Standing(b, new Vector3(x, DeckY + 0.5f, sign * (QuayZ + 0.7f)), new Vector3(0.5f, 0.6f, 0.5f));
                // Every other bollard, by the parity of x / 14, gets a fender halfway to the next
                // one: x = -293 gives -20, which is even, so one hangs at -286.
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
        // The returned point is the lamp's centre, on which the caller puts the glow and bases the
        // reflection. For a foot at z = 35.6 on the positive side it is at z = 34.3, y = 9.15,
        // reaching towards the water.
        var bulb = head - new Vector3(0f, 0.15f, 0f);
        lamps.color = Sodium;
        lamps.AddBox(bulb, new Vector3(0.42f, 0.12f, 0.62f));
        return bulb;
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
            // Each arm spans 20 to 76 from the centre line, leaving an opening 40 wide.
            b.AddBox(new Vector3(x, 0.5f, sign * 48f), new Vector3(14f, 5f, 56f));
            b.color = Color.Hex(0xD9DDE2);
            b.AddCylinder(new Vector3(x, 3f, sign * 24f), 1.3f, 8f, 10);
            // Green belongs to the positive side and red to the negative; the list of meshes,
            // glows and signs below must keep the same pairing, or a glow would sit on the other
            // beacon.
            var lamp = sign > 0f ? green : red;
            lamp.AddSphere(new Vector3(x, 11.6f, sign * 24f), 0.8f, 8, 5);
        }
        SceneParts.Draw(root, "HarbourMouth", b, SceneParts.Lit(0.2f, "Breakwater"));
        foreach (var (mesh, color, sign) in new[] { (red, Color.Hex(0xFF3030, 0.65f), -1f), (green, Color.Hex(0x30FF70, 0.65f), 1f) })
        {
            var beacon = SceneParts.Group(sign > 0f ? "GreenBeacon" : "RedBeacon", root);
            // Each beacon has a Blinker of its own because the phases differ: 1.5 is half of the
            // period of 3, so red and green alternate.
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
        // lamps and streaks are matched by index, so both must come from feet in the same order.
        // The width and length below repeat the size given to the sprites and need to change with
        // it.
        r.lamps = feet.ToArray();
        r.streaks = streaks;
        r.width = 2.2f;
        r.length = 12f;
    }

}
