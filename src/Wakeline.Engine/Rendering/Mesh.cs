namespace Wakeline.Engine.Rendering;

/// <summary>
/// Triangles with per-vertex positions, normals, colours and texture coordinates. Front faces
/// wind clockwise seen from the front (the left-handed convention of the world). Assigning an
/// array counts as a change; after writing into an array in place call <see cref="MarkChanged"/>
/// or, when only vertex values moved, <see cref="MarkVerticesChanged"/>.
/// </summary>
public sealed class Mesh
{
    /// <summary>The renderer indexes with 16 bits.</summary>
    public const int MaxVertices = 65535;

    Vector3[] _vertices = Array.Empty<Vector3>();
    Vector3[] _normals = Array.Empty<Vector3>();
    Color[] _colors = Array.Empty<Color>();
    Vector2[] _uv = Array.Empty<Vector2>();
    int[] _triangles = Array.Empty<int>();

    public string name { get; set; } = "";

    /// <summary>Bumped on every change; the renderer re-uploads when it differs from what it holds.</summary>
    public int Version { get; private set; }

    /// <summary>Bumped when the vertex count, triangles or texture coordinates change (a full re-upload).</summary>
    public int TopologyVersion { get; private set; }

    public Bounds bounds { get; private set; }

    /// <summary>Set by <see cref="MarkDynamic"/>: the vertices change often, so the GPU keeps them in fast-changing memory.</summary>
    public bool isDynamic { get; private set; }

    public void MarkDynamic() => isDynamic = true;

    /// <summary>A mesh over arrays its owner keeps writing into each drawn frame (then <see cref="MarkVerticesChanged"/>).</summary>
    public static Mesh Dynamic(string name, Vector3[] vertices, Vector3[] normals, Color[] colors, Vector2[] uv, int[] triangles)
    {
        var mesh = new Mesh { name = name };
        mesh.MarkDynamic();
        mesh.vertices = vertices;
        mesh.normals = normals;
        mesh.colors = colors;
        mesh.uv = uv;
        mesh.triangles = triangles;
        return mesh;
    }

    public Vector3[] vertices
    {
        get => _vertices;
        set
        {
            bool resized = value.Length != _vertices.Length;
            _vertices = value;
            if (resized) MarkChanged();
            else MarkVerticesChanged();
        }
    }

    public Vector3[] normals
    {
        get => _normals;
        set { _normals = value; MarkVerticesChanged(); }
    }

    public Color[] colors
    {
        get => _colors;
        set { _colors = value; MarkVerticesChanged(); }
    }

    public Vector2[] uv
    {
        get => _uv;
        set { _uv = value; MarkChanged(); }
    }

    public int[] triangles
    {
        get => _triangles;
        set { _triangles = value; MarkChanged(); }
    }

    public int vertexCount => _vertices.Length;
    public int triangleCount => _triangles.Length / 3;

    /// <summary>Anything may have changed: the renderer uploads everything again.</summary>
    public void MarkChanged()
    {
        TopologyVersion++;
        Version++;
        RecalculateBounds();
    }

    /// <summary>Only positions, normals or colours changed (animated water): a cheaper update.</summary>
    public void MarkVerticesChanged()
    {
        Version++;
        RecalculateBounds();
    }

    public void RecalculateBounds()
    {
        if (_vertices.Length == 0)
        {
            bounds = default;
            return;
        }
        var lo = _vertices[0];
        var hi = lo;
        for (int i = 1; i < _vertices.Length; i++)
        {
            lo = Vector3.Min(lo, _vertices[i]);
            hi = Vector3.Max(hi, _vertices[i]);
        }
        bounds = Bounds.FromMinMax(lo, hi);
    }

    /// <summary>Smooth normals from the triangles, weighted by area; shared vertices blend, split ones keep hard edges.</summary>
    public void RecalculateNormals()
    {
        var n = _normals.Length == _vertices.Length ? _normals : new Vector3[_vertices.Length];
        Array.Clear(n);
        for (int t = 0; t + 2 < _triangles.Length; t += 3)
        {
            int a = _triangles[t], b = _triangles[t + 1], c = _triangles[t + 2];
            var face = Vector3.Cross(_vertices[b] - _vertices[a], _vertices[c] - _vertices[a]);
            n[a] += face;
            n[b] += face;
            n[c] += face;
        }
        for (int i = 0; i < n.Length; i++)
        {
            float len = n[i].Length();
            n[i] = len > 1e-12f ? n[i] / len : Vector3.UnitY;
        }
        _normals = n;
        Version++;
    }

    /// <summary>A copy with its own arrays, for animating one object's mesh without touching the others that share it.</summary>
    public Mesh Copy()
    {
        var m = new Mesh { name = name, isDynamic = isDynamic };
        m.vertices = (Vector3[])_vertices.Clone();
        m.normals = (Vector3[])_normals.Clone();
        m.colors = (Color[])_colors.Clone();
        m.uv = (Vector2[])_uv.Clone();
        m.triangles = (int[])_triangles.Clone();
        return m;
    }

    /// <summary>Why the mesh cannot be drawn, or null when it can.</summary>
    public string? Problem()
    {
        int count = _vertices.Length;
        if (count > MaxVertices)
            return $"{count} vertices, over the {MaxVertices} a mesh may have";
        if (_triangles.Length % 3 != 0)
            return $"{_triangles.Length} triangle indices, not a multiple of 3";
        if (_normals.Length != 0 && _normals.Length != count)
            return $"{_normals.Length} normals for {count} vertices";
        if (_colors.Length != 0 && _colors.Length != count)
            return $"{_colors.Length} colours for {count} vertices";
        if (_uv.Length != 0 && _uv.Length != count)
            return $"{_uv.Length} texture coordinates for {count} vertices";
        foreach (int i in _triangles)
            if ((uint)i >= (uint)count)
                return $"triangle index {i} outside {count} vertices";
        return null;
    }
}
