namespace Wakeline.Shaping;

/// <summary>What a shaped line depends on: its characters, its paragraph's direction, the weight and the language.</summary>
internal readonly record struct ShapeKey(string Text, bool RightToLeft, FontStyle Style, string Language);
