namespace Wakeline.Engine.Video;

/// <summary>
/// The GIF flavour of LZW: variable code width from min+1 up to 12 bits, clear and
/// end codes, codes packed least significant bit first across the image's sub-blocks.
/// One instance is reused for every frame of a file so the tables are allocated once.
/// </summary>
internal sealed class GifLzw
{
    const int MaxBits = 12;
    const int MaxCodes = 1 << MaxBits;

    readonly short[] _prefix = new short[MaxCodes];
    readonly byte[] _suffix = new byte[MaxCodes];
    readonly byte[] _first = new byte[MaxCodes];
    readonly short[] _length = new short[MaxCodes];

    /// <summary>
    /// Expand one image's data into <paramref name="output"/> and consume its sub-blocks through
    /// the terminator. Returns how many pixels arrived; a stream that stops short is not an
    /// error (the rest of the frame stays undrawn), an impossible code is.
    /// </summary>
    public int Decode(ref GifReader reader, int minCodeSize, Span<byte> output)
    {
        if (minCodeSize < 1 || minCodeSize > 8)
            throw new InvalidDataException($"GIF LZW code size {minCodeSize} is out of range");

        int clear = 1 << minCodeSize;
        int end = clear + 1;
        for (int i = 0; i < clear; i++)
        {
            _prefix[i] = -1;
            _suffix[i] = (byte)i;
            _first[i] = (byte)i;
            _length[i] = 1;
        }

        int width = minCodeSize + 1;
        int next = clear + 2;
        int prev = -1;
        int written = 0;
        uint bits = 0;
        int bitCount = 0;
        int blockLeft = 0;

        while (written < output.Length)
        {
            while (bitCount < width)
            {
                if (blockLeft == 0)
                {
                    blockLeft = reader.ReadByte();
                    if (blockLeft == 0)
                        return written; // terminator already consumed
                }
                bits |= (uint)reader.ReadByte() << bitCount;
                bitCount += 8;
                blockLeft--;
            }

            int code = (int)(bits & ((1u << width) - 1));
            bits >>= width;
            bitCount -= width;

            if (code == clear)
            {
                width = minCodeSize + 1;
                next = clear + 2;
                prev = -1;
                continue;
            }
            if (code == end)
                break;

            if (prev < 0)
            {
                if (code > clear)
                    throw new InvalidDataException("GIF LZW stream starts with an undefined code");
            }
            else
            {
                if (code > next)
                    throw new InvalidDataException("GIF LZW code refers past the table");
                if (next < MaxCodes)
                {
                    // The new entry is prev's string plus the first byte of the current one;
                    // when code == next that first byte is prev's own first byte.
                    byte head = code == next ? _first[prev] : _first[code];
                    _prefix[next] = (short)prev;
                    _suffix[next] = head;
                    _first[next] = _first[prev];
                    _length[next] = (short)(_length[prev] + 1);
                    next++;
                    if (next == 1 << width && width < MaxBits)
                        width++;
                }
            }

            written = Emit(code, output, written);
            prev = code;
        }

        // Done with the pixels (or an end code came): whatever follows in this image is ignored.
        if (blockLeft > 0)
            reader.Skip(blockLeft);
        reader.SkipSubBlocks();
        return written;
    }

    int Emit(int code, Span<byte> output, int at)
    {
        int length = _length[code];
        int room = output.Length - at;
        // Walk the chain back to front; bytes that would overflow the frame are dropped.
        for (int i = length - 1; code >= 0; i--)
        {
            if (i < room)
                output[at + i] = _suffix[code];
            code = _prefix[code];
        }
        return at + Math.Min(length, room);
    }
}
