using EngineColor = Wakeline.Engine.Graphics.Color;

namespace Wakeline.Desktop.Rendering;

/// <summary>Engine values in the shapes Raylib takes.</summary>
internal static class RaylibConvert
{
    public static byte ToByte(float v) => (byte)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);

    public static Raylib_cs.Color ToRaylib(EngineColor c) => new(ToByte(c.r), ToByte(c.g), ToByte(c.b), ToByte(c.a));

    public static Vector3 Rgb(EngineColor c) => new(c.r, c.g, c.b);

    public static Vector4 Rgba(EngineColor c) => new(c.r, c.g, c.b, c.a);

    /// <summary>
    /// System.Numerics composes row vectors (translation in the last row); Raylib's matrices are
    /// the column-vector form laid out in the same memory, so a transpose carries one to the other.
    /// </summary>
    public static Matrix4x4 ToRaylib(Matrix4x4 m) => Matrix4x4.Transpose(m);
}
