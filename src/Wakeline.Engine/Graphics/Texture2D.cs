namespace Wakeline.Engine.Graphics;

/// <summary>
/// A picture in memory: RGBA8 pixels, top row first. The renderer uploads it and re-uploads
/// whenever <see cref="Version"/> changes (a video frame, a downloaded picture).
/// </summary>
public sealed class Texture2D
{
    static int _nextId;

    public int Id { get; } = Interlocked.Increment(ref _nextId);
    public int width { get; private set; }
    public int height { get; private set; }
    /// <summary>RGBA8, row-major, top row first; length = width * height * 4.</summary>
    public byte[] Pixels { get; private set; }
    public int Version { get; private set; }
    public string name { get; set; } = "";

    public Texture2D(int width, int height)
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), "a texture needs a positive size");
        this.width = width;
        this.height = height;
        Pixels = new byte[width * height * 4];
    }

    public Texture2D(int width, int height, byte[] rgba) : this(width, height)
    {
        if (rgba.Length != width * height * 4)
            throw new ArgumentException("pixel data does not match the size", nameof(rgba));
        Pixels = rgba;
    }

    /// <summary>Replace every pixel (and possibly the size) at once.</summary>
    public void Replace(int newWidth, int newHeight, byte[] rgba)
    {
        if (newWidth <= 0 || newHeight <= 0 || rgba.Length != newWidth * newHeight * 4)
            throw new ArgumentException("pixel data does not match the size", nameof(rgba));
        width = newWidth;
        height = newHeight;
        Pixels = rgba;
        Version++;
    }

    /// <summary>Mark the pixels as changed after writing into <see cref="Pixels"/> directly.</summary>
    public void Apply() => Version++;
}
