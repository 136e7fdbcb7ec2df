namespace Wakeline.Engine.Tweening;

/// <summary>
/// A path through a list of points, measured by arc length so a tween can travel it at constant
/// speed. Reused by pooled tweens: Clear, Add points, Build, then ask for points by fraction.
/// </summary>
internal sealed class PathCurve
{
    // Samples per segment for the length table; enough that the speed along a curve stays even.
    const int Samples = 32;

    readonly List<Vector3> _points = new();
    readonly List<float> _lengths = new();
    bool _smooth;

    public int PointCount => _points.Count;
    public float Length { get; private set; }

    public void Clear()
    {
        _points.Clear();
        _lengths.Clear();
        Length = 0f;
    }

    public void Add(Vector3 p) => _points.Add(p);

    public void Insert(int index, Vector3 p) => _points.Insert(index, p);

    public void Build(bool smooth)
    {
        _smooth = smooth && _points.Count > 2;
        _lengths.Clear();
        int segments = _points.Count - 1;
        if (segments < 1)
        {
            Length = 0f;
            return;
        }
        float total = 0f;
        var prev = _points[0];
        _lengths.Add(0f);
        for (int i = 1; i <= segments * Samples; i++)
        {
            var p = Evaluate(i / (float)Samples);
            total += Vector3.Distance(prev, p);
            _lengths.Add(total);
            prev = p;
        }
        Length = total;
    }

    /// <summary>The point at <paramref name="fraction"/> (0..1, clamped) of the path's length.</summary>
    public Vector3 PointAt(float fraction)
    {
        if (_points.Count == 0)
            return Vector3.Zero;
        // The ends are the given points exactly, whatever the curve's rounding.
        if (fraction >= 1f || _lengths.Count < 2 || Length <= 0f)
            return _points[^1];
        if (fraction <= 0f)
            return _points[0];
        return Evaluate(ParameterAt(fraction * Length));
    }

    /// <summary>The direction of travel at <paramref name="fraction"/>, or zero on a path of no length.</summary>
    public Vector3 DirectionAt(float fraction)
    {
        const float step = 1e-3f;
        float a = Math.Clamp(fraction - step, 0f, 1f);
        float b = Math.Clamp(fraction + step, 0f, 1f);
        var d = PointAt(b) - PointAt(a);
        return d.LengthSquared() < 1e-12f ? Vector3.Zero : Vector3.Normalize(d);
    }

    // Segment parameter (whole part = segment index) at arc length s.
    float ParameterAt(float s)
    {
        int lo = 0, hi = _lengths.Count - 1;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (_lengths[mid] <= s)
                lo = mid;
            else
                hi = mid;
        }
        float span = _lengths[hi] - _lengths[lo];
        float within = span > 0f ? (s - _lengths[lo]) / span : 0f;
        return (lo + Math.Clamp(within, 0f, 1f)) / Samples;
    }

    Vector3 Evaluate(float u)
    {
        int last = _points.Count - 1;
        int seg = Math.Clamp((int)MathF.Floor(u), 0, last - 1);
        float t = u - seg;
        var p1 = _points[seg];
        var p2 = _points[seg + 1];
        if (!_smooth)
            return p1 * (1f - t) + p2 * t;
        // Mirror the end points so the curve starts and ends heading along its first and last legs.
        var p0 = seg > 0 ? _points[seg - 1] : 2f * p1 - p2;
        var p3 = seg + 2 <= last ? _points[seg + 2] : 2f * p2 - p1;
        float t2 = t * t, t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }
}
