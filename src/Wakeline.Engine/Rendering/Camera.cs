using System.Diagnostics.CodeAnalysis;

namespace Wakeline.Engine.Rendering;

/// <summary>
/// A perspective view from its transform, looking along forward. The picture always has the
/// canvas's 16:9 shape; the window letterboxes it.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float fieldOfView { get; set; } = 60f;
    public float nearClipPlane { get; set; } = 0.3f;
    public float farClipPlane { get; set; } = 1000f;
    public Color backgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);
    public CameraClearFlags clearFlags { get; set; } = CameraClearFlags.Skybox;

    [SuppressMessage("Performance", "CA1822:Mark members as static", Justification = "Scripts read the aspect from the camera they draw with")]
    public float aspect => Screen.ReferenceWidth / (float)Screen.ReferenceHeight;

    /// <summary>The camera to draw with: tagged MainCamera first, else the first enabled one.</summary>
    public static Camera? main => RenderWorld.Current.MainCamera;

    /// <summary>
    /// World to camera space in the graphics API's right-handed convention (camera looks down -z),
    /// row-vector form like the rest of System.Numerics. The z mirror is what turns our
    /// left-handed world into the API's right-handed one.
    /// </summary>
    public Matrix4x4 worldToCameraMatrix
    {
        get
        {
            var inverseRotation = Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(transform.rotation));
            return Matrix4x4.CreateTranslation(-transform.position) * inverseRotation * Matrix4x4.CreateScale(1f, 1f, -1f);
        }
    }

    /// <summary>Camera space to clip space with depth -1..1 at the near and far planes (OpenGL style).</summary>
    public Matrix4x4 projectionMatrix => Perspective(fieldOfView, aspect, nearClipPlane, farClipPlane);

    public static Matrix4x4 Perspective(float fovDegrees, float aspect, float near, float far)
    {
        float f = 1f / MathF.Tan(fovDegrees * MathUtil.Deg2Rad * 0.5f);
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (near - far), -1,
            0, 0, 2f * far * near / (near - far), 0);
    }

    /// <summary>0..1 across the picture (origin lower-left); z is the distance in front of the camera.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), worldToCameraMatrix * projectionMatrix);
        float depth = Vector3.Dot(world - transform.position, transform.forward);
        if (MathF.Abs(clip.W) < 1e-9f)
            return new Vector3(0.5f, 0.5f, depth);
        return new Vector3((clip.X / clip.W + 1f) * 0.5f, (clip.Y / clip.W + 1f) * 0.5f, depth);
    }

    /// <summary>Canvas units (1280 x 720, origin lower-left); z is the distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = WorldToViewportPoint(world);
        return new Vector3(v.X * Screen.ReferenceWidth, v.Y * Screen.ReferenceHeight, v.Z);
    }

    /// <summary>The ray from the camera through a canvas point.</summary>
    public Ray ScreenPointToRay(Vector2 canvas)
    {
        float tanY = MathF.Tan(fieldOfView * MathUtil.Deg2Rad * 0.5f);
        float x = (canvas.X / Screen.ReferenceWidth * 2f - 1f) * tanY * aspect;
        float y = (canvas.Y / Screen.ReferenceHeight * 2f - 1f) * tanY;
        var dir = Vector3.Normalize(transform.forward + transform.right * x + transform.up * y);
        return new Ray(transform.position, dir);
    }

    protected internal override void OnEnable() => RenderWorld.Current.Add(this);
    protected internal override void OnDisable() => RenderWorld.Current.Remove(this);
}
