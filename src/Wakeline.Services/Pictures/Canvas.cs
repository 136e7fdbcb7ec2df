using System.Numerics;

namespace Wakeline.Services.Pictures;

/// <summary>
/// A small software canvas: gradients and filled polygons with smoothed edges (four
/// sub-scanlines a row, exact coverage along each), kept in floats and dithered when written out.
/// </summary>
sealed class Canvas
{
    const int SubRows = 4;
    /// <summary>
    /// Dither thresholds for a 4 by 4 tile of pixels, row by row, with 0 to 15 once each.
    /// </summary>
    static readonly float[] Bayer = [0, 8, 2, 10, 12, 4, 14, 6, 3, 11, 1, 9, 15, 7, 13, 5];

    readonly float[] _rgb;
    readonly float[] _cover;
    readonly List<float> _crossings = [];

    public Canvas(int width, int height)
    {
        Width = width;
        Height = height;
        _rgb = new float[width * height * 3];
        _cover = new float[width + 2];
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Put this canvas's picture on <paramref name="other"/>, of the same size.</summary>
    public void CopyTo(Canvas other)
    {
        if (other.Width != Width || other.Height != Height)
            throw new ArgumentException("the canvases differ in size", nameof(other));
        _rgb.CopyTo(other._rgb, 0);
    }

    /// <summary>Rows <paramref name="top"/> to <paramref name="bottom"/> shade from one colour to the other.</summary>
    public void VerticalGradient(float top, float bottom, Rgb from, Rgb to)
    {
        int y0 = Math.Clamp((int)MathF.Floor(top), 0, Height);
        int y1 = Math.Clamp((int)MathF.Ceiling(bottom), 0, Height);
        for (int y = y0; y < y1; y++)
        {
            // The shade is taken at the row's centre, and the floor of 1 avoids dividing by zero
            // when top equals bottom. The next line eases both ends: t = 0.25 becomes 0.156.
            float t = Math.Clamp((y + 0.5f - top) / Math.Max(1f, bottom - top), 0, 1);
            var c = from.Mix(to, t * t * (3 - 2 * t));
            for (int x = 0; x < Width; x++)
                Put(x, y, c, 1);
        }
    }

    /// <summary>Lay a colour over rows <paramref name="top"/> to <paramref name="bottom"/>, its opacity shading from one value to the other.</summary>
    public void VerticalFade(float top, float bottom, Rgb colour, float fromOpacity, float toOpacity)
    {
        int y0 = Math.Clamp((int)MathF.Floor(top), 0, Height);
        int y1 = Math.Clamp((int)MathF.Ceiling(bottom), 0, Height);
        for (int y = y0; y < y1; y++)
        {
            float t = Math.Clamp((y + 0.5f - top) / Math.Max(1f, bottom - top), 0, 1);
            float alpha = fromOpacity + (toOpacity - fromOpacity) * t;
            for (int x = 0; x < Width; x++)
                Put(x, y, colour, alpha);
        }
    }

    /// <summary>Fill a closed polygon (even-odd) with a colour at the given opacity.</summary>
    public void Fill(ReadOnlySpan<Vector2> points, Rgb colour, float opacity = 1)
    {
        if (points.Length < 3)
            return;
        float minY = float.MaxValue, maxY = float.MinValue;
        foreach (var p in points)
        {
            minY = MathF.Min(minY, p.Y);
            maxY = MathF.Max(maxY, p.Y);
        }
        int row0 = Math.Max(0, (int)MathF.Floor(minY));
        int row1 = Math.Min(Height - 1, (int)MathF.Ceiling(maxY));
        for (int row = row0; row <= row1; row++)
        {
            Array.Clear(_cover);
            // lo above hi means nothing is covered yet, so a row without spans skips the blending
            // loop.
            int lo = Width, hi = -1;
            for (int s = 0; s < SubRows; s++)
            {
                float y = row + (s + 0.5f) / SubRows;
                Crossings(points, y);
                // Sorted crossings pair up as enter and leave, which is the even-odd rule: the
                // stretch between the second and third stays empty.
                for (int i = 0; i + 1 < _crossings.Count; i += 2)
                    Span(_crossings[i], _crossings[i + 1], ref lo, ref hi);
            }
            for (int x = lo; x <= hi; x++)
                if (_cover[x] > 0)
                    Put(x, row, colour, opacity * MathF.Min(1, _cover[x]));
        }
    }

    /// <summary>Fill an ellipse given by its centre and radii.</summary>
    public void FillEllipse(Vector2 centre, float rx, float ry, Rgb colour, float opacity = 1)
    {
        Span<Vector2> ring = stackalloc Vector2[96];
        for (int i = 0; i < ring.Length; i++)
        {
            float a = i * MathF.Tau / ring.Length;
            ring[i] = centre + new Vector2(MathF.Cos(a) * rx, MathF.Sin(a) * ry);
        }
        Fill(ring, colour, opacity);
    }

    /// <summary>A rectangle with rounded corners, <paramref name="radius"/> at most half its shorter side.</summary>
    public void FillRoundedRect(float x, float y, float w, float h, float radius, Rgb colour, float opacity = 1) =>
        Fill(RoundedRect(x, y, w, h, radius), colour, opacity);

    public static Vector2[] RoundedRect(float x, float y, float w, float h, float radius)
    {
        const int Steps = 10;
        float r = Math.Clamp(radius, 0, MathF.Min(w, h) / 2);
        var points = new Vector2[4 * (Steps + 1)];
        Span<Vector2> centres = [new(x + w - r, y + r), new(x + w - r, y + h - r), new(x + r, y + h - r), new(x + r, y + r)];
        for (int corner = 0; corner < 4; corner++)
            for (int i = 0; i <= Steps; i++)
            {
                float a = (corner - 1 + i / (float)Steps) * MathF.PI / 2;
                points[corner * (Steps + 1) + i] = centres[corner] + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
            }
        return points;
    }

    /// <summary>Lay lettering on the picture with its top-left corner at (<paramref name="x"/>, <paramref name="y"/>).</summary>
    public void Draw(TextMask text, int x, int y, Rgb colour, float opacity = 1)
    {
        for (int row = 0; row < text.Height; row++)
        {
            int py = y + row;
            if ((uint)py >= (uint)Height)
                continue;
            for (int col = 0; col < text.Width; col++)
            {
                int px = x + col;
                float cover = text.Cover[row * text.Width + col];
                if (cover > 0 && (uint)px < (uint)Width)
                    Put(px, py, colour, cover * opacity);
            }
        }
    }

    /// <summary>The coverage of the picture's first channel, as bytes: a mask painted white on black.</summary>
    public byte[] ToMask()
    {
        var mask = new byte[Width * Height];
        for (int i = 0; i < mask.Length; i++)
            mask[i] = (byte)Math.Clamp((int)MathF.Round(_rgb[i * 3] * 255f), 0, 255);
        return mask;
    }

    /// <summary>The picture as 8-bit RGB rows.</summary>
    public byte[] ToRgb()
    {
        var bytes = new byte[_rgb.Length];
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                // Runs from 1/32 to 31/32 and is added before the cast cuts off the fraction. A
                // level of 100.25 becomes 101 at four of the 16 tile positions and 100 at the
                // others, so smooth gradients don't show bands.
                float dither = (Bayer[(y & 3) * 4 + (x & 3)] + 0.5f) / 16f;
                int i = (y * Width + x) * 3;
                for (int k = 0; k < 3; k++)
                    bytes[i + k] = (byte)Math.Clamp((int)(_rgb[i + k] * 255f + dither), 0, 255);
            }
        return bytes;
    }

    void Crossings(ReadOnlySpan<Vector2> points, float y)
    {
        _crossings.Clear();
        for (int i = 0; i < points.Length; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Length];
            // A corner exactly on the line counts as above it, so a corner shared by two edges
            // isn't counted wrongly and a closed polygon gives an even number of crossings. Level
            // edges are skipped here too, which keeps the division below from meeting zero.
            if ((a.Y <= y) == (b.Y <= y))
                continue;
            _crossings.Add(a.X + (y - a.Y) / (b.Y - a.Y) * (b.X - a.X));
        }
        _crossings.Sort();
    }

    // One sub-scanline covers [x0, x1): whole pixels get a full share, the two ends their fraction.
    void Span(float x0, float x1, ref int lo, ref int hi)
    {
        x0 = Math.Clamp(x0, 0, Width);
        x1 = Math.Clamp(x1, 0, Width);
        if (x1 <= x0)
            return;
        const float share = 1f / SubRows;
        // From 2.25 to 5.5, pixel 2 gets 0.75 of a share, pixels 3 and 4 a full one and pixel 5 a
        // half. An x1 equal to Width is held to the last pixel, which then gets its full share.
        int first = (int)x0, last = Math.Min(Width - 1, (int)x1);
        lo = Math.Min(lo, first);
        hi = Math.Max(hi, last);
        if (first == last)
        {
            _cover[first] += (x1 - x0) * share;
            return;
        }
        _cover[first] += (first + 1 - x0) * share;
        for (int x = first + 1; x < last; x++)
            _cover[x] += share;
        _cover[last] += (x1 - last) * share;
    }

    void Put(int x, int y, Rgb c, float alpha)
    {
        // The index is not checked for x: a value past Width would land in the next row, so
        // callers clip first.
        int i = (y * Width + x) * 3;
        _rgb[i] += (c.R - _rgb[i]) * alpha;
        _rgb[i + 1] += (c.G - _rgb[i + 1]) * alpha;
        _rgb[i + 2] += (c.B - _rgb[i + 2]) * alpha;
    }
}
