/*
 * Compresses one image's palette indices into GIF image data. Write grows a table of pixel runs
 * and sends their codes to Put, which packs bits into bytes that PutByte gathers and Flush writes
 * out. Each call resets the shared fields, so one instance serves images in turn, not at once.
 */
namespace Wakeline.Services.Pictures;

/// <summary>
/// GIF's LZW: codes from min + 1 up to 12 bits, a clear code when the table is full, packed
/// least significant bit first into sub-blocks of up to 255 bytes.
/// </summary>
sealed class GifLzwWriter
{
    const int MaxCode = 4095;

    readonly Dictionary<int, int> _table = [];
    readonly byte[] _block = new byte[255];
    int _blockLength;
    uint _bits;
    int _bitCount;

    /// <summary>
    /// At minCodeSize 8, pixels 5 5 5 give codes 256, 5, 258, 257; no pixels give 256, 257.
    /// </summary>
    public void Write(Stream output, int minCodeSize, ReadOnlySpan<byte> pixels)
    {
        int clear = 1 << minCodeSize;
        int width = minCodeSize + 1;
        int last = clear + 1; // the last code in use: clear and end come first
        _table.Clear();
        _blockLength = 0;
        _bits = 0;
        _bitCount = 0;

        Put(output, clear, width);
        int current = -1;
        foreach (byte p in pixels)
        {
            if (current < 0)
            {
                current = p;
                continue;
            }
            // The pixel fills the low 8 bits, so no two pairs share a key.
            int key = current << 8 | p;
            if (_table.TryGetValue(key, out int code))
            {
                current = code;
                continue;
            }
            Put(output, current, width);
            _table[key] = ++last;
            // Adding code 512 widens 9 bits to 10 before that code can be written.
            if (last >= 1 << width)
                width++;
            if (last == MaxCode)
            {
                // The reader resets only after this code, so it goes out at the old width.
                Put(output, clear, width);
                _table.Clear();
                width = minCodeSize + 1;
                last = clear + 1;
            }
            current = p;
        }
        if (current >= 0)
            Put(output, current, width);
        Put(output, clear + 1, width);
        if (_bitCount > 0)
            PutByte(output, (byte)_bits);
        Flush(output);
        output.WriteByte(0); // the image's data ends
    }

    void Put(Stream output, int code, int width)
    {
        // At most 7 bits wait here, so 12 more fit.
        _bits |= (uint)code << _bitCount;
        _bitCount += width;
        while (_bitCount >= 8)
        {
            PutByte(output, (byte)_bits);
            _bits >>= 8;
            _bitCount -= 8;
        }
    }

    void PutByte(Stream output, byte b)
    {
        _block[_blockLength++] = b;
        if (_blockLength == _block.Length)
            Flush(output);
    }

    void Flush(Stream output)
    {
        // A zero length byte would end the image's data early.
        if (_blockLength == 0)
            return;
        output.WriteByte((byte)_blockLength);
        output.Write(_block, 0, _blockLength);
        _blockLength = 0;
    }
}
