namespace Wakeline.Desktop.UiDraw;

/// <summary>
/// One character of a loaded face: its place in the atlas (pixels, top-left origin), where that
/// picture sits relative to the pen and the top of the line (atlas pixels), and its advance (em).
/// </summary>
public readonly record struct GlyphData(int Codepoint, int GlyphId, float AdvanceEm, float OffsetX, float OffsetY,
    float AtlasX, float AtlasY, float Width, float Height)
{
    public bool Visible => Width > 0f && Height > 0f;
}
