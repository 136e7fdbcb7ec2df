namespace Wakeline.Engine.Video;

/// <summary>
/// One composited frame: the whole canvas as RGBA8, top row first, shown from
/// <see cref="StartTime"/> for <see cref="Delay"/> seconds.
/// </summary>
public sealed class GifFrame
{
    internal GifFrame(byte[] pixels, float delay, double startTime)
    {
        Pixels = pixels;
        Delay = delay;
        StartTime = startTime;
    }

    /// <summary>RGBA8, canvas width × height × 4. Shared, not copied: treat as read-only.</summary>
    public byte[] Pixels { get; }

    /// <summary>How long the frame stays up, in seconds; a stored 0 or 0.01 s becomes 0.1 s, as in browsers.</summary>
    public float Delay { get; }

    /// <summary>Seconds from the start of the animation to this frame.</summary>
    public double StartTime { get; }
}
