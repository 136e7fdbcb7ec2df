namespace Wakeline.Engine.Video;

/// <summary>A frame's rectangle on the logical screen; it may reach past the screen's edges.</summary>
internal readonly record struct GifRect(int Left, int Top, int Width, int Height);
