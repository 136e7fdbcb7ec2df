namespace Wakeline.Engine.Rendering;

/// <summary>
/// An animated sea: a sum of wave trains over a flat grid that is fine near its centre and
/// reaches the horizon. Heights are a pure function of position and game time, so boats can bob
/// on <see cref="SampleHeight(float, float)"/> and headless runs stay deterministic. The grid
/// stays flat in memory: the renderer lifts it by the same trains, fading them with
/// <see cref="Attenuation"/> and colouring by <see cref="Crest"/>, so an animated sea costs no
/// vertex upload per frame. With <see cref="follow"/> set the sheet recentres under that object
/// in whole cells, so it never ends however far the race goes. The object should be unrotated
/// and unscaled; its height is the calm water level.
/// </summary>
public sealed class WaterSurface : Component, IPreRender
{
    Mesh? _mesh;
    Mesh[] _tiles = [];
    float _time;
    float _size = 1800f;
    int _resolution = 96;
    float _focus = 0.92f;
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

    /// <summary>
    /// How strongly the cells gather under the centre (0 even .. 0.95): the finest cells are
    /// this much smaller than even ones. Away from the centre they grow the way a view over the
    /// sea foreshortens (as the tangent of the angle below the horizon), so far rows do not
    /// crowd into the few pixels above the horizon, where each sliver of a triangle costs a
    /// software renderer as much as a large one.
    /// </summary>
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

    /// <summary>Game time the surface shows (set every frame); the renderer animates the waves to it.</summary>
    public float time => _time;
    public Mesh? mesh => _mesh;

    /// <summary>Cells along each side of a tile.</summary>
    public const int TileCells = 12;

    /// <summary>
    /// The same sheet cut into square tiles of <see cref="TileCells"/> cells, which the renderer
    /// draws instead, leaving out those out of view: most of the sheet lies behind or beside the
    /// camera, and a software renderer pays for every triangle it is given.
    /// </summary>
    public IReadOnlyList<Mesh> tiles => _tiles;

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
        (_mesh, _tiles) = SharedGrid(_resolution, _size, _focus, deepColor);
        var renderer = GetComponent<MeshRenderer>() ?? gameObject.AddComponent<MeshRenderer>();
        renderer.mesh = _mesh;
        renderer.material ??= new Material(MaterialKind.Water) { name = "Water", glossiness = 0.9f };
    }

    // Sheets of the same cut are the same flat mesh (the waves are the renderer's), so every sea
    // of that cut shares one: a race loaded again neither builds nor uploads its water anew.
    static readonly Dictionary<(int, float, float, Color), (Mesh, Mesh[])> Grids = new();

    static (Mesh Sheet, Mesh[] Tiles) SharedGrid(int resolution, float size, float focus, Color color)
    {
        lock (Grids)
        {
            if (Grids.TryGetValue((resolution, size, focus, color), out var known))
                return known;
            var mesh = MeshBuilder.Grid(resolution, resolution, new Vector2(size, size), color);
            mesh.name = "Water";
            Spread(mesh.vertices, size * 0.5f, focus);
            mesh.MarkVerticesChanged();
            var built = (mesh, Cut(mesh, resolution, color));
            Grids[(resolution, size, focus, color)] = built;
            return built;
        }
    }

    // The sheet's rows of vertices, tile by tile, wound as the sheet is.
    static Mesh[] Cut(Mesh sheet, int resolution, Color color)
    {
        var v = sheet.vertices;
        var uv = sheet.uv;
        int stride = resolution + 1;
        var tiles = new List<Mesh>();
        for (int z0 = 0; z0 < resolution; z0 += TileCells)
            for (int x0 = 0; x0 < resolution; x0 += TileCells)
            {
                int x1 = Math.Min(x0 + TileCells, resolution), z1 = Math.Min(z0 + TileCells, resolution);
                var b = new MeshBuilder { color = color };
                for (int z = z0; z <= z1; z++)
                    for (int x = x0; x <= x1; x++)
                        b.AddVertex(v[z * stride + x], Vector3.UnitY, uv[z * stride + x]);
                int local = x1 - x0 + 1;
                for (int z = 0; z < z1 - z0; z++)
                    for (int x = 0; x < x1 - x0; x++)
                    {
                        int a = z * local + x;
                        b.AddFacingQuad(a, a + 1, a + 1 + local, a + local);
                    }
                tiles.Add(b.ToMesh("WaterTile"));
            }
        return tiles.ToArray();
    }

    /// <summary>
    /// Move an even grid's x and z to s·tan(θu)/tan(θ) (u from -1 to 1 across the sheet), with θ
    /// chosen so the slope at the centre is 1 - focus: fine underfoot, growing fast outwards.
    /// </summary>
    static void Spread(Vector3[] v, float half, float focus)
    {
        if (focus <= 0f)
            return;
        float theta = SpreadAngle(1f - focus);
        float scale = half / MathF.Tan(theta);
        for (int i = 0; i < v.Length; i++)
        {
            var p = v[i];
            v[i] = new Vector3(scale * MathF.Tan(theta * p.X / half), p.Y, scale * MathF.Tan(theta * p.Z / half));
        }
    }

    // θ with θ / tan θ = slope, by bisection (the ratio falls from 1 at 0 to 0 at a right angle).
    static float SpreadAngle(float slope)
    {
        float lo = 0f, hi = MathF.PI / 2f;
        for (int i = 0; i < 40; i++)
        {
            float mid = (lo + hi) * 0.5f;
            if (mid / MathF.Tan(mid) > slope) lo = mid;
            else hi = mid;
        }
        return (lo + hi) * 0.5f;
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

    /// <summary>Height of the highest possible crest above the calm level: the sum of the trains' amplitudes.</summary>
    public float totalAmplitude
    {
        get
        {
            float total = 0f;
            foreach (var w in waves)
                total += MathF.Abs(w.amplitude);
            return total;
        }
    }

    /// <summary>How close to a crest a point is: 0 in the deepest trough, 1 on the highest possible crest.</summary>
    public float Crest(float height)
    {
        float total = totalAmplitude;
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

    /// <summary>Have the grid ready for drawing: a new sheet when its size or cells changed since the last frame.</summary>
    public void UpdateMesh()
    {
        if (_mesh is null || _gridDirty)
            BuildGrid();
    }
}
