namespace Wakeline.Engine.Tweening;

/// <summary>
/// Runs every tween of one engine in the animation phase of each tick. Tweens are pooled and kept
/// in one list; a tween stopped while the list is being walked is only marked, and the list is
/// compacted after the walk, so stopping and starting tweens from their own callbacks is safe.
/// </summary>
public sealed class TweenSystem : ITickSystem
{
    readonly WalkList<ActiveTween> _tweens;
    readonly Stack<ActiveTween> _pool = new();

    internal Runtime Runtime { get; }

    public TickPhase Phase => TickPhase.Animation;

    TweenSystem(Runtime runtime)
    {
        Runtime = runtime;
        _tweens = new WalkList<ActiveTween>(static t => t.Dead, Pool);
        runtime.ObjectDestroyed += OnObjectDestroyed;
    }

    /// <summary>The engine's tween system, added on first use; calling it again returns the same one.</summary>
    public static TweenSystem Install(Runtime runtime)
    {
        var system = runtime.GetSystem<TweenSystem>();
        if (system is null)
        {
            system = new TweenSystem(runtime);
            runtime.AddSystem(system);
        }
        return system;
    }

    internal static TweenSystem Current => Install(Runtime.Current);

    /// <summary>Tweens alive in this engine, waiting out their delay or running.</summary>
    public int ActiveCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < _tweens.Count; i++)
                if (_tweens[i] is { Dead: false })
                    n++;
            return n;
        }
    }

    /// <summary>Tweens of <paramref name="go"/> (and of its descendants, when asked), waiting or running.</summary>
    public int Count(GameObject go, bool includeChildren = false)
    {
        int n = 0;
        for (int i = 0; i < _tweens.Count; i++)
            if (_tweens[i] is { Dead: false } t && Owns(go, t, includeChildren))
                n++;
        return n;
    }

    /// <summary>Remove every tween of <paramref name="go"/> (and of its descendants, when asked) where it stands.</summary>
    public void Stop(GameObject go, bool includeChildren = false)
    {
        for (int i = 0; i < _tweens.Count; i++)
            if (_tweens[i] is { Dead: false } t && Owns(go, t, includeChildren))
                MarkDead(t);
        _tweens.Sweep();
    }

    // Tweens started by callbacks during the walk take their first step next tick.
    public void Tick(Runtime runtime) => OwnedWalk.Run(_tweens, new Stepping(this));

    /// <summary>One tick of the tweens: an inactive object's tweens wait, their clocks stopped.</summary>
    readonly struct Stepping(TweenSystem system) : IOwnedWork<ActiveTween>
    {
        public GameObject? LiveOwner(ActiveTween t) => t.Owner.IsDestroyed ? null : t.Owner;

        public void Drop(ActiveTween t) => system.MarkDead(t);

        public void WhileInactive(ActiveTween t) { }

        public void Run(ActiveTween t)
        {
            var clock = system.Runtime.Clock;
            float dt = t.IgnoreTimeScale ? clock.unscaledDeltaTime : clock.deltaTime;
            if (dt > 0f)
                t.Advance(dt);
        }
    }

    internal ActiveTween Rent()
    {
        var t = _pool.Count > 0 ? _pool.Pop() : new ActiveTween();
        t.Dead = false;
        return t;
    }

    internal TweenHandle Add(ActiveTween t)
    {
        _tweens.Add(t);
        return new TweenHandle(t);
    }

    internal void Kill(ActiveTween t)
    {
        if (t.Dead)
            return;
        MarkDead(t);
        _tweens.Sweep();
    }

    /// <summary>
    /// A tween whose delay just ended takes its channels from the older running tweens of its
    /// object: a move of x replaces a running move of x, and leaves that move's y running.
    /// Tweens still waiting out a delay are left alone; they take over when they start.
    /// </summary>
    internal void TakeOver(ActiveTween fresh)
    {
        for (int i = 0; i < _tweens.Count; i++)
        {
            var old = _tweens[i];
            if (old is null || old == fresh || old.Dead || !old.Begun || old.Owner != fresh.Owner)
                continue;
            if (IsValueKind(fresh.Kind))
            {
                if (old.Kind == fresh.Kind && SameValueTarget(old, fresh))
                    MarkDead(old);
                continue;
            }
            var shared = old.Channels & fresh.Channels;
            if (shared == TweenChannels.None)
                continue;
            old.Channels &= ~shared;
            if (old.Channels != TweenChannels.None && (old.Kind == TweenKind.Move || old.Kind == TweenKind.Scale))
                old.Axes = AxesOf(old.Kind, old.Channels);
            else
                MarkDead(old);
        }
    }

    static bool IsValueKind(TweenKind k) => k is TweenKind.Float or TweenKind.Vector or TweenKind.Color;

    // Two value tweens fight when they feed the same method of the same object, or the same delegate.
    static bool SameValueTarget(ActiveTween a, ActiveTween b)
    {
        if (a.UpdateName is not null && a.UpdateName == b.UpdateName && a.UpdateTarget == b.UpdateTarget)
            return true;
        return a.UpdateAction is not null && a.UpdateAction.Equals(b.UpdateAction);
    }

    internal static int AxesOf(TweenKind kind, TweenChannels channels) => kind == TweenKind.Scale
        ? (int)(channels & TweenChannels.Scale) >> 3
        : (int)(channels & TweenChannels.Position);

    static bool Owns(GameObject go, ActiveTween t, bool includeChildren) =>
        t.Owner == go || (includeChildren && t.Owner.transform.IsChildOf(go.transform));

    void OnObjectDestroyed(GameObject go)
    {
        if (_tweens.Count > 0)
            Stop(go);
    }

    void MarkDead(ActiveTween t)
    {
        t.Dead = true;
        _tweens.NoteDeath();
    }

    void Pool(ActiveTween t)
    {
        t.Recycle();
        _pool.Push(t);
    }
}
