/*
 * Builds the static land around the morning lake and draws it under the given root. Build makes
 * the two side grids first, because Woods and Cabins sample those same grids to stand on the
 * ground that is drawn. Paint colours the sides and the far shore alike, by height and flatness.
 * Trees and cabins are placed by seeded Scatter draws, so adding, removing or reordering a draw
 * changes the layout that follows it in that method.
 */
namespace Wakeline.Game.Scenes.Race;

/// <summary>
/// The morning lake: wooded shores on both sides rising into pine hills, a far shore closing the
/// lake beyond the finish, red cabins and a jetty by the water, and blue mountains with snow
/// on the horizon.
/// </summary>
internal static class LakeScenery
{
    static readonly Color Sand = Color.Hex(0xE6D3A3);
    static readonly Color Meadow = Color.Hex(0x6AAE45);
    static readonly Color Forest = Color.Hex(0x2F7A34);
    static readonly Color DeepForest = Color.Hex(0x22592B);
    static readonly Color Rock = Color.Hex(0x8C9290);

    public static void Build(LookStyle style, GameObject root)
    {
        var left = new Land(11u) { shore = 125f, shoreWander = 40f, hillHeight = 95f, hillReach = 450f };
        var right = new Land(23u) { shore = 140f, shoreWander = 45f, hillHeight = 120f, hillReach = 500f };
        // Sign 1 is the +z shore and -1 the -z shore. Each band begins well out on the water side:
        // on the left at 125 - 1.4 * 40 - 40 = 29 from the centre line.
        var sides = new[] { left.Side(-700f, 2300f, 60, 1f, 1500f), right.Side(-700f, 2300f, 60, -1f, 1500f) };
        var ground = new MeshBuilder();
        foreach (var side in sides)
            side.Draw(ground, Paint);
        // The grid starts 150 short of the mean shore, where FarShore gives about -2.2 - 150 *
        // 0.08 = -14.2, so its near edge lies under the water.
        var far = new GridSurface(GridSurface.Breaks(1200f, 2300f, 16), GridSurface.Breaks(-1500f, 1500f, 40), FarShore);
        far.Draw(ground, Paint);
        SceneParts.Draw(root, "Shores", ground, SceneParts.Lit(0.05f, "Land"));

        var woods = new ChunkedMesh(-400f, 2100f, 8);
        Woods(woods, sides[0], left, 1f, 800, 101u);
        Woods(woods, sides[1], right, -1f, 800, 202u);
        woods.Draw(root, "Woods", SceneParts.Lit(0.08f, "Trees"), FarWoods);
        Cabins(root, sides[0], left);

        var hills = new MeshBuilder();
        var haze = style.haze;
        var centre = new Vector3(600f, 0f, 0f);
        // Two ranges, the farther paler, with snow on the high peaks.
        Backdrop.Range(hills, centre, 3900f, -85f, 85f, 14, 220f, 640f, Color.Lerp(Color.Hex(0x6F8DBA), haze, 0.4f), Color.Lerp(Color.white, haze, 0.2f), 470f, style.sunDirection, 7u);
        Backdrop.Range(hills, centre, 3100f, -70f, 70f, 11, 90f, 330f, Color.Lerp(Color.Hex(0x4F7A9E), haze, 0.35f), Color.Lerp(Color.white, haze, 0.2f), 300f, style.sunDirection, 8u);
        SceneParts.Draw(root, "Mountains", hills, SceneParts.Backdrop("Mountains"));
    }

    /// <summary>
    /// Height of the far shore, where inland runs along x and noise along z bends the edge. The
    /// slope alone crosses 0 at 2.2 / 0.08 = 27.5 inland. Squaring the rise keeps the hills low
    /// near the water: at 225 inland they have a quarter of their full weight, which they reach at
    /// 450.
    /// </summary>
    static float FarShore(float x, float z)
    {
        float inland = x - (1350f + 60f * Scatter.Fractal(z / 240f, 0.5f, 31u, 2));
        float rise = Math.Clamp(inland / 450f, 0f, 1f);
        return -2.2f + inland * 0.08f + rise * rise * 210f * (0.6f + 0.4f * Scatter.Fractal(x / 300f, z / 300f, 37u, 3));
    }

    static Color Paint(Vector3 at, float flatness)
    {
        float y = at.Y;
        // Height is tested before flatness, so a steep face below 0.6 is still sand, not rock.
        if (y < 0.6f)
            return Sand * (0.96f + 0.04f * Scatter.Noise(at.X * 0.05f, at.Z * 0.05f, 3u));
        var grass = y < 4f ? Meadow : Color.Lerp(Forest, DeepForest, Math.Clamp(y / 90f, 0f, 1f));
        grass = Color.Lerp(grass, Meadow, 0.25f * (0.5f + 0.5f * Scatter.Noise(at.X / 90f, at.Z / 90f, 5u)));
        // At flatness 0.72 the blend is (0.72 - 0.5) / 0.22 = 1, all grass, so the two cases meet
        // without a seam; at 0.61 it is half rock.
        return flatness < 0.72f ? Color.Lerp(Rock, grass, (flatness - 0.5f) / 0.22f) : grass;
    }

    /// <summary>From how far away a stretch of woods shows its plain trees: there a pine is some twenty pixels tall.</summary>
    const float FarWoods = 450f;

    // Pines, with a few rounder trees near the water, in chunks along the course so what is behind the camera is skipped.
    static void Woods(ChunkedMesh parts, GridSurface ground, Land land, float sign, int count, uint seed)
    {
        // The same span as the ChunkedMesh made in Build; change the two together.
        const float from = -400f, to = 2100f;
        var s = new Scatter(seed);
        Span<Color> pines = [Color.Hex(0x2E6B3A), Color.Hex(0x3C7D40), Color.Hex(0x285E36), Color.Hex(0x447F3A)];
        for (int i = 0; i < count; i++)
        {
            float x = s.Range(from, to);
            // The power crowds trees towards the shore: a draw of 0.5 gives 6 + 480 * 0.27, about
            // 135 inland, instead of 246.
            float inland = 6f + 480f * MathF.Pow(s.Next(), 1.9f);
            float z = sign * (land.ShoreAt(x, sign) + inland);
            if (!ground.Covers(x, z))
                continue;
            float y = ground.Sample(x, z);
            // Clearings, and nothing on the beach.
            if (y < 1.2f || Scatter.Fractal(x / 160f, z / 160f, seed, 2) < -0.15f)
                continue;
            float h = s.Range(9f, 17f) * (1f + inland / 700f);
            // Sunk by 0.6 so that the trunk does not hang free on sloping ground.
            var foot = new Vector3(x, y - 0.6f, z);
            if (inland < 40f && s.Next() < 0.35f)
            {
                var leaves = Color.Hex(0x6FAF3E) * s.Range(0.85f, 1.05f);
                Flora.Broadleaf(parts.At(x), foot, h * 0.7f, leaves);
                Flora.FarBroadleaf(parts.FarAt(x), foot, h * 0.7f, leaves);
            }
            else
            {
                // The index stays in range only while Next returns less than 1.
                var needles = pines[(int)(s.Next() * pines.Length)];
                Flora.Pine(parts.At(x), foot, h, needles);
                // The far tree repeats the foot, height and colour of the near one, so the woods
                // keep their shape when the detail changes.
                Flora.FarPine(parts.FarAt(x), foot, h, needles);
            }
        }
    }

    // Red cabins by the water on the left shore, each with a little jetty.
    static void Cabins(GameObject root, GridSurface ground, Land land)
    {
        var b = new MeshBuilder();
        var s = new Scatter(77u);
        Span<Color> walls = [Color.Hex(0xC0392B), Color.Hex(0xE8C07A), Color.Hex(0xB03A2E), Color.Hex(0xF2F0E6)];
        // The step is drawn even after a skipped site, so the loop moves on by at least 90 each
        // time.
        for (float x = 60f; x < 1300f; x += s.Range(90f, 190f))
        {
            float shore = land.ShoreAt(x, 1f);
            float z = shore + s.Range(14f, 24f);
            float y = ground.Sample(x, z);
            if (y < 0.5f)
                continue;
            var wall = walls[(int)(s.Next() * walls.Length)];
            float w = s.Range(6f, 9f), d = s.Range(5f, 7f), h = s.Range(3f, 4f);
            var foot = new Vector3(x, y - 0.5f, z);
            b.color = wall;
            b.AddBox(foot + new Vector3(0f, h * 0.5f + 0.3f, 0f), new Vector3(w, h + 0.6f, d));
            b.color = Color.Hex(0xF4F1EA);
            // Windows go on the -z wall, which faces the water because this shore lies at +z.
            foreach (float wx in stackalloc[] { -w * 0.25f, w * 0.25f })
                b.AddBox(foot + new Vector3(wx, h * 0.55f + 0.3f, -d * 0.5f - 0.02f), new Vector3(1.1f, 1.1f, 0.08f));
            Roof(b, foot + new Vector3(0f, h + 0.6f, 0f), w + 0.8f, d + 0.8f, 2.2f, Color.Hex(0x3B3F47));
            // The jetty runs from the beach over the water.
            b.color = Color.Hex(0x9A7652);
            float jettyStart = shore + 4f, jettyEnd = shore - 22f;
            b.AddBox(new Vector3(x + w * 0.6f, 0.7f, (jettyStart + jettyEnd) * 0.5f), new Vector3(2.4f, 0.2f, jettyStart - jettyEnd));
            // Posts reach from -1.5 to 0.7, ending inside the deck, which spans 0.6 to 0.8.
            for (float pz = jettyEnd + 1f; pz < jettyStart; pz += 5f)
                foreach (float px in stackalloc[] { -1f, 1f })
                    b.AddBox(new Vector3(x + w * 0.6f + px, -0.4f, pz), new Vector3(0.25f, 2.2f, 0.25f));
        }
        SceneParts.Draw(root, "Cabins", b, SceneParts.Lit(0.15f, "Cabins"));
    }

    /// <summary>A pitched roof over a box, its ridge along x.</summary>
    public static void Roof(MeshBuilder b, Vector3 eaves, float width, float depth, float rise, Color color)
    {
        var a = eaves + new Vector3(-width * 0.5f, 0f, -depth * 0.5f);
        var c = eaves + new Vector3(width * 0.5f, 0f, -depth * 0.5f);
        var d = eaves + new Vector3(width * 0.5f, 0f, depth * 0.5f);
        var e = eaves + new Vector3(-width * 0.5f, 0f, depth * 0.5f);
        var r0 = eaves + new Vector3(-width * 0.5f, rise, 0f);
        var r1 = eaves + new Vector3(width * 0.5f, rise, 0f);
        // A point within the roof's volume, from which Faceted.Triangle turns each normal
        // outwards, so the corner order below does not matter for the normals. It needs a positive
        // rise.
        var inside = eaves + new Vector3(0f, rise * 0.3f, 0f);
        Faceted.Triangle(b, a, c, r1, color, inside);
        Faceted.Triangle(b, a, r1, r0, color, inside);
        Faceted.Triangle(b, e, d, r1, color * 0.85f, inside);
        Faceted.Triangle(b, e, r1, r0, color * 0.85f, inside);
        Faceted.Triangle(b, a, r0, e, color * 0.9f, inside);
        Faceted.Triangle(b, c, r1, d, color * 0.9f, inside);
    }
}
