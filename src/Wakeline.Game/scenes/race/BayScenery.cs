namespace Wakeline.Game.Scenes.Race;

/// <summary>
/// The bay at sunset: red sandstone cliffs along the left shore with white villas whose windows
/// are lighting up, rocky islands with palms out in the bay on the right, and far islands
/// standing dark against the low sun at the end of the course.
/// </summary>
internal static class BayScenery
{
    static readonly Color Stone = Color.Hex(0xA9513F);
    static readonly Color DarkStone = Color.Hex(0x5E2F3E);
    static readonly Color Scrub = Color.Hex(0x8C8A3C);
    static readonly Color Sand = Color.Hex(0xF0C89A);
    static readonly Color Palm = Color.Hex(0x4E7A34);

    public static void Build(LookStyle style, GameObject root)
    {
        var cliffs = new Land(41u) { shore = 150f, shoreWander = 55f, beachSlope = 1.1f, cliffTop = 55f, hillHeight = 60f, hillReach = 220f };
        var coast = cliffs.Side(-600f, 2300f, 70, 1f, 1200f);
        var ground = new MeshBuilder();
        coast.Draw(ground, CliffPaint);

        var islands = new MeshBuilder();
        var palms = new ChunkedMesh(-200f, 1900f, 4);
        var s = new Scatter(91u);
        // Islands out in the bay, bigger the farther out.
        for (int i = 0; i < 14; i++)
        {
            float x = s.Range(-100f, 1900f);
            float z = -s.Range(90f, 700f);
            float size = 18f + (-z) * 0.08f * s.Range(0.6f, 1.3f);
            var foot = new Vector3(x, 0f, z);
            Lumps.Add(islands, foot, size, size * s.Range(0.22f, 0.45f), 300u + (uint)i, IslandPaint, 13, 4);
            int trees = (int)(size / 8f);
            for (int t = 0; t < trees; t++)
            {
                float a = s.Range(0f, MathF.Tau), r = size * s.Range(0.1f, 0.55f);
                Flora.Palm(palms.At(x), foot + new Vector3(MathF.Cos(a) * r, size * 0.25f, MathF.Sin(a) * r), s.Range(7f, 11f), s.Range(0f, MathF.Tau), Palm * s.Range(0.85f, 1.1f));
            }
        }
        // Palms along the foot of the cliffs.
        for (float x = -200f; x < 1800f; x += s.Range(25f, 70f))
        {
            float z = cliffs.ShoreAt(x, 1f) + s.Range(2f, 8f);
            float y = coast.Sample(x, z);
            if (y > 0.3f && y < 6f)
                Flora.Palm(palms.At(x), new Vector3(x, y - 0.4f, z), s.Range(8f, 12f), s.Range(-2.6f, -1.9f), Palm * s.Range(0.85f, 1.1f));
        }
        SceneParts.Draw(root, "Cliffs", ground, SceneParts.Lit(0.05f, "Cliffs"));
        SceneParts.Draw(root, "Islands", islands, SceneParts.Lit(0.05f, "Islands"));
        palms.Draw(root, "Palms", SceneParts.Lit(0.1f, "Palms"));
        Villas(root, coast, cliffs);

        var far = new MeshBuilder();
        var centre = new Vector3(600f, 0f, 0f);
        var haze = style.haze;
        // Islands strung along the horizon, a darker nearer group to the right and the coast's headlands to the left.
        Backdrop.Range(far, centre, 3400f, -55f, -5f, 5, 20f, 190f, Color.Lerp(Color.Hex(0x5B3558), haze, 0.35f), Color.white, 9999f, style.sunDirection, 12u);
        Backdrop.Range(far, centre, 2500f, -95f, -50f, 4, 15f, 150f, Color.Lerp(Color.Hex(0x47284C), haze, 0.25f), Color.white, 9999f, style.sunDirection, 13u);
        Backdrop.Range(far, centre, 3000f, 30f, 120f, 7, 120f, 420f, Color.Lerp(Color.Hex(0x6A3A52), haze, 0.4f), Color.white, 9999f, style.sunDirection, 14u);
        SceneParts.Draw(root, "FarIslands", far, SceneParts.Backdrop("FarIslands"));
    }

    static Color CliffPaint(Vector3 at, float flatness)
    {
        if (at.Y < 0.8f)
            return Sand;
        if (flatness > 0.8f && at.Y > 20f)
            return Color.Lerp(Scrub, Color.Hex(0xA89A48), 0.5f + 0.5f * Scatter.Noise(at.X / 70f, at.Z / 70f, 2u));
        // Bands of rock in the cliff face.
        float band = 0.5f + 0.5f * MathF.Sin(at.Y * 0.45f + Scatter.Noise(at.X / 60f, 0f, 4u) * 2f);
        return Color.Lerp(DarkStone, Stone, 0.35f + 0.65f * band);
    }

    static Color IslandPaint(float height, float ring) =>
        ring < 0.2f ? Color.Lerp(Sand, DarkStone, 0.35f) : ring > 0.6f ? Color.Lerp(Scrub, Palm, 0.55f) * 0.8f : Color.Lerp(DarkStone, Stone, ring) * 0.85f;

    // White houses with terracotta roofs along the cliff tops; their windows glow in the dusk.
    static void Villas(GameObject root, GridSurface ground, Land land)
    {
        var walls = new MeshBuilder();
        var windows = new MeshBuilder { color = Color.Hex(0xFFC46B) };
        var s = new Scatter(57u);
        for (float x = 0f; x < 1500f; x += s.Range(60f, 140f))
        {
            float z = land.ShoreAt(x, 1f) + land.hillReach * s.Range(0.9f, 1.6f);
            if (!ground.Covers(x, z))
                continue;
            float y = ground.Sample(x, z);
            float w = s.Range(8f, 13f), d = s.Range(7f, 10f), h = s.Range(4f, 7f);
            var foot = new Vector3(x, y - 0.6f, z);
            walls.color = Color.Hex(0xF4ECE0);
            walls.AddBox(foot + new Vector3(0f, h * 0.5f, 0f), new Vector3(w, h, d));
            LakeScenery.Roof(walls, foot + new Vector3(0f, h, 0f), w + 0.6f, d + 0.6f, 1.6f, Color.Hex(0xB5553A));
            // The windows face the water.
            int across = (int)(w / 2.4f);
            for (int k = 0; k < across; k++)
            {
                if (s.Next() < 0.35f)
                    continue;
                float wx = -w * 0.5f + (k + 0.5f) * w / across;
                windows.AddBox(foot + new Vector3(wx, h * 0.55f, -d * 0.5f - 0.03f), new Vector3(1f, 1.3f, 0.06f));
            }
        }
        SceneParts.Draw(root, "Villas", walls, SceneParts.Lit(0.15f, "Villas"));
        SceneParts.Draw(root, "VillaWindows", windows, SceneParts.Glowing("VillaWindows"));
    }
}
