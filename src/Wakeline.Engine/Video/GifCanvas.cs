namespace Wakeline.Engine.Video;

/// <summary>
/// The logical screen frames are drawn onto, with the GIF disposal rules. It starts fully
/// transparent and "restore to background" clears to transparent too, as browsers do; the
/// background colour index is ignored.
/// </summary>
internal sealed class GifCanvas
{
    readonly int _width;
    readonly int _height;
    byte[]? _saved;

    public GifCanvas(int width, int height)
    {
        _width = width;
        _height = height;
        Pixels = new byte[width * height * 4];
    }

    public byte[] Pixels { get; }

    /// <summary>Remember the canvas so a restore-to-previous frame can be undone after it is shown.</summary>
    public void Save()
    {
        _saved ??= new byte[Pixels.Length];
        Buffer.BlockCopy(Pixels, 0, _saved, 0, Pixels.Length);
    }

    /// <summary>
    /// Draw decoded colour indices in rows of <paramref name="rect"/>.Width, of which the first
    /// <paramref name="available"/> arrived. Interlaced data comes in four passes of rows.
    /// </summary>
    public void Draw(ReadOnlySpan<byte> indices, int available, GifRect rect, ReadOnlySpan<byte> palette, int transparent, bool interlaced)
    {
        if (!interlaced)
        {
            for (int y = 0; y < rect.Height; y++)
                DrawRow(indices, y * rect.Width, available, rect, rect.Top + y, palette, transparent);
            return;
        }
        int row = 0;
        for (int pass = 0; pass < 4; pass++)
        {
            // Passes: every 8th row from 0, every 8th from 4, every 4th from 2, every 2nd from 1.
            int start = pass == 0 ? 0 : pass == 1 ? 4 : pass == 2 ? 2 : 1;
            int step = pass <= 1 ? 8 : pass == 2 ? 4 : 2;
            for (int y = start; y < rect.Height; y += step, row++)
                DrawRow(indices, row * rect.Width, available, rect, rect.Top + y, palette, transparent);
        }
    }

    void DrawRow(ReadOnlySpan<byte> indices, int from, int available, GifRect rect, int canvasY, ReadOnlySpan<byte> palette, int transparent)
    {
        if (canvasY < 0 || canvasY >= _height || from >= available)
            return;
        int colours = palette.Length / 3;
        int count = Math.Min(rect.Width, available - from);
        int x0 = Math.Max(0, -rect.Left);
        int x1 = Math.Min(count, _width - rect.Left);
        int o = (canvasY * _width + rect.Left + x0) * 4;
        for (int x = x0; x < x1; x++, o += 4)
        {
            int index = indices[from + x];
            // Indices past the colour table are left undrawn rather than guessed at.
            if (index == transparent || index >= colours)
                continue;
            int p = index * 3;
            Pixels[o] = palette[p];
            Pixels[o + 1] = palette[p + 1];
            Pixels[o + 2] = palette[p + 2];
            Pixels[o + 3] = 255;
        }
    }

    /// <summary>Apply a frame's disposal method once the frame has been shown.</summary>
    public void ApplyDisposal(int method, GifRect rect)
    {
        if (method == 2)
        {
            int x0 = Math.Max(0, rect.Left), x1 = Math.Min(_width, rect.Left + rect.Width);
            int y0 = Math.Max(0, rect.Top), y1 = Math.Min(_height, rect.Top + rect.Height);
            if (x1 <= x0)
                return;
            for (int y = y0; y < y1; y++)
                Array.Clear(Pixels, (y * _width + x0) * 4, (x1 - x0) * 4);
        }
        else if (method == 3 && _saved is not null)
        {
            Buffer.BlockCopy(_saved, 0, Pixels, 0, Pixels.Length);
        }
    }
}
