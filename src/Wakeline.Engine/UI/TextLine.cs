namespace Wakeline.Engine.UI;

/// <summary>
/// One laid-out line: a range of the text (UTF-16 indices), its width in canvas units, and whether
/// its paragraph reads right to left.
/// </summary>
public readonly record struct TextLine(int start, int length, float width, bool rightToLeft = false);
