namespace Wakeline.Engine.Tweening;

/// <summary>
/// What a tween should do. A tween copies these values when it is created, so one set of args can
/// be reused or changed afterwards. Leave out what you don't need; the defaults are the usual ones.
/// </summary>
public sealed record TweenArgs
{
    /// <summary>Single axes of the target (moves, scales, rotations); the others are left alone.</summary>
    public float? x { get; set; }
    public float? y { get; set; }
    public float? z { get; set; }

    /// <summary>Target point of MoveTo / MoveAnchoredTo, start point of MoveFrom.</summary>
    public Vector3? position { get; set; }

    /// <summary>Target of ScaleTo, start of ScaleFrom.</summary>
    public Vector3? scale { get; set; }

    /// <summary>Target of RotateTo, in euler degrees.</summary>
    public Vector3? rotation { get; set; }

    /// <summary>What MoveBy, ScaleAdd and RotateBy add (degrees for rotations).</summary>
    public Vector3? amount { get; set; }

    /// <summary>Target of FadeTo, start of FadeFrom.</summary>
    public float? alpha { get; set; }

    /// <summary>Seconds from start to end; 1 when neither this nor <see cref="speed"/> is given.</summary>
    public float? time { get; set; }

    /// <summary>Seconds to wait before starting; start values are read when it ends.</summary>
    public float delay { get; set; }

    /// <summary>Units (or degrees) per second instead of a time; wins over <see cref="time"/>.</summary>
    public float? speed { get; set; }

    /// <summary>The curve; easeOutExpo when not given, except path moves which default to linear (constant speed).</summary>
    public EaseType? easeType { get; set; }

    public LoopType loopType { get; set; } = LoopType.none;

    /// <summary>Work in the parent's space (local position / rotation) instead of the world's.</summary>
    public bool isLocal { get; set; }

    /// <summary>Run on unscaled time, so the tween plays while the game is paused.</summary>
    public bool ignoreTimeScale { get; set; }

    /// <summary>Fades: also fade every child object's graphics.</summary>
    public bool includeChildren { get; set; }

    /// <summary>Path moves: turn the object to face along the path.</summary>
    public bool orientToPath { get; set; }

    /// <summary>Path moves: how far ahead to face, as a fraction (0..1) of the whole path.</summary>
    public float lookAhead { get; set; } = 0.05f;

    /// <summary>Path moves: travel from where the object stands to the first point instead of jumping there.</summary>
    public bool moveToPath { get; set; }

    public PathType pathType { get; set; } = PathType.catmullRom;

    /// <summary>Parameterless method called once when the delay ends.</summary>
    public string? onStart { get; set; }
    /// <summary>Object whose components are searched for <see cref="onStart"/>; the tweened object when null.</summary>
    public GameObject? onStartTarget { get; set; }

    /// <summary>
    /// Method called on every step. Value tweens pass their current value (float, Vector3 or Color);
    /// other tweens pass their eased progress as a float, or call a parameterless method of that name.
    /// </summary>
    public string? onUpdate { get; set; }
    public GameObject? onUpdateTarget { get; set; }

    /// <summary>Parameterless method called at the end (for looping tweens: at the end of every run).</summary>
    public string? onComplete { get; set; }
    public GameObject? onCompleteTarget { get; set; }

    /// <summary>Callbacks for code that prefers delegates; they run beside the named ones.</summary>
    public Action? onStartAction { get; set; }
    /// <summary>Gets what a float onUpdate method would get: the value of a float tween, else the eased progress.</summary>
    public Action<float>? onUpdateAction { get; set; }
    public Action? onCompleteAction { get; set; }
}
