using Wakeline.Game.Scenes.Race;

namespace Wakeline.Game.Race3D;

/// <summary>
/// Makes a flag built by <see cref="FlagMesh.AddFlag"/> flutter: the cloth ripples sideways,
/// more towards its free end, while the pole (at x near 0) stays still. The object's mesh is
/// copied on first use so flags sharing one mesh each wave on their own; like the water, the
/// cloth only moves when a frame is drawn.
/// </summary>
public sealed class FlagWave : Component, IPreRender
{
    Mesh? _mesh;
    Vector3[] _rest = Array.Empty<Vector3>();
    float _length = 1f;
    float _drawnAt = float.NaN;

    /// <summary>Sideways swing at the free end, metres.</summary>
    public float amplitude { get; set; } = 0.12f;
    public float wavelength { get; set; } = 1.1f;
    /// <summary>Ripples per second running out along the cloth.</summary>
    public float speed { get; set; } = 1.6f;
    /// <summary>Offset in seconds, so a row of flags does not wave in step.</summary>
    public float phase { get; set; }

    protected override void OnEnable() => RenderWorld.Current.RegisterPreRender(this);
    protected override void OnDisable() => RenderWorld.Current.UnregisterPreRender(this);

    public void OnPreRender()
    {
        var renderer = GetComponent<MeshRenderer>();
        if (renderer?.mesh is not { } shown)
            return;
        if (!ReferenceEquals(shown, _mesh))
        {
            _mesh = shown.Copy();
            _mesh.MarkDynamic();
            renderer.mesh = _mesh;
            _rest = (Vector3[])_mesh.vertices.Clone();
            _length = MathF.Max(1e-3f, _mesh.bounds.max.X);
            _drawnAt = float.NaN;
        }
        float t = Time.time + phase;
        if (t == _drawnAt)
            return;
        _drawnAt = t;
        var v = _mesh.vertices;
        float k = MathF.Tau / MathF.Max(0.05f, wavelength);
        for (int i = 0; i < _rest.Length; i++)
        {
            var p = _rest[i];
            float reach = Math.Clamp(p.X / _length, 0f, 1f);
            v[i] = new Vector3(p.X, p.Y, p.Z + MathF.Sin(p.X * k - t * speed * MathF.Tau) * amplitude * reach * reach);
        }
        _mesh.RecalculateNormals();
        _mesh.MarkVerticesChanged();
    }
}
