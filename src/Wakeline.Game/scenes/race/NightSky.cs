/*
 * Builds 420 star quads into one emissive mesh, positioned from a fixed Scatter seed so the sky is
 * the same on each build, then hands the viewer to a SkyAnchor.
 */
using Wakeline.Game.Race3D;

namespace Wakeline.Game.Scenes.Race;

/// <summary>Stars on a dome kept over the camera, so they stay as far away wherever the race goes.</summary>
internal static class NightSky
{
    public static void Build(GameObject root, Transform viewer)
    {
        var b = new MeshBuilder();
        var s = new Scatter(4242u);
        // The dome must stay inside the race camera's far plane of 4500 or the stars would be
        // clipped.
        const float radius = 3600f;
        for (int i = 0; i < 420; i++)
        {
            float az = s.Range(0f, MathF.Tau);
            // Drawing the sine evenly spreads stars evenly over the dome's area; its 0.97 cap
            // keeps dir off the vertical, where the cross product below would be zero.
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
