using System.Text;

namespace Wakeline.Services.Pictures;

/// <summary>
/// Writes a looping animated GIF from RGB frames: one global palette for the set, and after
/// the first frame only the rectangle that changed, its unchanged pixels transparent, so a
/// scene whose sky stands still costs little per frame.
/// </summary>
static class GifEncoder
{
    const int MinCodeSize = 8;
    const byte Unchanged = GifPalette.MaxColours;

    /// <param name="frames">8-bit RGB rows, each <paramref name="width"/> × <paramref name="height"/>.</param>
    /// <param name="delay">How long each frame shows, in hundredths of a second.</param>
    public static byte[] Encode(int width, int height, IReadOnlyList<byte[]> frames, int delay)
    {
        if (frames.Count == 0)
            throw new ArgumentException("an animation needs a frame", nameof(frames));
        var palette = GifPalette.From(frames);
        var gif = new MemoryStream();
        gif.Write(Encoding.ASCII.GetBytes("GIF89a"));
        WriteShort(gif, width);
        WriteShort(gif, height);
        gif.WriteByte(0xF7); // a global table of 256 entries, 8 bits a channel
        gif.WriteByte(0);    // background entry
        gif.WriteByte(0);    // square pixels
        gif.Write(palette.Rgb);
        // Loop for ever.
        gif.Write([0x21, 0xFF, 0x0B]);
        gif.Write(Encoding.ASCII.GetBytes("NETSCAPE2.0"));
        gif.Write([0x03, 0x01, 0x00, 0x00, 0x00]);

        var lzw = new GifLzwWriter();
        byte[]? previous = null;
        for (int f = 0; f < frames.Count; f++)
        {
            var indices = Indices(width, height, frames[f], palette);
            var (x0, y0, x1, y1) = previous is null ? (0, 0, width, height) : Changed(width, height, indices, previous);
            bool partial = previous is not null;
            // Leave each frame in place: the next one draws only what moved.
            gif.Write([0x21, 0xF9, 0x04, (byte)(1 << 2 | (partial ? 1 : 0))]);
            WriteShort(gif, delay);
            gif.Write([partial ? Unchanged : (byte)0, 0x00]);

            gif.WriteByte(0x2C);
            WriteShort(gif, x0);
            WriteShort(gif, y0);
            WriteShort(gif, x1 - x0);
            WriteShort(gif, y1 - y0);
            gif.WriteByte(0); // no local table, not interlaced

            var rect = new byte[(x1 - x0) * (y1 - y0)];
            for (int y = y0; y < y1; y++)
                for (int x = x0; x < x1; x++)
                {
                    byte index = indices[y * width + x];
                    rect[(y - y0) * (x1 - x0) + x - x0] = partial && previous![y * width + x] == index ? Unchanged : index;
                }
            gif.WriteByte(MinCodeSize);
            lzw.Write(gif, MinCodeSize, rect);
            previous = indices;
        }
        gif.WriteByte(0x3B);
        return gif.ToArray();
    }

    static byte[] Indices(int width, int height, byte[] rgb, GifPalette palette)
    {
        var indices = new byte[width * height];
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                int i = (y * width + x) * 3;
                indices[y * width + x] = palette.Index(x, y, rgb[i], rgb[i + 1], rgb[i + 2]);
            }
        return indices;
    }

    // The smallest rectangle holding every changed pixel; one pixel when nothing moved.
    static (int X0, int Y0, int X1, int Y1) Changed(int width, int height, byte[] now, byte[] before)
    {
        int x0 = width, y0 = height, x1 = 0, y1 = 0;
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
                if (now[y * width + x] != before[y * width + x])
                {
                    x0 = Math.Min(x0, x);
                    x1 = Math.Max(x1, x + 1);
                    y0 = Math.Min(y0, y);
                    y1 = Math.Max(y1, y + 1);
                }
        return x1 == 0 ? (0, 0, 1, 1) : (x0, y0, x1, y1);
    }

    static void WriteShort(Stream s, int v)
    {
        s.WriteByte((byte)(v & 0xFF));
        s.WriteByte((byte)(v >> 8));
    }
}
