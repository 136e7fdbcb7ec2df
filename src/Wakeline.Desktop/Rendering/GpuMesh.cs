/*
 * Keeps a Raylib mesh in step with an engine mesh by comparing version numbers. Sync is the way
 * in: it returns at once when nothing changed, rewrites positions, normals and colours when only
 * the version moved, and otherwise releases the old mesh and uploads a new one. Both writing paths
 * fill the CPU arrays through WriteVertexValues before sending them to the GPU. The _uploaded flag
 * records that there is something to free, and Ready builds on it. The calls that reach the GPU
 * need the window's GL context.
 */
using Raylib_cs;
using EngineMesh = Wakeline.Engine.Rendering.Mesh;

namespace Wakeline.Desktop.Rendering;

/// <summary>
/// One engine mesh on the GPU. Uploaded whole when it is new or its topology changed; when
/// only vertex values moved (animated water) just those buffers are rewritten in place.
/// The CPU copies live in Raylib's own heap, so unloading frees everything together.
/// </summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    const int PositionBuffer = Mesh.VboIdIndexVertices, NormalBuffer = Mesh.VboIdIndexNormals, ColorBuffer = Mesh.VboIdIndexColors;

    Mesh _mesh;
    bool _uploaded;
    int _version = int.MinValue;
    int _topology = int.MinValue;

    public Mesh Native => _mesh;
    public bool Ready => _uploaded && _mesh.TriangleCount > 0;
    public int LastUsedFrame { get; set; }
    public int UploadedTopology => _topology;

    /// <summary>Bring the GPU copy to the engine mesh's current version.</summary>
    public void Sync(EngineMesh source)
    {
        if (_uploaded && source.Version == _version)
            return;
        // The buffers were sized for the old vertex count, so a new count forces a full upload.
        // Texture coordinates and indices are not rewritten on this path, so a change to them must
        // raise TopologyVersion to reach the GPU.
        if (_uploaded && source.TopologyVersion == _topology && source.vertexCount == _mesh.VertexCount)
        {
            WriteVertexValues(source);
            // Sizes are in bytes: 4 vertices take 4 * 3 * 4 = 48 for positions, and 4 * 4 = 16 for
            // colours.
            Raylib.UpdateMeshBuffer(_mesh, PositionBuffer, _mesh.Vertices, _mesh.VertexCount * 3 * sizeof(float), 0);
            Raylib.UpdateMeshBuffer(_mesh, NormalBuffer, _mesh.Normals, _mesh.VertexCount * 3 * sizeof(float), 0);
            Raylib.UpdateMeshBuffer(_mesh, ColorBuffer, _mesh.Colors, _mesh.VertexCount * 4, 0);
            _version = source.Version;
            return;
        }
        Release();
        Upload(source);
    }

    void Upload(EngineMesh source)
    {
        int n = source.vertexCount;
        _mesh = new Mesh(n, source.triangleCount);
        _version = source.Version;
        _topology = source.TopologyVersion;
        // An empty mesh allocates nothing and leaves _uploaded false, so Ready is false and the
        // next Sync tries again.
        if (n == 0 || source.triangleCount == 0)
            return;
        _mesh.AllocVertices();
        _mesh.AllocNormals();
        _mesh.AllocColors();
        _mesh.AllocTexCoords();
        _mesh.AllocIndices();
        WriteVertexValues(source);
        var uv = source.uv;
        for (int i = 0; i < n; i++)
        {
            // Vertices beyond the end of the uv array get (0, 0).
            var t = i < uv.Length ? uv[i] : default;
            _mesh.TexCoords[i * 2] = t.X;
            _mesh.TexCoords[i * 2 + 1] = t.Y;
        }
        var tris = source.triangles;
        // Raylib's mesh indices are 16-bit, so vertex numbers must not exceed 65535.
        for (int i = 0; i < tris.Length; i++)
            _mesh.Indices[i] = (ushort)tris[i];
        // Passed by reference because the upload stores the GL buffer ids in the mesh.
        Raylib.UploadMesh(ref _mesh, source.isDynamic);
        _uploaded = true;
    }

    void WriteVertexValues(EngineMesh source)
    {
        int n = _mesh.VertexCount;
        var v = source.vertices;
        var nrm = source.normals;
        var col = source.colors;
        // An array whose length differs from the vertex count is ignored whole: normals then point
        // straight up and colours are opaque white.
        bool hasNormals = nrm.Length == n, hasColors = col.Length == n;
        float* pos = _mesh.Vertices, nor = _mesh.Normals;
        byte* c = _mesh.Colors;
        for (int i = 0; i < n; i++)
        {
            var p = v[i];
            pos[i * 3] = p.X;
            pos[i * 3 + 1] = p.Y;
            pos[i * 3 + 2] = p.Z;
            var q = hasNormals ? nrm[i] : System.Numerics.Vector3.UnitY;
            nor[i * 3] = q.X;
            nor[i * 3 + 1] = q.Y;
            nor[i * 3 + 2] = q.Z;
            if (hasColors)
            {
                var k = col[i];
                c[i * 4] = RaylibConvert.ToByte(k.r);
                c[i * 4 + 1] = RaylibConvert.ToByte(k.g);
                c[i * 4 + 2] = RaylibConvert.ToByte(k.b);
                c[i * 4 + 3] = RaylibConvert.ToByte(k.a);
            }
            else
            {
                *(uint*)(c + i * 4) = 0xFFFFFFFFu;
            }
        }
    }

    void Release()
    {
        // Guards against unloading twice, so a repeated Dispose does nothing.
        if (_uploaded)
            Raylib.UnloadMesh(_mesh);
        _uploaded = false;
        _mesh = default;
    }

    public void Dispose() => Release();
}
