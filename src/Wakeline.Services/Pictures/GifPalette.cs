namespace Wakeline.Services.Pictures;

/// <summary>
/// One palette for a whole animation, cut from the colours of every frame (median cut on a
/// 15-bit histogram), and the mapping of a pixel to its nearest entry with a fixed ordered
/// dither: a pixel that does not change between frames keeps its index, which the encoder's
/// frame-to-frame difference relies on.
/// </summary>
sealed class GifPalette
{
    /// <summary>Entries for colours; the last index of 256 stays free for "unchanged".</summary>
    public const int MaxColours = 255;

    static readonly int[] Bayer = [0, 8, 2, 10, 12, 4, 14, 6, 3, 11, 1, 9, 15, 7, 13, 5];

    readonly short[] _nearest = new short[1 << 15];

    GifPalette(byte[] rgb)
    {
        Rgb = rgb;
        Array.Fill(_nearest, (short)-1);
    }

    /// <summary>The entries as RGB triplets, 256 of them (the unused ones black).</summary>
    public byte[] Rgb { get; }

    public static GifPalette From(IReadOnlyList<byte[]> frames)
    {
        var count = new long[1 << 15];
        var sum = new long[(1 << 15) * 3];
        foreach (var frame in frames)
            for (int i = 0; i + 2 < frame.Length; i += 3)
            {
                int key = Key(frame[i], frame[i + 1], frame[i + 2]);
                count[key]++;
                sum[key * 3] += frame[i];
                sum[key * 3 + 1] += frame[i + 1];
                sum[key * 3 + 2] += frame[i + 2];
            }
        var used = new List<int>();
        for (int key = 0; key < count.Length; key++)
            if (count[key] > 0)
                used.Add(key);

        var boxes = new List<List<int>> { used };
        while (boxes.Count < MaxColours && Widest(boxes, count) is { } widest)
        {
            var (low, high) = Split(boxes[widest], count);
            boxes[widest] = low;
            boxes.Add(high);
        }

        var rgb = new byte[256 * 3];
        for (int b = 0; b < boxes.Count; b++)
        {
            long n = 0, r = 0, g = 0, bl = 0;
            foreach (int key in boxes[b])
            {
                n += count[key];
                r += sum[key * 3];
                g += sum[key * 3 + 1];
                bl += sum[key * 3 + 2];
            }
            if (n == 0)
                continue;
            rgb[b * 3] = (byte)(r / n);
            rgb[b * 3 + 1] = (byte)(g / n);
            rgb[b * 3 + 2] = (byte)(bl / n);
        }
        return new GifPalette(rgb) { Count = Math.Max(1, boxes.Count) };
    }

    /// <summary>How many entries hold colours.</summary>
    public int Count { get; private init; }

    /// <summary>The entry for the pixel at (x, y).</summary>
    public byte Index(int x, int y, byte r, byte g, byte b)
    {
        // Half a 5-bit step either way, in a fixed 4x4 pattern.
        int d = Bayer[(y & 3) * 4 + (x & 3)] / 2 - 4;
        int key = Key(Clamp(r + d), Clamp(g + d), Clamp(b + d));
        short found = _nearest[key];
        if (found < 0)
            _nearest[key] = found = Nearest(key);
        return (byte)found;
    }

    short Nearest(int key)
    {
        int r = ((key >> 10) & 31) * 8 + 4, g = ((key >> 5) & 31) * 8 + 4, b = (key & 31) * 8 + 4;
        int best = 0, bestDistance = int.MaxValue;
        for (int i = 0; i < Count; i++)
        {
            int dr = Rgb[i * 3] - r, dg = Rgb[i * 3 + 1] - g, db = Rgb[i * 3 + 2] - b;
            int distance = 2 * dr * dr + 4 * dg * dg + db * db;
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = i;
            }
        }
        return (short)best;
    }

    static int Key(int r, int g, int b) => (r >> 3) << 10 | (g >> 3) << 5 | b >> 3;

    static int Clamp(int v) => Math.Clamp(v, 0, 255);

    static int Channel(int key, int axis) => (key >> (10 - 5 * axis)) & 31;

    // The box to cut next: the one whose widest side, weighted by how many pixels it holds, is largest.
    static int? Widest(List<List<int>> boxes, long[] count)
    {
        int? widest = null;
        double bestScore = 0;
        for (int b = 0; b < boxes.Count; b++)
        {
            var box = boxes[b];
            if (box.Count < 2)
                continue;
            long pixels = 0;
            foreach (int key in box)
                pixels += count[key];
            double score = Range(box, LongestAxis(box)) * Math.Sqrt(pixels);
            if (score > bestScore)
            {
                bestScore = score;
                widest = b;
            }
        }
        return widest;
    }

    static (List<int> Low, List<int> High) Split(List<int> box, long[] count)
    {
        int axis = LongestAxis(box);
        box.Sort((a, b) => Channel(a, axis).CompareTo(Channel(b, axis)));
        long total = 0;
        foreach (int key in box)
            total += count[key];
        long seen = 0;
        int cut = 1;
        for (int i = 0; i < box.Count - 1; i++)
        {
            seen += count[box[i]];
            cut = i + 1;
            if (seen * 2 >= total)
                break;
        }
        return (box.GetRange(0, cut), box.GetRange(cut, box.Count - cut));
    }

    static int LongestAxis(List<int> box)
    {
        int axis = 0, widest = -1;
        for (int a = 0; a < 3; a++)
        {
            int range = Range(box, a);
            if (range > widest)
            {
                widest = range;
                axis = a;
            }
        }
        return axis;
    }

    static int Range(List<int> box, int axis)
    {
        int lo = 31, hi = 0;
        foreach (int key in box)
        {
            int v = Channel(key, axis);
            lo = Math.Min(lo, v);
            hi = Math.Max(hi, v);
        }
        return hi - lo;
    }
}
