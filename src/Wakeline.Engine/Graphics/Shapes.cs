/*
 * Supplies the geometry behind the painter's drawing calls: each shape reports a box that holds
 * it, as min x, min y, max x, max y, and a signed distance that is negative inside, zero on the
 * edge and positive outside. Thickness comes from subtracting a half-width from the distance to a
 * thin curve, so Bounds must grow by the same amount or the rim falls outside the box. The
 * point-based shapes share the helpers in Geometry.
 */
namespace Wakeline.Engine.Graphics;

// The painter's shapes as signed distance functions (pixel space, y down). Tiny, and only
// meaningful together, so they share a file.

internal readonly record struct RoundedBoxShape(Vector2 Centre, Vector2 Half, float Radius) : IShape
{
    public Vector4 Bounds => new(Centre.X - Half.X, Centre.Y - Half.Y, Centre.X + Half.X, Centre.Y + Half.Y);

    public float Distance(Vector2 p)
    {
        // A radius beyond the shorter half side is cut to it, so a 100 by 40 box with radius 64
        // gets radius 20 and round ends.
        float r = MathF.Min(Radius, MathF.Min(Half.X, Half.Y));
        var q = Vector2.Abs(p - Centre) - Half + new Vector2(r);
        // The first term measures outside the corner circle's centre, the second takes over when
        // both parts of q are negative. With Half (64, 64) and r 32, a point 64 right of the
        // centre gives q (32, -32), so 32 + 0 - 32 = 0: on the edge.
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - r;
    }
}

internal readonly record struct CircleShape(Vector2 Centre, float Radius) : IShape
{
    public Vector4 Bounds => new(Centre.X - Radius, Centre.Y - Radius, Centre.X + Radius, Centre.Y + Radius);
    public float Distance(Vector2 p) => Vector2.Distance(p, Centre) - Radius;
}

/// <summary>A band of half-width <see cref="Half"/> around the circle of radius <see cref="Radius"/>.</summary>
internal readonly record struct RingShape(Vector2 Centre, float Radius, float Half) : IShape
{
    public Vector4 Bounds => new(Centre.X - Radius - Half, Centre.Y - Radius - Half, Centre.X + Radius + Half, Centre.Y + Radius + Half);
    public float Distance(Vector2 p) => MathF.Abs(Vector2.Distance(p, Centre) - Radius) - Half;
}

/// <summary>Part of a ring with round ends; angles in radians, clockwise on the picture from +x.</summary>
internal readonly record struct ArcShape(Vector2 Centre, float Radius, float Half, float Start, float Sweep) : IShape
{
    public Vector4 Bounds => new RingShape(Centre, Radius, Half).Bounds;

    public float Distance(Vector2 p)
    {
        var d = p - Centre;
        float a = MathF.Atan2(d.Y, d.X) - Start;
        a %= MathF.Tau;
        // The remainder keeps the sign of its left operand, so negative angles are lifted into 0
        // to Tau before the comparison with Sweep, which counts forward from Start.
        if (a < 0f) a += MathF.Tau;
        if (a <= Sweep)
            return MathF.Abs(d.Length() - Radius) - Half;
        // Past the sweep, the nearer end point decides, which makes the round caps.
        var e0 = Centre + Radius * new Vector2(MathF.Cos(Start), MathF.Sin(Start));
        var e1 = Centre + Radius * new Vector2(MathF.Cos(Start + Sweep), MathF.Sin(Start + Sweep));
        return MathF.Min(Vector2.Distance(p, e0), Vector2.Distance(p, e1)) - Half;
    }
}

/// <summary>Thick segments joined with round ends (lines, check marks, crosses).</summary>
internal readonly record struct StrokeShape(Vector2[] Points, float Half, bool Closed) : IShape
{
    public Vector4 Bounds => Geometry.BoundsOf(Points, Half);

    public float Distance(Vector2 p)
    {
        float best = float.MaxValue;
        int n = Points.Length;
        int segments = Closed ? n : n - 1;
        for (int i = 0; i < segments; i++)
            best = MathF.Min(best, Geometry.SegmentDistance(p, Points[i], Points[(i + 1) % n]));
        // A single open point has no segments and would leave best at its maximum; this makes it a
        // dot.
        if (n == 1)
            best = Vector2.Distance(p, Points[0]);
        return best - Half;
    }
}

/// <summary>A simple polygon (either winding), grown by <see cref="Inflate"/> with rounded corners.</summary>
internal readonly record struct PolygonShape(Vector2[] Points, float Inflate) : IShape
{
    public Vector4 Bounds => Geometry.BoundsOf(Points, Inflate);

    public float Distance(Vector2 p)
    {
        var v = Points;
        int n = v.Length;
        float d = Vector2.DistanceSquared(p, v[0]);
        float sign = 1f;
        for (int i = 0, j = n - 1; i < n; j = i, i++)
        {
            var e = v[j] - v[i];
            var w = p - v[i];
            var b = w - e * Math.Clamp(Vector2.Dot(w, e) / Vector2.Dot(e, e), 0f, 1f);
            // Squared distances are compared so that one root at the end is enough.
            d = MathF.Min(d, b.LengthSquared());
            bool c1 = p.Y >= v[i].Y, c2 = p.Y < v[j].Y, c3 = e.X * w.Y > e.Y * w.X;
            // Each edge crossed by a horizontal ray from p flips the sign, so an odd count means
            // inside, whichever way the points wind.
            if ((c1 && c2 && c3) || (!c1 && !c2 && !c3))
                sign = -sign;
        }
        return sign * MathF.Sqrt(d) - Inflate;
    }
}

internal static class Geometry
{
    public static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float len2 = ab.LengthSquared();
        // Points that nearly coincide are treated as the single point a, avoiding a division by
        // zero.
        float t = len2 <= 1e-12f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }

    public static Vector4 BoundsOf(Vector2[] points, float pad)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var q in points)
        {
            min = Vector2.Min(min, q);
            max = Vector2.Max(max, q);
        }
        return new Vector4(min.X - pad, min.Y - pad, max.X + pad, max.Y + pad);
    }
}
