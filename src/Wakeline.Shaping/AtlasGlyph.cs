namespace Wakeline.Shaping;

/// <summary>
/// Where a glyph's distance field lies in the atlas (page and pixel rectangle, top-left origin),
/// where its top-left corner sits from the pen on the baseline (atlas pixels, y down), and how
/// many atlas pixels its font gives an em. Empty for a glyph with nothing to draw (a space).
/// </summary>
public readonly record struct AtlasGlyph(int Page, int X, int Y, int Width, int Height, int Left, int Top, float PixelsPerEm)
{
    public bool IsEmpty => Width == 0 || Height == 0;
}
