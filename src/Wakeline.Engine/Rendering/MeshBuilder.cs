namespace Wakeline.Engine.Rendering;

/// <summary>
/// Collects parts into one mesh. Each part takes the current <see cref="color"/> as its vertex
/// colour and is put in place by the current <see cref="placement"/>, so a model is a list of
/// "colour, place, add" steps. Triangles are wound from their normals, so mirrored placements
/// (a port-side copy of a starboard part) come out facing the right way.
/// </summary>
public sealed partial class MeshBuilder
{
    readonly BlockList<Vector3> _positions = new();
    readonly BlockList<Vector3> _normals = new();
    readonly BlockList<Color> _colors = new();
    readonly BlockList<Vector2> _uvs = new();
    readonly BlockList<int> _indices = new();
    Matrix4x4 _placement = Matrix4x4.Identity;
    Matrix4x4 _normalMatrix = Matrix4x4.Identity;
    bool _mirrored;

    /// <summary>Vertex colour of the parts added next.</summary>
    public Color color { get; set; } = Color.white;

    /// <summary>Where the parts added next go (local part space to mesh space).</summary>
    public Matrix4x4 placement
    {
        get => _placement;
        set
        {
            _placement = value;
            _normalMatrix = Matrix4x4.Invert(value, out var inv) ? Matrix4x4.Transpose(inv) : Matrix4x4.Identity;
            _mirrored = value.GetDeterminant() < 0f;
        }
    }

    public int vertexCount => _positions.Count;
    public int triangleCount => _indices.Count / 3;

    public MeshBuilder WithColor(Color c)
    {
        color = c;
        return this;
    }

    /// <summary>Place the parts added next by position, rotation and scale (negative scale mirrors).</summary>
    public MeshBuilder At(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        placement = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
        return this;
    }

    public MeshBuilder At(Vector3 position) => At(position, Quaternion.Identity, Vector3.One);

    public MeshBuilder AtOrigin()
    {
        placement = Matrix4x4.Identity;
        return this;
    }

    /// <summary>Add a vertex in part space with the current colour; returns its index.</summary>
    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv) => AddVertex(position, normal, uv, color);

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv, Color vertexColor)
    {
        _positions.Add(Vector3.Transform(position, _placement));
        var n = Vector3.TransformNormal(normal, _normalMatrix);
        float len = n.Length();
        _normals.Add(len > 1e-12f ? n / len : Vector3.UnitY);
        _colors.Add(vertexColor);
        _uvs.Add(uv);
        return _positions.Count - 1;
    }

    /// <summary>A triangle wound clockwise seen from its front, as given (reversed under a mirroring placement).</summary>
    public void AddTriangle(int a, int b, int c)
    {
        _indices.Add(a);
        if (_mirrored)
        {
            _indices.Add(c);
            _indices.Add(b);
        }
        else
        {
            _indices.Add(b);
            _indices.Add(c);
        }
    }

    /// <summary>A triangle facing the way its vertex normals point; slivers with no area are left out.</summary>
    public void AddFacingTriangle(int a, int b, int c)
    {
        var pa = _positions[a];
        var face = Vector3.Cross(_positions[b] - pa, _positions[c] - pa);
        if (face.LengthSquared() < 1e-14f)
            return;
        var n = _normals[a] + _normals[b] + _normals[c];
        _indices.Add(a);
        if (Vector3.Dot(face, n) >= 0f)
        {
            _indices.Add(b);
            _indices.Add(c);
        }
        else
        {
            _indices.Add(c);
            _indices.Add(b);
        }
    }

    /// <summary>Two facing triangles over the corners a, b, c, d in order around the quad.</summary>
    public void AddFacingQuad(int a, int b, int c, int d)
    {
        AddFacingTriangle(a, b, c);
        AddFacingTriangle(a, c, d);
    }

    /// <summary>Copy a whole mesh in at the current placement; its vertex colours are multiplied by <paramref name="tint"/>.</summary>
    public MeshBuilder AddMesh(Mesh mesh, Color tint)
    {
        int first = _positions.Count;
        var v = mesh.vertices;
        var n = mesh.normals;
        var c = mesh.colors;
        var uv = mesh.uv;
        for (int i = 0; i < v.Length; i++)
        {
            var col = c.Length == v.Length ? c[i] * tint : tint;
            AddVertex(v[i], n.Length == v.Length ? n[i] : Vector3.UnitY, uv.Length == v.Length ? uv[i] : Vector2.Zero, col);
        }
        var t = mesh.triangles;
        for (int i = 0; i + 2 < t.Length; i += 3)
            AddTriangle(first + t[i], first + t[i + 1], first + t[i + 2]);
        return this;
    }

    public MeshBuilder AddMesh(Mesh mesh) => AddMesh(mesh, Color.white);

    /// <summary>The collected mesh. Throws when it is over what the renderer can index.</summary>
    public Mesh ToMesh(string name = "")
    {
        if (_positions.Count > Mesh.MaxVertices)
            throw new InvalidOperationException($"mesh \"{name}\" has {_positions.Count} vertices, over {Mesh.MaxVertices}");
        var mesh = new Mesh { name = name };
        mesh.vertices = _positions.ToArray();
        mesh.normals = _normals.ToArray();
        mesh.colors = _colors.ToArray();
        mesh.uv = _uvs.ToArray();
        mesh.triangles = _indices.ToArray();
        return mesh;
    }

    public void Clear()
    {
        _positions.Clear();
        _normals.Clear();
        _colors.Clear();
        _uvs.Clear();
        _indices.Clear();
        placement = Matrix4x4.Identity;
        color = Color.white;
    }
}
