namespace Wakeline.Shaping;

/// <summary>
/// One square page of the glyph atlas, in memory: two bytes a pixel (white, and the distance as
/// alpha), filled shelf by shelf. Remembers which rows changed since they were last uploaded.
/// </summary>
public sealed class AtlasPage
{
    // Room between two glyphs, so that filtering one never reads its neighbour.
    const int Gap = 2;

    readonly List<(int Y, int Height, int X)> _shelves = new();
    int _nextShelfY;

    public AtlasPage(int size)
    {
        Size = size;
        Pixels = new byte[size * size * 2];
        for (int i = 0; i < Pixels.Length; i += 2)
            Pixels[i] = 255;
    }

    public int Size { get; }

    /// <summary>Grey-and-alpha pixels, row by row from the top.</summary>
    public byte[] Pixels { get; }

    /// <summary>First and one-past-last row changed since <see cref="MarkUploaded"/>; empty when equal.</summary>
    public int DirtyTop { get; private set; }
    public int DirtyBottom { get; private set; }

    public void MarkUploaded() => DirtyTop = DirtyBottom = 0;

    /// <summary>Find room for a picture and copy it in; false when the page is full.</summary>
    public bool TryPlace(in GlyphBitmap sdf, out int x, out int y)
    {
        int w = sdf.Width + Gap, h = sdf.Height + Gap;
        x = y = 0;
        int best = -1;
        for (int i = 0; i < _shelves.Count; i++)
        {
            var shelf = _shelves[i];
            // A shelf much taller than the glyph would waste its height.
            if (shelf.Height >= h && shelf.Height <= h + h / 3 + 4 && shelf.X + w <= Size
                && (best < 0 || shelf.Height < _shelves[best].Height))
                best = i;
        }
        if (best < 0)
        {
            if (_nextShelfY + h > Size || w > Size)
                return false;
            _shelves.Add((_nextShelfY, h, 0));
            _nextShelfY += h;
            best = _shelves.Count - 1;
        }
        var s = _shelves[best];
        x = s.X;
        y = s.Y;
        _shelves[best] = (s.Y, s.Height, s.X + w);
        Copy(sdf, x, y);
        return true;
    }

    void Copy(in GlyphBitmap sdf, int x, int y)
    {
        for (int row = 0; row < sdf.Height; row++)
        {
            int to = ((y + row) * Size + x) * 2 + 1;
            int from = row * sdf.Width;
            for (int col = 0; col < sdf.Width; col++)
                Pixels[to + col * 2] = sdf.Pixels[from + col];
        }
        DirtyTop = DirtyBottom == DirtyTop ? y : Math.Min(DirtyTop, y);
        DirtyBottom = Math.Max(DirtyBottom, y + sdf.Height);
    }
}
