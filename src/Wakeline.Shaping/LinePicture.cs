namespace Wakeline.Shaping;

/// <summary>A line painted into a picture: straight-alpha RGBA, row by row from the top.</summary>
public sealed record LinePicture(byte[] Rgba, int Width, int Height);
