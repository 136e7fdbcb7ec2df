namespace Wakeline.Engine.Core;

/// <summary>
/// Drives each component through Awake, OnEnable, Start, the per-frame callbacks, OnDisable and
/// OnDestroy, and keeps the lists of components that want per-frame calls.
/// </summary>
internal sealed class Lifecycle
{
    readonly Runtime _rt;
    readonly List<Component> _pendingStart = new();
    readonly List<Component> _buildQueue = new();
    // Working lists for switching objects on and off, kept for the next switch.
    readonly Stack<List<Component>> _spareLists = new();
    int _buildDepth;

    // A component leaves these by being taken out, never by ending on its own.
    public readonly WalkList<Component> Updaters = new(static _ => false);
    public readonly WalkList<Component> LateUpdaters = new(static _ => false);
    public readonly WalkList<Component> FixedUpdaters = new(static _ => false);
    public readonly WalkList<Component> GuiUsers = new(static _ => false);

    public Lifecycle(Runtime rt) => _rt = rt;

    /// <summary>While a scene is being built, Awake waits until every object and value is in place.</summary>
    public void BeginBuild() => _buildDepth++;

    public void EndBuild()
    {
        if (--_buildDepth > 0)
            return;
        var queued = _buildQueue.ToArray();
        _buildQueue.Clear();
        foreach (var c in queued)
            if (!c.IsDestroyed && !c.awoken && c.gameObject.activeInHierarchy)
                Awaken(c);
    }

    public void ComponentAdded(Component c)
    {
        if (_buildDepth > 0)
        {
            _buildQueue.Add(c);
            return;
        }
        if (c.gameObject.activeInHierarchy)
            Awaken(c);
    }

    void Awaken(Component c)
    {
        c.awoken = true;
        LivePublication.Woken(c);
        Call(c, static x => x.Awake(), "Awake");
        if (!c.IsDestroyed && c.enabled && c.gameObject.activeInHierarchy)
            Enable(c);
    }

    void Enable(Component c)
    {
        c.enabledCalled = true;
        Register(c);
        Call(c, static x => x.OnEnable(), "OnEnable");
        if (!c.started && !c.startQueued && !c.IsDestroyed)
        {
            c.startQueued = true;
            _pendingStart.Add(c);
        }
    }

    void Disable(Component c)
    {
        c.enabledCalled = false;
        Unregister(c);
        Call(c, static x => x.OnDisable(), "OnDisable");
    }

    void Register(Component c)
    {
        var f = c.callbacks;
        if ((f & ComponentCallbacks.Update) != 0) Updaters.Add(c);
        if ((f & ComponentCallbacks.LateUpdate) != 0) LateUpdaters.Add(c);
        if ((f & ComponentCallbacks.FixedUpdate) != 0) FixedUpdaters.Add(c);
        if ((f & ComponentCallbacks.OnGUI) != 0) GuiUsers.Add(c);
    }

    void Unregister(Component c)
    {
        var f = c.callbacks;
        if ((f & ComponentCallbacks.Update) != 0) Updaters.Remove(c);
        if ((f & ComponentCallbacks.LateUpdate) != 0) LateUpdaters.Remove(c);
        if ((f & ComponentCallbacks.FixedUpdate) != 0) FixedUpdaters.Remove(c);
        if ((f & ComponentCallbacks.OnGUI) != 0) GuiUsers.Remove(c);
    }

    public void EnabledChanged(Component c)
    {
        if (_buildDepth > 0 || c.IsDestroyed || !c.gameObject.activeInHierarchy)
            return;
        if (!c.awoken)
        {
            Awaken(c);
            return;
        }
        if (c.enabled && !c.enabledCalled)
            Enable(c);
        else if (!c.enabled && c.enabledCalled)
            Disable(c);
    }

    public void HierarchyActivationChanged(GameObject go, bool nowActive)
    {
        if (_buildDepth > 0 || go.IsDestroyed)
            return;
        // A callback below may switch other objects; each switch takes its own list from the spares.
        var affected = _spareLists.Count > 0 ? _spareLists.Pop() : new List<Component>();
        try
        {
            Collect(go, affected);
            Switch(affected, nowActive);
        }
        finally
        {
            affected.Clear();
            _spareLists.Push(affected);
        }
    }

    void Switch(List<Component> affected, bool nowActive)
    {
        foreach (var c in affected)
        {
            if (c.IsDestroyed)
                continue;
            if (nowActive)
            {
                if (!c.gameObject.activeInHierarchy)
                    continue;
                if (!c.awoken)
                    Awaken(c);
                else if (c.enabled && !c.enabledCalled)
                    Enable(c);
            }
            else
            {
                if (c.enabledCalled)
                    Disable(c);
                // Routines end when their object goes inactive; delayed calls only pause.
                _rt.Routines.StopAll(c);
            }
        }
    }

    static void Collect(GameObject go, List<Component> into)
    {
        into.AddRange(go.components);
        foreach (var child in go.transform.children)
            if (child.gameObject.activeSelf)
                Collect(child.gameObject, into);
    }

    /// <summary>Run Start on every component enabled since the last call, including ones those Starts add.</summary>
    public void ProcessStarts()
    {
        for (int i = 0; i < _pendingStart.Count; i++)
        {
            var c = _pendingStart[i];
            c.startQueued = false;
            if (c.started || !c.isActiveAndEnabled)
                continue;
            c.started = true;
            Call(c, static x => x.Start(), "Start");
        }
        _pendingStart.Clear();
    }

    /// <summary>Tear an object (with its children) or a single component down now.</summary>
    public void DestroyNow(EngineObject o)
    {
        switch (o)
        {
            case GameObject go:
                DestroyObject(go, detach: true);
                break;
            case Transform t:
                Log.Error($"a transform cannot be destroyed on its own ({t.name}); destroy its object");
                break;
            case Component c:
                DestroyComponent(c);
                c.gameObject.components.Remove(c);
                break;
        }
    }

    void DestroyObject(GameObject go, bool detach)
    {
        if (go.IsDestroyed)
            return;
        // Children first, the way scene teardown reads: leaves before their parents.
        foreach (var child in go.transform.children.ToArray())
            DestroyObject(child.gameObject, detach: false);
        foreach (var c in go.components.ToArray())
            DestroyComponent(c);
        go.IsDestroyed = true;
        if (detach)
        {
            if (go.transform.parent is null)
                SceneDirector.RemoveRoot(go);
            else
                go.transform.DetachFromParentForDestroy();
        }
        _rt.RaiseObjectDestroyed(go);
    }

    void DestroyComponent(Component c)
    {
        if (c.IsDestroyed)
            return;
        if (c.enabledCalled)
            Disable(c);
        if (c.awoken)
        {
            LivePublication.Destroying(c);
            Call(c, static x => x.OnDestroy(), "OnDestroy");
        }
        c.IsDestroyed = true;
        _rt.Invokes.Cancel(c, null);
        _rt.Routines.StopAll(c);
    }

    /// <summary>Call one callback; an exception is logged with its object and component and the frame goes on.</summary>
    public static void Call(Component c, Action<Component> callback, string what)
    {
        try
        {
            callback(c);
        }
        catch (Exception e)
        {
            Log.Exception($"{what} of {c.GetType().Name} on \"{c.name}\"", e);
        }
    }
}
