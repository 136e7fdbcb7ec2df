namespace Wakeline.Engine.Tweening;

/// <summary>
/// One running tween. Instances are pooled by the tween system and reused, so everything a tween
/// needs while it runs lives in fields filled when it is created or when its delay ends.
/// </summary>
internal sealed partial class ActiveTween
{
    // Absorbs the rounding of summed frame times, far below one frame.
    const double TimeSlack = 1e-5;

    public TweenSystem System = null!;
    /// <summary>Bumped on every reuse, so a stale handle can tell it no longer owns this instance.</summary>
    public int Generation;
    public GameObject Owner = null!;
    public TweenKind Kind;
    public TweenChannels Channels;
    public TweenSpace Space;
    /// <summary>Axes of a move, scale or rotation that the tween drives (bit 0 x, 1 y, 2 z).</summary>
    public int Axes;
    /// <summary>The end is the start plus <see cref="To"/>, worked out when the delay ends.</summary>
    public bool Relative;
    /// <summary>Start and end were fixed at creation (from-tweens, value tweens); nothing is read later.</summary>
    public bool Preset;
    public Vector4 From, To;

    public EaseType Ease;
    public LoopType Loop;
    public bool IgnoreTimeScale;
    public float? TimeArg;
    public float? Speed;
    public float Duration;
    public double DelayLeft;
    public double Elapsed;
    public bool Begun;
    public bool Reversed;
    public bool Dead;

    public bool IncludeChildren;
    public readonly List<IHasAlpha> Graphics = new();
    public readonly List<float> FromAlpha = new();
    public readonly List<float> ToAlpha = new();

    public readonly PathCurve Curve = new();
    public bool Smooth;
    public bool Orient;
    public bool MoveToPath;
    public float LookAhead;

    public Transform T => Owner.transform;

    /// <summary>Fill the settings every kind shares; the caller sets the targets.</summary>
    public void Setup(TweenSystem system, GameObject owner, TweenKind kind, TweenArgs a)
    {
        System = system;
        Owner = owner;
        Kind = kind;
        Space = a.isLocal ? TweenSpace.Local : TweenSpace.World;
        Ease = a.easeType ?? (kind == TweenKind.Path ? EaseType.linear : EaseType.easeOutExpo);
        Loop = a.loopType;
        IgnoreTimeScale = a.ignoreTimeScale;
        TimeArg = a.time;
        Speed = a.speed;
        DelayLeft = Math.Max(0f, a.delay);
        IncludeChildren = a.includeChildren;
        Orient = a.orientToPath;
        MoveToPath = a.moveToPath;
        LookAhead = Math.Clamp(a.lookAhead, 0f, 1f);
        Smooth = a.pathType == PathType.catmullRom;
        SetCallbacks(a, owner);
    }

    /// <summary>Move the tween's clock on by <paramref name="dt"/> seconds and apply it.</summary>
    public void Advance(float dt)
    {
        if (!Begun)
        {
            DelayLeft -= dt;
            if (DelayLeft > TimeSlack)
                return;
            // What the last frame had beyond the delay counts as running time; rounding does not.
            double carry = -DelayLeft > TimeSlack ? -DelayLeft : 0.0;
            Begin();
            if (Dead)
                return;
            Elapsed = carry;
        }
        else
        {
            Elapsed += dt;
        }
        Step();
    }

    void Begin()
    {
        Begun = true;
        BindCallbacks();
        InvokeStart();
        if (Dead || Owner.IsDestroyed)
            return;
        CaptureStart();
        Duration = ResolveDuration();
        System.TakeOver(this);
    }

    float ResolveDuration()
    {
        if (Speed is float s && s > 0f)
            return Distance() / s;
        return Math.Max(0f, TimeArg ?? 1f);
    }

    void Step()
    {
        double fraction = Duration > 0f ? Elapsed / Duration : 1.0;
        if (fraction < 1.0 - TimeSlack)
        {
            float p = (float)fraction;
            Apply(Tweening.Ease.Evaluate(Ease, Reversed ? 1f - p : p));
            return;
        }
        // The last frame of a run sits exactly on its end, whatever the curve does near it.
        Apply(Reversed ? 0f : 1f);
        if (Dead)
            return;
        InvokeComplete();
        if (Dead)
            return;
        switch (Loop)
        {
            case LoopType.loop:
                NextRun();
                break;
            case LoopType.pingPong:
                if (NextRun())
                    Reversed = !Reversed;
                break;
            default:
                System.Kill(this);
                break;
        }
    }

    /// <summary>
    /// Start the next run with the time this frame had past the end, so a loop keeps its beat
    /// instead of losing a part of a frame on every turn. A run shorter than a frame completes
    /// once a frame; the runs it skips still count for a ping-pong's direction. True when the
    /// direction flips.
    /// </summary>
    bool NextRun()
    {
        if (Duration <= 0f)
        {
            Elapsed = 0.0;
            return true;
        }
        double over = Elapsed - Duration;
        long skipped = over >= Duration ? (long)(over / Duration) : 0;
        Elapsed = over - skipped * (double)Duration;
        return skipped % 2 == 0;
    }

    /// <summary>Drop every reference so a pooled instance holds nothing alive.</summary>
    public void Recycle()
    {
        Generation++;
        Owner = null!;
        Kind = default;
        Channels = TweenChannels.None;
        Axes = 0;
        Relative = false;
        Preset = false;
        From = To = Vector4.Zero;
        Duration = 0f;
        Elapsed = 0.0;
        DelayLeft = 0.0;
        Begun = false;
        Reversed = false;
        Graphics.Clear();
        FromAlpha.Clear();
        ToAlpha.Clear();
        Curve.Clear();
        ClearCallbacks();
    }
}
