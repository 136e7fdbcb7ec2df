namespace Wakeline.Game.Scenes.Race;

/// <summary>
/// Flat-shaded triangles: every face gets its own corners and its own normal, for the
/// low-poly land, rocks and trees of the courses.
/// </summary>
internal static class Faceted
{
    /// <summary>One triangle facing away from the side <paramref name="inside"/> is on (or upward when null).</summary>
    public static void Triangle(MeshBuilder b, Vector3 p0, Vector3 p1, Vector3 p2, Color color, Vector3? inside = null)
    {
        var n = Vector3.Cross(p1 - p0, p2 - p0);
        float len = n.Length();
        if (len < 1e-8f)
            return;
        n /= len;
        if (inside is { } c)
        {
            if (Vector3.Dot(n, (p0 + p1 + p2) / 3f - c) < 0f)
                n = -n;
        }
        else if (n.Y < 0f)
        {
            n = -n;
        }
        int a = b.AddVertex(p0, n, Vector2.Zero, color);
        int i1 = b.AddVertex(p1, n, Vector2.UnitX, color);
        int i2 = b.AddVertex(p2, n, Vector2.UnitY, color);
        b.AddFacingTriangle(a, i1, i2);
    }

    /// <summary>Evenly spaced breaks from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static float[] Breaks(float from, float to, int cells)
    {
        var list = new float[cells + 1];
        for (int i = 0; i <= cells; i++)
            list[i] = from + (to - from) * i / cells;
        return list;
    }

    /// <summary>
    /// A rounded lump of rock or land: a squashed, jittered dome standing in the water, flat shaded.
    /// Its foot reaches under the water line.
    /// </summary>
    public static void Lump(MeshBuilder b, Vector3 foot, float radius, float height, uint seed, Func<float, float, Color> colour, int around = 9, int rings = 4)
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
                Triangle(b, a, bb, c, col, centre);
                Triangle(b, a, c, d, col, centre);
            }
    }
}
