/*
 * Holds a scene object's components and answers questions about its place in the tree.
 * Construction attaches a transform and hands the object to the scene manager; later components go
 * through one shared attach path that ends in the lifecycle system. Activity and scene membership
 * are worked out by walking up the transform parents, while child searches walk down. Changes of
 * activity, messages and global lookups are passed on to the current Runtime.
 */
using System.Diagnostics.CodeAnalysis;

namespace Wakeline.Engine.Core;

/// <summary>A scene object: a name, a tag, an active flag, a transform and its components.</summary>
[SuppressMessage("Naming", "CA1708:Identifiers should differ by more than case", Justification = "components is the engine's own list behind the read-only Components; no caller outside the engine sees both")]
public class GameObject : EngineObject
{
    internal readonly List<Component> components = new();
    internal bool activeSelfFlag = true;
    internal Scene? sceneRef;

    public Transform transform { get; }

    /// <summary>Every component, the transform first, in the order they were added.</summary>
    public IReadOnlyList<Component> Components => components;
    public string tag { get; set; } = "Untagged";
    public int layer { get; set; }

    /// <summary>A new object in the active scene (or the scene being built).</summary>
    public GameObject(string name = "GameObject") : this(name, null) { }

    /// <summary>A new object with a rect transform when <paramref name="rect"/> is true (UI elements).</summary>
    public GameObject(string name, bool rect) : this(name, rect ? new RectTransform() : null) { }

    GameObject(string name, Transform? t)
    {
        // The transform is attached and listed before the scene manager receives the object, so
        // adoption sees a usable transform. It skips AttachComponent, so OnAttached and
        // ComponentAdded are not called for it here.
        this.name = name;
        transform = t ?? new Transform();
        transform.Attach(this);
        components.Add(transform);
        Runtime.Current.Scenes.AdoptNewObject(this);
    }

    /// <summary>
    /// Climbs to the root and reads its sceneRef; whatever a parented object holds in its own
    /// sceneRef is ignored.
    /// </summary>
    public Scene scene => transform.parent is { } p ? p.gameObject.scene : sceneRef!;

    public bool activeSelf => activeSelfFlag;

    /// <summary>Active itself and through every parent.</summary>
    public bool activeInHierarchy
    {
        get
        {
            // The walk starts at this object's own transform, so one cleared flag here or on any
            // ancestor gives false.
            for (var t = transform; t is not null; t = t.parent)
                if (!t.gameObject.activeSelfFlag)
                    return false;
            return !IsDestroyed;
        }
    }

    public void SetActive(bool value)
    {
        if (activeSelfFlag == value)
            return;
        // Activity is sampled on both sides of the flag change because only a change in the
        // effective state concerns the lifecycle. Switching on a child under an inactive parent
        // gives false before and false after, so the flag is stored and nothing is notified.
        bool wasActive = activeInHierarchy;
        activeSelfFlag = value;
        bool nowActive = activeInHierarchy;
        if (wasActive != nowActive)
            Runtime.Current.Lifecycle.HierarchyActivationChanged(this, nowActive);
    }

    public bool CompareTag(string t) => tag == t;

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        AttachComponent(c);
        return c;
    }

    public Component AddComponent(Type type)
    {
        // Transforms are refused because the constructor already supplied the one that the
        // transform property returns.
        if (!typeof(Component).IsAssignableFrom(type) || type == typeof(Transform) || type == typeof(RectTransform))
            throw new ArgumentException($"{type.Name} cannot be added as a component");
        var c = (Component)Activator.CreateInstance(type)!;
        AttachComponent(c);
        return c;
    }

    void AttachComponent(Component c)
    {
        if (IsDestroyed)
            throw new InvalidOperationException($"cannot add {c.GetType().Name} to destroyed object {name}");
        // Attach comes first so that OnAttached can reach gameObject, and listing comes next so
        // that GetComponent already finds the newcomer. The lifecycle system hears of it only
        // after OnAttached has been called.
        c.Attach(this);
        components.Add(c);
        Lifecycle.Call(c, static x => x.OnAttached(), "OnAttached");
        Runtime.Current.Lifecycle.ComponentAdded(c);
    }

    public T? GetComponent<T>() where T : class
    {
        // The first match in order of adding wins. T may be an interface, and a component whose
        // destruction is merely pending still matches.
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed)
                return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in components)
            if (type.IsInstanceOfType(c) && !c.IsDestroyed)
                return c;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed)
                list.Add(t);
        return list.ToArray();
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive object ends the search for its whole branch, since its descendants cannot be
        // active either.
        if (!includeInactive && !activeInHierarchy)
            return null;
        var own = GetComponent<T>();
        if (own is not null)
            return own;
        // Depth first: a match deep under the first child is returned before the second child is
        // looked at.
        foreach (var child in transform.children)
        {
            var found = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
                return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    /// <summary>
    /// Each level appends to the caller's list, so results come parent first, then child by child,
    /// without a list per object.
    /// </summary>
    void CollectInChildren<T>(List<T> into, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeInHierarchy)
            return;
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed)
                into.Add(t);
        foreach (var child in transform.children)
            child.gameObject.CollectInChildren(into, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        // Starts with this object itself and ignores active flags, so a component on an inactive
        // ancestor is found too.
        for (var t = transform; t is not null; t = t.parent)
        {
            var c = t.gameObject.GetComponent<T>();
            if (c is not null)
                return c;
        }
        return null;
    }

    /// <summary>Call a parameterless method by name on every component that has it (a scene control's message).</summary>
    public void SendMessage(string methodName) => Runtime.Current.Methods.Send(this, methodName, null, false);

    /// <summary>
    /// Passing true keeps this call distinct from the overload without an argument, even when the
    /// argument is null.
    /// </summary>
    public void SendMessage(string methodName, object? argument) => Runtime.Current.Methods.Send(this, methodName, argument, true);

    /// <summary>
    /// Find an active object by name, or by slash path from a root ("Canvas/Panel/BTN_PLAY").
    /// </summary>
    public static GameObject? Find(string nameOrPath) => Runtime.Current.Scenes.Find(nameOrPath, includeInactive: false);

    /// <summary>Like <see cref="Find"/> but also returns inactive objects (scenario scripts and tests).</summary>
    public static GameObject? FindIncludingInactive(string nameOrPath) => Runtime.Current.Scenes.Find(nameOrPath, includeInactive: true);

    public static GameObject? FindWithTag(string tag) => Runtime.Current.Scenes.FindWithTag(tag);
}
