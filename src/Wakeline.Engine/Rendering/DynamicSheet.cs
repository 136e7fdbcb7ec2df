namespace Wakeline.Engine.Rendering;

/// <summary>
/// A thin see-through mesh its owner rewrites for the frames that are drawn (foam, spray): the
/// vertex and colour arrays to write into, normals facing up, and the renderer on the owner's
/// object, hidden until the owner has something to show.
/// </summary>
public sealed class DynamicSheet
{
    float _drawnAt = float.NaN;

    /// <param name="owner">Gets the renderer (its own, if it has one).</param>
    /// <param name="material">Used unless the renderer already has a material.</param>
    /// <param name="uv">One texture coordinate per vertex; its length is the vertex count.</param>
    public DynamicSheet(GameObject owner, string name, Func<Material> material, Vector2[] uv, int[] triangles)
    {
        renderer = owner.GetComponent<MeshRenderer>() ?? owner.AddComponent<MeshRenderer>();
        renderer.material ??= material();
        vertices = new Vector3[uv.Length];
        colors = new Color[uv.Length];
        var normals = new Vector3[uv.Length];
        Array.Fill(normals, Vector3.UnitY);
        mesh = Mesh.Dynamic(name, vertices, normals, colors, uv, triangles);
        renderer.mesh = mesh;
        renderer.enabled = false;
    }

    public MeshRenderer renderer { get; }
    public Mesh mesh { get; }
    public Vector3[] vertices { get; }
    public Color[] colors { get; }

    public bool showing => renderer.enabled;

    /// <summary>
    /// True for the first call at a new game time: a frame drawn twice (a paused race, a second
    /// camera) is written once.
    /// </summary>
    public bool IsNewFrame(float now)
    {
        if (now == _drawnAt)
            return false;
        _drawnAt = now;
        return true;
    }

    /// <summary>After writing: the renderer uploads the vertices and colours again.</summary>
    public void Written() => mesh.MarkVerticesChanged();

    /// <summary>
    /// The two triangles of the quad whose corners are <paramref name="a"/>, <paramref name="b"/>
    /// on one row and <paramref name="d"/>, <paramref name="c"/> beneath them on the next.
    /// </summary>
    public static void AddQuad(int[] triangles, ref int t, int a, int b, int c, int d)
    {
        triangles[t++] = a; triangles[t++] = d; triangles[t++] = c;
        triangles[t++] = a; triangles[t++] = c; triangles[t++] = b;
    }
}
