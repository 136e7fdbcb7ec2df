using Wakeline.Engine.Storage;
using Wakeline.Engine.UI;

namespace Wakeline.Desktop.UiDraw;

/// <summary>
/// The game's two faces: the regular style is Lato Bold, the bold style the heavier Lato Black.
/// Its measures come from the same font tables as the engine's <see cref="FontMetrics"/>, so
/// text lays out on screen exactly as it does headless.
/// </summary>
public sealed class FontSet : ITextMetrics, IDisposable
{
    public FontFace Regular { get; }
    public FontFace Bold { get; }

    FontSet(FontFace regular, FontFace bold)
    {
        Regular = regular;
        Bold = bold;
    }

    /// <summary>Load both faces from the packed content; null (logged) when a file is missing or damaged.</summary>
    public static FontSet? Load()
    {
        FontFace? regular = null;
        try
        {
            regular = FontFace.Load("Lato Bold", Content.ReadAllBytes(FontMetrics.RegularPath));
            var bold = FontFace.Load("Lato Black", Content.ReadAllBytes(FontMetrics.BoldPath));
            return new FontSet(regular, bold);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            regular?.Dispose();
            Log.Error($"fonts: {e.Message}; text will not be drawn");
            return null;
        }
    }

    public FontFace Face(FontStyle style) => style == FontStyle.Bold ? Bold : Regular;

    public float Advance(int codepoint, FontStyle style) => Face(style).Advance(codepoint);

    public float Kerning(int left, int right, FontStyle style) => Face(style).Kerning(left, right);

    public float LineHeight => Regular.LineHeightEm;

    public float Ascent => Regular.AscentEm;

    /// <summary>Width of one line of <paramref name="text"/> at <paramref name="fontSize"/>, in canvas units.</summary>
    public float MeasureLine(ReadOnlySpan<char> text, float fontSize, FontStyle style)
    {
        var face = Face(style);
        float w = 0f;
        int prev = -1;
        for (int i = 0; i < text.Length; i++)
        {
            int cp = text[i];
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
                cp = char.ConvertToUtf32(text[i], text[++i]);
            w += face.Advance(cp) + (prev >= 0 ? face.Kerning(prev, cp) : 0f);
            prev = cp;
        }
        return w * fontSize;
    }

    public void Dispose()
    {
        Regular.Dispose();
        Bold.Dispose();
    }
}
