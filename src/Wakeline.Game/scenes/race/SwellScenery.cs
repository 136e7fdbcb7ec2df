/*
 * Fills mesh builders with world-scale shapes and hangs the resulting renderers under the given
 * root. Build scatters islets through Islet, which appends to one rock builder and one surf
 * builder, so all of them share two meshes drawn after the last islet is in. The lighthouse stands
 * on one of those islets, and its beams are a separate group because they turn. Placement comes
 * from seeded Scatter streams, so the order of draws is part of the layout: an extra draw shifts
 * everything placed after it.
 */
using Wakeline.Game.Race3D;

namespace Wakeline.Game.Scenes.Race;

/// <summary>
/// The open sea under an overcast sky: dark rocky islets with surf round them on both sides, a
/// red and white lighthouse on a rock ahead whose lamp sweeps two beams round, a cargo ship on
/// the horizon and a low grey coast far off.
/// </summary>
internal static class SwellScenery
{
    /// <summary>
    /// Islet blends these three by the ring value it gets from Lumps: dark rock low in the range,
    /// lichen mixed in above 0.7.
    /// </summary>
    static readonly Color Rock = Color.Hex(0x4A5057);
    static readonly Color DarkRock = Color.Hex(0x30353B);
    static readonly Color Lichen = Color.Hex(0x6F7A5E);

    public static void Build(LookStyle style, GameObject root)
    {
        var rocks = new MeshBuilder();
        var surf = new MeshBuilder();
        var s = new Scatter(313u);
        for (int i = 0; i < 16; i++)
        {
            // Even turns go to +z and odd ones to -z, eight islets a side. With z at least 70 from
            // the middle, even the side stones' surf stays about 27 units clear of the centre
            // line.
            float sign = i % 2 == 0 ? 1f : -1f;
            float x = s.Range(-150f, 2000f), z = sign * s.Range(70f, 650f);
            // Distance adds to the size so far islets still show: 2.8 at z = 70, but 26 at z =
            // 650.
            float size = s.Range(8f, 18f) + MathF.Abs(z) * 0.04f;
            Islet(rocks, surf, new Vector3(x, 0f, z), size, s.Range(0.5f, 1.1f) * size, 700u + (uint)i);
            // Smaller stones beside the big ones.
            for (int k = 0; k < 2; k++)
            {
                // Offsets scale with the big rock, up to two sizes along the course and one and a
                // half across, so a stone may overlap it.
                var at = new Vector3(x + s.Range(-2f, 2f) * size, 0f, z + s.Range(-1.5f, 1.5f) * size);
                float small = size * s.Range(0.2f, 0.4f);
                // Stepping by three per islet with k below two keeps these seeds distinct: 900,
                // 901, then 903, 904, up to 946.
                Islet(rocks, surf, at, small, small * s.Range(0.6f, 1.2f), 900u + (uint)(i * 3 + k));
            }
        }
        var lighthouseRock = new Vector3(1180f, 0f, -260f);
        Islet(rocks, surf, lighthouseRock, 34f, 16f, 4040u);
        // The lighthouse rock has to be in the builders by now, as the meshes are made here.
        SceneParts.Draw(root, "Rocks", rocks, SceneParts.Lit(0.15f, "Rocks"));
        SceneParts.Draw(root, "Surf", surf, new Material(MaterialKind.Transparent) { name = "Surf", glossiness = 0.2f, doubleSided = true });

        // The rock is 16 high and sunk by 1.5, a nominal top of 14.5, so a tower foot at 12 starts
        // inside the stone and leaves no gap under it.
        Lighthouse(root, lighthouseRock + new Vector3(0f, 12f, 0f));
        Ship(root, style);

        var far = new MeshBuilder();
        var centre = new Vector3(600f, 0f, 0f);
        // A headland coast off to the left and a low island far ahead to the right.
        Backdrop.Range(far, centre, 3400f, 25f, 105f, 5, 60f, 300f, Color.Lerp(Color.Hex(0x59646F), style.haze, 0.5f), Color.white, 9999f, style.sunDirection, 51u);
        // The farther land is mixed more strongly with the haze, 0.6 against 0.5, because the
        // Backdrop material takes no fog to show the distance.
        Backdrop.Range(far, centre, 3800f, -38f, -8f, 3, 20f, 150f, Color.Lerp(Color.Hex(0x66717C), style.haze, 0.6f), Color.white, 9999f, style.sunDirection, 52u);
        SceneParts.Draw(root, "FarCoast", far, SceneParts.Backdrop("FarCoast"));
    }

    static void Islet(MeshBuilder rocks, MeshBuilder surf, Vector3 foot, float radius, float height, uint seed)
    {
        // The foot is lowered so the rock's base lies below the water plane. The blend reaches
        // 0.91 at ring 0.7, almost plain Rock, before the lichen mix takes over.
        Lumps.Add(rocks, foot - new Vector3(0f, 1.5f, 0f), radius, height, seed, (h, ring) =>
            ring > 0.7f ? Color.Lerp(Rock, Lichen, 0.5f) : Color.Lerp(DarkRock, Rock, ring * 1.3f), 10, 4);
        // A ring of white water round the foot, thick at the rock and fading outwards.
        const int around = 16;
        // The builder already holds earlier islets' surf, so indices must count from here.
        int first = surf.vertexCount;
        // One pair more than there are quads: the 17th repeats the first position at a full turn
        // and closes the ring.
        for (int k = 0; k <= around; k++)
        {
            float a = k / (float)around * MathF.Tau;
            var dir = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
            // The inner edge starts at 0.8 of the radius, under the rock's nominal outline, so no
            // bare water shows between them. For radius 34 the band runs from 27.2 to 49.3.
            surf.AddVertex(foot + dir * radius * 0.8f + new Vector3(0f, 0.35f, 0f), Vector3.UnitY, new Vector2(0f, 0f), Color.white.WithAlpha(0.85f));
            surf.AddVertex(foot + dir * radius * 1.45f + new Vector3(0f, 0.2f, 0f), Vector3.UnitY, new Vector2(1f, 0f), Color.white.WithAlpha(0f));
        }
        for (int k = 0; k < around; k++)
        {
            int a = first + k * 2;
            // The corners go round the quad: inner, outer, next outer, next inner. Swapping the
            // last two would cross it over.
            surf.AddFacingQuad(a, a + 1, a + 3, a + 2);
        }
    }

    static void Lighthouse(GameObject root, Vector3 foot)
    {
        var b = new MeshBuilder();
        const float height = 26f;
        const int bands = 5;
        for (int k = 0; k < bands; k++)
        {
            // Each band's top radius equals the next one's bottom radius, tapering from 3.2 to 2.1
            // without steps. The first band runs from 3.2 to 2.98.
            float t0 = k / (float)bands, t1 = (k + 1) / (float)bands;
            b.color = k % 2 == 0 ? Color.Hex(0xF2F2EE) : Color.Hex(0xC8262B);
            b.AddFrustum(foot + new Vector3(0f, height * t0, 0f), 3.2f - 1.1f * t0, 3.2f - 1.1f * t1, height * (t1 - t0), 14, caps: false);
        }
        var gallery = foot + new Vector3(0f, height, 0f);
        b.color = Color.Hex(0x2A2E33);
        b.AddCylinder(gallery, 3f, 0.4f, 14);
        // The roof begins at 3.4, where the lantern ends: it starts on the 0.4 thick gallery and
        // is 3 high.
        b.AddFrustum(gallery + new Vector3(0f, 3.4f, 0f), 2.2f, 0.3f, 2f, 12);
        b.color = Color.Hex(0xF2F2EE);
        b.AddBox(foot + new Vector3(4.5f, 2.5f, 0f), new Vector3(6f, 5f, 5f));
        LakeScenery.Roof(b, foot + new Vector3(4.5f, 5f, 0f), 6.6f, 5.6f, 2f, Color.Hex(0xC8262B));
        SceneParts.Draw(root, "Lighthouse", b, SceneParts.Lit(0.3f, "Lighthouse"));

        var lantern = new MeshBuilder { color = Color.Hex(0xFFF1B8) };
        lantern.AddCylinder(gallery + new Vector3(0f, 0.4f, 0f), 1.6f, 3f, 12);
        SceneParts.Draw(root, "Lantern", lantern, SceneParts.Glowing("Lantern"));
        SceneParts.Glow(root, gallery + new Vector3(0f, 1.9f, 0f), 16f, Color.Hex(0xFFF0B0, 0.6f));

        // Two long cones of light turning round the lamp.
        var beams = SceneParts.Group("Beams", root);
        // The group's origin is the lamp itself, halfway up the lantern, so the beams turn about
        // it; Beam therefore builds around zero.
        beams.transform.localPosition = gallery + new Vector3(0f, 1.9f, 0f);
        var cone = new MeshBuilder();
        foreach (float dir in stackalloc[] { 1f, -1f })
            Beam(cone, dir, 240f, 16f);
        SceneParts.Draw(beams, "Beam", cone, new Material(MaterialKind.Transparent) { name = "Beam", glossiness = 0f, doubleSided = true });
        // A full turn takes 8 seconds, and with two opposite beams one passes a given bearing
        // every 4.
        beams.AddComponent<Spinner>().degreesPerSecond = 45f;
    }

    // A cone along ±x from the lamp, bright at the lamp and fading to nothing at its end.
    static void Beam(MeshBuilder b, float dir, float length, float spread)
    {
        const int around = 10;
        // Both beams share a builder, so the second starts at index 22, after the first one's
        // eleven pairs.
        int first = b.vertexCount;
        for (int k = 0; k <= around; k++)
        {
            float a = k / (float)around * MathF.Tau;
            var ring = new Vector3(0f, MathF.Cos(a), MathF.Sin(a));
            // A near radius of 0.8 starts the beam inside the 1.6 lantern, hiding its open end.
            b.AddVertex(ring * 0.8f, ring, new Vector2(0f, 0f), Color.Hex(0xFFF4C8, 0.35f));
            b.AddVertex(new Vector3(dir * length, 0f, 0f) + ring * spread, ring, new Vector2(1f, 0f), Color.Hex(0xFFF4C8, 0f));
        }
        for (int k = 0; k < around; k++)
        {
            int a = first + k * 2;
            b.AddFacingQuad(a, a + 1, a + 3, a + 2);
        }
    }

    // A cargo ship far off on the horizon: dark hull, white bridge aft, containers forward.
    static void Ship(GameObject root, LookStyle style)
    {
        var b = new MeshBuilder();
        var at = new Vector3(1900f, 0f, 700f);
        Color Haze(uint hex) => Color.Lerp(Color.Hex(hex), style.haze, 0.55f);
        b.color = Haze(0x2E3440);
        b.AddBox(at + new Vector3(0f, 3f, 0f), new Vector3(160f, 12f, 24f));
        // The hull box ends at x = 80 with its deck at y = 9; three triangles, a deck and two
        // sides, close it to a point at x = 98.
        Faceted.Triangle(b, at + new Vector3(80f, 9f, -12f), at + new Vector3(80f, 9f, 12f), at + new Vector3(98f, 9f, 0f), Haze(0x2E3440), at);
        Faceted.Triangle(b, at + new Vector3(80f, -3f, -12f), at + new Vector3(80f, 9f, -12f), at + new Vector3(98f, 9f, 0f), Haze(0x2E3440), at);
        Faceted.Triangle(b, at + new Vector3(80f, -3f, 12f), at + new Vector3(80f, 9f, 12f), at + new Vector3(98f, 9f, 0f), Haze(0x2E3440), at);
        b.color = Haze(0xE6E8EA);
        b.AddBox(at + new Vector3(-62f, 20f, 0f), new Vector3(16f, 14f, 22f));
        b.color = Haze(0x8C2A2A);
        b.AddBox(at + new Vector3(-66f, 31f, 0f), new Vector3(5f, 8f, 5f));
        var s = new Scatter(66u);
        Span<uint> colours = [0xA8382E, 0x2F5E9E, 0x2E7A50, 0xC8772E, 0x9AA2AA];
        // Nine stacks, 12 long with a gap of 1. The height limit is drawn anew at each check: the
        // first level always passes, the second two times in three, the third one in three, a
        // fourth never.
        for (float x = -45f; x < 70f; x += 13f)
            for (int level = 0; level < 1 + (int)(s.Next() * 3); level++)
            {
                // Next stays below 1, so the index runs from 0 to 4.
                b.color = Haze(colours[(int)(s.Next() * colours.Length)]);
                b.AddBox(at + new Vector3(x, 10.5f + level * 2.8f, 0f), new Vector3(12f, 2.7f, 22f));
            }
        // Haze has already tinted the colours, which suits a material without fog.
        SceneParts.Draw(root, "Ship", b, SceneParts.Backdrop("Ship"));
    }
}
