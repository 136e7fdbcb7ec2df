namespace Wakeline.Desktop.Rendering;

/// <summary>A string drawn once into a texture, with the size of one line in it.</summary>
internal sealed class TextTexture
{
    public Raylib_cs.Texture2D Texture;
    public float LinePixels;
    public int LastUsedFrame;
}
