namespace Wakeline.Game.Showcase;

/// <summary>
/// Keeps a boat on the water: its object rises and falls with the waves, and its model leans
/// with the slope under it. The object's heading stays free for whatever turns it.
/// </summary>
public sealed class WaterRider : Component
{
    public WaterSurface? water;
    public Transform? model;
    public float tilt = 0.6f;
    public float sink = 0.05f;

    protected override void LateUpdate()
    {
        if (water is null)
            return;
        var p = transform.position;
        float t = Time.time;
        transform.position = new Vector3(p.X, water.SampleHeight(p.X, p.Z, t) - sink, p.Z);
        if (model is null)
            return;
        // The slope in the boat's own frame, so the lean follows the hull whichever way it points.
        var n = transform.InverseTransformDirection(water.SampleNormal(p.X, p.Z, t));
        var axis = Vector3.Cross(Vector3.UnitY, n);
        float len = axis.Length();
        model.localRotation = len > 1e-5f
            ? Quaternion.CreateFromAxisAngle(axis / len, MathF.Asin(MathF.Min(len, 1f)) * tilt)
            : Quaternion.Identity;
    }
}
