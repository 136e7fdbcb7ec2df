/*
 * Assembles a GIF by appending to one byte list, so blocks land in the file in the order the
 * methods are called. The constructor writes the header, screen descriptor and global table; Loop,
 * Extension, Frame and Raw each add blocks and return the writer for chaining. Frame passes its
 * indices through GifLzwEncoder and cuts the result into sub-blocks. ToArray finishes with the
 * trailer, or without it for a file that breaks off.
 */
using System.Text;

namespace Wakeline.Tests.Engine.Video;

/// <summary>Builds GIF files byte by byte for the decoder tests.</summary>
internal sealed class GifWriter
{
    readonly List<byte> _out = new();
    /// <summary>
    /// Kept after being written because Frame derives the LZW code size from it.
    /// </summary>
    readonly byte[]? _globalPalette;

    public GifWriter(int width, int height, byte[]? globalPalette, string version = "GIF89a")
    {
        _globalPalette = globalPalette;
        _out.AddRange(Encoding.ASCII.GetBytes(version));
        U16(width);
        U16(height);
        // The low three bits carry the table size and 0x80 says a table follows; the 8-colour
        // palette gives 0xF2.
        _out.Add(globalPalette is null ? (byte)0 : (byte)(0xF0 | TableBits(globalPalette)));
        _out.Add(0);
        _out.Add(0);
        if (globalPalette is not null)
            Table(globalPalette);
    }

    public GifWriter Loop(int count, string application = "NETSCAPE2.0")
    {
        // The identifier length is fixed at 11, so the application name must be exactly that long.
        _out.AddRange([0x21, 0xFF, 11]);
        _out.AddRange(Encoding.ASCII.GetBytes(application));
        _out.AddRange([3, 1, (byte)count, (byte)(count >> 8), 0]);
        return this;
    }

    /// <summary>An extension block of any label, carried as one sub-block.</summary>
    public GifWriter Extension(byte label, byte[] payload)
    {
        _out.AddRange([0x21, label]);
        SubBlocks(payload);
        return this;
    }

    public GifWriter Frame(GifTestFrame f)
    {
        if (!f.NoControl)
        {
            // Disposal sits above the transparency flag in bit 0: disposal 2 with a transparent
            // colour gives 9.
            int packed = (f.Disposal << 2) | (f.Transparent >= 0 ? 1 : 0);
            _out.AddRange([0x21, 0xF9, 4, (byte)packed, (byte)f.DelayCentiseconds, (byte)(f.DelayCentiseconds >> 8),
                (byte)Math.Max(0, f.Transparent), 0]);
        }
        _out.Add(0x2C);
        U16(f.Left);
        U16(f.Top);
        U16(f.Width);
        U16(f.Height);
        int packedImage = (f.Interlaced ? 0x40 : 0) | (f.LocalPalette is null ? 0 : 0x80 | TableBits(f.LocalPalette));
        _out.Add((byte)packedImage);
        if (f.LocalPalette is not null)
            Table(f.LocalPalette);

        var palette = f.LocalPalette ?? _globalPalette ?? new byte[6];
        // GIF allows no code size below 2, so a two-colour table uses 2 as well, while 8 colours
        // need 3.
        int minCodeSize = f.MinCodeSize > 0 ? f.MinCodeSize : Math.Max(2, TableBits(palette) + 1);
        var indices = f.Interlaced ? Interlace(f.Indices, f.Width, f.Height) : f.Indices;
        _out.Add((byte)minCodeSize);
        SubBlocks(GifLzwEncoder.Encode(indices, minCodeSize, f.DeferredClear));
        return this;
    }

    public GifWriter Raw(params byte[] bytes)
    {
        _out.AddRange(bytes);
        return this;
    }

    public byte[] ToArray(bool trailer = true)
    {
        // Works on a copy, so the trailer never enters the writer's own list.
        var bytes = new List<byte>(_out);
        if (trailer)
            bytes.Add(0x3B);
        return bytes.ToArray();
    }

    /// <summary>Rows in the order an interlaced file stores them: four passes.</summary>
    public static byte[] Interlace(byte[] indices, int width, int height)
    {
        var result = new byte[indices.Length];
        int row = 0;
        // The target row counts on across the passes: five rows are stored as 0, 4, 2, 1, 3.
        foreach (var (start, step) in new[] { (0, 8), (4, 8), (2, 4), (1, 2) })
            for (int y = start; y < height; y += step, row++)
                Array.Copy(indices, y * width, result, row * width, width);
        return result;
    }

    /// <summary>The 3-bit size field: the table holds 2^(n+1) colours.</summary>
    static int TableBits(byte[] palette)
    {
        int n = 0;
        // Finds the smallest table that fits: 6 bytes give 0, 24 give 2 and 768, the format's
        // maximum, give 7.
        while (3 << (n + 1) < palette.Length)
            n++;
        return n;
    }

    void Table(byte[] palette)
    {
        _out.AddRange(palette);
        // Fills up to the power of two announced in the size field; otherwise the reader would
        // take the next block's bytes as colours.
        for (int i = palette.Length; i < 3 << (TableBits(palette) + 1); i++)
            _out.Add(0);
    }

    void SubBlocks(byte[] data)
    {
        // A length byte cannot exceed 255, so 256 bytes become blocks of 255 and 1. Empty data
        // writes only the terminator.
        for (int i = 0; i < data.Length; i += 255)
        {
            int n = Math.Min(255, data.Length - i);
            _out.Add((byte)n);
            _out.AddRange(data.AsSpan(i, n));
        }
        _out.Add(0);
    }

    void U16(int v)
    {
        _out.Add((byte)v);
        _out.Add((byte)(v >> 8));
    }
}
