namespace Wakeline.Engine.Core;

/// <summary>
/// Delayed and repeating calls by method name, in game time. They belong to their component:
/// they die with it and are held (their clock stopped) while its object is inactive.
/// </summary>
internal sealed class InvokeScheduler
{
    sealed class Entry
    {
        public Component Owner = null!;
        public string Name = "";
        public Action Call = null!;
        public double Due;
        public float Repeat;
        public bool Dead;
    }

    readonly Runtime _rt;
    readonly WalkList<Entry> _entries;
    readonly Stack<Entry> _pool = new();

    public InvokeScheduler(Runtime rt)
    {
        _rt = rt;
        _entries = new WalkList<Entry>(static e => e.Dead, Recycle);
    }

    public int Count => _entries.Count;

    public void Schedule(Component owner, string methodName, float delay, float repeatRate)
    {
        if (owner.IsDestroyed)
            return;
        var call = _rt.Methods.FindAction(owner, methodName);
        if (call is null)
        {
            Log.Error($"Invoke: {owner.GetType().Name} on \"{owner.name}\" has no method {methodName}()");
            return;
        }
        var e = _pool.Count > 0 ? _pool.Pop() : new Entry();
        e.Owner = owner;
        e.Name = methodName;
        e.Call = call;
        e.Due = _rt.Clock.time + Math.Max(0f, delay);
        // A zero repeat would fire every frame forever; a frame is the shortest period.
        e.Repeat = repeatRate < 0f ? -1f : Math.Max(repeatRate, 1e-4f);
        e.Dead = false;
        _entries.Add(e);
    }

    public void Cancel(Component owner, string? methodName)
    {
        for (int i = _entries.Count - 1; i >= 0; i--)
        {
            var e = _entries[i];
            if (e is { Dead: false } && ReferenceEquals(e.Owner, owner) && (methodName is null || e.Name == methodName))
                Kill(e);
        }
        _entries.Sweep();
    }

    public bool IsInvoking(Component owner, string? methodName)
    {
        for (int i = 0; i < _entries.Count; i++)
            if (_entries[i] is { Dead: false } e && ReferenceEquals(e.Owner, owner) && (methodName is null || e.Name == methodName))
                return true;
        return false;
    }

    void Kill(Entry e)
    {
        e.Dead = true;
        _entries.NoteDeath();
    }

    void Recycle(Entry e)
    {
        e.Owner = null!;
        e.Call = null!;
        _pool.Push(e);
    }

    /// <summary>Fire everything due. Calls scheduled during the walk wait for the next tick.</summary>
    public void Tick() => OwnedWalk.Run(_entries, new Firing(this, _rt.Clock.time, _rt.Clock.deltaTime));

    /// <summary>One tick's firing: due calls run, an inactive owner's calls have their clocks held.</summary>
    readonly struct Firing(InvokeScheduler scheduler, double now, float dt) : IOwnedWork<Entry>
    {
        public GameObject? LiveOwner(Entry e) => e.Owner.IsDestroyed ? null : e.Owner.gameObject;

        public void Drop(Entry e) => scheduler.Kill(e);

        public void WhileInactive(Entry e) => e.Due += dt;

        public void Run(Entry e)
        {
            if (now < e.Due)
                return;
            if (e.Repeat < 0f)
                scheduler.Kill(e);
            else
                e.Due += e.Repeat;
            try
            {
                e.Call();
            }
            catch (Exception ex)
            {
                Log.Exception($"{e.Name} of {e.Owner.GetType().Name} on \"{e.Owner.name}\"", ex);
            }
        }
    }
}
