namespace Wakeline.Shaping;

/// <summary>
/// A glyph's distance field, row by row from the top, with where its top-left corner sits from the
/// pen on the baseline (pixels, y down, so a letter above the baseline has a negative top).
/// </summary>
public readonly record struct SdfGlyph(byte[] Pixels, int Width, int Height, int Left, int Top)
{
    public bool IsEmpty => Width == 0 || Height == 0;
}
