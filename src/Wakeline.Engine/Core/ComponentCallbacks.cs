/*
 * Finds which engine callbacks a component type overrides and keeps the answer as bit flags.
 * Component.Attach asks For, which runs the reflection scan when the cache holds no entry for the
 * type and otherwise returns the stored flags. OnTriggerEnter and OnTriggerExit share one flag, so
 * overriding either sets Triggers.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Wakeline.Engine.Physics;

namespace Wakeline.Engine.Core;

/// <summary>Which per-frame callbacks a component type overrides, found once per type.</summary>
[Flags]
internal enum ComponentCallbacks
{
    None = 0,
    Update = 1,
    LateUpdate = 2,
    FixedUpdate = 4,
    OnGUI = 8,
    Triggers = 16,
}

internal static class CallbackScan
{
    static readonly ConcurrentDictionary<Type, ComponentCallbacks> Cache = new();

    public static ComponentCallbacks For(Type type) => Cache.GetOrAdd(type, Scan);

    static ComponentCallbacks Scan(Type type)
    {
        var result = ComponentCallbacks.None;
        if (Overrides(type, "Update")) result |= ComponentCallbacks.Update;
        if (Overrides(type, "LateUpdate")) result |= ComponentCallbacks.LateUpdate;
        if (Overrides(type, "FixedUpdate")) result |= ComponentCallbacks.FixedUpdate;
        if (Overrides(type, "OnGUI")) result |= ComponentCallbacks.OnGUI;
        if (Overrides(type, "OnTriggerEnter") || Overrides(type, "OnTriggerExit")) result |= ComponentCallbacks.Triggers;
        return result;
    }

    static bool Overrides(Type type, string method)
    {
        // The lookup returns the most derived match, so a declaring type other than Component
        // means some subclass supplies it. Trigger callbacks take a Collider, and a search with
        // empty parameter types would miss them.
        var m = type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, null,
            method.StartsWith("OnTrigger", StringComparison.Ordinal) ? [typeof(Collider)] : Type.EmptyTypes, null);
        return m is not null && m.DeclaringType != typeof(Component);
    }
}
