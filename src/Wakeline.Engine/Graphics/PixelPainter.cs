namespace Wakeline.Engine.Graphics;

/// <summary>
/// Paints anti-aliased shapes into a picture, for the game's procedural art. Coordinates are
/// pixels with the origin at the top left and y down, like the rows of a texture. Edges are
/// smoothed by how much of each pixel the shape covers (from its signed distance at the pixel's
/// centre). Work is done premultiplied in floats and written out as straight RGBA8, with the
/// colour of covered pixels carried into transparent neighbours so filtered edges keep no dark rim.
/// </summary>
public sealed class PixelPainter
{
    readonly Vector4[] _px;

    public int width { get; }
    public int height { get; }

    /// <summary>How the next shapes combine with the picture.</summary>
    public PaintMode mode { get; set; } = PaintMode.Normal;

    /// <summary>
    /// Pixels per drawing unit: with a scale of 1.92 on a 192 pixel picture, shapes (and paint
    /// positions) are given on a 100 unit grid. Lengths such as thickness and blur scale too.
    /// </summary>
    public float scale
    {
        get => _scale;
        set => _scale = value > 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), "scale must be positive");
    }
    float _scale = 1f;

    public PixelPainter(int width, int height)
    {
        if (width <= 0 || height <= 0 || (long)width * height > 4096L * 4096L)
            throw new ArgumentOutOfRangeException(nameof(width), $"cannot paint a {width}x{height} picture");
        this.width = width;
        this.height = height;
        _px = new Vector4[width * height];
    }

    public void Clear() => Array.Clear(_px);

    /// <summary>Cover the whole picture.</summary>
    public void Fill(Paint paint) => FillRect(0, 0, width, height, paint);

    public void FillRect(float x, float y, float w, float h, Paint paint) => FillRoundedRect(x, y, w, h, 0f, paint);

    public void FillRoundedRect(float x, float y, float w, float h, float radius, Paint paint) =>
        Shade(new RoundedBoxShape(new Vector2(x + w / 2f, y + h / 2f), new Vector2(w / 2f, h / 2f), radius), paint, 0f);

    /// <summary>A border of <paramref name="thickness"/> just inside the rounded rectangle's edge.</summary>
    public void StrokeRoundedRect(float x, float y, float w, float h, float radius, float thickness, Paint paint)
    {
        float t = thickness / 2f;
        var shape = new RoundedBoxShape(new Vector2(x + w / 2f, y + h / 2f), new Vector2(w / 2f - t, h / 2f - t), MathF.Max(0f, radius - t));
        Shade(new Band<RoundedBoxShape>(shape, t), paint, 0f);
    }

    /// <summary>A filled rounded rectangle with a border of another paint.</summary>
    public void FillRoundedRect(float x, float y, float w, float h, float radius, Paint fill, Paint border, float borderWidth)
    {
        FillRoundedRect(x, y, w, h, radius, fill);
        if (borderWidth > 0f)
            StrokeRoundedRect(x, y, w, h, radius, borderWidth, border);
    }

    public void FillCircle(float cx, float cy, float radius, Paint paint) => Shade(new CircleShape(new Vector2(cx, cy), radius), paint, 0f);

    /// <summary>A ring whose outside radius is <paramref name="outerRadius"/>.</summary>
    public void Ring(float cx, float cy, float outerRadius, float thickness, Paint paint) =>
        Shade(new RingShape(new Vector2(cx, cy), outerRadius - thickness / 2f, thickness / 2f), paint, 0f);

    /// <summary>
    /// Part of a ring with round ends around a centre line of <paramref name="radius"/>. Angles
    /// in degrees from +x, clockwise on the picture; a negative sweep turns the other way.
    /// </summary>
    public void Arc(float cx, float cy, float radius, float thickness, float startDegrees, float sweepDegrees, Paint paint)
    {
        if (sweepDegrees < 0f)
        {
            startDegrees += sweepDegrees;
            sweepDegrees = -sweepDegrees;
        }
        const float toRad = MathF.PI / 180f;
        Shade(new ArcShape(new Vector2(cx, cy), radius, thickness / 2f, startDegrees * toRad, MathF.Min(sweepDegrees, 360f) * toRad), paint, 0f);
    }

    /// <summary>A filled polygon; <paramref name="inflate"/> grows it with rounded corners.</summary>
    public void FillPolygon(ReadOnlySpan<Vector2> points, Paint paint, float inflate = 0f)
    {
        if (points.Length < 3)
            throw new ArgumentException("a polygon needs at least three points", nameof(points));
        Shade(new PolygonShape(points.ToArray(), inflate), paint, 0f);
    }

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Paint paint, float inflate = 0f) => FillPolygon([a, b, c], paint, inflate);

    public void Line(Vector2 a, Vector2 b, float thickness, Paint paint) => Polyline([a, b], thickness, paint);

    /// <summary>Connected thick segments with round ends and joints.</summary>
    public void Polyline(ReadOnlySpan<Vector2> points, float thickness, Paint paint, bool closed = false)
    {
        if (points.Length == 0)
            return;
        Shade(new StrokeShape(points.ToArray(), thickness / 2f, closed), paint, 0f);
    }

    /// <summary>A blurred rounded rectangle: a drop shadow, spread over <paramref name="blur"/> pixels each side of its edge.</summary>
    public void DropShadow(float x, float y, float w, float h, float radius, float blur, Color color) =>
        Shade(new RoundedBoxShape(new Vector2(x + w / 2f, y + h / 2f), new Vector2(w / 2f, h / 2f), radius), color, blur);

    /// <summary>A circle whose edge fades over <paramref name="blur"/> pixels each side (glows).</summary>
    public void SoftCircle(float cx, float cy, float radius, float blur, Paint paint) =>
        Shade(new CircleShape(new Vector2(cx, cy), radius), paint, blur);

    /// <summary>The pixel as straight RGBA (what <see cref="ToTexture"/> writes, before edge colour is carried).</summary>
    public Color GetPixel(int x, int y)
    {
        var p = _px[y * width + x];
        return p.W <= 1e-6f ? new Color(0, 0, 0, 0) : new Color(p.X / p.W, p.Y / p.W, p.Z / p.W, p.W);
    }

    public Texture2D ToTexture(string name = "")
    {
        var tex = new Texture2D(width, height, ToRgba()) { name = name };
        return tex;
    }

    /// <summary>Write into an existing texture of any size (it takes this picture's size).</summary>
    public void WriteTo(Texture2D texture) => texture.Replace(width, height, ToRgba());

    void Shade<T>(in T shape, Paint paint, float softness) where T : struct, IShape
    {
        float k = _scale;
        var b = shape.Bounds * k;
        float soft = softness * k;
        float pad = 1f + soft;
        int x0 = Math.Max(0, (int)MathF.Floor(b.X - pad)), y0 = Math.Max(0, (int)MathF.Floor(b.Y - pad));
        int x1 = Math.Min(width - 1, (int)MathF.Ceiling(b.Z + pad)), y1 = Math.Min(height - 1, (int)MathF.Ceiling(b.W + pad));
        bool erase = mode == PaintMode.Erase;
        float inv = 1f / k;
        for (int y = y0; y <= y1; y++)
        {
            int row = y * width;
            for (int x = x0; x <= x1; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f) * inv;
                float d = shape.Distance(p) * k;
                float cov = soft > 0f ? 1f - SmoothStep(-soft, soft, d) : Math.Clamp(0.5f - d, 0f, 1f);
                if (cov <= 0f)
                    continue;
                ref var dst = ref _px[row + x];
                if (erase)
                {
                    dst *= 1f - cov * paint.AlphaAt(p);
                    continue;
                }
                var src = paint.PremultipliedAt(p) * cov;
                dst = src + dst * (1f - src.W);
            }
        }
    }

    static float SmoothStep(float a, float b, float x)
    {
        float t = Math.Clamp((x - a) / (b - a), 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    byte[] ToRgba()
    {
        var rgb = new Vector3[_px.Length];
        var known = new bool[_px.Length];
        for (int i = 0; i < _px.Length; i++)
        {
            var p = _px[i];
            if (p.W >= 0.5f / 255f)
            {
                rgb[i] = new Vector3(p.X, p.Y, p.Z) / p.W;
                known[i] = true;
            }
        }
        BleedEdges(rgb, known);
        var bytes = new byte[_px.Length * 4];
        for (int i = 0; i < _px.Length; i++)
        {
            var c = Vector3.Clamp(rgb[i], Vector3.Zero, Vector3.One);
            bytes[i * 4] = (byte)(c.X * 255f + 0.5f);
            bytes[i * 4 + 1] = (byte)(c.Y * 255f + 0.5f);
            bytes[i * 4 + 2] = (byte)(c.Z * 255f + 0.5f);
            bytes[i * 4 + 3] = (byte)(Math.Clamp(_px[i].W, 0f, 1f) * 255f + 0.5f);
        }
        return bytes;
    }

    // Transparent pixels take the colour of covered neighbours, a few pixels out, and the average
    // colour beyond; filtering and mipmaps then blend towards the shape's colour, not black.
    void BleedEdges(Vector3[] rgb, bool[] known)
    {
        var next = new bool[known.Length];
        for (int pass = 0; pass < 4; pass++)
        {
            bool any = false;
            Array.Copy(known, next, known.Length);
            for (int y = 0; y < height; y++)
                for (int x = 0; x < width; x++)
                {
                    int i = y * width + x;
                    if (known[i])
                        continue;
                    var sum = Vector3.Zero;
                    int n = 0;
                    for (int dy = -1; dy <= 1; dy++)
                        for (int dx = -1; dx <= 1; dx++)
                        {
                            int nx = x + dx, ny = y + dy;
                            if ((dx | dy) == 0 || nx < 0 || ny < 0 || nx >= width || ny >= height || !known[ny * width + nx])
                                continue;
                            sum += rgb[ny * width + nx];
                            n++;
                        }
                    if (n > 0)
                    {
                        rgb[i] = sum / n;
                        next[i] = true;
                        any = true;
                    }
                }
            Array.Copy(next, known, known.Length);
            if (!any)
                break;
        }
        var total = Vector3.Zero;
        int count = 0;
        for (int i = 0; i < known.Length; i++)
            if (known[i])
            {
                total += rgb[i];
                count++;
            }
        var fallback = count > 0 ? total / count : Vector3.One;
        for (int i = 0; i < known.Length; i++)
            if (!known[i])
                rgb[i] = fallback;
    }

    /// <summary>The band of half-width <paramref name="Half"/> around another shape's edge.</summary>
    readonly record struct Band<T>(T Inner, float Half) : IShape where T : struct, IShape
    {
        public Vector4 Bounds => Inner.Bounds + new Vector4(-Half, -Half, Half, Half);
        public float Distance(Vector2 p) => MathF.Abs(Inner.Distance(p)) - Half;
    }
}
