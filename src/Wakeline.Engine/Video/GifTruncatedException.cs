namespace Wakeline.Engine.Video;

/// <summary>
/// The data ran out. Kept apart from other damage so the decoder can keep the frames it
/// already finished; it never leaves the decoder (callers see an <see cref="InvalidDataException"/>).
/// </summary>
internal sealed class GifTruncatedException() : Exception("GIF data ends too early");
