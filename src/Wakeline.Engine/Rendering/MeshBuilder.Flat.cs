namespace Wakeline.Engine.Rendering;

public sealed partial class MeshBuilder
{
    static readonly Vector3[] BoxFaceNormals =
    {
        Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ,
    };

    /// <summary>A box with flat faces.</summary>
    public MeshBuilder AddBox(Vector3 center, Vector3 size)
    {
        var h = size * 0.5f;
        foreach (var n in BoxFaceNormals)
        {
            // Two axes spanning the face.
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(n, u);
            var c = center + n * h;
            var du = u * h;
            var dv = v * h;
            int a = AddVertex(c - du - dv, n, new Vector2(0, 0));
            int b = AddVertex(c + du - dv, n, new Vector2(1, 0));
            int d = AddVertex(c + du + dv, n, new Vector2(1, 1));
            int e = AddVertex(c - du + dv, n, new Vector2(0, 1));
            AddFacingQuad(a, b, d, e);
        }
        return this;
    }

    /// <summary>A flat rectangle in the x-z plane facing up, centred on the origin.</summary>
    public MeshBuilder AddPlane(Vector2 size) => AddGrid(1, 1, size);

    /// <summary>
    /// A flat grid of <paramref name="cellsX"/> x <paramref name="cellsZ"/> cells in the x-z plane,
    /// facing up. <paramref name="focus"/> (0..1) packs the cells towards the centre, so a water
    /// sheet can be fine under the camera and reach the horizon with few vertices.
    /// </summary>
    public MeshBuilder AddGrid(int cellsX, int cellsZ, Vector2 size, float focus = 0f)
    {
        if (cellsX < 1 || cellsZ < 1)
            throw new ArgumentOutOfRangeException(nameof(cellsX), "a grid needs at least one cell each way");
        focus = Math.Clamp(focus, 0f, 0.95f);
        int first = vertexCount;
        for (int z = 0; z <= cellsZ; z++)
        {
            float v = z / (float)cellsZ;
            float pz = GridSpread(v * 2f - 1f, focus) * size.Y * 0.5f;
            for (int x = 0; x <= cellsX; x++)
            {
                float u = x / (float)cellsX;
                float px = GridSpread(u * 2f - 1f, focus) * size.X * 0.5f;
                AddVertex(new Vector3(px, 0f, pz), Vector3.UnitY, new Vector2(u, v));
            }
        }
        int stride = cellsX + 1;
        for (int z = 0; z < cellsZ; z++)
            for (int x = 0; x < cellsX; x++)
            {
                int a = first + z * stride + x;
                AddFacingQuad(a, a + 1, a + 1 + stride, a + stride);
            }
        return this;
    }

    // Odd and monotonic, with g(-1) = -1 and g(1) = 1; the slope at 0 is 1 - focus.
    static float GridSpread(float u, float focus) => (1f - focus) * u + focus * u * u * u;

    /// <summary>
    /// A lofted surface through a grid of points: <c>points[i, j]</c> with i along the surface and j
    /// across it. Normals are smoothed over the whole grid; <paramref name="bandColors"/>[j] colours
    /// the band between rows j and j + 1, and a change of colour gets its own vertices so stripes
    /// stay crisp. <paramref name="flip"/> turns the surface's front to the other side; with
    /// <paramref name="smoothAcross"/> false every band is shaded on its own (hard creases between bands).
    /// </summary>
    public MeshBuilder AddSurface(Vector3[,] points, Color[] bandColors, bool flip = false, bool smoothAcross = true)
    {
        int ni = points.GetLength(0), nj = points.GetLength(1);
        if (ni < 2 || nj < 2)
            throw new ArgumentException("a surface needs at least 2 x 2 points", nameof(points));
        if (bandColors.Length != nj - 1)
            throw new ArgumentException($"a surface {nj} points across needs {nj - 1} band colours", nameof(bandColors));

        var previous = new int[ni];
        var start = new int[ni];
        var end = new int[ni];
        var normals = SurfaceNormals(points, flip, 0, nj - 1);
        for (int j = 0; j < nj - 1; j++)
        {
            var c = bandColors[j];
            bool continues = smoothAcross && j > 0 && bandColors[j - 1] == c;
            if (!smoothAcross)
                normals = SurfaceNormals(points, flip, j, j + 1);
            for (int i = 0; i < ni; i++)
            {
                var uv = new Vector2(i / (float)(ni - 1), j / (float)(nj - 1));
                start[i] = continues ? previous[i] : AddVertex(points[i, j], normals[i, j], uv, c);
                var uv2 = new Vector2(uv.X, (j + 1) / (float)(nj - 1));
                end[i] = AddVertex(points[i, j + 1], normals[i, j + 1], uv2, c);
            }
            for (int i = 0; i < ni - 1; i++)
                AddFacingQuad(start[i], end[i], end[i + 1], start[i + 1]);
            Array.Copy(end, previous, ni);
        }
        return this;
    }

    // Normals of the points in columns first..last, from the cells between those columns only.
    static Vector3[,] SurfaceNormals(Vector3[,] p, bool flip, int first, int last)
    {
        int ni = p.GetLength(0), nj = p.GetLength(1);
        var n = new Vector3[ni, nj];
        for (int i = 0; i < ni - 1; i++)
            for (int j = first; j < last; j++)
            {
                // The cell's two triangles, each adding its area-weighted normal to its corners.
                var a = p[i, j];
                var b = p[i, j + 1];
                var c = p[i + 1, j + 1];
                var d = p[i + 1, j];
                var f1 = Vector3.Cross(b - a, c - a);
                var f2 = Vector3.Cross(c - a, d - a);
                if (flip)
                {
                    f1 = -f1;
                    f2 = -f2;
                }
                n[i, j] += f1 + f2;
                n[i, j + 1] += f1;
                n[i + 1, j + 1] += f1 + f2;
                n[i + 1, j] += f2;
            }
        return n;
    }

    /// <summary>A flat polygon through <paramref name="outline"/> (convex, or star-shaped about its centroid), facing <paramref name="normal"/>.</summary>
    public MeshBuilder AddPolygon(ReadOnlySpan<Vector3> outline, Vector3 normal)
    {
        if (outline.Length < 3)
            return this;
        var centre = Vector3.Zero;
        foreach (var p in outline)
            centre += p;
        centre /= outline.Length;
        int mid = AddVertex(centre, normal, new Vector2(0.5f, 0.5f));
        int first = vertexCount;
        foreach (var p in outline)
            AddVertex(p, normal, Vector2.Zero);
        for (int k = 0; k < outline.Length; k++)
            AddFacingTriangle(mid, first + k, first + (k + 1) % outline.Length);
        return this;
    }

    /// <summary>A square-section bar from <paramref name="from"/> to <paramref name="to"/> (rails, frames, struts).</summary>
    public MeshBuilder AddBeam(Vector3 from, Vector3 to, float thickness)
    {
        var d = to - from;
        float length = d.Length();
        if (length < 1e-6f)
            return this;
        var keep = placement;
        var rotation = Wakeline.Engine.Core.MathUtil.LookRotation(d / length, Vector3.UnitY);
        placement = Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation((from + to) * 0.5f) * keep;
        AddBox(Vector3.Zero, new Vector3(thickness, thickness, length));
        placement = keep;
        return this;
    }

    public static Mesh Box(Vector3 size, Color color) => new MeshBuilder { color = color }.AddBox(Vector3.Zero, size).ToMesh("Box");

    public static Mesh Plane(Vector2 size, Color color) => new MeshBuilder { color = color }.AddPlane(size).ToMesh("Plane");

    public static Mesh Grid(int cellsX, int cellsZ, Vector2 size, Color color, float focus = 0f) =>
        new MeshBuilder { color = color }.AddGrid(cellsX, cellsZ, size, focus).ToMesh("Grid");
}
