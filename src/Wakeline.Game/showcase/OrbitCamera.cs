/*
 * Places its object on a circle around the target in each late update, computing the angle afresh
 * from the clock instead of accumulating it.
 */
namespace Wakeline.Game.Showcase;

/// <summary>Circles slowly around a target, looking at it from a little above.</summary>
public sealed class OrbitCamera : Component
{
    public Transform? target;
    public float distance = 11f;
    /// <summary>
    /// World height of the camera; the target's own Y is ignored, here and in the look-at point.
    /// </summary>
    public float height = 3.2f;
    public float degreesPerSecond = 6f;
    public float startDegrees = 35f;

    protected override void LateUpdate()
    {
        if (target is null)
            return;
        float a = (startDegrees + Time.time * degreesPerSecond) * MathUtil.Deg2Rad;
        var centre = target.position;
        transform.position = new Vector3(centre.X + MathF.Sin(a) * distance, height, centre.Z + MathF.Cos(a) * distance);
        transform.LookAt(new Vector3(centre.X, 0.8f, centre.Z));
    }
}
