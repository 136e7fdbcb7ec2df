using Wakeline.Engine.Rendering;

namespace Wakeline.Desktop.Rendering;

/// <summary>
/// Where on the picture the hard edges of solid things are: the screen rectangles of the meshes
/// drawn this frame (the sea and the sky excepted, whose edges are soft), merged where they
/// overlap. Edge smoothing then runs on these alone instead of on every pixel. A mesh that
/// spreads over much of the picture (a shore around the course, a wood on the hills) is left
/// out: smoothing all of it would cost more than the rest of the frame, and its edges are far
/// away and thin. Rectangles are in the scene picture's pixels, origin lower left, ends exclusive.
/// </summary>
internal sealed class EdgeRegions
{
    /// <summary>Past this many separate rectangles they are merged into their common bounds.</summary>
    const int MaxRects = 24;
    /// <summary>A mesh whose rectangle covers more of the picture than this is not smoothed.</summary>
    public const float MaxShare = 0.3f;
    /// <summary>Pixels added around each rectangle: the smoothing reads a few pixels across an edge.</summary>
    const int Margin = 3;

    readonly (int X0, int Y0, int X1, int Y1)[] _rects = new (int, int, int, int)[MaxRects + 1];
    int _count;
    Matrix4x4 _viewProjection;
    // The camera's near plane as clip-space w: parts of a box nearer than it are cut off there.
    float _near;
    int _width, _height;

    public ReadOnlySpan<(int X0, int Y0, int X1, int Y1)> Rects => _rects.AsSpan(0, _count);

    public void Begin(Camera camera, int width, int height)
    {
        _viewProjection = camera.worldToCameraMatrix * camera.projectionMatrix;
        _near = MathF.Max(camera.nearClipPlane, 1e-3f);
        _width = width;
        _height = height;
        _count = 0;
    }

    /// <summary>The on-screen rectangle of a mesh's bounds under <paramref name="world"/>.</summary>
    public void Add(Bounds local, in Matrix4x4 world)
    {
        var lo = local.min;
        var hi = local.max;
        Span<Vector4> clip = stackalloc Vector4[8];
        for (int i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? lo.X : hi.X, (i & 2) == 0 ? lo.Y : hi.Y, (i & 4) == 0 ? lo.Z : hi.Z);
            clip[i] = Vector4.Transform(new Vector4(Vector3.Transform(corner, world), 1f), _viewProjection);
        }
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        bool any = false;
        for (int i = 0; i < 8; i++)
        {
            if (clip[i].W > _near)
            {
                Include(clip[i], ref x0, ref y0, ref x1, ref y1);
                any = true;
            }
            // Where an edge of the box passes behind the camera, its crossing of the near cut counts instead.
            for (int axis = 1; axis < 8; axis <<= 1)
            {
                int j = i | axis;
                if (j == i || (clip[i].W > _near) == (clip[j].W > _near))
                    continue;
                float t = (_near - clip[i].W) / (clip[j].W - clip[i].W);
                Include(Vector4.Lerp(clip[i], clip[j], t), ref x0, ref y0, ref x1, ref y1);
            }
        }
        if (!any)
            return;
        int ix0 = Math.Max(0, (int)MathF.Floor(x0) - Margin), iy0 = Math.Max(0, (int)MathF.Floor(y0) - Margin);
        int ix1 = Math.Min(_width, (int)MathF.Ceiling(x1) + Margin), iy1 = Math.Min(_height, (int)MathF.Ceiling(y1) + Margin);
        if (ix0 >= ix1 || iy0 >= iy1 || (long)(ix1 - ix0) * (iy1 - iy0) > MaxShare * _width * _height)
            return;
        Insert(ix0, iy0, ix1, iy1);
    }

    void Include(Vector4 clip, ref float x0, ref float y0, ref float x1, ref float y1)
    {
        // Far off to the side a point can land millions of pixels out; the clamp keeps sums sane.
        float sx = Math.Clamp((clip.X / clip.W * 0.5f + 0.5f) * _width, -_width, 2f * _width);
        float sy = Math.Clamp((clip.Y / clip.W * 0.5f + 0.5f) * _height, -_height, 2f * _height);
        x0 = MathF.Min(x0, sx);
        y0 = MathF.Min(y0, sy);
        x1 = MathF.Max(x1, sx);
        y1 = MathF.Max(y1, sy);
    }

    // Overlapping rectangles become one, so no pixel is smoothed twice.
    void Insert(int x0, int y0, int x1, int y1)
    {
        bool merged = true;
        while (merged)
        {
            merged = false;
            for (int i = 0; i < _count; i++)
            {
                var r = _rects[i];
                if (r.X0 > x1 || x0 > r.X1 || r.Y0 > y1 || y0 > r.Y1)
                    continue;
                x0 = Math.Min(x0, r.X0);
                y0 = Math.Min(y0, r.Y0);
                x1 = Math.Max(x1, r.X1);
                y1 = Math.Max(y1, r.Y1);
                _rects[i] = _rects[--_count];
                merged = true;
                break;
            }
        }
        _rects[_count++] = (x0, y0, x1, y1);
        if (_count <= MaxRects)
            return;
        for (int i = 0; i < _count - 1; i++)
        {
            var r = _rects[i];
            x0 = Math.Min(x0, r.X0);
            y0 = Math.Min(y0, r.Y0);
            x1 = Math.Max(x1, r.X1);
            y1 = Math.Max(y1, r.Y1);
        }
        _count = 1;
        _rects[0] = (x0, y0, x1, y1);
    }
}
