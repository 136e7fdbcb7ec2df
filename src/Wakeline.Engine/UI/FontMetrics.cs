using Wakeline.Engine.Storage;

namespace Wakeline.Engine.UI;

/// <summary>
/// The game font's real measures, read from the packed TrueType files, so text lays out the
/// same headless as in the window. Regular is Lato Bold, bold is Lato Black.
/// </summary>
public sealed class FontMetrics : ITextMetrics
{
    public const string RegularPath = "fonts/Lato-Bold.ttf";
    public const string BoldPath = "fonts/Lato-Black.ttf";
    const int Cached = 0x0500;

    readonly Face _regular, _bold;

    public FontMetrics(TrueTypeInfo regular, TrueTypeInfo bold)
    {
        _regular = new Face(regular);
        _bold = new Face(bold);
        LineHeight = regular.lineUnits / (float)regular.unitsPerEm;
        Ascent = regular.ascender / (float)regular.unitsPerEm;
    }

    /// <summary>The packed fonts' measures, or null when the files are missing or unreadable.</summary>
    public static FontMetrics? TryLoad()
    {
        if (!Content.TryReadAllBytes(RegularPath, out var regular) || !Content.TryReadAllBytes(BoldPath, out var bold))
            return null;
        try
        {
            return new FontMetrics(new TrueTypeInfo(regular), new TrueTypeInfo(bold));
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }

    public float LineHeight { get; }
    public float Ascent { get; }

    public float Advance(int codepoint, FontStyle style) => (style == FontStyle.Bold ? _bold : _regular).Advance(codepoint);

    public float Kerning(int left, int right, FontStyle style) => (style == FontStyle.Bold ? _bold : _regular).Kerning(left, right);

    /// <summary>One face, with the advances of common characters worked out once.</summary>
    sealed class Face
    {
        readonly TrueTypeInfo _info;
        readonly float[] _advance = new float[Cached];
        readonly int[] _glyph = new int[Cached];
        readonly float _em;
        readonly int _fallback;

        public Face(TrueTypeInfo info)
        {
            _info = info;
            _em = 1f / info.unitsPerEm;
            _fallback = info.GlyphId('?');
            for (int cp = 0; cp < Cached; cp++)
            {
                _glyph[cp] = GlyphOf(cp);
                _advance[cp] = AdvanceOf(cp, _glyph[cp]);
            }
        }

        int GlyphOf(int cp)
        {
            int g = _info.GlyphId(cp == '\t' ? ' ' : cp);
            return g != 0 ? g : _fallback;
        }

        float AdvanceOf(int cp, int glyph) => cp switch
        {
            '\r' or '\n' => 0f,
            '\t' => 4f * _info.Advance(glyph) * _em,
            _ => _info.Advance(glyph) * _em,
        };

        public float Advance(int cp) => cp >= 0 && cp < Cached ? _advance[cp] : AdvanceOf(cp, GlyphOf(cp));

        public float Kerning(int left, int right)
        {
            int a = left >= 0 && left < Cached ? _glyph[left] : GlyphOf(left);
            int b = right >= 0 && right < Cached ? _glyph[right] : GlyphOf(right);
            return _info.Kerning(a, b) * _em;
        }
    }
}
