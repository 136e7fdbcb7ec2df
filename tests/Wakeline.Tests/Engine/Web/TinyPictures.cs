/*
 * Builds test images in memory: a generated RGBA pixel block is handed to a PNG or BMP encoder,
 * which returns the finished bytes. Both encoders read the same layout, four bytes per pixel with
 * the top row first, and don't check that the array holds width * height * 4 bytes. The PNG path
 * compresses the rows and wraps each section in a checksummed chunk, while the BMP path fills one
 * preallocated array at fixed offsets.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Wakeline.Tests.Engine.Web;

/// <summary>Minimal PNG and BMP writers, so picture tests make their own known pixels.</summary>
public static class TinyPictures
{
    static readonly uint[] CrcTable = BuildCrcTable();

    /// <summary>RGBA pixels where every pixel differs, so a flipped or shifted decode shows.</summary>
    public static byte[] Pattern(int width, int height)
    {
        var rgba = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                // Pixel (1, 2) in a picture 3 wide starts at (2 * 3 + 1) * 4 = 28 and gets 45,
                // 127, 13, 252. The byte casts wrap past 255, but red repeats only after 32
                // columns and green only after 64 rows, so pixels stay distinct up to 32 by 64.
                int i = (y * width + x) * 4;
                rgba[i] = (byte)(x * 40 + 5);
                rgba[i + 1] = (byte)(y * 60 + 7);
                rgba[i + 2] = (byte)(x * y + 11);
                rgba[i + 3] = (byte)(255 - x - y);
            }
        return rgba;
    }

    /// <summary>An 8-bit RGBA PNG, unfiltered.</summary>
    public static byte[] Png(int width, int height, byte[] rgba)
    {
        var raw = new MemoryStream();
        for (int y = 0; y < height; y++)
        {
            raw.WriteByte(0); // filter: none
            raw.Write(rgba, y * width * 4, width * 4);
        }
        var packed = new MemoryStream();
        // Disposing the compressor writes its last block and checksum, so this using has to end
        // before packed is read below.
        using (var z = new ZLibStream(packed, CompressionLevel.Optimal, leaveOpen: true))
            raw.WriteTo(z);

        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8; // bit depth
        header[9] = 6; // colour type: RGBA

        var png = new MemoryStream();
        png.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        Chunk(png, "IHDR", header);
        Chunk(png, "IDAT", packed.ToArray());
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    /// <summary>A 24-bit BMP, stored bottom row first as the format wants (alpha is dropped).</summary>
    public static byte[] Bmp(int width, int height, byte[] rgba)
    {
        // Rows are padded to a multiple of four bytes: width 2 needs 6 and gets 8, width 3 needs 9
        // and gets 12.
        int stride = (width * 3 + 3) & ~3;
        int size = 54 + stride * height;
        var bmp = new byte[size];
        bmp[0] = (byte)'B';
        bmp[1] = (byte)'M';
        BinaryPrimitives.WriteInt32LittleEndian(bmp.AsSpan(2), size);
        BinaryPrimitives.WriteInt32LittleEndian(bmp.AsSpan(10), 54);
        BinaryPrimitives.WriteInt32LittleEndian(bmp.AsSpan(14), 40);
        BinaryPrimitives.WriteInt32LittleEndian(bmp.AsSpan(18), width);
        BinaryPrimitives.WriteInt32LittleEndian(bmp.AsSpan(22), height);
        BinaryPrimitives.WriteInt16LittleEndian(bmp.AsSpan(26), 1);
        BinaryPrimitives.WriteInt16LittleEndian(bmp.AsSpan(28), 24);
        for (int y = 0; y < height; y++)
        {
            int row = 54 + (height - 1 - y) * stride;
            for (int x = 0; x < width; x++)
            {
                int s = (y * width + x) * 4;
                // BMP stores blue, green, red, so the first and third source bytes swap places.
                bmp[row + x * 3] = rgba[s + 2];
                bmp[row + x * 3 + 1] = rgba[s + 1];
                bmp[row + x * 3 + 2] = rgba[s];
            }
        }
        return bmp;
    }

    static void Chunk(Stream png, string type, byte[] body)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, body.Length);
        png.Write(word);
        // The checksum covers the type and the body but not the length, so these two are joined
        // first.
        byte[] typed = [.. System.Text.Encoding.ASCII.GetBytes(type), .. body];
        png.Write(typed);
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc32(typed));
        png.Write(word);
    }

    static uint Crc32(byte[] bytes)
    {
        uint crc = 0xFFFFFFFF;
        foreach (byte b in bytes)
            crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc ^ 0xFFFFFFFF;
    }

    /// <summary>
    /// Each entry takes one byte value through eight shifts, low bit first, so Crc32 can advance a
    /// whole byte per lookup.
    /// </summary>
    static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            for (int k = 0; k < 8; k++)
                c = (c & 1) != 0 ? 0xEDB88320 ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
