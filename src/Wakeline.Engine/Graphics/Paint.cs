namespace Wakeline.Engine.Graphics;

/// <summary>What a shape is filled with: one colour, or a linear or radial gradient (painter pixel space).</summary>
public readonly struct Paint
{
    enum Kind : byte { Solid, Linear, Radial }

    readonly Kind _kind;
    readonly Color _a, _b;
    readonly Vector2 _p0, _p1;
    readonly float _radius;

    Paint(Kind kind, Color a, Color b, Vector2 p0, Vector2 p1, float radius)
    {
        _kind = kind;
        _a = a;
        _b = b;
        _p0 = p0;
        _p1 = p1;
        _radius = radius;
    }

    public static implicit operator Paint(Color c) => new(Kind.Solid, c, c, default, default, 0f);

    /// <summary>From <paramref name="from"/> at point <paramref name="start"/> to <paramref name="to"/> at <paramref name="end"/>, flat beyond both.</summary>
    public static Paint Linear(Vector2 start, Vector2 end, Color from, Color to) => new(Kind.Linear, from, to, start, end, 0f);

    /// <summary>From <paramref name="inner"/> at <paramref name="centre"/> to <paramref name="outer"/> at <paramref name="radius"/> and beyond.</summary>
    public static Paint Radial(Vector2 centre, float radius, Color inner, Color outer) => new(Kind.Radial, inner, outer, centre, default, radius);

    /// <summary>The colour at <paramref name="p"/>, premultiplied by its alpha.</summary>
    internal Vector4 PremultipliedAt(Vector2 p)
    {
        float t = _kind switch
        {
            Kind.Linear => LinearT(p),
            Kind.Radial => _radius > 0f ? Math.Clamp(Vector2.Distance(p, _p0) / _radius, 0f, 1f) : 1f,
            _ => 0f,
        };
        var a = Premultiply(_a);
        if (t <= 0f)
            return a;
        // Blending premultiplied keeps a fade to transparent from darkening on the way.
        return Vector4.Lerp(a, Premultiply(_b), t);
    }

    /// <summary>Straight alpha of the paint at <paramref name="p"/> (for cutting out).</summary>
    internal float AlphaAt(Vector2 p) => PremultipliedAt(p).W;

    float LinearT(Vector2 p)
    {
        var d = _p1 - _p0;
        float len2 = d.LengthSquared();
        return len2 <= 1e-12f ? 0f : Math.Clamp(Vector2.Dot(p - _p0, d) / len2, 0f, 1f);
    }

    static Vector4 Premultiply(Color c) => new(c.r * c.a, c.g * c.a, c.b * c.a, c.a);
}
