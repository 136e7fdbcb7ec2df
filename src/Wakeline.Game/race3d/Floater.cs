namespace Wakeline.Game.Race3D;

/// <summary>
/// Keeps a large floating structure (a gantry on two pontoons) on the water: it rises and falls
/// with the mean of the water under its two feet and leans with the difference between them.
/// Only the eye sees it, so it moves only for frames that are drawn.
/// </summary>
public sealed class Floater : Component, IPreRender
{
    public WaterSurface? water;
    /// <summary>The two feet, in the object's own space at rest.</summary>
    public Vector3 footA, footB;
    public float lean = 0.6f;

    Vector3 _restPosition;
    Quaternion _restRotation;
    bool _captured;

    protected override void OnEnable() => RenderWorld.Current.RegisterPreRender(this);
    protected override void OnDisable() => RenderWorld.Current.UnregisterPreRender(this);

    public void OnPreRender()
    {
        if (!_captured)
        {
            _restPosition = transform.position;
            _restRotation = transform.rotation;
            _captured = true;
        }
        if (water is null)
            return;
        float t = Time.time;
        var a = _restPosition + Vector3.Transform(footA, _restRotation);
        var b = _restPosition + Vector3.Transform(footB, _restRotation);
        float level = water.transform.position.Y;
        float ha = WaterHeight.At(water, a.X, a.Z, t) - level, hb = WaterHeight.At(water, b.X, b.Z, t) - level;
        var span = b - a;
        float width = MathF.Max(1f, new Vector2(span.X, span.Z).Length());
        // Turn about the horizontal line at right angles to the span.
        var axis = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, new Vector3(span.X, 0f, span.Z) + new Vector3(1e-6f, 0f, 0f)));
        float angle = MathF.Atan2(hb - ha, width) * lean;
        transform.SetPositionAndRotation(_restPosition + new Vector3(0f, (ha + hb) * 0.5f, 0f), Quaternion.CreateFromAxisAngle(axis, -angle) * _restRotation);
    }
}
