using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Wakeline.Services.Pictures;

/// <summary>Writes 8-bit RGB (or RGBA) PNGs with the framework's zlib; each row is stored against its left neighbour.</summary>
/// <remarks>
/// Ours rather than a package (both tried on a 1024x500 poster): StbImageWriteSharp 1.16.7 wrote
/// 17 KB in 80 to 160 ms against our 6.6 KB in 20 to 28 ms (it brings its own weaker deflate, its
/// package names no licence, last release 2022); BigGustave 1.0.6 wrote 159 KB (no row filter, its
/// fastest compression only), is fed a pixel at a time and was last released in 2021.
/// </remarks>
static class PngEncoder
{
    static readonly uint[] CrcTable = MakeCrcTable();

    public static byte[] Encode(int width, int height, ReadOnlySpan<byte> rgb) => Encode(width, height, rgb, []);

    /// <summary>With <paramref name="alpha"/> (one byte a pixel) the picture keeps its transparency; empty: opaque.</summary>
    public static byte[] Encode(int width, int height, ReadOnlySpan<byte> rgb, ReadOnlySpan<byte> alpha)
    {
        int channels = alpha.IsEmpty ? 3 : 4;
        var packed = new MemoryStream();
        using (var z = new ZLibStream(packed, CompressionLevel.SmallestSize, leaveOpen: true))
        {
            var row = new byte[1 + width * channels];
            var line = new byte[width * channels];
            row[0] = 1; // filter "Sub": gradients become runs of small numbers
            for (int y = 0; y < height; y++)
            {
                for (int x = 0; x < width; x++)
                {
                    int from = (y * width + x) * 3;
                    line[x * channels] = rgb[from];
                    line[x * channels + 1] = rgb[from + 1];
                    line[x * channels + 2] = rgb[from + 2];
                    if (channels == 4)
                        line[x * channels + 3] = alpha[y * width + x];
                }
                for (int i = 0; i < line.Length; i++)
                    row[1 + i] = (byte)(line[i] - (i >= channels ? line[i - channels] : 0));
                z.Write(row);
            }
        }
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8; // bits per sample
        header[9] = (byte)(channels == 4 ? 6 : 2); // truecolour with or without alpha

        var png = new MemoryStream();
        png.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        WriteChunk(png, "IHDR", header);
        WriteChunk(png, "IDAT", packed.ToArray());
        WriteChunk(png, "IEND", []);
        return png.ToArray();
    }

    static void WriteChunk(Stream png, string type, byte[] body)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, body.Length);
        png.Write(word);
        byte[] name = Encoding.ASCII.GetBytes(type);
        png.Write(name);
        png.Write(body);
        // The register from the name is carried into the body, so both count as one run of bytes;
        // the length is left out, as PNG requires.
        uint crc = Crc(Crc(0xFFFFFFFFu, name), body) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(word, crc);
        png.Write(word);
    }

    static uint Crc(uint crc, byte[] bytes)
    {
        foreach (byte b in bytes)
            crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            // Pushes one byte through eight single-bit steps in advance, so Crc needs one lookup
            // per byte.
            uint c = n;
            for (int k = 0; k < 8; k++)
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
