namespace Wakeline.Engine.Video;

/// <summary>
/// Caps on what one GIF may cost to decode. A downloaded ad is untrusted input, so every
/// size it claims is checked against these before anything is allocated.
/// </summary>
public sealed record GifLimits
{
    public static GifLimits Default { get; } = new();

    /// <summary>Largest logical screen (and frame rectangle) width accepted.</summary>
    public int MaxWidth { get; init; } = 2048;

    /// <summary>Largest logical screen (and frame rectangle) height accepted.</summary>
    public int MaxHeight { get; init; } = 2048;

    /// <summary>More frames than this is treated as a damaged or hostile file.</summary>
    public int MaxFrames { get; init; } = 1000;

    /// <summary>
    /// Budget for all composited RGBA frames together, and separately for all pixels the LZW
    /// stream expands into, so a tiny file cannot make us chew through gigabytes.
    /// </summary>
    public long MaxDecodedBytes { get; init; } = 256L * 1024 * 1024;

    /// <summary>Largest file <see cref="GifDecoder.DecodeFile"/> will read.</summary>
    public long MaxFileBytes { get; init; } = 64L * 1024 * 1024;
}
