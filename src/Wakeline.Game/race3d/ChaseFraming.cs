namespace Wakeline.Game.Race3D;

/// <summary>
/// The geometry of a chase shot: from a camera position, the level (unrolled) rotation that puts
/// a target point at a chosen place in the picture, and where any other point then lands.
/// Pure functions, so the camera can try several placements in one frame.
/// </summary>
public static class ChaseFraming
{
    /// <summary>
    /// The rotation that shows <paramref name="target"/> at viewport point (<paramref name="screenX"/>,
    /// <paramref name="screenY"/>) (0..1, origin lower left) with the camera's right kept level.
    /// </summary>
    public static Quaternion Aim(Vector3 eye, Vector3 target, float screenX, float screenY, float fieldOfView, float aspect)
    {
        var d = target - eye;
        float dist = d.Length();
        if (dist < 1e-4f)
            return Quaternion.Identity;
        d /= dist;
        float tanV = MathF.Tan(fieldOfView * MathUtil.Deg2Rad * 0.5f);
        float a = (2f * screenX - 1f) * tanV * aspect;
        float b = (2f * screenY - 1f) * tanV;
        float n = MathF.Sqrt(a * a + b * b + 1f);
        // Pitch first: after pitching by p, the camera-space ray (a, b, 1) rises by b cos p - sin p.
        float r = MathF.Sqrt(b * b + 1f);
        float k = Math.Clamp(n * d.Y / r, -1f, 1f);
        float pitch = MathF.Acos(k) - MathF.Atan2(1f, b);
        // Then yaw: turn so the ray's heading matches the target's.
        float along = b * MathF.Sin(pitch) + MathF.Cos(pitch);
        float yaw = MathF.Atan2(d.X, d.Z) - MathF.Atan2(a, along);
        return Quaternion.CreateFromYawPitchRoll(yaw, pitch, 0f);
    }

    /// <summary>Viewport point of <paramref name="world"/> (0..1, origin lower left); z is the depth in front of the camera.</summary>
    public static Vector3 Project(Vector3 eye, Quaternion rotation, Vector3 world, float fieldOfView, float aspect)
    {
        var local = Vector3.Transform(world - eye, Quaternion.Conjugate(rotation));
        if (local.Z <= 1e-4f)
            return new Vector3(0.5f, 0.5f, local.Z);
        float tanV = MathF.Tan(fieldOfView * MathUtil.Deg2Rad * 0.5f);
        return new Vector3(0.5f + 0.5f * local.X / (local.Z * tanV * aspect), 0.5f + 0.5f * local.Y / (local.Z * tanV), local.Z);
    }

    /// <summary>Whether a viewport point lies in front of the camera and inside the box [x0, x1] × [y0, y1].</summary>
    public static bool Inside(Vector3 viewport, float x0, float x1, float y0, float y1) =>
        viewport.Z > 0f && viewport.X >= x0 && viewport.X <= x1 && viewport.Y >= y0 && viewport.Y <= y1;
}
