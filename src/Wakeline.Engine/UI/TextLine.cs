namespace Wakeline.Engine.UI;

/// <summary>One laid-out line: a range of the text (UTF-16 indices) and its width in canvas units.</summary>
public readonly record struct TextLine(int start, int length, float width);
