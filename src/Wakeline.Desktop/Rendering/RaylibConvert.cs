using EngineColor = Wakeline.Engine.Graphics.Color;

namespace Wakeline.Desktop.Rendering;

/// <summary>Engine values in the shapes Raylib takes.</summary>
internal static class RaylibConvert
{
    public static byte ToByte(float v) => (byte)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);

    /// <summary>A texture of <paramref name="pixels"/>, one level, copied to the GL at once; the caller sets its filter.</summary>
    public static unsafe Raylib_cs.Texture2D UploadTexture(byte[] pixels, int width, int height, Raylib_cs.PixelFormat format)
    {
        fixed (byte* data = pixels)
        {
            var image = new Raylib_cs.Image { Data = data, Width = width, Height = height, Mipmaps = 1, Format = format };
            return Raylib_cs.Raylib.LoadTextureFromImage(image);
        }
    }

    public static Raylib_cs.Color ToRaylib(EngineColor c) => new(ToByte(c.r), ToByte(c.g), ToByte(c.b), ToByte(c.a));

    public static Vector3 Rgb(EngineColor c) => new(c.r, c.g, c.b);

    public static Vector4 Rgba(EngineColor c) => new(c.r, c.g, c.b, c.a);

    /// <summary>
    /// System.Numerics composes row vectors (translation in the last row); Raylib's matrices are
    /// the column-vector form laid out in the same memory, so a transpose carries one to the other.
    /// </summary>
    public static Matrix4x4 ToRaylib(Matrix4x4 m) => Matrix4x4.Transpose(m);
}
