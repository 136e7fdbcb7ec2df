namespace Wakeline.Engine.Rendering;

/// <summary>
/// Static scenery merged into a few meshes by stretch along x (a race course, a road), so each
/// is one draw and the stretches behind the camera are skipped whole. A stretch may also be given
/// a plainer version of itself (<see cref="FarAt"/>), drawn while the whole stretch is far away.
/// </summary>
public sealed class ChunkedMesh
{
    readonly MeshBuilder[] _parts;
    readonly MeshBuilder[] _far;
    readonly float _from, _length;

    public ChunkedMesh(float fromX, float toX, int chunks)
    {
        _parts = new MeshBuilder[Math.Max(1, chunks)];
        _far = new MeshBuilder[_parts.Length];
        for (int i = 0; i < _parts.Length; i++)
        {
            _parts[i] = new MeshBuilder();
            _far[i] = new MeshBuilder();
        }
        _from = fromX;
        _length = (toX - fromX) / _parts.Length;
    }

    /// <summary>The builder for things standing at <paramref name="x"/>.</summary>
    public MeshBuilder At(float x) => _parts[Index(x)];

    /// <summary>The builder for the far version of things standing at <paramref name="x"/>.</summary>
    public MeshBuilder FarAt(float x) => _far[Index(x)];

    int Index(float x) => Math.Clamp((int)((x - _from) / _length), 0, _parts.Length - 1);

    /// <summary>Where stretch <paramref name="index"/> begins and ends.</summary>
    public (float From, float To) Stretch(int index) => (_from + _length * index, _from + _length * (index + 1));

    public int count => _parts.Length;

    public int triangleCount
    {
        get
        {
            int n = 0;
            foreach (var p in _parts)
                n += p.triangleCount;
            return n;
        }
    }

    /// <param name="farDistance">From how far away a stretch shows its far version, where it has one.</param>
    public void Draw(GameObject parent, string name, Material material, float farDistance = float.PositiveInfinity)
    {
        for (int i = 0; i < _parts.Length; i++)
        {
            if (_parts[i].triangleCount == 0)
                continue;
            var r = MeshRenderer.Create(parent, name, _parts[i].ToMesh(name), material);
            if (_far[i].triangleCount == 0)
                continue;
            r.farMesh = _far[i].ToMesh(name + "Far");
            r.farDistance = farDistance;
        }
    }
}
