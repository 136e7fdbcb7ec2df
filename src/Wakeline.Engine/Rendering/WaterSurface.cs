using System.Numerics;
using Wakeline.Engine.Core;
using Wakeline.Engine.Graphics;

namespace Wakeline.Engine.Rendering;

/// <summary>
/// An animated sea: a grid that is fine near its centre and reaches the horizon, lifted by a sum
/// of wave trains. Heights are a pure function of position and game time, so boats can bob on
/// <see cref="SampleHeight(float, float)"/> and headless runs stay deterministic; the grid itself
/// is only rebuilt when a frame is drawn. With <see cref="follow"/> set the sheet recentres under
/// that object in whole cells, so it never ends however far the race goes. The object should be
/// unrotated and unscaled; its height is the calm water level.
/// </summary>
public sealed class WaterSurface : Component, IPreRender
{
    Mesh? _mesh;
    Vector3[] _base = Array.Empty<Vector3>();
    float _time;
    float _meshTime = float.NaN;
    Vector3 _meshOrigin;
    float _size = 1800f;
    int _resolution = 150;
    float _focus = 0.88f;
    bool _gridDirty = true;

    public WaterWave[] waves { get; set; } = DefaultWaves();

    /// <summary>Width and depth of the sheet in metres.</summary>
    public float size
    {
        get => _size;
        set { _size = MathF.Max(1f, value); _gridDirty = true; }
    }

    /// <summary>Cells along each side (at most 254, the renderer's vertex limit).</summary>
    public int resolution
    {
        get => _resolution;
        set { _resolution = Math.Clamp(value, 1, 254); _gridDirty = true; }
    }

    /// <summary>How strongly the cells gather under the centre (0 even .. 0.95).</summary>
    public float focus
    {
        get => _focus;
        set { _focus = Math.Clamp(value, 0f, 0.95f); _gridDirty = true; }
    }

    /// <summary>Distance from the centre where the waves start to flatten, and where they are gone.</summary>
    public float fadeStart { get; set; } = 160f;
    public float fadeEnd { get; set; } = 520f;

    public Color deepColor { get; set; } = Color.Hex(0x0A5C8C);
    public Color shallowColor { get; set; } = Color.Hex(0x1FA2B8);
    public Color foamColor { get; set; } = Color.Hex(0xF2FBFF);
    /// <summary>Share of the crest height (0..1) above which foam shows.</summary>
    public float foamThreshold { get; set; } = 0.8f;

    public Transform? follow { get; set; }

    /// <summary>Game time the surface shows (set every frame).</summary>
    public float time => _time;
    public Mesh? mesh => _mesh;

    /// <summary>Spacing of the finest cells, the step the sheet moves by when it follows.</summary>
    public float cellSize => _size / _resolution * (1f - _focus);

    public static WaterWave[] DefaultWaves() => new[]
    {
        new WaterWave(new Vector2(0.3f, 1f), 0.2f, 17f, 5f, 1.7f),
        new WaterWave(new Vector2(-0.65f, 1f), 0.12f, 9.5f, 3.8f, 1.9f, 1.3f),
        new WaterWave(new Vector2(1f, 0.25f), 0.07f, 5.5f, 2.9f, 2f, 2.1f),
        new WaterWave(new Vector2(0.15f, -1f), 0.04f, 3.1f, 2.2f, 1.5f, 0.4f),
    };

    protected internal override void Awake()
    {
        BuildGrid();
        Recentre();
    }

    // A new sheet when its size or cells changed; the renderer picks the new mesh up by reference.
    void BuildGrid()
    {
        _gridDirty = false;
        _mesh = MeshBuilder.Grid(_resolution, _resolution, new Vector2(_size, _size), deepColor, _focus);
        _mesh.name = "Water";
        _mesh.MarkDynamic();
        _base = (Vector3[])_mesh.vertices.Clone();
        _meshTime = float.NaN;
        var renderer = GetComponent<MeshRenderer>() ?? gameObject.AddComponent<MeshRenderer>();
        renderer.mesh = _mesh;
        renderer.material ??= new Material(MaterialKind.Water) { name = "Water", glossiness = 0.9f };
    }

    protected internal override void OnEnable() => RenderWorld.Current.RegisterPreRender(this);
    protected internal override void OnDisable() => RenderWorld.Current.UnregisterPreRender(this);

    protected internal override void LateUpdate()
    {
        _time = Time.time;
        Recentre();
    }

    void Recentre()
    {
        if (follow is null || !follow)
            return;
        float step = MathF.Max(0.01f, cellSize);
        var p = follow.position;
        var here = transform.position;
        transform.position = new Vector3(MathF.Round(p.X / step) * step, here.Y, MathF.Round(p.Z / step) * step);
    }

    /// <summary>Water height (world y) at a world point now.</summary>
    public float SampleHeight(float x, float z) => SampleHeight(x, z, Runtime.HasCurrent ? Time.time : _time);

    /// <summary>Water height (world y) at a world point and game time; the waves at full height, as near the centre.</summary>
    public float SampleHeight(float x, float z, float atTime) => transform.position.Y + Waves(x, z, atTime, out _, out _);

    /// <summary>The surface's unit normal at a world point and game time (for tilting a boat).</summary>
    public Vector3 SampleNormal(float x, float z, float atTime)
    {
        Waves(x, z, atTime, out float sx, out float sz);
        return Vector3.Normalize(new Vector3(-sx, 1f, -sz));
    }

    /// <summary>How close to a crest a point is: 0 in the deepest trough, 1 on the highest possible crest.</summary>
    public float Crest(float height)
    {
        float total = 0f;
        foreach (var w in waves)
            total += MathF.Abs(w.amplitude);
        return total <= 1e-6f ? 0.5f : Math.Clamp((height / total + 1f) * 0.5f, 0f, 1f);
    }

    float Waves(float x, float z, float atTime, out float slopeX, out float slopeZ)
    {
        float h = 0f;
        slopeX = 0f;
        slopeZ = 0f;
        var list = waves;
        for (int i = 0; i < list.Length; i++)
        {
            h += list[i].Sample(x, z, atTime, out float sx, out float sz);
            slopeX += sx;
            slopeZ += sz;
        }
        return h;
    }

    /// <summary>How much of the wave height remains at a distance from the sheet's centre.</summary>
    public float Attenuation(float distance)
    {
        if (distance <= fadeStart)
            return 1f;
        if (distance >= fadeEnd || fadeEnd <= fadeStart)
            return 0f;
        float t = (distance - fadeStart) / (fadeEnd - fadeStart);
        return 1f - t * t * (3f - 2f * t);
    }

    public void OnPreRender() => UpdateMesh();

    /// <summary>Bring the grid to the current time and place (the renderer does this before drawing).</summary>
    public void UpdateMesh()
    {
        if (_mesh is null || _gridDirty)
            BuildGrid();
        var origin = transform.position;
        if (_meshTime == _time && _meshOrigin == origin)
            return;
        _meshTime = _time;
        _meshOrigin = origin;
        var mesh = _mesh!;
        var v = mesh.vertices;
        var n = mesh.normals;
        var c = mesh.colors;
        for (int i = 0; i < _base.Length; i++)
        {
            var b = _base[i];
            float att = Attenuation(MathF.Sqrt(b.X * b.X + b.Z * b.Z));
            float h = 0f, sx = 0f, sz = 0f;
            if (att > 0f)
            {
                h = Waves(b.X + origin.X, b.Z + origin.Z, _time, out sx, out sz) * att;
                sx *= att;
                sz *= att;
            }
            v[i] = new Vector3(b.X, h, b.Z);
            n[i] = Vector3.Normalize(new Vector3(-sx, 1f, -sz));
            c[i] = ColourAt(h, att);
        }
        mesh.MarkVerticesChanged();
    }

    // Troughs deep, crests lighter and capped with foam; flattened far water keeps the mid tone.
    Color ColourAt(float height, float attenuation)
    {
        float crest = attenuation > 0f ? Crest(height / attenuation) : 0.5f;
        var water = Color.Lerp(deepColor, shallowColor, crest * attenuation + 0.5f * (1f - attenuation));
        float foam = foamThreshold >= 1f ? 0f : Math.Clamp((crest - foamThreshold) / (1f - foamThreshold), 0f, 1f) * attenuation;
        return Color.Lerp(water, foamColor, foam * foam);
    }
}
