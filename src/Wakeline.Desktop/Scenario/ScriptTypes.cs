using System.Collections.Concurrent;
using System.Reflection;

namespace Wakeline.Desktop.Scenario;

/// <summary>
/// The types a script names and the live object each stands for: the game's own types win over
/// the engine's of the same name; a component type stands for its static Instance when it has
/// one, else the first live component.
/// </summary>
internal static class ScriptTypes
{
    internal const BindingFlags Any = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.FlattenHierarchy;

    // Scripts ask the same names every frame while they wait; what reflection finds is kept, shared
    // by every run in the process (tests run scenarios side by side), so the caches are concurrent.
    static readonly ConcurrentDictionary<string, Type?> TypeCache = new();
    static readonly ConcurrentDictionary<(Type, string), bool> StaticCache = new();
    static readonly ConcurrentDictionary<Type, MemberInfo?> InstanceCache = new();

    public static Type Find(string name)
    {
        if (TypeCache.TryGetValue(name, out var cached))
            return cached ?? throw new MemberPath.PathException($"no type named {name}");
        Type? found = null;
        foreach (var asm in AppDomain.CurrentDomain.GetAssemblies())
        {
            var asmName = asm.GetName().Name ?? "";
            if (!asmName.StartsWith("Wakeline", StringComparison.Ordinal))
                continue;
            foreach (var t in SafeTypes(asm))
            {
                if (t.Name != name)
                    continue;
                if (found is null || asmName == "Wakeline.Game")
                    found = t;
            }
        }
        TypeCache[name] = found;
        return found ?? throw new MemberPath.PathException($"no type named {name}");
    }

    static Type[] SafeTypes(Assembly a)
    {
        try { return a.GetTypes(); }
        catch (ReflectionTypeLoadException e) { return e.Types.Where(t => t is not null).ToArray()!; }
    }

    /// <summary>The static Instance when there is one, else the first live component (active ones first).</summary>
    public static object Live(Type type)
    {
        if (!InstanceCache.TryGetValue(type, out var instance))
            InstanceCache[type] = instance = (MemberInfo?)type.GetProperty("Instance", Any | BindingFlags.Static) ?? type.GetField("Instance", Any | BindingFlags.Static);
        var inst = instance switch
        {
            PropertyInfo p => MemberPath.Read(p, null),
            FieldInfo f => f.GetValue(null),
            _ => null,
        };
        if (inst is EngineObject eo ? eo : inst is not null)
            return inst!;
        if (typeof(Component).IsAssignableFrom(type))
        {
            Component? first = null;
            Runtime.Current.Scenes.ForEachObject(go =>
            {
                foreach (var c in go.Components)
                    if (type.IsInstanceOfType(c) && !c.IsDestroyed && (first is null || (!first.gameObject.activeInHierarchy && go.activeInHierarchy)))
                        first = c;
            }, includeInactive: true);
            if (first is not null)
                return first;
        }
        throw new MemberPath.PathException($"no live {type.Name}");
    }

    public static bool IsStatic(Type t, string member)
    {
        if (!StaticCache.TryGetValue((t, member), out var known))
            StaticCache[(t, member)] = known = IsStaticNew(t, member);
        return known;
    }

    static bool IsStaticNew(Type t, string member)
    {
        var p = t.GetProperty(member, Any);
        if (p?.GetMethod is { IsStatic: true })
            return true;
        var f = t.GetField(member, Any);
        if (f is { IsStatic: true })
            return true;
        return t.GetMethods(Any).Any(m => m.Name == member && m.IsStatic);
    }
}
