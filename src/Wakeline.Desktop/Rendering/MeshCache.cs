using EngineMesh = Wakeline.Engine.Rendering.Mesh;

namespace Wakeline.Desktop.Rendering;

/// <summary>
/// GPU copies of the engine meshes being drawn. A mesh not drawn for a while (its scene has
/// gone) is unloaded, so scene changes do not pile up GPU memory.
/// </summary>
internal sealed class MeshCache : IDisposable
{
    const int SweepEvery = 300;
    const int UnusedFor = 600;

    readonly Dictionary<EngineMesh, GpuMesh> _meshes = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<EngineMesh, int> _refused = new(ReferenceEqualityComparer.Instance);
    readonly List<EngineMesh> _stale = new();
    int _frame;

    public int Count => _meshes.Count;

    public void BeginFrame()
    {
        _frame++;
        if (_frame % SweepEvery == 0)
            Sweep();
    }

    /// <summary>The uploaded copy, or null when the mesh is empty or not drawable (logged once per shape).</summary>
    public GpuMesh? Get(EngineMesh mesh)
    {
        if (!_meshes.TryGetValue(mesh, out var gpu))
        {
            gpu = new GpuMesh();
            _meshes.Add(mesh, gpu);
        }
        gpu.LastUsedFrame = _frame;
        if (gpu.UploadedTopology != mesh.TopologyVersion)
        {
            // A new shape is checked before the GPU reads its indices.
            if (_refused.TryGetValue(mesh, out int topology) && topology == mesh.TopologyVersion)
                return null;
            if (mesh.Problem() is { } problem)
            {
                _refused[mesh] = mesh.TopologyVersion;
                Log.Error($"mesh \"{mesh.name}\" is not drawn: {problem}");
                return null;
            }
        }
        gpu.Sync(mesh);
        return gpu.Ready ? gpu : null;
    }

    void Sweep()
    {
        foreach (var pair in _meshes)
            if (_frame - pair.Value.LastUsedFrame > UnusedFor)
                _stale.Add(pair.Key);
        foreach (var mesh in _stale)
        {
            _meshes[mesh].Dispose();
            _meshes.Remove(mesh);
            _refused.Remove(mesh);
        }
        _stale.Clear();
    }

    public void Dispose()
    {
        foreach (var gpu in _meshes.Values)
            gpu.Dispose();
        _meshes.Clear();
    }
}
