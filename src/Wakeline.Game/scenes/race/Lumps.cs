namespace Wakeline.Game.Scenes.Race;

/// <summary>The rocks and islets of the courses.</summary>
internal static class Lumps
{
    /// <summary>
    /// A rounded lump of rock or land: a squashed, jittered dome standing in the water, flat shaded.
    /// Its foot reaches under the water line.
    /// </summary>
    public static void Add(MeshBuilder b, Vector3 foot, float radius, float height, uint seed, Func<float, float, Color> colour, int around = 9, int rings = 4)
    {
        var pts = new Vector3[rings + 1, around];
        var s = new Scatter(seed);
        float spin = s.Range(0f, MathF.Tau);
        for (int r = 0; r <= rings; r++)
        {
            float t = r / (float)rings;
            float ring = MathF.Cos(t * MathF.PI * 0.5f);
            float y = MathF.Sin(t * MathF.PI * 0.5f);
            for (int k = 0; k < around; k++)
            {
                float a = (k + (r & 1) * 0.5f) / around * MathF.Tau + spin;
                // Smooth bulges and bays round the outline, and a lumpy top.
                float wobble = r == rings ? 0.25f : 0.8f + 0.35f * Scatter.Noise(MathF.Cos(a) * 1.6f + 5f, MathF.Sin(a) * 1.6f + t, seed);
                float lift = 0.8f + 0.35f * Scatter.Noise(MathF.Cos(a) * 2.2f, MathF.Sin(a) * 2.2f + 9f, seed + 1u);
                float rr = radius * ring * wobble;
                pts[r, k] = foot + new Vector3(MathF.Cos(a) * rr, r == 0 ? -2f : y * height * lift, MathF.Sin(a) * rr);
            }
        }
        var centre = foot + new Vector3(0f, height * 0.3f, 0f);
        for (int r = 0; r < rings; r++)
            for (int k = 0; k < around; k++)
            {
                int k1 = (k + 1) % around;
                var a = pts[r, k];
                var bb = pts[r, k1];
                var c = pts[r + 1, k1];
                var d = pts[r + 1, k];
                Color col = colour((a.Y + c.Y) * 0.5f - foot.Y, (float)r / rings);
                Faceted.Triangle(b, a, bb, c, col, centre);
                Faceted.Triangle(b, a, c, d, col, centre);
            }
    }
}
