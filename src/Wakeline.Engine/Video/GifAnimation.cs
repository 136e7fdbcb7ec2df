namespace Wakeline.Engine.Video;

/// <summary>A decoded GIF: the logical canvas size and every frame already composited onto it.</summary>
public sealed class GifAnimation
{
    internal GifAnimation(int width, int height, IReadOnlyList<GifFrame> frames, int? loopCount, bool truncated)
    {
        Width = width;
        Height = height;
        Frames = frames;
        LoopCount = loopCount;
        Truncated = truncated;
        var last = frames[^1];
        Length = last.StartTime + last.Delay;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>At least one frame, in play order.</summary>
    public IReadOnlyList<GifFrame> Frames { get; }

    /// <summary>
    /// The NETSCAPE2.0 repeat count as stored: 0 means forever, null means the file has no
    /// loop block (browsers then play it once). Playback follows its own looping flag instead.
    /// </summary>
    public int? LoopCount { get; }

    /// <summary>True when the file ran out part way and only the frames before the cut were kept.</summary>
    public bool Truncated { get; }

    /// <summary>Total running time in seconds: the sum of every frame's delay.</summary>
    public double Length { get; }
}
