/*
 * Measures the distance from a point to drawn meshes by taking each triangle into world space and
 * finding its closest point. Nearest keeps the smallest distance, and ClosestOnTriangle tries
 * corners and edges before it settles on the face.
 */
namespace Wakeline.Tests.Game.Scenes.Race;

/// <summary>How near a point comes to what renderers draw: the distance to their nearest triangle, in the world.</summary>
public static class MeshDistance
{
    public static float Nearest(IEnumerable<MeshRenderer> renderers, Vector3 point)
    {
        // Stays infinite when no active renderer has a triangle, so callers can take a minimum
        // without a special case.
        float best = float.PositiveInfinity;
        foreach (var r in renderers)
        {
            if (r.mesh is null || !r.gameObject.activeInHierarchy)
                continue;
            var world = r.transform.localToWorldMatrix;
            var v = r.mesh.vertices;
            var tris = r.mesh.triangles;
            for (int i = 0; i + 2 < tris.Length; i += 3)
            {
                var a = Vector3.Transform(v[tris[i]], world);
                var b = Vector3.Transform(v[tris[i + 1]], world);
                var c = Vector3.Transform(v[tris[i + 2]], world);
                best = MathF.Min(best, Vector3.Distance(point, ClosestOnTriangle(point, a, b, c)));
            }
        }
        return best;
    }

    /// <summary>The point of triangle abc nearest to <paramref name="p"/>, found by the region p projects into.</summary>
    public static Vector3 ClosestOnTriangle(Vector3 p, Vector3 a, Vector3 b, Vector3 c)
    {
        var ab = b - a;
        var ac = c - a;
        var ap = p - a;
        float d1 = Vector3.Dot(ab, ap), d2 = Vector3.Dot(ac, ap);
        if (d1 <= 0f && d2 <= 0f)
            return a;
        var bp = p - b;
        float d3 = Vector3.Dot(ab, bp), d4 = Vector3.Dot(ac, bp);
        if (d3 >= 0f && d4 <= d3)
            return b;
        float vc = d1 * d4 - d3 * d2;
        // Beside edge ab, d1 / (d1 - d3) is the fraction of the way from a to b: 0.5 and -0.5 give
        // the midpoint.
        if (vc <= 0f && d1 >= 0f && d3 <= 0f)
            return a + ab * (d1 / (d1 - d3));
        var cp = p - c;
        float d5 = Vector3.Dot(ab, cp), d6 = Vector3.Dot(ac, cp);
        if (d6 >= 0f && d5 <= d6)
            return c;
        float vb = d5 * d2 - d1 * d6;
        if (vb <= 0f && d2 >= 0f && d6 <= 0f)
            return a + ac * (d2 / (d2 - d6));
        float va = d3 * d6 - d5 * d4;
        if (va <= 0f && d4 - d3 >= 0f && d5 - d6 >= 0f)
            return b + (c - b) * ((d4 - d3) / (d4 - d3 + (d5 - d6)));
        // Over the face the three areas become weights. With corners (0,0,0), (1,0,0), (0,1,0) and
        // p (0.2,0.3,2), va, vb and vc are 0.5, 0.2 and 0.3, giving (0.2,0.3,0).
        float denom = 1f / (va + vb + vc);
        return a + ab * (vb * denom) + ac * (vc * denom);
    }
}
