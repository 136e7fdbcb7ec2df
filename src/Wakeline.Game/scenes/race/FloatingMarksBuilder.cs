using Wakeline.Game.Race3D;

namespace Wakeline.Game.Scenes.Race;

/// <summary>
/// Collects the course's floating marks (lane buoys and distance boards) into two merged meshes,
/// painted and lit, remembering which float every vertex belongs to.
/// </summary>
internal sealed class FloatingMarksBuilder
{
    readonly MeshBuilder _painted = new();
    readonly MeshBuilder _lamps = new();
    readonly List<int> _paintedOwner = new();
    readonly List<int> _lampOwner = new();
    readonly List<Vector3> _anchors = new();
    readonly List<Transform> _followers = new();
    readonly List<int> _followerOwner = new();

    public MeshBuilder painted => _painted;
    public MeshBuilder lamps => _lamps;

    /// <summary>Start a new float at <paramref name="anchor"/> (on the calm water line); parts added until the next one belong to it.</summary>
    public int Begin(Vector3 anchor)
    {
        Close();
        _anchors.Add(anchor);
        return _anchors.Count - 1;
    }

    /// <summary>Let <paramref name="t"/> ride on the current float.</summary>
    public void Carry(Transform t)
    {
        _followers.Add(t);
        _followerOwner.Add(_anchors.Count - 1);
    }

    void Close()
    {
        int owner = _anchors.Count - 1;
        while (_paintedOwner.Count < _painted.vertexCount)
            _paintedOwner.Add(owner);
        while (_lampOwner.Count < _lamps.vertexCount)
            _lampOwner.Add(owner);
    }

    public FloatingMarks Build(string name, WaterSurface water, bool lampsGlow)
    {
        Close();
        var go = new GameObject(name);
        var marks = go.AddComponent<FloatingMarks>();
        marks.water = water;
        marks.SetAnchors(_anchors.ToArray());
        marks.AddLayer(name + "Paint", _painted.ToMesh(name + "Paint"), _paintedOwner.ToArray(), SceneParts.Lit(0.45f, "Buoys"));
        if (_lamps.triangleCount > 0)
            marks.AddLayer(name + "Lamps", _lamps.ToMesh(name + "Lamps"), _lampOwner.ToArray(),
                lampsGlow ? SceneParts.Glowing("BuoyLamps") : SceneParts.Lit(0.6f, "BuoyTops"));
        marks.SetFollowers(_followers.ToArray(), _followerOwner.ToArray());
        return marks;
    }

    /// <summary>A lane buoy: a rounded float with a white band, a cone top and a lamp.</summary>
    public void Buoy(Vector3 at, Color body, Color band, Color lamp)
    {
        const float r = 0.5f;
        const int seg = 7;
        _painted.color = body;
        _painted.AddFrustum(at + new Vector3(0f, -0.35f, 0f), r * 0.7f, r, 0.35f, seg, caps: false);
        _painted.AddCylinder(at, r, 0.35f, seg, caps: false);
        _painted.color = band;
        _painted.AddCylinder(at + new Vector3(0f, 0.35f, 0f), r * 1.01f, 0.2f, seg, caps: false);
        _painted.color = body;
        _painted.AddFrustum(at + new Vector3(0f, 0.55f, 0f), r, r * 0.16f, 0.55f, seg, caps: true);
        _lamps.color = lamp;
        _lamps.AddSphere(at + new Vector3(0f, 1.16f, 0f), 0.13f, 5, 3);
    }

    /// <summary>A floating board with two posts; returns where its number goes.</summary>
    public Vector3 Board(Vector3 at, Color pontoon, Color frame, Color face, Color accent)
    {
        _painted.color = pontoon;
        _painted.AddBox(at + new Vector3(0f, 0.1f, 0f), new Vector3(1.4f, 0.6f, 3.6f));
        _painted.color = accent;
        _painted.AddBox(at + new Vector3(0f, 0.42f, 0f), new Vector3(1.44f, 0.08f, 3.64f));
        _painted.color = frame;
        foreach (float side in stackalloc[] { -1f, 1f })
            _painted.AddBox(at + new Vector3(0f, 1.4f, side * 1.4f), new Vector3(0.14f, 2f, 0.14f));
        _painted.color = accent;
        _painted.AddBox(at + new Vector3(0.02f, 3.1f, 0f), new Vector3(0.16f, 1.9f, 3.5f));
        _painted.color = face;
        _painted.AddBox(at + new Vector3(-0.04f, 3.1f, 0f), new Vector3(0.1f, 1.62f, 3.22f));
        return at + new Vector3(-0.12f, 3.1f, 0f);
    }
}
