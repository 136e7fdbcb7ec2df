namespace Wakeline.Game.Boats;

/// <summary>
/// The hull's lines as functions of the station s, 0 at the transom and 1 at the bow: half
/// beam, deck edge, keel and chine. Every part of the boat is built from these, so deck,
/// cockpit and hull meet on the same lines, and so do the fittings a game adds on deck.
/// </summary>
public sealed class HullShape
{
    const float WidestAt = 0.36f;
    const float RimWidth = 0.12f;

    readonly BoatDesign _d;

    internal HullShape(BoatDesign design) => _d = design;

    /// <summary>The lines of the hull <see cref="BoatBuilder"/> builds for <paramref name="design"/>.</summary>
    public static HullShape Of(BoatDesign design) => new(BoatBuilder.Sanitized(design));

    public float HalfLength => _d.length * 0.5f;

    /// <summary>z of a station: the transom at -length/2, the bow at +length/2.</summary>
    public float Z(float s) => (s - 0.5f) * _d.length;

    public float HalfBeam(float s)
    {
        float half = _d.beam * 0.5f;
        if (s <= WidestAt)
        {
            float u = 1f - s / WidestAt;
            return half * (_d.transomWidth + (1f - _d.transomWidth) * (1f - u * u));
        }
        float v = (s - WidestAt) / (1f - WidestAt);
        return half * MathF.Max(0f, 1f - MathF.Pow(v, _d.bowFullness));
    }

    public float SheerY(float s) => _d.freeboard + _d.bowRise * MathF.Pow(s, 2.2f);

    public float KeelY(float s)
    {
        const float flatUntil = 0.42f;
        if (s <= flatUntil)
            return -_d.draft;
        // The keel sweeps up into a raked stem that meets the deck a little below the bow's tip.
        float u = (s - flatUntil) / (1f - flatUntil);
        float stemFoot = SheerY(1f) - _d.freeboard * 0.38f;
        return -_d.draft + (_d.draft + stemFoot) * MathF.Pow(u, 2.4f);
    }

    /// <summary>The hard chine where the V bottom meets the side.</summary>
    public Vector2 Chine(float s)
    {
        float x = HalfBeam(s) * 0.86f;
        float angle = (_d.deadrise + 24f * s * s) * MathF.PI / 180f;
        float y = KeelY(s) + x * MathF.Tan(angle);
        return new Vector2(x, MathF.Min(y, SheerY(s) - _d.freeboard * 0.3f));
    }

    /// <summary>The outer edge of the spray rail, where the side begins.</summary>
    public Vector2 SideFoot(float s)
    {
        var c = Chine(s);
        return new Vector2(HalfBeam(s) * 0.93f, c.Y + _d.beam * 0.012f);
    }

    /// <summary>A point up the side: t = 0 at the spray rail, 1 at the deck edge; the side flares out as it rises.</summary>
    public Vector2 Side(float s, float t)
    {
        var foot = SideFoot(s);
        float x = foot.X + (HalfBeam(s) - foot.X) * MathF.Sin(t * MathF.PI * 0.5f);
        return new Vector2(x, foot.Y + (SheerY(s) - foot.Y) * t);
    }

    /// <summary>How far up the side the bottom paint reaches: a little above the waterline.</summary>
    public float BootTop(float s)
    {
        var foot = SideFoot(s);
        float span = SheerY(s) - foot.Y;
        if (span <= 1e-4f)
            return 0.02f;
        return Math.Clamp((_d.freeboard * 0.1f - foot.Y) / span, 0.02f, 0.3f);
    }

    /// <summary>Inner edge of the deck rim around the cockpit.</summary>
    public float RimInner(float s) => MathF.Max(0f, HalfBeam(s) - RimWidth * _d.beam / 2.3f);

    /// <summary>Deck height at x: the edge height plus a gentle crown towards the centre line, vanishing at the bow's point.</summary>
    public float DeckY(float s, float x)
    {
        float w = HalfBeam(s);
        if (w <= 1e-5f)
            return SheerY(s);
        float k = Math.Clamp(x / w, -1f, 1f);
        return SheerY(s) + 0.07f * w * (1f - k * k);
    }

    /// <summary>The deck on the centre line, at the top of its crown.</summary>
    public float DeckCentreY(float s) => DeckY(s, 0f);

    /// <summary>The station at the middle of the cockpit.</summary>
    public float CockpitMiddle => (_d.cockpitStart + _d.cockpitEnd) * 0.5f;

    /// <summary>Height of the hull's underside at x: up the V bottom, across the spray rail, then the foot of the side.</summary>
    public float BottomY(float s, float x)
    {
        x = MathF.Abs(x);
        float keel = KeelY(s);
        var c = Chine(s);
        var f = SideFoot(s);
        if (x <= c.X)
            return c.X > 1e-5f ? keel + (c.Y - keel) * x / c.X : keel;
        if (x <= f.X)
            return c.Y + (f.Y - c.Y) * (x - c.X) / MathF.Max(f.X - c.X, 1e-5f);
        return f.Y;
    }

    /// <summary>The cockpit floor: the design's depth below the deck, but always inside the hull.</summary>
    public float FloorY(float s)
    {
        float inside = MathF.Max(BottomY(s, RimInner(s)), KeelY(s)) + 0.1f;
        return MathF.Min(SheerY(s) - 0.05f, MathF.Max(SheerY(s) - _d.cockpitDepth, inside));
    }

    /// <summary>
    /// Stations along the hull, closer together towards the bow where the lines curve, and with
    /// the cockpit's ends exactly on stations so the deck parts meet the hull.
    /// </summary>
    public float[] Stations(int count)
    {
        var list = new List<float>(count + 2);
        for (int i = 0; i < count; i++)
        {
            float t = i / (float)(count - 1);
            list.Add(0.5f * t + 0.5f * MathF.Sin(t * MathF.PI * 0.5f));
        }
        foreach (var edge in new[] { _d.cockpitStart, _d.cockpitEnd })
        {
            list.RemoveAll(s => MathF.Abs(s - edge) < 0.012f);
            list.Add(edge);
        }
        list.Sort();
        return list.ToArray();
    }
}
