using Wakeline.Engine.Core;
using Wakeline.Engine.Rendering;

namespace Wakeline.Game.Scenes.Race;

/// <summary>
/// Static scenery merged into a few meshes by stretch of the course, so each is one draw and
/// the stretches behind the camera are skipped whole.
/// </summary>
internal sealed class ChunkedMesh
{
    readonly MeshBuilder[] _parts;
    readonly float _from, _length;

    public ChunkedMesh(float fromX, float toX, int chunks)
    {
        _parts = new MeshBuilder[Math.Max(1, chunks)];
        for (int i = 0; i < _parts.Length; i++)
            _parts[i] = new MeshBuilder();
        _from = fromX;
        _length = (toX - fromX) / _parts.Length;
    }

    /// <summary>The builder for things standing at <paramref name="x"/>.</summary>
    public MeshBuilder At(float x) => _parts[Math.Clamp((int)((x - _from) / _length), 0, _parts.Length - 1)];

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

    public void Draw(GameObject parent, string name, Material material)
    {
        foreach (var p in _parts)
            SceneParts.Draw(parent, name, p, material);
    }
}
