using System.Diagnostics.CodeAnalysis;

namespace Wakeline.Engine.Video;

/// <summary>
/// Decodes GIF87a/GIF89a into fully composited frames. Every failure is an
/// <see cref="InvalidDataException"/>. A file that runs out (or turns to garbage) after at
/// least one whole frame keeps the frames before the cut and is flagged
/// <see cref="GifAnimation.Truncated"/>: a half-downloaded ad still shows something.
/// </summary>
/// <remarks>
/// Ours rather than StbImageSharp's animated GIF reader (tried against these tests): that one
/// fails on valid files (an LZW table kept full without a clear code, a frame reaching past the
/// screen), disposes frames unlike browsers, has no loop count, no truncation flag and no caps,
/// and passes damaged data as pictures; it was no faster either (77 ms against 61 to 71 ms for
/// 60 frames of 320x240).
/// </remarks>
public static class GifDecoder
{
    const int ExtensionIntroducer = 0x21;
    const int ImageSeparator = 0x2C;
    const int Trailer = 0x3B;

    /// <summary>True when the data starts with a GIF signature, whatever the file was called.</summary>
    public static bool IsGif(ReadOnlySpan<byte> data) =>
        data.Length >= 6 && data[0] == 'G' && data[1] == 'I' && data[2] == 'F' && data[3] == '8'
        && (data[4] == '7' || data[4] == '9') && data[5] == 'a';

    public static GifAnimation Decode(ReadOnlySpan<byte> data, GifLimits? limits = null)
    {
        try
        {
            return DecodeCore(data, limits ?? GifLimits.Default);
        }
        catch (GifTruncatedException e)
        {
            throw new InvalidDataException(e.Message);
        }
    }

    public static bool TryDecode(ReadOnlySpan<byte> data, [NotNullWhen(true)] out GifAnimation? animation, out string? error, GifLimits? limits = null)
    {
        try
        {
            animation = Decode(data, limits);
            error = null;
            return true;
        }
        catch (InvalidDataException e)
        {
            animation = null;
            error = e.Message;
            return false;
        }
    }

    public static bool TryDecode(ReadOnlySpan<byte> data, [NotNullWhen(true)] out GifAnimation? animation) =>
        TryDecode(data, out animation, out _);

    /// <summary>
    /// Read and decode a file of any name. A file over <see cref="GifLimits.MaxFileBytes"/> or
    /// without a GIF signature is invalid data; a missing or unreadable file throws the usual IO errors.
    /// </summary>
    public static GifAnimation DecodeFile(string path, GifLimits? limits = null)
    {
        limits ??= GifLimits.Default;
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        if (stream.Length > limits.MaxFileBytes)
            throw new InvalidDataException($"GIF file is {stream.Length} bytes, over the {limits.MaxFileBytes} byte cap");
        var data = new byte[stream.Length];
        stream.ReadExactly(data);
        return Decode(data, limits);
    }

    static GifAnimation DecodeCore(ReadOnlySpan<byte> data, GifLimits limits)
    {
        if (!IsGif(data))
            throw new InvalidDataException("not a GIF (no GIF87a/GIF89a signature)");
        var reader = new GifReader(data);
        reader.Skip(6);

        int width = reader.ReadUInt16();
        int height = reader.ReadUInt16();
        int packed = reader.ReadByte();
        reader.Skip(2); // background index (unused, see GifCanvas) and aspect ratio
        if (width == 0 || height == 0)
            throw new InvalidDataException("GIF logical screen is empty");
        if (width > limits.MaxWidth || height > limits.MaxHeight)
            throw new InvalidDataException($"GIF logical screen {width}x{height} is over the {limits.MaxWidth}x{limits.MaxHeight} cap");
        byte[]? globalTable = (packed & 0x80) != 0 ? reader.ReadBytes(3 << ((packed & 7) + 1)).ToArray() : null;

        var builder = new GifFrameBuilder(width, height, globalTable, limits);
        int? loopCount = null;
        bool truncated = false;
        try
        {
            while (true)
            {
                if (reader.AtEnd)
                    throw new GifTruncatedException();
                int block = reader.ReadByte();
                if (block == Trailer)
                    break;
                if (block == ImageSeparator)
                    builder.ReadImage(ref reader);
                else if (block == ExtensionIntroducer)
                    ReadExtension(ref reader, builder, ref loopCount);
                else if (builder.Frames.Count > 0)
                {
                    // Trailing junk after real frames: keep what we have, like a browser.
                    truncated = true;
                    break;
                }
                else
                    throw new InvalidDataException($"GIF has an unknown block 0x{block:X2} before any frame");
            }
        }
        catch (GifTruncatedException) when (builder.Frames.Count > 0)
        {
            truncated = true;
        }

        if (builder.Frames.Count == 0)
            throw new InvalidDataException("GIF has no frames");
        return new GifAnimation(width, height, builder.Frames, loopCount, truncated);
    }

    static void ReadExtension(ref GifReader reader, GifFrameBuilder builder, ref int? loopCount)
    {
        int label = reader.ReadByte();
        if (label == 0xF9)
        {
            int size = reader.ReadByte();
            if (size >= 4)
            {
                var block = reader.ReadBytes(size);
                builder.SetControl(block[0], block[1] | (block[2] << 8), block[3]);
            }
            else
                reader.Skip(size);
        }
        else if (label == 0xFF)
        {
            int size = reader.ReadByte();
            var id = reader.ReadBytes(size);
            if (id.SequenceEqual("NETSCAPE2.0"u8) || id.SequenceEqual("ANIMEXTS1.0"u8))
            {
                int sub;
                while ((sub = reader.ReadByte()) != 0)
                {
                    var payload = reader.ReadBytes(sub);
                    if (sub >= 3 && payload[0] == 1)
                        loopCount = payload[1] | (payload[2] << 8);
                }
                return;
            }
        }
        // Comments, plain text and foreign application blocks carry nothing we draw.
        reader.SkipSubBlocks();
    }
}
