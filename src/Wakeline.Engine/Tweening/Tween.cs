namespace Wakeline.Engine.Tweening;

/// <summary>
/// The game's way to animate: moves, scales, rotations, fades, value tweens and path moves on
/// scene objects, run by the current engine's <see cref="TweenSystem"/> (installed on first use).
/// Every tween belongs to its object: it dies with it and waits while the object is inactive.
/// A new tween replaces older running ones of the same kind and axis on the same object.
/// </summary>
public static partial class Tween
{
    /// <summary>Move to <c>position</c> (or to the given x, y, z), in world space unless <c>isLocal</c>.</summary>
    public static TweenHandle MoveTo(GameObject target, TweenArgs args) =>
        Create(target, TweenKind.Move, args, args.position, relative: false, nameof(MoveTo));

    public static TweenHandle MoveTo(GameObject target, Vector3 position, float time) =>
        MoveTo(target, new TweenArgs { position = position, time = time });

    /// <summary>Jump to <c>position</c> (or the given axes) now and travel back to where the object stands.</summary>
    public static TweenHandle MoveFrom(GameObject target, TweenArgs args) =>
        From(target, TweenKind.Move, args, args.position, nameof(MoveFrom));

    public static TweenHandle MoveFrom(GameObject target, Vector3 position, float time) =>
        MoveFrom(target, new TweenArgs { position = position, time = time });

    /// <summary>Move by <c>amount</c> (or the given axes) from wherever the object is when the delay ends.</summary>
    public static TweenHandle MoveBy(GameObject target, TweenArgs args) =>
        Create(target, TweenKind.Move, args, args.amount, relative: true, nameof(MoveBy));

    public static TweenHandle MoveBy(GameObject target, Vector3 amount, float time) =>
        MoveBy(target, new TweenArgs { amount = amount, time = time });

    /// <summary>Move a UI rectangle's anchored position to <c>x</c>/<c>y</c> (or <c>position</c>'s x and y), in canvas units.</summary>
    public static TweenHandle MoveAnchoredTo(GameObject target, TweenArgs args)
    {
        if (!Check(target, args, nameof(MoveAnchoredTo)))
            return default;
        if (target.transform is not RectTransform)
        {
            Log.Error($"Tween.{nameof(MoveAnchoredTo)}: \"{target.name}\" is not a UI rectangle");
            return default;
        }
        var flat = args with { z = null, position = args.position is { } p ? new Vector3(p.X, p.Y, 0f) : null };
        return Create(target, TweenKind.Move, flat, flat.position, relative: false, nameof(MoveAnchoredTo), anchoredXyOnly: true);
    }

    /// <summary>Scale (local scale) to <c>scale</c> or the given axes.</summary>
    public static TweenHandle ScaleTo(GameObject target, TweenArgs args) =>
        Create(target, TweenKind.Scale, args, args.scale, relative: false, nameof(ScaleTo));

    public static TweenHandle ScaleTo(GameObject target, Vector3 scale, float time) =>
        ScaleTo(target, new TweenArgs { scale = scale, time = time });

    /// <summary>Set the scale to <c>scale</c> (or the given axes) now and grow or shrink back to the present one.</summary>
    public static TweenHandle ScaleFrom(GameObject target, TweenArgs args) =>
        From(target, TweenKind.Scale, args, args.scale, nameof(ScaleFrom));

    public static TweenHandle ScaleFrom(GameObject target, Vector3 scale, float time) =>
        ScaleFrom(target, new TweenArgs { scale = scale, time = time });

    /// <summary>Add <c>amount</c> (or the given axes) to the scale the object has when the delay ends.</summary>
    public static TweenHandle ScaleAdd(GameObject target, TweenArgs args) =>
        Create(target, TweenKind.Scale, args, args.amount, relative: true, nameof(ScaleAdd));

    public static TweenHandle ScaleAdd(GameObject target, Vector3 amount, float time) =>
        ScaleAdd(target, new TweenArgs { amount = amount, time = time });

    /// <summary>Turn to the euler angles <c>rotation</c> (or the given axes, degrees), the short way round.</summary>
    public static TweenHandle RotateTo(GameObject target, TweenArgs args) =>
        Create(target, TweenKind.Rotate, args, args.rotation, relative: false, nameof(RotateTo));

    public static TweenHandle RotateTo(GameObject target, Vector3 eulerDegrees, float time) =>
        RotateTo(target, new TweenArgs { rotation = eulerDegrees, time = time });

    /// <summary>Turn by <c>amount</c> (or the given axes) degrees; more than 360 spins whole turns.</summary>
    public static TweenHandle RotateBy(GameObject target, TweenArgs args) =>
        Create(target, TweenKind.Rotate, args, args.amount, relative: true, nameof(RotateBy));

    public static TweenHandle RotateBy(GameObject target, Vector3 eulerDegrees, float time) =>
        RotateBy(target, new TweenArgs { amount = eulerDegrees, time = time });

    /// <summary>Remove every tween of the object (and of its descendants, when asked), leaving it where it stands.</summary>
    public static void Stop(GameObject target, bool includeChildren = false)
    {
        if (target is not null)
            TweenSystem.Current.Stop(target, includeChildren);
    }

    /// <summary>How many tweens the object has (and its descendants, when asked), waiting or running.</summary>
    public static int Count(GameObject target, bool includeChildren = false) =>
        target is null ? 0 : TweenSystem.Current.Count(target, includeChildren);

    static TweenHandle Create(GameObject target, TweenKind kind, TweenArgs args, Vector3? whole, bool relative, string method, bool anchoredXyOnly = false) =>
        Start(target, kind, args, whole, method, anchoredXyOnly ? TweenStart.ToAnchored : relative ? TweenStart.By : TweenStart.To);

    static TweenHandle From(GameObject target, TweenKind kind, TweenArgs args, Vector3? whole, string method) =>
        Start(target, kind, args, whole, method, TweenStart.From);

    enum TweenStart { To, ToAnchored, By, From }

    static TweenHandle Start(GameObject target, TweenKind kind, TweenArgs args, Vector3? whole, string method, TweenStart start)
    {
        if (!Check(target, args, method) || !Axes(args, whole, out var value, out int axes, target, method))
            return default;
        var (system, t) = Rent(target, kind, args);
        if (start == TweenStart.ToAnchored)
            t.Space = TweenSpace.Anchored;
        t.Axes = axes;
        t.Channels = ChannelsOf(kind, axes);
        // A from-tween jumps to the given value now and heads back to where the object stands.
        if (start == TweenStart.From)
            t.PresetFrom(value);
        else
        {
            t.Relative = start == TweenStart.By;
            t.To = new Vector4(value, 0f);
        }
        return system.Add(t);
    }

    static TweenChannels ChannelsOf(TweenKind kind, int axes) => kind switch
    {
        TweenKind.Move => (TweenChannels)axes,
        TweenKind.Scale => (TweenChannels)(axes << 3),
        _ => TweenChannels.Rotation,
    };

    // A whole vector drives all three axes; single axes override it or stand alone.
    static bool Axes(TweenArgs a, Vector3? whole, out Vector3 value, out int axes, GameObject target, string method)
    {
        value = whole ?? Vector3.Zero;
        axes = whole.HasValue ? 7 : 0;
        if (a.x is float x) { value.X = x; axes |= 1; }
        if (a.y is float y) { value.Y = y; axes |= 2; }
        if (a.z is float z) { value.Z = z; axes |= 4; }
        if (axes == 0)
            Log.Error($"Tween.{method} on \"{target.name}\": no target value given");
        return axes != 0;
    }

    static bool Check(GameObject? target, TweenArgs? args, string method)
    {
        if (target is null || target.IsDestroyed)
        {
            Log.Error($"Tween.{method}: no live object to tween");
            return false;
        }
        if (args is null)
        {
            Log.Error($"Tween.{method} on \"{target.name}\": no arguments");
            return false;
        }
        return true;
    }
}
