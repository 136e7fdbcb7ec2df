namespace Wakeline.Game.Race3D;

/// <summary>
/// Many small floating things (course buoys, distance boards) drawn as a few merged meshes, each
/// thing riding the water on its own: its vertices are lifted and tilted around its anchor for
/// every drawn frame. Objects that must float with one of them (a board's number) follow it.
/// </summary>
public sealed class FloatingMarks : Component, IPreRender
{
    sealed class Layer
    {
        public required Mesh mesh;
        public required Vector3[] rest;
        public required Vector3[] restNormals;
        public required int[] owner;
    }

    public WaterSurface? water;
    /// <summary>How much of the water's slope a float takes on.</summary>
    public float tilt = 0.8f;
    /// <summary>Beyond this distance from the camera a float's bobbing is too small to see; it is left at rest.</summary>
    public float reach = 260f;
    /// <summary>On water whose waves add up to less than this (metres) the floats simply lie still.</summary>
    public float calmBelow = 0.1f;

    Vector3[] _anchors = [];
    Quaternion[] _turn = [];
    float[] _lift = [];
    readonly List<Layer> _layers = new();
    Transform[] _followers = [];
    int[] _followerOwner = [];
    Vector3[] _followerRest = [];
    float _drawnAt = float.NaN;
    float _minX, _maxX, _minZ, _maxZ;
    bool _atRest;

    public int count => _anchors.Length;

    /// <summary>Whether the floats were left still at their anchors on the last drawn frame (calm water, or out of sight).</summary>
    public bool atRest => _atRest;
    public int layerCount => _layers.Count;

    /// <summary>The water-level points the floats ride on (world space).</summary>
    public void SetAnchors(Vector3[] anchors)
    {
        _anchors = anchors;
        _turn = new Quaternion[anchors.Length];
        _lift = new float[anchors.Length];
        _minX = _minZ = float.MaxValue;
        _maxX = _maxZ = float.MinValue;
        for (int i = 0; i < _turn.Length; i++)
        {
            _turn[i] = Quaternion.Identity;
            _minX = MathF.Min(_minX, anchors[i].X);
            _maxX = MathF.Max(_maxX, anchors[i].X);
            _minZ = MathF.Min(_minZ, anchors[i].Z);
            _maxZ = MathF.Max(_maxZ, anchors[i].Z);
        }
    }

    /// <summary>
    /// A merged mesh (world space, at rest) drawn with <paramref name="material"/>; <paramref name="owner"/>
    /// gives each vertex the float it belongs to.
    /// </summary>
    public MeshRenderer AddLayer(string name, Mesh mesh, int[] owner, Material material)
    {
        if (owner.Length != mesh.vertexCount)
            throw new ArgumentException($"{owner.Length} owners for {mesh.vertexCount} vertices", nameof(owner));
        var rest = (Vector3[])mesh.vertices.Clone();
        for (int i = 0; i < rest.Length; i++)
            rest[i] -= _anchors[owner[i]];
        mesh.MarkDynamic();
        _layers.Add(new Layer { mesh = mesh, rest = rest, restNormals = (Vector3[])mesh.normals.Clone(), owner = owner });
        var go = new GameObject(name);
        go.transform.SetParent(transform, false);
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = mesh;
        r.material = material;
        return r;
    }

    /// <summary>Objects carried by floats: <paramref name="owners"/>[i] is the float <paramref name="followers"/>[i] rides on.</summary>
    public void SetFollowers(Transform[] followers, int[] owners)
    {
        _followers = followers;
        _followerOwner = owners;
        _followerRest = new Vector3[followers.Length];
        for (int i = 0; i < followers.Length; i++)
            _followerRest[i] = followers[i].position - _anchors[owners[i]];
    }

    protected override void OnEnable() => RenderWorld.Current.RegisterPreRender(this);
    protected override void OnDisable() => RenderWorld.Current.UnregisterPreRender(this);

    /// <summary>How high float <paramref name="index"/> rides above its anchor now.</summary>
    public float Lift(int index) => _lift[index];

    public void OnPreRender()
    {
        float now = Time.time;
        if (now == _drawnAt)
            return;
        _drawnAt = now;
        // The sheet centres on the camera: floats behind it are out of sight, and far ahead their
        // bobbing cannot be made out, so those are left at rest without any work (or upload).
        bool still = water is null || water.totalAmplitude < calmBelow || Behind() || Beyond();
        if (still)
        {
            if (_atRest)
                return;
            Rest();
        }
        else
        {
            Settle(now);
        }
        _atRest = still;
        foreach (var layer in _layers)
        {
            var v = layer.mesh.vertices;
            var n = layer.mesh.normals;
            for (int i = 0; i < v.Length; i++)
            {
                int o = layer.owner[i];
                var a = _anchors[o];
                v[i] = new Vector3(a.X, a.Y + _lift[o], a.Z) + Vector3.Transform(layer.rest[i], _turn[o]);
                n[i] = Vector3.Transform(layer.restNormals[i], _turn[o]);
            }
            layer.mesh.MarkVerticesChanged();
        }
        for (int i = 0; i < _followers.Length; i++)
        {
            int o = _followerOwner[i];
            var a = _anchors[o];
            _followers[i].position = new Vector3(a.X, a.Y + _lift[o], a.Z) + Vector3.Transform(_followerRest[i], _turn[o]);
        }
    }

    bool Behind() => _maxX < water!.transform.position.X - 40f;

    bool Beyond()
    {
        var c = water!.transform.position;
        float dx = MathF.Max(0f, MathF.Max(_minX - c.X, c.X - _maxX));
        float dz = MathF.Max(0f, MathF.Max(_minZ - c.Z, c.Z - _maxZ));
        return MathF.Sqrt(dx * dx + dz * dz) > MathF.Min(reach, water.fadeEnd);
    }

    void Rest()
    {
        for (int i = 0; i < _anchors.Length; i++)
        {
            _lift[i] = 0f;
            _turn[i] = Quaternion.Identity;
        }
    }

    /// <summary>Work out every float's lift and lean at <paramref name="time"/>.</summary>
    public void Settle(float time)
    {
        for (int i = 0; i < _anchors.Length; i++)
        {
            var a = _anchors[i];
            _lift[i] = WaterHeight.At(water, a.X, a.Z, time) - a.Y;
            if (water is null || tilt <= 0f)
            {
                _turn[i] = Quaternion.Identity;
                continue;
            }
            var c = water.transform.position;
            float dx = a.X - c.X, dz = a.Z - c.Z;
            float att = water.Attenuation(MathF.Sqrt(dx * dx + dz * dz)) * tilt;
            var normal = water.SampleNormal(a.X, a.Z, time);
            var axis = Vector3.Cross(Vector3.UnitY, normal);
            float len = axis.Length();
            _turn[i] = len > 1e-5f
                ? Quaternion.CreateFromAxisAngle(axis / len, MathF.Asin(MathF.Min(len, 1f)) * att)
                : Quaternion.Identity;
        }
    }
}
