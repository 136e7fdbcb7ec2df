/*
 * Works out where a tween starts and ends and writes the values in between to its object.
 * CaptureStart runs once, after the start callbacks, so it sees whatever they changed; the Preset
 * methods instead fix both ends at creation. Distance then lets ResolveDuration turn a speed into
 * a duration. On every step Apply blends the two ends by the eased progress, writes the result for
 * the tween's kind and reports it through InvokeUpdate. Position and angle access goes through
 * Space-aware helpers.
 */
namespace Wakeline.Engine.Tweening;

/// <summary>Reading start values and writing the tweened values, per kind.</summary>
internal sealed partial class ActiveTween
{
    /// <summary>Read what the tween starts from, at the moment its delay ends.</summary>
    void CaptureStart()
    {
        // Float, Vector and Color have no case because their ends were already set at creation.
        switch (Kind)
        {
            case TweenKind.Move:
                if (!Preset)
                    SetEnds(ReadPosition());
                break;
            case TweenKind.Scale:
                if (!Preset)
                    SetEnds(T.localScale);
                break;
            case TweenKind.Rotate:
                CaptureRotation();
                break;
            case TweenKind.Fade:
                if (!Preset)
                {
                    // To.X carries the one alpha asked for; each graphic keeps its own start, so
                    // differing alphas converge on it.
                    float target = To.X;
                    GatherGraphics();
                    for (int i = 0; i < Graphics.Count; i++)
                    {
                        FromAlpha.Add(Graphics[i].alpha);
                        ToAlpha.Add(target);
                    }
                }
                break;
            case TweenKind.Path:
                if (MoveToPath)
                    Curve.Insert(0, ReadPosition());
                // Must follow the insert, since Build measures the points present, and precede
                // Distance, which reads the length it computes.
                Curve.Build(Smooth);
                break;
        }
    }

    // To holds the target (or the amount, for relative tweens) on the driven axes.
    void SetEnds(Vector3 current)
    {
        // With current (1, 2, 3), To (5, 0, 0) and only x driven, a relative tween ends at (6, 2,
        // 3) and an absolute one at (5, 2, 3).
        var target = Relative ? current + Xyz(To) : Merge(current, Xyz(To), Axes);
        From = new Vector4(current, 0f);
        // To changes meaning here from request to final end, so a second call on a relative tween
        // would add the amount twice.
        To = new Vector4(target, 0f);
    }

    void CaptureRotation()
    {
        var current = ReadEuler();
        Vector3 target;
        if (Relative)
        {
            target = current + Xyz(To);
        }
        else
        {
            // Turn the short way round on every axis.
            var wanted = Merge(current, Xyz(To), Axes);
            // The target may leave 0..360: from 350 to a wanted 10 the difference is 20, so the
            // end is 370 and the blend never swings back through 180.
            target = current + new Vector3(DeltaAngle(current.X, wanted.X), DeltaAngle(current.Y, wanted.Y), DeltaAngle(current.Z, wanted.Z));
        }
        From = new Vector4(current, 0f);
        To = new Vector4(target, 0f);
    }

    /// <summary>From-tweens: fix both ends now and put the object on the start at once.</summary>
    public void PresetFrom(Vector3 given)
    {
        // Keeps CaptureStart from replacing these ends when the delay is over.
        Preset = true;
        var current = Kind == TweenKind.Scale ? T.localScale : ReadPosition();
        var start = Merge(current, given, Axes);
        From = new Vector4(start, 0f);
        To = new Vector4(current, 0f);
        if (Kind == TweenKind.Scale)
            T.localScale = start;
        else
            WritePosition(start);
    }

    public void PresetFadeFrom(float alpha)
    {
        Preset = true;
        GatherGraphics();
        for (int i = 0; i < Graphics.Count; i++)
        {
            // Read before the write below, which would otherwise make the end equal to the start.
            ToAlpha.Add(Graphics[i].alpha);
            FromAlpha.Add(alpha);
            Graphics[i].alpha = alpha;
        }
    }

    float Distance()
    {
        switch (Kind)
        {
            case TweenKind.Path:
                return Curve.Length;
            case TweenKind.Fade:
                float most = 0f;
                // The graphic with the largest change sets the distance, so the others change more
                // slowly and all arrive together.
                for (int i = 0; i < FromAlpha.Count; i++)
                    most = MathF.Max(most, MathF.Abs(ToAlpha[i] - FromAlpha[i]));
                return most;
            default:
                return Vector4.Distance(From, To);
        }
    }

    /// <summary>Write the value at eased progress <paramref name="e"/> and report the step.</summary>
    void Apply(float e)
    {
        switch (Kind)
        {
            case TweenKind.Move:
                // The position is read again on every step so that axes this tween does not drive
                // keep what other code gave them.
                WritePosition(Merge(ReadPosition(), Lerp(Xyz(From), Xyz(To), e), Axes));
                break;
            case TweenKind.Scale:
                T.localScale = Merge(T.localScale, Lerp(Xyz(From), Xyz(To), e), Axes);
                break;
            case TweenKind.Rotate:
                // Unlike a move or scale, this writes all three angles, holding undriven axes at
                // their captured values.
                WriteEuler(Lerp(Xyz(From), Xyz(To), e));
                break;
            case TweenKind.Fade:
                ApplyFade(e);
                break;
            case TweenKind.Path:
                ApplyPath(e);
                break;
            case TweenKind.Float:
                // The value kinds return after their own report; falling through would call the
                // update callbacks a second time with the progress.
                InvokeUpdate(Lerp(From.X, To.X, e));
                return;
            case TweenKind.Vector:
                InvokeUpdate(Lerp(Xyz(From), Xyz(To), e), e);
                return;
            case TweenKind.Color:
                var c = Lerp(From, To, e);
                InvokeUpdate(new Color(c.X, c.Y, c.Z, c.W), e);
                return;
        }
        InvokeUpdate(e);
    }

    void ApplyFade(float e)
    {
        for (int i = 0; i < Graphics.Count; i++)
        {
            var g = Graphics[i];
            // Skipped rather than removed, because the index is shared with FromAlpha and ToAlpha.
            if (g is EngineObject o && o.IsDestroyed)
                continue;
            g.alpha = Lerp(FromAlpha[i], ToAlpha[i], e);
        }
    }

    void ApplyPath(float e)
    {
        // PointAt clamps, so an ease that overshoots rests at the path's end instead of passing
        // it.
        var p = Curve.PointAt(e);
        WritePosition(p);
        if (!Orient)
            return;
        // Face a point a little further along the way we are going; at the path's end, face along its last leg.
        float sign = Reversed ? -1f : 1f;
        // At e = 0.5 with LookAhead 0.1 this aims at 0.6, or at 0.4 when reversed.
        var dir = Curve.PointAt(Math.Clamp(e + sign * LookAhead, 0f, 1f)) - p;
        if (dir.LengthSquared() < 1e-8f)
            dir = sign * Curve.DirectionAt(e);
        // DirectionAt gives zero on a path of no length; normalizing that would yield NaN, so the
        // rotation is left alone.
        if (dir.LengthSquared() < 1e-12f)
            return;
        var q = MathUtil.LookRotation(Vector3.Normalize(dir), Vector3.UnitY);
        if (Space == TweenSpace.World)
            T.rotation = q;
        else
            T.localRotation = q;
    }

    /// <summary>
    /// Anchored space on a transform that is not a RectTransform falls back to the local position,
    /// here and in WritePosition.
    /// </summary>
    Vector3 ReadPosition() => Space switch
    {
        TweenSpace.World => T.position,
        TweenSpace.Anchored when T is RectTransform r => new Vector3(r.anchoredPosition, 0f),
        _ => T.localPosition,
    };

    void WritePosition(Vector3 p)
    {
        switch (Space)
        {
            case TweenSpace.World:
                T.position = p;
                break;
            case TweenSpace.Anchored when T is RectTransform r:
                r.anchoredPosition = new Vector2(p.X, p.Y);
                break;
            default:
                T.localPosition = p;
                break;
        }
    }

    Vector3 ReadEuler() => Space == TweenSpace.World ? T.eulerAngles : T.localEulerAngles;

    void WriteEuler(Vector3 e)
    {
        if (Space == TweenSpace.World)
            T.eulerAngles = e;
        else
            T.localEulerAngles = e;
    }

    /// <summary>
    /// Only Graphics is cleared; the callers then append one entry per graphic to both alpha lists,
    /// which Recycle empties.
    /// </summary>
    void GatherGraphics()
    {
        Graphics.Clear();
        Collect(Owner);
    }

    void Collect(GameObject go)
    {
        foreach (var c in go.components)
            if (c is IHasAlpha g && !c.IsDestroyed)
                Graphics.Add(g);
        if (!IncludeChildren)
            return;
        foreach (var child in go.transform.children)
            if (!child.IsDestroyed)
                Collect(child.gameObject);
    }

    static Vector3 Xyz(Vector4 v) => new(v.X, v.Y, v.Z);

    /// <summary>
    /// Takes each axis whose bit is set from driven and the rest from keep: axes 5 takes x and z
    /// and keeps y.
    /// </summary>
    static Vector3 Merge(Vector3 keep, Vector3 driven, int axes) => new(
        (axes & 1) != 0 ? driven.X : keep.X,
        (axes & 2) != 0 ? driven.Y : keep.Y,
        (axes & 4) != 0 ? driven.Z : keep.Z);

    // This form is exact at both ends: t = 0 gives a, t = 1 gives b.
    static float Lerp(float a, float b, float t) => a * (1f - t) + b * t;
    static Vector3 Lerp(Vector3 a, Vector3 b, float t) => a * (1f - t) + b * t;
    static Vector4 Lerp(Vector4 a, Vector4 b, float t) => a * (1f - t) + b * t;

    static float DeltaAngle(float from, float to)
    {
        // The remainder keeps its sign and stays within 360 either way, so one correction is
        // enough: 10 to 350 gives 340, then -20.
        float d = (to - from) % 360f;
        if (d > 180f)
            d -= 360f;
        else if (d < -180f)
            d += 360f;
        return d;
    }
}
