/*
 * Adds the visible part of a filled image to a mesh that the caller has already cleared. Build
 * handles straight fills as one cropped quad and turns radial fills into a centre and an
 * increasing angle range for Fan. Fan walks the square's outline between those two angles, using
 * Exit for the end points, and joins each step to the centre. Map and MapUv apply the same
 * unit-square point to the rectangle and the UV window, so the picture is cut and not squeezed.
 */
namespace Wakeline.Engine.UI;

/// <summary>
/// The shown part of a filled image. Worked out in the unit square and then stretched onto the
/// rectangle, so a 45 degree cut of a wide bar meets its corner. A radial fill is star-shaped
/// around its centre, so one triangle fan covers any amount up to a full turn.
/// </summary>
internal static class RadialFill
{
    /// <summary>
    /// Expects an amount from 0 to 1; a larger one would push quads outside the rectangle and make
    /// the fan overlap itself.
    /// </summary>
    public static void Build(FillMethod method, int origin, float amount, bool clockwise, Rect rect, Vector4 uv, UiMesh mesh)
    {
        if (amount <= 0f)
            return;
        switch (method)
        {
            case FillMethod.Horizontal:
                if (origin == (int)OriginHorizontal.Right)
                    Quad(rect, uv, 1f - amount, 0f, 1f, 1f, mesh);
                else
                    Quad(rect, uv, 0f, 0f, amount, 1f, mesh);
                return;
            case FillMethod.Vertical:
                if (origin == (int)OriginVertical.Top)
                    Quad(rect, uv, 0f, 1f - amount, 1f, 1f, mesh);
                else
                    Quad(rect, uv, 0f, 0f, 1f, amount, mesh);
                return;
        }

        // Wraps the origin into 0..3, so the catch-all arms below stand for exactly 3.
        origin &= 3;
        Vector2 centre;
        float range, clockwiseStart;
        switch (method)
        {
            // Origins step through the corners from lower left to upper left, upper right and
            // lower right; each step turns the start angle back by 90 degrees.
            case FillMethod.Radial90:
                centre = origin switch { 0 => new(0f, 0f), 1 => new(0f, 1f), 2 => new(1f, 1f), _ => new(1f, 0f) };
                range = 90f;
                clockwiseStart = 90f - 90f * origin;
                break;
            // The centre is the middle of an edge: bottom, left, top, then right. Origin 0 starts
            // at 180 degrees and sweeps clockwise over the top to 0.
            case FillMethod.Radial180:
                centre = origin switch { 0 => new(0.5f, 0f), 1 => new(0f, 0.5f), 2 => new(0.5f, 1f), _ => new(1f, 0.5f) };
                range = 180f;
                clockwiseStart = 180f - 90f * origin;
                break;
            default:
                centre = new Vector2(0.5f, 0.5f);
                range = 360f;
                // Angles run counterclockwise from the right, so origin 0 starts at the bottom
                // (-90), 1 at the right, 2 at the top and 3 at the left.
                clockwiseStart = -90f + 90f * origin;
                break;
        }
        float sweep = amount * range;
        // The same region whichever way it grows: turn it into an increasing angle range.
        float from;
        // Radial180 with origin 0 and amount 0.25 sweeps 45 degrees: clockwise covers 135..180,
        // counterclockwise 0..45. A full-circle fill starts at the same angle in both directions.
        if (clockwise)
            from = clockwiseStart - sweep;
        else
            from = range >= 360f ? clockwiseStart : clockwiseStart - range;
        Fan(centre, from, from + sweep, rect, uv, mesh);
    }

    static void Quad(Rect rect, Vector4 uv, float x0, float y0, float x1, float y1, UiMesh mesh) =>
        mesh.AddQuad(Map(rect, new Vector2(x0, y0)), Map(rect, new Vector2(x1, y1)), MapUv(uv, new Vector2(x0, y0)), MapUv(uv, new Vector2(x1, y1)));

    static void Fan(Vector2 c, float fromDeg, float toDeg, Rect rect, Vector4 uv, UiMesh mesh)
    {
        // Six points are enough: two end points and at most four corners between them.
        Span<Vector2> chain = stackalloc Vector2[6];
        Span<float> cornerAngles = stackalloc float[4];
        Span<Vector2> corners = stackalloc Vector2[4];
        int n = 0;
        chain[n++] = Exit(c, fromDeg);

        int cornerCount = 0;
        ReadOnlySpan<Vector2> square = [new(0f, 0f), new(1f, 0f), new(1f, 1f), new(0f, 1f)];
        foreach (var k in square)
        {
            var d = k - c;
            // A centre that lies on a corner has no direction to it, so that corner is left out.
            if (d.LengthSquared() < 1e-8f)
                continue;
            // Brings the angle into the turn just after fromDeg. A corner exactly on the start
            // moves to the far end and is dropped below, as the start point already covers it.
            float a = MathF.Atan2(d.Y, d.X) * MathUtil.Rad2Deg;
            while (a <= fromDeg) a += 360f;
            while (a > fromDeg + 360f) a -= 360f;
            if (a >= toDeg)
                continue;
            int i = cornerCount++;
            // Insertion sort by angle; the fan needs the corners in sweep order or its triangles
            // would cross.
            while (i > 0 && cornerAngles[i - 1] > a)
            {
                cornerAngles[i] = cornerAngles[i - 1];
                corners[i] = corners[i - 1];
                i--;
            }
            cornerAngles[i] = a;
            corners[i] = k;
        }
        for (int i = 0; i < cornerCount; i++)
            chain[n++] = corners[i];
        chain[n++] = Exit(c, toDeg);

        var cv = new UiVertex(Map(rect, c), MapUv(uv, c));
        for (int i = 0; i + 1 < n; i++)
        {
            // Skips slivers where an end point coincides with a corner, as can happen at 45
            // degrees.
            if ((chain[i + 1] - chain[i]).LengthSquared() < 1e-12f)
                continue;
            mesh.AddTriangle(cv, new UiVertex(Map(rect, chain[i]), MapUv(uv, chain[i])), new UiVertex(Map(rect, chain[i + 1]), MapUv(uv, chain[i + 1])));
        }
    }

    /// <summary>Where a ray from <paramref name="c"/> at <paramref name="deg"/> leaves the unit square.</summary>
    static Vector2 Exit(Vector2 c, float deg)
    {
        double rad = deg * (Math.PI / 180.0);
        double dx = Math.Cos(rad), dy = Math.Sin(rad);
        // Cosine of -90 degrees comes out near 6e-17, not 0. For a centre at X = 1 that would give
        // t = 0 and put the exit on the centre itself.
        if (Math.Abs(dx) < 1e-9) dx = 0;
        if (Math.Abs(dy) < 1e-9) dy = 0;
        // The smallest distance to an edge the ray is heading for is where it leaves the square.
        double t = double.MaxValue;
        if (dx > 0) t = Math.Min(t, (1 - c.X) / dx);
        else if (dx < 0) t = Math.Min(t, -c.X / dx);
        if (dy > 0) t = Math.Min(t, (1 - c.Y) / dy);
        else if (dy < 0) t = Math.Min(t, -c.Y / dy);
        var p = new Vector2((float)(c.X + t * dx), (float)(c.Y + t * dy));
        return Vector2.Clamp(p, Vector2.Zero, Vector2.One);
    }

    static Vector2 Map(Rect r, Vector2 n) => new(r.x + n.X * r.width, r.y + n.Y * r.height);

    static Vector2 MapUv(Vector4 uv, Vector2 n) => new(uv.X + n.X * (uv.Z - uv.X), uv.Y + n.Y * (uv.W - uv.Y));
}
