/*
 * Heights are read once from a callback at each crossing of the x and z breaks and then held. Draw
 * turns each cell into two coloured triangles in a MeshBuilder, while Sample finds the cell under
 * a point and interpolates on one of its triangles. Both get their triangles from Cell, which
 * keeps sampled heights on the drawn surface, so a change to the cut must stay there.
 */
namespace Wakeline.Engine.Rendering;

/// <summary>
/// A heightfield on a grid of x and z breaks, cut into triangles along alternating diagonals.
/// It can be drawn flat shaded, and sampled exactly where its facets lie, so whatever stands on
/// it (trees, houses) stands on the ground that is drawn.
/// </summary>
public sealed class GridSurface
{
    readonly float[] _xs, _zs;
    readonly float[,] _h;

    /// <summary>Evenly spaced breaks from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static float[] Breaks(float from, float to, int cells)
    {
        var list = new float[cells + 1];
        for (int i = 0; i <= cells; i++)
            list[i] = from + (to - from) * i / cells;
        return list;
    }

    /// <summary>
    /// Both break arrays are kept by reference and must ascend, with at least two entries each,
    /// since Index searches them by halving and Sample needs a whole cell.
    /// </summary>
    public GridSurface(float[] xs, float[] zs, Func<float, float, float> height)
    {
        _xs = xs;
        _zs = zs;
        _h = new float[xs.Length, zs.Length];
        for (int i = 0; i < xs.Length; i++)
            for (int j = 0; j < zs.Length; j++)
                _h[i, j] = height(xs[i], zs[j]);
    }

    public int triangleCount => (_xs.Length - 1) * (_zs.Length - 1) * 2;

    public bool Covers(float x, float z) => x >= _xs[0] && x <= _xs[^1] && z >= _zs[0] && z <= _zs[^1];

    Vector3 P(int i, int j) => new(_xs[i], _h[i, j], _zs[j]);

    public void Draw(MeshBuilder b, Func<Vector3, float, Color> colour)
    {
        for (int i = 0; i + 1 < _xs.Length; i++)
            for (int j = 0; j + 1 < _zs.Length; j++)
            {
                var (t0, t1) = Cell(i, j);
                Face(b, t0.A, t0.B, t0.C, colour);
                Face(b, t1.A, t1.B, t1.C, colour);
            }
    }

    /// <summary>Ground height at a point inside the grid, on the drawn facet.</summary>
    public float Sample(float x, float z)
    {
        int i = Math.Clamp(Index(_xs, x), 0, _xs.Length - 2);
        int j = Math.Clamp(Index(_zs, z), 0, _zs.Length - 2);
        var (t0, t1) = Cell(i, j);
        // A point in neither triangle, such as one beyond the grid, gets the second triangle's
        // plane extended to it.
        return Inside(t0, x, z, out float h) ? h : Inside(t1, x, z, out h) ? h : OnPlane(t1, x, z);
    }

    (Tri, Tri) Cell(int i, int j)
    {
        var a = P(i, j);
        var b = P(i + 1, j);
        var c = P(i + 1, j + 1);
        var d = P(i, j + 1);
        // Even i + j cuts from a to c, odd from b to d, so cell (0, 0) and its neighbour (1, 0)
        // slant opposite ways.
        return ((i + j) & 1) == 0 ? (new Tri(a, b, c), new Tri(a, c, d)) : (new Tri(a, b, d), new Tri(b, c, d));
    }

    readonly record struct Tri(Vector3 A, Vector3 B, Vector3 C);

    /// <summary>
    /// Halves the range until lo is the last break not above v: in 0, 10, 20, 30, v = 20 gives 2.
    /// Values below the first break give 0, and the last break itself falls in the final cell.
    /// </summary>
    static int Index(float[] breaks, float v)
    {
        int lo = 0, hi = breaks.Length - 1;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) / 2;
            if (breaks[mid] <= v) lo = mid;
            else hi = mid;
        }
        return lo;
    }

    static bool Inside(Tri t, float x, float z, out float h)
    {
        float d = (t.B.Z - t.C.Z) * (t.A.X - t.C.X) + (t.C.X - t.B.X) * (t.A.Z - t.C.Z);
        h = 0f;
        if (MathF.Abs(d) < 1e-9f)
            return false;
        // Barycentric weights in the x-z plane; h is set even when the point lies outside, which
        // OnPlane relies on.
        float w0 = ((t.B.Z - t.C.Z) * (x - t.C.X) + (t.C.X - t.B.X) * (z - t.C.Z)) / d;
        float w1 = ((t.C.Z - t.A.Z) * (x - t.C.X) + (t.A.X - t.C.X) * (z - t.C.Z)) / d;
        float w2 = 1f - w0 - w1;
        h = w0 * t.A.Y + w1 * t.B.Y + w2 * t.C.Y;
        // The small tolerance keeps rounding from rejecting points on a shared edge.
        return w0 >= -1e-4f && w1 >= -1e-4f && w2 >= -1e-4f;
    }

    static float OnPlane(Tri t, float x, float z)
    {
        Inside(t, x, z, out float h);
        return h;
    }

    static void Face(MeshBuilder b, Vector3 p0, Vector3 p1, Vector3 p2, Func<Vector3, float, Color> colour)
    {
        var n = Vector3.Cross(p1 - p0, p2 - p0);
        float len = n.Length();
        if (len < 1e-8f)
            return;
        // The colour callback gets the face centre and its flatness: 1 when level, about 0.71 at
        // 45 degrees.
        Faceted.Triangle(b, p0, p1, p2, colour((p0 + p1 + p2) / 3f, MathF.Abs(n.Y / len)));
    }
}
