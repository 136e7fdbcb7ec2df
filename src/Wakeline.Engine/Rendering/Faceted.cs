namespace Wakeline.Engine.Rendering;

/// <summary>
/// Flat-shaded triangles: every face gets its own corners and its own normal, for the
/// low-poly look of land, rocks and trees.
/// </summary>
public static class Faceted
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
}
