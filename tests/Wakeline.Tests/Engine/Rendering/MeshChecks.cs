namespace Wakeline.Tests.Engine.Rendering;

/// <summary>Geometry checks shared by the mesh tests: sound indices, winding, closed surfaces, outward faces.</summary>
internal static class MeshChecks
{
    public static Vector3 FaceNormal(Mesh m, int t)
    {
        var v = m.vertices;
        int a = m.triangles[t * 3], b = m.triangles[t * 3 + 1], c = m.triangles[t * 3 + 2];
        return Vector3.Cross(v[b] - v[a], v[c] - v[a]);
    }

    public static Vector3 FaceCentre(Mesh m, int t)
    {
        var v = m.vertices;
        return (v[m.triangles[t * 3]] + v[m.triangles[t * 3 + 1]] + v[m.triangles[t * 3 + 2]]) / 3f;
    }

    /// <summary>Drawable, unit normals, and every triangle wound so its front is the side its normals face.</summary>
    public static void AssertWellFormed(Mesh m)
    {
        Assert.Null(m.Problem());
        Assert.True(m.triangleCount > 0, "mesh has no triangles");
        Assert.Equal(m.vertexCount, m.normals.Length);
        Assert.Equal(m.vertexCount, m.colors.Length);
        foreach (var n in m.normals)
            Assert.InRange(n.Length(), 0.99f, 1.01f);
        for (int t = 0; t < m.triangleCount; t++)
        {
            var face = FaceNormal(m, t);
            var n = m.normals[m.triangles[t * 3]] + m.normals[m.triangles[t * 3 + 1]] + m.normals[m.triangles[t * 3 + 2]];
            Assert.True(Vector3.Dot(face, n) > 0f, $"triangle {t} faces away from its normals");
        }
    }

    /// <summary>
    /// Every edge (vertices welded by position) is shared by an even number of triangles: two for
    /// one closed part, four where two closed parts touch. A hole leaves an edge used once.
    /// </summary>
    public static void AssertClosed(Mesh m)
    {
        var edges = new Dictionary<(Vector3, Vector3), int>();
        var v = m.vertices;
        for (int t = 0; t < m.triangleCount; t++)
            for (int k = 0; k < 3; k++)
            {
                var a = Weld(v[m.triangles[t * 3 + k]]);
                var b = Weld(v[m.triangles[t * 3 + (k + 1) % 3]]);
                var key = Compare(a, b) < 0 ? (a, b) : (b, a);
                edges[key] = edges.GetValueOrDefault(key) + 1;
            }
        foreach (var (edge, count) in edges)
            Assert.True(count % 2 == 0, $"edge {edge} is used by {count} triangles");
    }

    static Vector3 Weld(Vector3 p) => new(MathF.Round(p.X, 3), MathF.Round(p.Y, 3), MathF.Round(p.Z, 3));

    static int Compare(Vector3 a, Vector3 b) =>
        a.X != b.X ? a.X.CompareTo(b.X) : a.Y != b.Y ? a.Y.CompareTo(b.Y) : a.Z.CompareTo(b.Z);

    /// <summary>
    /// Rays from all round towards <paramref name="target"/>: the first triangle each one meets
    /// must show its front to the ray, or the renderer's culling would show the model inside out.
    /// </summary>
    public static int AssertOutsideFacesOut(Mesh m, Vector3 target, float distance)
    {
        int hits = 0;
        var rng = new Random(7);
        for (int i = 0; i < 600; i++)
        {
            var dir = Vector3.Normalize(new Vector3(rng.NextSingle() * 2 - 1, rng.NextSingle() * 2 - 1, rng.NextSingle() * 2 - 1));
            var jitter = new Vector3(rng.NextSingle() - 0.5f, rng.NextSingle() - 0.5f, rng.NextSingle() - 0.5f) * distance * 0.15f;
            var origin = target - dir * distance + jitter;
            int nearest = Nearest(m, origin, dir);
            if (nearest < 0)
                continue;
            hits++;
            Assert.True(Vector3.Dot(FaceNormal(m, nearest), dir) < 0f,
                $"the first surface met from {origin} going {dir} faces inward (triangle {nearest} at {FaceCentre(m, nearest)})");
        }
        return hits;
    }

    static int Nearest(Mesh m, Vector3 origin, Vector3 dir)
    {
        int best = -1;
        float bestT = float.MaxValue;
        var v = m.vertices;
        for (int t = 0; t < m.triangleCount; t++)
        {
            var a = v[m.triangles[t * 3]];
            var b = v[m.triangles[t * 3 + 1]];
            var c = v[m.triangles[t * 3 + 2]];
            if (Intersect(origin, dir, a, b, c, out float at) && at < bestT)
            {
                bestT = at;
                best = t;
            }
        }
        return best;
    }

    // Möller-Trumbore, both faces.
    static bool Intersect(Vector3 o, Vector3 d, Vector3 a, Vector3 b, Vector3 c, out float t)
    {
        t = 0f;
        var e1 = b - a;
        var e2 = c - a;
        var p = Vector3.Cross(d, e2);
        float det = Vector3.Dot(e1, p);
        if (MathF.Abs(det) < 1e-9f)
            return false;
        float inv = 1f / det;
        var s = o - a;
        float u = Vector3.Dot(s, p) * inv;
        if (u < 0f || u > 1f)
            return false;
        var q = Vector3.Cross(s, e1);
        float w = Vector3.Dot(d, q) * inv;
        if (w < 0f || u + w > 1f)
            return false;
        t = Vector3.Dot(e2, q) * inv;
        return t > 1e-4f;
    }
}
