using Wakeline.Engine.Physics;

namespace Wakeline.Engine.Core;

/// <summary>
/// One engine: its scenes, clock, input and schedulers, advanced one fixed tick at a time.
/// The host (window or headless driver) calls <see cref="Tick"/>; game code reaches the engine
/// through <see cref="Current"/> and the static facades (Time, Input, SceneManager).
/// </summary>
public sealed class Runtime
{
    // The engine of the code running now: the one ticking on this thread, else the last one made
    // or made current in this flow of control. It follows the flow (an awaited test resumes with
    // its own engine on any thread), so engines side by side on other threads never show through.
    static readonly AsyncLocal<Runtime?> Ambient = new();

    // The engine ticking on this thread. A tick reads the current engine thousands of times
    // (every Time, PlayerPrefs and Instance look-up), and a thread-static read costs a fraction of
    // an AsyncLocal's; outside a tick it is null and the flow's engine answers.
    [ThreadStatic]
    static Runtime? _ticking;

    /// <summary>The engine the game is running in.</summary>
    public static Runtime Current => CurrentOrNull ?? throw new InvalidOperationException("no engine is running");

    public static bool HasCurrent => CurrentOrNull is not null;

    /// <summary>The engine the game is running in, or null before one is made here.</summary>
    public static Runtime? CurrentOrNull => _ticking ?? Ambient.Value;

    readonly List<ITickSystem> _systems = new();
    readonly List<(EngineObject Target, double At)> _timedDestroys = new();
    readonly List<EngineObject> _pendingDestroy = new();

    public Clock Clock { get; } = new();
    public InputState Input { get; } = new();
    public SceneDirector Scenes { get; }
    public MethodCache Methods { get; } = new();
    public PhysicsWorld Physics { get; }

    /// <summary>What this run owns beyond its scenes; a new engine starts with an empty one.</summary>
    public RunState State { get; } = new();

    /// <summary>Work posted from other threads, run at the start of the next tick on the thread that made this engine.</summary>
    public TickQueue TickQueue { get; } = new();

    /// <summary>The clipboard of this run: in memory unless the host gives the system's.</summary>
    public IClipboard Clipboard { get; set; } = new MemoryClipboard();
    internal Lifecycle Lifecycle { get; }
    internal InvokeScheduler Invokes { get; }
    internal RoutineRunner Routines { get; }

    /// <summary>Raised when an object is torn down (tweens and renderers drop what they held for it).</summary>
    public event Action<GameObject>? ObjectDestroyed;

    /// <summary>Set by Application.Quit; the host ends the run after the current tick.</summary>
    public bool QuitRequested { get; internal set; }

    /// <summary>Counts of scheduled work, for tests and the bench.</summary>
    public int InvokeCount => Invokes.Count;
    public int RoutineCount => Routines.Count;

    public Runtime()
    {
        Scenes = new SceneDirector(this);
        Lifecycle = new Lifecycle(this);
        Invokes = new InvokeScheduler(this);
        Routines = new RoutineRunner(this);
        Physics = new PhysicsWorld(this);
        Ambient.Value = this;
        if (_ticking is not null)
            _ticking = this;
    }

    /// <summary>Make this engine the current one again (tests that hold two).</summary>
    public void MakeCurrent()
    {
        // Setting it makes a new context; a tick must not allocate when nothing changed.
        if (!ReferenceEquals(Ambient.Value, this))
            Ambient.Value = this;
        if (_ticking is not null)
            _ticking = this;
    }

    public void AddSystem(ITickSystem system)
    {
        if (!_systems.Contains(system))
            _systems.Add(system);
    }

    public T? GetSystem<T>() where T : class, ITickSystem
    {
        foreach (var s in _systems)
            if (s is T t)
                return t;
        return null;
    }

    /// <summary>Build scene <paramref name="name"/> at once (the host's first scene).</summary>
    public void LoadFirstScene(string name)
    {
        int index = Scenes.Registry.IndexOf(name);
        if (index < 0)
            throw new ArgumentException($"scene \"{name}\" is not in the build list");
        Scenes.LoadNow(index);
    }

    /// <summary>One fixed step of the whole game.</summary>
    public void Tick()
    {
        MakeCurrent();
        var outer = _ticking;
        _ticking = this;
        try
        {
            TickSteps();
        }
        finally
        {
            _ticking = outer;
        }
    }

    void TickSteps()
    {
        Clock.Advance();
        TickQueue.Drain();
        Input.BeginTick();
        RunSystems(TickPhase.Input);

        Lifecycle.ProcessStarts();
        Physics.Tick(Clock.deltaTime);
        Walk(Lifecycle.Updaters, static c => c.Update(), "Update");
        Routines.Tick();
        Invokes.Tick();
        RunSystems(TickPhase.Animation);
        Walk(Lifecycle.LateUpdaters, static c => c.LateUpdate(), "LateUpdate");
        Walk(Lifecycle.GuiUsers, static c => c.OnGUI(), "OnGUI");

        Routines.EndOfFrame();
        ProcessDestroys();
        Scenes.ProcessPendingLoad();
        RunSystems(TickPhase.EndOfTick);
    }

    internal void RunFixedUpdates() => Walk(Lifecycle.FixedUpdaters, static c => c.FixedUpdate(), "FixedUpdate");

    static void Walk(WalkList<Component> list, Action<Component> call, string what)
    {
        int n = list.BeginWalk();
        try
        {
            for (int i = 0; i < n; i++)
            {
                var c = list[i];
                if (c is null || !c.enabled || c.IsDestroyed)
                    continue;
                Lifecycle.Call(c, call, what);
            }
        }
        finally
        {
            list.EndWalk();
        }
    }

    void RunSystems(TickPhase phase)
    {
        for (int i = 0; i < _systems.Count; i++)
        {
            var s = _systems[i];
            if (s.Phase != phase)
                continue;
            try { s.Tick(this); }
            catch (Exception e) { Log.Exception($"engine system {s.GetType().Name}", e); }
        }
    }

    internal void RequestDestroy(EngineObject? o, float delay)
    {
        if (o is null || o.IsDestroyed)
            return;
        if (delay > 0f)
        {
            _timedDestroys.Add((o, Clock.time + delay));
            return;
        }
        if (o.IsDestroyPending)
            return;
        o.IsDestroyPending = true;
        _pendingDestroy.Add(o);
    }

    void ProcessDestroys()
    {
        for (int i = _timedDestroys.Count - 1; i >= 0; i--)
        {
            if (Clock.time >= _timedDestroys[i].At)
            {
                RequestDestroy(_timedDestroys[i].Target, 0f);
                _timedDestroys.RemoveAt(i);
            }
        }
        // Destroy callbacks may destroy more; keep going until nothing is left.
        while (_pendingDestroy.Count > 0)
        {
            var batch = _pendingDestroy.ToArray();
            _pendingDestroy.Clear();
            foreach (var o in batch)
                Lifecycle.DestroyNow(o);
        }
    }

    /// <summary>Destroy now, outside the frame order (tests and teardown).</summary>
    public void DestroyImmediate(EngineObject o) => Lifecycle.DestroyNow(o);

    internal void RaiseObjectDestroyed(GameObject go)
    {
        if (ObjectDestroyed is null)
            return;
        try { ObjectDestroyed(go); }
        catch (Exception e) { Log.Exception("object destroyed event", e); }
    }

    /// <summary>Tell every live component the application went to the background or came back.</summary>
    public void BroadcastPause(bool paused) => Broadcast(c => c.OnApplicationPause(paused), "OnApplicationPause");

    public void BroadcastFocus(bool focused) => Broadcast(c => c.OnApplicationFocus(focused), "OnApplicationFocus");

    /// <summary>Tell every live component the game is closing.</summary>
    public void BroadcastQuit() => Broadcast(c => c.OnApplicationQuit(), "OnApplicationQuit");

    void Broadcast(Action<Component> call, string what)
    {
        var all = new List<Component>();
        Scenes.ForEachObject(go =>
        {
            foreach (var c in go.components)
                if (c.isActiveAndEnabled)
                    all.Add(c);
        }, includeInactive: false);
        foreach (var c in all)
            Lifecycle.Call(c, call, what);
    }

    internal T? FindObjectOfType<T>(bool includeInactive) where T : Component
    {
        T? found = null;
        Scenes.ForEachObject(go =>
        {
            if (found is not null)
                return;
            foreach (var c in go.components)
                if (c is T t && !c.IsDestroyed && (includeInactive || c.enabled))
                {
                    found = t;
                    return;
                }
        }, includeInactive);
        return found;
    }

    internal List<T> FindObjectsOfType<T>(bool includeInactive) where T : Component
    {
        var list = new List<T>();
        Scenes.ForEachObject(go =>
        {
            foreach (var c in go.components)
                if (c is T t && !c.IsDestroyed && (includeInactive || c.enabled))
                    list.Add(t);
        }, includeInactive);
        return list;
    }
}
