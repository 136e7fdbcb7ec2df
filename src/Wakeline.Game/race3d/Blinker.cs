namespace Wakeline.Game.Race3D;

/// <summary>
/// Switches lamps on and off in a steady rhythm (harbour beacons, aviation lights). The lamps
/// stay enabled; an unlit lamp just has nothing to draw, so blinking costs no lifecycle work.
/// </summary>
public sealed class Blinker : Component
{
    public MeshRenderer[] lamps = [];
    public SpriteRenderer[] glows = [];
    /// <summary>Seconds for one on-off cycle, and the share of it spent on.</summary>
    public float period = 2f;
    public float onShare = 0.5f;
    public float phase;

    Mesh?[] _meshes = [];
    float[] _alphas = [];
    bool _on = true;

    public bool lit => _on;

    protected override void Start()
    {
        _meshes = new Mesh?[lamps.Length];
        for (int i = 0; i < lamps.Length; i++)
            _meshes[i] = lamps[i].mesh;
        _alphas = new float[glows.Length];
        for (int i = 0; i < glows.Length; i++)
            _alphas[i] = glows[i].alpha;
    }

    protected override void LateUpdate()
    {
        if (period <= 0f || _meshes.Length != lamps.Length || _alphas.Length != glows.Length)
            return;
        float t = (Time.time + phase) % period;
        bool on = t < period * onShare;
        if (on == _on)
            return;
        _on = on;
        for (int i = 0; i < lamps.Length; i++)
            lamps[i].mesh = on ? _meshes[i] : null;
        for (int i = 0; i < glows.Length; i++)
            glows[i].alpha = on ? _alphas[i] : 0f;
    }
}
