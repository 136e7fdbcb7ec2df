/*
 * Keeps an active scene and a persistent one, whose root lists are where searches and walks over
 * objects begin. RequestLoad only records a build index and an operation; Runtime.Tick later calls
 * ProcessPendingLoad, after the tick's destroys, and LoadNow then tears down the active scene,
 * runs the registered builder and raises the events. New objects go to the scene being built, or
 * else to the active one. Transform.SetParent keeps the root lists in step through RootDetached
 * and RootAttached.
 */
namespace Wakeline.Engine.Core;

/// <summary>
/// Loaded scenes, the objects kept across loads, and scene loads requested during a tick,
/// which take effect after that tick's step.
/// </summary>
public sealed class SceneDirector
{
    readonly Runtime _rt;
    /// <summary>
    /// LoadNow tears down only Active, so roots moved here outlive a load. The index -1 lies
    /// outside the build list.
    /// </summary>
    readonly Scene _persistent = new("DontDestroyOnLoad", -1) { isLoaded = true };
    /// <summary>
    /// Set only while a builder runs inside LoadNow.
    /// </summary>
    Scene? _building;
    /// <summary>
    /// -1 means that no load is waiting; build indexes start at 0.
    /// </summary>
    int _pendingIndex = -1;
    SceneLoadOperation? _pendingOperation;

    public SceneRegistry Registry { get; } = new();

    /// <summary>The active scene; an empty untitled one until the first load.</summary>
    public Scene Active { get; private set; } = new("Untitled", -1) { isLoaded = true };

    public Scene Persistent => _persistent;

    public event Action<Scene>? sceneLoaded;
    public event Action<Scene>? sceneUnloaded;

    internal SceneDirector(Runtime rt) => _rt = rt;

    public bool HasPendingLoad => _pendingIndex >= 0;

    /// <summary>Ask for a scene by name; an unknown name logs an error and changes nothing.</summary>
    public SceneLoadOperation? RequestLoad(string name)
    {
        int index = Registry.IndexOf(name);
        if (index < 0)
        {
            Log.Error($"scene \"{name}\" is not in the build list");
            return null;
        }
        return RequestLoad(index);
    }

    /// <summary>
    /// With three registered scenes, 0 to 2 are accepted; -1 or 3 logs an error, returns null and
    /// leaves an earlier request waiting.
    /// </summary>
    public SceneLoadOperation? RequestLoad(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= Registry.Count)
        {
            Log.Error($"scene build index {buildIndex} is not in the build list");
            return null;
        }
        // The last request of a tick wins; an earlier one's operation still completes.
        _pendingOperation?.Complete();
        _pendingIndex = buildIndex;
        _pendingOperation = new SceneLoadOperation();
        return _pendingOperation;
    }

    /// <summary>Carry out a requested load (end of tick).</summary>
    internal void ProcessPendingLoad()
    {
        if (_pendingIndex < 0)
            return;
        int index = _pendingIndex;
        var op = _pendingOperation;
        // Cleared before the load, so a request made by a builder or a scene event survives for
        // the next tick instead of being wiped here, and does not complete this operation early.
        _pendingIndex = -1;
        _pendingOperation = null;
        LoadNow(index);
        // LoadNow logs a builder's exception and returns, so the operation becomes done after a
        // failed build too, and code waiting on it does not hang.
        op?.Complete();
    }

    /// <summary>Unload the active scene and build the scene at <paramref name="index"/> now.</summary>
    internal void LoadNow(int index)
    {
        var old = Active;
        // Walks a copy, because changing the list while foreach runs over it would throw.
        foreach (var root in old.roots.ToArray())
            _rt.Lifecycle.DestroyNow(root);
        old.roots.Clear();
        Hierarchy.Changed();
        old.isLoaded = false;
        // The untitled starting scene has index -1, so the first load raises no sceneUnloaded.
        if (old.buildIndex >= 0)
            Raise(sceneUnloaded, old);

        var scene = new Scene(Registry.NameAt(index), index);
        _building = scene;
        // Made active before the builder runs, so code called from the builder already sees the
        // new scene as the active one.
        Active = scene;
        _rt.Lifecycle.BeginBuild();
        try
        {
            Registry.BuilderAt(index)();
        }
        catch (Exception e)
        {
            Log.Exception($"building scene \"{scene.name}\"", e);
        }
        finally
        {
            // Runs even when the builder threw: the objects made so far stay, the scene counts as
            // loaded, and BeginBuild is matched by EndBuild before sceneLoaded is raised.
            _building = null;
            scene.isLoaded = true;
            _rt.Lifecycle.EndBuild();
        }
        Raise(sceneLoaded, scene);
    }

    static void Raise(Action<Scene>? handlers, Scene s)
    {
        if (handlers is null)
            return;
        // Calls the handlers one by one, since a plain invoke would stop at the first exception
        // and skip the rest. The array is a snapshot, so a handler may unsubscribe itself during
        // the call.
        foreach (Action<Scene> h in handlers.GetInvocationList())
        {
            try { h(s); }
            catch (Exception e) { Log.Exception($"scene event for \"{s.name}\"", e); }
        }
    }

    /// <summary>
    /// A new object starts as the last root of its scene; giving it a parent later takes it out of
    /// the list through RootDetached.
    /// </summary>
    internal void AdoptNewObject(GameObject go)
    {
        var target = _building ?? Active;
        go.sceneRef = target;
        target.roots.Add(go);
        Hierarchy.Changed();
    }

    /// <summary>
    /// Leaves sceneRef as it was; only the place in the root list is given up.
    /// </summary>
    internal static void RootDetached(GameObject go)
    {
        go.sceneRef?.roots.Remove(go);
        Hierarchy.Changed();
    }

    internal static void RootAttached(GameObject go, Scene scene)
    {
        go.sceneRef = scene;
        scene.roots.Add(go);
        Hierarchy.Changed();
    }

    internal static void RemoveRoot(GameObject go)
    {
        go.sceneRef?.roots.Remove(go);
        Hierarchy.Changed();
    }

    /// <summary>
    /// -1 when the object has no scene or is not among its scene's roots.
    /// </summary>
    internal static int RootIndex(GameObject go) => go.sceneRef?.roots.IndexOf(go) ?? -1;

    internal static void SetRootIndex(GameObject go, int index)
    {
        var roots = go.sceneRef?.roots;
        // A failed Remove means the object is not a root here, and inserting it would list it
        // wrongly.
        if (roots is null || !roots.Remove(go))
            return;
        // Clamped after the removal, against the shortened list: with four roots, int.MaxValue
        // becomes 3, the last place.
        roots.Insert(Math.Clamp(index, 0, roots.Count), go);
    }

    /// <summary>
    /// Takes a game object or a component and moves the topmost ancestor, so asking for a child
    /// keeps its whole tree across loads.
    /// </summary>
    internal void MarkPersistent(EngineObject o)
    {
        var go = o as GameObject ?? (o as Component)?.gameObject;
        if (go is null || go.IsDestroyed)
            return;
        var root = go.transform.root.gameObject;
        // A second call must not list the root twice.
        if (root.sceneRef == _persistent)
            return;
        root.sceneRef?.roots.Remove(root);
        root.sceneRef = _persistent;
        _persistent.roots.Add(root);
        Hierarchy.Changed();
    }

    /// <summary>Every loaded scene, the active one first.</summary>
    public IEnumerable<Scene> Loaded()
    {
        yield return Active;
        yield return _persistent;
        // LoadNow sets Active to the scene being built, and this check keeps that scene from being
        // listed twice.
        if (_building is not null && _building != Active)
            yield return _building;
    }

    /// <summary>
    /// A name without a slash is matched depth first. A path is tried from the roots first:
    /// "Panel/BTN_PLAY" looks for a root "Panel" and then "BTN_PLAY" under it; failing that, the
    /// whole path is tried below every root.
    /// </summary>
    public GameObject? Find(string nameOrPath, bool includeInactive)
    {
        if (nameOrPath.Contains('/'))
        {
            var trimmed = nameOrPath.TrimStart('/');
            int slash = trimmed.IndexOf('/');
            string rootName = slash < 0 ? trimmed : trimmed[..slash];
            string rest = slash < 0 ? "" : trimmed[(slash + 1)..];
            foreach (var scene in Loaded())
                foreach (var root in scene.roots)
                {
                    if (root.name != rootName || root.IsDestroyed)
                        continue;
                    var t = rest.Length == 0 ? root.transform : root.transform.Find(rest);
                    if (t is not null && (includeInactive || t.gameObject.activeInHierarchy))
                        return t.gameObject;
                }
            // A path may also start below a root ("Panel/BTN_PLAY").
            foreach (var scene in Loaded())
                foreach (var root in scene.roots)
                {
                    var hit = FindPathBelow(root.transform, trimmed, includeInactive);
                    if (hit is not null)
                        return hit;
                }
            return null;
        }
        foreach (var scene in Loaded())
            foreach (var root in scene.roots)
            {
                var hit = FindByName(root, nameOrPath, includeInactive);
                if (hit is not null)
                    return hit;
            }
        return null;
    }

    /// <summary>
    /// Tries the path from this transform, then from each child in turn. An inactive branch is
    /// skipped whole unless inactive objects are wanted, as nothing in it can be active in the
    /// hierarchy.
    /// </summary>
    static GameObject? FindPathBelow(Transform t, string path, bool includeInactive)
    {
        if (!includeInactive && !t.gameObject.activeSelf)
            return null;
        var hit = t.Find(path);
        if (hit is not null && (includeInactive || hit.gameObject.activeInHierarchy))
            return hit.gameObject;
        foreach (var c in t.children)
        {
            var found = FindPathBelow(c, path, includeInactive);
            if (found is not null)
                return found;
        }
        return null;
    }

    /// <summary>
    /// The object itself is tested before its children, so a parent wins over a descendant of the
    /// same name.
    /// </summary>
    static GameObject? FindByName(GameObject go, string name, bool includeInactive)
    {
        if (go.IsDestroyed || (!includeInactive && !go.activeSelf))
            return null;
        if (go.name == name)
            return go;
        foreach (var c in go.transform.children)
        {
            var hit = FindByName(c.gameObject, name, includeInactive);
            if (hit is not null)
                return hit;
        }
        return null;
    }

    /// <summary>
    /// Has no option for inactive objects: FindTag stops at an inactive one and so passes over its
    /// descendants too.
    /// </summary>
    public GameObject? FindWithTag(string tag)
    {
        foreach (var scene in Loaded())
            foreach (var root in scene.roots)
            {
                var hit = FindTag(root, tag);
                if (hit is not null)
                    return hit;
            }
        return null;
    }

    static GameObject? FindTag(GameObject go, string tag)
    {
        if (go.IsDestroyed || !go.activeSelf)
            return null;
        if (go.tag == tag)
            return go;
        foreach (var c in go.transform.children)
        {
            var hit = FindTag(c.gameObject, tag);
            if (hit is not null)
                return hit;
        }
        return null;
    }

    /// <summary>Visit every live object of the loaded scenes, depth first in sibling order.</summary>
    public void ForEachObject(Action<GameObject> visit, bool includeInactive)
    {
        foreach (var scene in Loaded())
            foreach (var root in scene.roots.ToArray())
                Visit(root, visit, includeInactive);
    }

    static void Visit(GameObject go, Action<GameObject> visit, bool includeInactive)
    {
        if (go.IsDestroyed || (!includeInactive && !go.activeSelf))
            return;
        visit(go);
        // Children are walked without a copy, so a visitor must not add, remove or reorder
        // siblings of the object it is given. Collect first and act afterwards, as
        // Runtime.Broadcast does.
        foreach (var c in go.transform.children)
            Visit(c.gameObject, visit, includeInactive);
    }
}
