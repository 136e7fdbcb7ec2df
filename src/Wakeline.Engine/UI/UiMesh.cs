namespace Wakeline.Engine.UI;

/// <summary>
/// Triangles of one element, every three vertices one triangle. Reused from element to element,
/// so building a frame allocates nothing once the buffer is large enough.
/// </summary>
public sealed class UiMesh
{
    UiVertex[] _vertices = new UiVertex[96];
    int _count;

    public int vertexCount => _count;
    public ReadOnlySpan<UiVertex> vertices => _vertices.AsSpan(0, _count);

    public void Clear() => _count = 0;

    public void AddTriangle(UiVertex a, UiVertex b, UiVertex c)
    {
        if (_count + 3 > _vertices.Length)
            Array.Resize(ref _vertices, _vertices.Length * 2);
        _vertices[_count++] = a;
        _vertices[_count++] = b;
        _vertices[_count++] = c;
    }

    /// <summary>An axis-aligned quad from <paramref name="min"/> to <paramref name="max"/> with UVs <paramref name="uvMin"/>..<paramref name="uvMax"/>.</summary>
    public void AddQuad(Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax)
    {
        if (max.X - min.X <= 0f || max.Y - min.Y <= 0f)
            return;
        var bl = new UiVertex(min, uvMin);
        var tl = new UiVertex(new Vector2(min.X, max.Y), new Vector2(uvMin.X, uvMax.Y));
        var tr = new UiVertex(max, uvMax);
        var br = new UiVertex(new Vector2(max.X, min.Y), new Vector2(uvMax.X, uvMin.Y));
        AddTriangle(bl, tl, tr);
        AddTriangle(bl, tr, br);
    }

    /// <summary>The area the triangles cover (overlaps counted twice), for checks.</summary>
    public float Area()
    {
        float sum = 0f;
        for (int i = 0; i + 2 < _count; i += 3)
        {
            var a = _vertices[i].position;
            var b = _vertices[i + 1].position;
            var c = _vertices[i + 2].position;
            sum += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) * 0.5f;
        }
        return sum;
    }
}
