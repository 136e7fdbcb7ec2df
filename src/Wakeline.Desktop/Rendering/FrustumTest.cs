using Wakeline.Engine.Rendering;

namespace Wakeline.Desktop.Rendering;

/// <summary>Whether a bounding sphere can show in a camera's view; a long course skips most of its markers.</summary>
internal readonly struct FrustumTest
{
    readonly Matrix4x4 _toCamera;
    readonly float _near, _far, _tanX, _tanY, _normX, _normY;

    public FrustumTest(Camera camera) : this(camera.transform.position, camera.transform.rotation,
        camera.fieldOfView, camera.aspect, camera.nearClipPlane, camera.farClipPlane)
    { }

    public FrustumTest(Vector3 position, Quaternion rotation, float fovDegrees, float aspect, float near, float far)
    {
        // The camera's own left-handed space: x right, y up, z ahead.
        _toCamera = Matrix4x4.CreateTranslation(-position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(rotation));
        _near = near;
        _far = far;
        _tanY = MathF.Tan(fovDegrees * MathF.PI / 360f);
        _tanX = _tanY * aspect;
        _normX = 1f / MathF.Sqrt(1f + _tanX * _tanX);
        _normY = 1f / MathF.Sqrt(1f + _tanY * _tanY);
    }

    public bool Visible(Vector3 centre, float radius)
    {
        var c = Vector3.Transform(centre, _toCamera);
        if (c.Z + radius < _near || c.Z - radius > _far)
            return false;
        if ((MathF.Abs(c.X) - c.Z * _tanX) * _normX > radius)
            return false;
        return (MathF.Abs(c.Y) - c.Z * _tanY) * _normY <= radius;
    }

    /// <summary>A mesh's bounds carried into the world as a sphere.</summary>
    public static (Vector3 Centre, float Radius) WorldSphere(Bounds local, in Matrix4x4 world)
    {
        var centre = Vector3.Transform(local.center, world);
        float sx = new Vector3(world.M11, world.M12, world.M13).Length();
        float sy = new Vector3(world.M21, world.M22, world.M23).Length();
        float sz = new Vector3(world.M31, world.M32, world.M33).Length();
        float radius = local.extents.Length() * MathF.Max(sx, MathF.Max(sy, sz));
        return (centre, radius);
    }
}
