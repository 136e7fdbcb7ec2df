namespace Wakeline.Shaping;

/// <summary>
/// A glyph's picture (a distance field or plain coverage), a byte a pixel, row by row from the top,
/// with where its top-left corner sits from the pen on the baseline (pixels, y down, so a letter
/// above the baseline has a negative top).
/// </summary>
public readonly record struct GlyphBitmap(byte[] Pixels, int Width, int Height, int Left, int Top)
{
    public bool IsEmpty => Width == 0 || Height == 0;
}
