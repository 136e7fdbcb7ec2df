using System.Reflection;
using System.Runtime.CompilerServices;

namespace Wakeline.Engine.Core;

/// <summary>
/// Finds methods by name for delayed calls, messages and tween callbacks. Lookups are cached per
/// type, so naming a method costs reflection once.
/// </summary>
public sealed class MethodCache
{
    const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    readonly Dictionary<(Type, string, Type?), MethodInfo?> _cache = new();
    // Calls bound to their objects, kept while the object lives: a component that schedules the
    // same delayed call over and over (an attention loop) gets the same delegate, not a new one each time.
    readonly ConditionalWeakTable<object, Dictionary<(string, Type?), Delegate?>> _bound = new();

    MethodInfo? Lookup(Type type, string name, Type? argType)
    {
        var key = (type, name, argType);
        if (_cache.TryGetValue(key, out var m))
            return m;
        m = null;
        for (var t = type; t is not null && m is null; t = t.BaseType)
        {
            foreach (var candidate in t.GetMethods(Flags | BindingFlags.DeclaredOnly))
            {
                if (candidate.Name != name || candidate.ContainsGenericParameters)
                    continue;
                var ps = candidate.GetParameters();
                if (argType is null ? ps.Length == 0 : ps.Length == 1 && ps[0].ParameterType.IsAssignableFrom(argType))
                {
                    m = candidate;
                    break;
                }
            }
        }
        _cache[key] = m;
        return m;
    }

    /// <summary>A bound call of the parameterless method <paramref name="name"/>, or null.</summary>
    public Action? FindAction(object target, string name)
    {
        var bound = _bound.GetValue(target, static _ => new());
        if (bound.TryGetValue((name, null), out var known))
            return (Action?)known;
        var m = Lookup(target.GetType(), name, null);
        var call = m is null ? null : (Action)Delegate.CreateDelegate(typeof(Action), target, m);
        bound[(name, null)] = call;
        return call;
    }

    /// <summary>A bound call of the one-argument method <paramref name="name"/>, or null.</summary>
    public Action<T>? FindAction<T>(object target, string name)
    {
        var bound = _bound.GetValue(target, static _ => new());
        if (bound.TryGetValue((name, typeof(T)), out var known))
            return (Action<T>?)known;
        var call = Bind<T>(target, name);
        bound[(name, typeof(T))] = call;
        return call;
    }

    Action<T>? Bind<T>(object target, string name)
    {
        var m = Lookup(target.GetType(), name, typeof(T));
        if (m is null)
            return null;
        if (m.GetParameters()[0].ParameterType == typeof(T))
            return (Action<T>)Delegate.CreateDelegate(typeof(Action<T>), target, m);
        return v => m.Invoke(target, [v]);
    }

    /// <summary>Find <paramref name="name"/> on the first component of <paramref name="go"/> that has it.</summary>
    public Action<T>? FindOnObject<T>(GameObject go, string name)
    {
        foreach (var c in go.components)
            if (!c.IsDestroyed && FindAction<T>(c, name) is { } a)
                return a;
        return null;
    }

    public Action? FindOnObject(GameObject go, string name)
    {
        foreach (var c in go.components)
            if (!c.IsDestroyed && FindAction(c, name) is { } a)
                return a;
        return null;
    }

    /// <summary>Call <paramref name="name"/> on every component of the object that has it.</summary>
    public void Send(GameObject go, string name, object? argument, bool withArgument)
    {
        foreach (var c in go.components.ToArray())
        {
            if (c.IsDestroyed)
                continue;
            var m = Lookup(c.GetType(), name, withArgument ? argument?.GetType() ?? typeof(object) : null);
            if (m is null)
                continue;
            try
            {
                m.Invoke(c, withArgument ? [argument] : null);
            }
            catch (TargetInvocationException e)
            {
                Log.Exception($"{name} of {c.GetType().Name} on \"{go.name}\"", e.InnerException ?? e);
            }
        }
    }
}
