namespace Wakeline.Engine.Tweening;

/// <summary>Fades, value tweens and path moves.</summary>
public static partial class Tween
{
    /// <summary>Fade every <see cref="IHasAlpha"/> on the object (and its children with <c>includeChildren</c>) to <c>alpha</c>.</summary>
    public static TweenHandle FadeTo(GameObject target, TweenArgs args)
    {
        if (Fade(target, args, nameof(FadeTo), out float alpha) is not var (system, t))
            return default;
        t.To = new Vector4(alpha, 0f, 0f, 0f);
        return system.Add(t);
    }

    public static TweenHandle FadeTo(GameObject target, float alpha, float time) =>
        FadeTo(target, new TweenArgs { alpha = alpha, time = time });

    /// <summary>Set the alpha to <c>alpha</c> now and fade back to each graphic's present alpha.</summary>
    public static TweenHandle FadeFrom(GameObject target, TweenArgs args)
    {
        if (Fade(target, args, nameof(FadeFrom), out float alpha) is not var (system, t))
            return default;
        t.PresetFadeFrom(alpha);
        return system.Add(t);
    }

    public static TweenHandle FadeFrom(GameObject target, float alpha, float time) =>
        FadeFrom(target, new TweenArgs { alpha = alpha, time = time });

    /// <summary>
    /// Run a number from <paramref name="from"/> to <paramref name="to"/>, calling <c>onUpdate</c>
    /// (a method with one float argument on <c>onUpdateTarget</c>, the owner by default) on every
    /// step with the current value. The tween belongs to <paramref name="owner"/>.
    /// </summary>
    public static TweenHandle ValueTo(GameObject owner, float from, float to, TweenArgs args) =>
        Value(owner, TweenKind.Float, new Vector4(from, 0f, 0f, 0f), new Vector4(to, 0f, 0f, 0f), args) is var (system, t) ? system.Add(t) : default;

    /// <summary>A Vector3 value tween: <c>onUpdate</c> names a method taking a Vector3; <paramref name="onStep"/> is its delegate form.</summary>
    public static TweenHandle ValueTo(GameObject owner, Vector3 from, Vector3 to, TweenArgs args, Action<Vector3>? onStep = null)
    {
        if (Value(owner, TweenKind.Vector, new Vector4(from, 0f), new Vector4(to, 0f), args) is not var (system, t))
            return default;
        t.VectorStep = onStep;
        return system.Add(t);
    }

    /// <summary>A colour value tween: <c>onUpdate</c> names a method taking a Color; <paramref name="onStep"/> is its delegate form.</summary>
    public static TweenHandle ValueTo(GameObject owner, Color from, Color to, TweenArgs args, Action<Color>? onStep = null)
    {
        if (Value(owner, TweenKind.Color, new Vector4(from.r, from.g, from.b, from.a), new Vector4(to.r, to.g, to.b, to.a), args) is not var (system, t))
            return default;
        t.ColorStep = onStep;
        return system.Add(t);
    }

    /// <summary>
    /// Travel through the points of <paramref name="path"/> in order (world space unless
    /// <c>isLocal</c>), at constant speed: <c>speed</c> units a second, or the whole way in
    /// <c>time</c>. Options: <c>pathType</c>, <c>moveToPath</c>, <c>orientToPath</c> with
    /// <c>lookAhead</c>. The ease defaults to linear here; another ease reshapes the progress along the way.
    /// </summary>
    public static TweenHandle MoveToPath(GameObject target, Vector3[] path, TweenArgs args)
    {
        if (!Check(target, args, nameof(MoveToPath)))
            return default;
        if (path is null || path.Length == 0)
        {
            Log.Error($"Tween.{nameof(MoveToPath)} on \"{target.name}\": the path has no points");
            return default;
        }
        var (system, t) = Rent(target, TweenKind.Path, args);
        t.Channels = TweenChannels.Position | (args.orientToPath ? TweenChannels.Rotation : TweenChannels.None);
        // Copied, so the caller may reuse its array.
        foreach (var p in path)
            t.Curve.Add(p);
        return system.Add(t);
    }

    // A fade's tween, rented and set to drive alpha; null (logged) when the call lacks an object or an alpha.
    static (TweenSystem, ActiveTween)? Fade(GameObject target, TweenArgs args, string method, out float alpha)
    {
        alpha = 0f;
        if (!Check(target, args, method) || !Alpha(args, target, method, out alpha))
            return null;
        var (system, t) = Rent(target, TweenKind.Fade, args);
        t.Channels = TweenChannels.Alpha;
        return (system, t);
    }

    // A value tween's tween, rented with its start and end; null (logged) without a live owner.
    static (TweenSystem, ActiveTween)? Value(GameObject owner, TweenKind kind, Vector4 from, Vector4 to, TweenArgs args)
    {
        if (!Check(owner, args, nameof(ValueTo)))
            return null;
        var (system, t) = Rent(owner, kind, args);
        t.Preset = true;
        t.From = from;
        t.To = to;
        return (system, t);
    }

    static (TweenSystem, ActiveTween) Rent(GameObject owner, TweenKind kind, TweenArgs args)
    {
        var system = TweenSystem.Current;
        var t = system.Rent();
        t.Setup(system, owner, kind, args);
        return (system, t);
    }

    static bool Alpha(TweenArgs args, GameObject target, string method, out float alpha)
    {
        alpha = args.alpha ?? 0f;
        if (args.alpha.HasValue)
            return true;
        Log.Error($"Tween.{method} on \"{target.name}\": no alpha given");
        return false;
    }
}
