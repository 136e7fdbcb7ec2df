namespace Wakeline.Shaping;

/// <summary>
/// A distance field made from a finer coverage picture of the glyph: right for outlines whose
/// contours overlap (as the Noto fonts' do), where a field measured from the contours themselves
/// takes the overlaps for edges and cuts strokes apart. Same encoding as the interface expects:
/// 128 on the outline, 64 steps a pixel, four pixels of room round the glyph.
/// </summary>
internal static class CoverageSdf
{
    /// <summary>Coverage pixels per field pixel, each way.</summary>
    public const int Oversample = 4;
    const int Room = 4;
    const float Spread = 2f;

    /// <param name="fine">The glyph's coverage at <see cref="Oversample"/> times the field's scale.</param>
    public static GlyphBitmap From(in GlyphBitmap fine)
    {
        if (fine.IsEmpty)
            return fine;
        int left = FloorDiv(fine.Left, Oversample) - Room, top = FloorDiv(fine.Top, Oversample) - Room;
        int width = CeilDiv(fine.Left + fine.Width, Oversample) + Room - left;
        int height = CeilDiv(fine.Top + fine.Height, Oversample) + Room - top;
        var field = new byte[width * height];
        int reach = (int)MathF.Ceiling(Spread * Oversample) + 1;
        float limit = Spread * Oversample;
        for (int row = 0; row < height; row++)
        {
            for (int col = 0; col < width; col++)
            {
                // The field pixel's centre on the fine picture.
                int cx = (left + col) * Oversample + Oversample / 2 - fine.Left;
                int cy = (top + row) * Oversample + Oversample / 2 - fine.Top;
                bool inside = Inside(fine, cx, cy);
                int best = int.MaxValue;
                for (int dy = -reach; dy <= reach; dy++)
                {
                    for (int dx = -reach; dx <= reach; dx++)
                    {
                        int d2 = dx * dx + dy * dy;
                        if (d2 < best && Inside(fine, cx + dx, cy + dy) != inside)
                            best = d2;
                    }
                }
                // The edge lies half a fine pixel short of the nearest pixel across it.
                float distance = best == int.MaxValue ? limit : MathF.Min(limit, MathF.Sqrt(best) - 0.5f);
                float value = 128f + (inside ? distance : -distance) / Oversample * 64f;
                field[row * width + col] = (byte)Math.Clamp((int)MathF.Round(value), 0, 255);
            }
        }
        return new GlyphBitmap(field, width, height, left, top);
    }

    static bool Inside(in GlyphBitmap fine, int x, int y) =>
        (uint)x < (uint)fine.Width && (uint)y < (uint)fine.Height && fine.Pixels[y * fine.Width + x] >= 128;

    static int FloorDiv(int a, int b) => (int)MathF.Floor(a / (float)b);

    static int CeilDiv(int a, int b) => (int)MathF.Ceiling(a / (float)b);
}
