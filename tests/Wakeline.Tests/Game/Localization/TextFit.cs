using System.Globalization;
using Wakeline.Engine.UI;

namespace Wakeline.Tests.Game.Localization;

/// <summary>
/// Whether a text fits a label's box as the label draws it: its box, size, best fit, wrapping and
/// spacing, in the run's current language, with the measures the window draws with.
/// </summary>
public static class TextFit
{
    // Less than a pixel of the reference canvas is rounding, not an overflow.
    const float Slack = 0.5f;

    /// <summary>Null when <paramref name="text"/> fits <paramref name="label"/>'s box, else what does not fit.</summary>
    public static string? Misfit(Text label, string text, ITextMetrics metrics)
    {
        var saved = label.text;
        label.text = text;
        try
        {
            var box = label.rectTransform.rect.size;
            var layout = new TextLayout();
            layout.Build(label, metrics);
            // Judged on every line, as if none were cut off below the box.
            bool wrap = label.horizontalOverflow == HorizontalWrapMode.Wrap;
            layout.Build(text, layout.fontSize, label.fontStyle, wrap ? box.X : float.PositiveInfinity, wrap, label.lineSpacing, metrics);
            string at = label.resizeTextForBestFit
                ? $" at the smallest size best fit allows, {layout.fontSize.ToString(CultureInfo.InvariantCulture)}"
                : "";
            if (layout.maxLineWidth > box.X + Slack)
                return $"{N(layout.maxLineWidth)} wide on one line in a box {N(box.X)} wide{at}";
            if (wrap && layout.brokeWord)
                return $"a word broken between its letters in a box {N(box.X)} wide{at}";
            if ((wrap || label.resizeTextForBestFit) && layout.blockHeight > box.Y + Slack)
                return $"{N(layout.blockHeight)} tall in {layout.lineCount} lines in a box {N(box.Y)} high{at}";
            return null;
        }
        finally
        {
            label.text = saved;
        }
    }

    static string N(float v) => v.ToString("0.#", CultureInfo.InvariantCulture);
}
