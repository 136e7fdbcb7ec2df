namespace Wakeline.Tests.Engine.Video;

/// <summary>One image block for <see cref="GifWriter"/>: colour indices row by row, top row first.</summary>
internal sealed record GifTestFrame(int Width, int Height, byte[] Indices)
{
    public int Left { get; init; }
    public int Top { get; init; }
    public int DelayCentiseconds { get; init; }
    public int Transparent { get; init; } = -1;
    public int Disposal { get; init; }
    public bool Interlaced { get; init; }
    /// <summary>RGB triples; a local table replaces the global one for this frame.</summary>
    public byte[]? LocalPalette { get; init; }
    /// <summary>Leave out the graphic control block altogether.</summary>
    public bool NoControl { get; init; }
    public bool DeferredClear { get; init; }
    /// <summary>0 picks the smallest code size the palette needs.</summary>
    public int MinCodeSize { get; init; }

    /// <summary>A frame from rows of characters, each mapped to a colour index by <paramref name="key"/>.</summary>
    public static GifTestFrame FromRows(string key, params string[] rows)
    {
        int w = rows[0].Length;
        var indices = new byte[w * rows.Length];
        for (int y = 0; y < rows.Length; y++)
            for (int x = 0; x < w; x++)
                indices[y * w + x] = (byte)key.IndexOf(rows[y][x]);
        return new GifTestFrame(w, rows.Length, indices);
    }
}
