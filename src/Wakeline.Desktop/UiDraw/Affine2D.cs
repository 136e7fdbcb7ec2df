using Wakeline.Desktop.Rendering;

namespace Wakeline.Desktop.UiDraw;

/// <summary>
/// From an element's rectangle space straight to window pixels: its world matrix (canvas units,
/// y up) followed by the viewport's letterbox mapping (y down). Rotation and scale come along.
/// </summary>
public readonly struct Affine2D
{
    readonly float _a, _b, _c, _d, _tx, _ty;

    Affine2D(float a, float b, float c, float d, float tx, float ty)
    {
        _a = a; _b = b; _c = c; _d = d; _tx = tx; _ty = ty;
    }

    public static Affine2D From(in Matrix4x4 world, in Viewport vp)
    {
        float s = vp.Scale;
        return new Affine2D(
            s * world.M11, -s * world.M12,
            s * world.M21, -s * world.M22,
            vp.OffsetX + s * world.M41,
            vp.OffsetY + s * (Screen.ReferenceHeight - world.M42));
    }

    public Vector2 Apply(Vector2 p) => new(_a * p.X + _c * p.Y + _tx, _b * p.X + _d * p.Y + _ty);

    public Vector2 Apply(float x, float y) => new(_a * x + _c * y + _tx, _b * x + _d * y + _ty);
}
