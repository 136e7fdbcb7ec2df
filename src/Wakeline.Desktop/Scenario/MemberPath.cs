/*
 * Resolves dotted text paths to values through reflection. Get splits a path into steps, Root
 * turns the first into a type and perhaps a live object, and Member and Index then walk the rest
 * one value at a time. Owner serves writes and calls: it cuts off the last name and uses Get for a
 * longer prefix. Only parsed steps and found members are cached; values are read afresh on each
 * call.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;

namespace Wakeline.Desktop.Scenario;

/// <summary>
/// Reads members named like "LoadingHandler.TexOponent1.active" or
/// "ChampionshipPageHandler.TEX_CHAMP_COMPLETE[0].active" on live components or static members.
/// </summary>
public static class MemberPath
{
    /// <summary>
    /// MemberActions.Call moves on to its next overload only when argument parsing throws this
    /// type; any other exception ends the call.
    /// </summary>
    public sealed class PathException(string message) : Exception(message);

    // Scripts ask the same paths every frame while they wait; what reflection finds is kept, shared
    // by every run in the process (tests run scenarios side by side), so the caches are concurrent.
    static readonly ConcurrentDictionary<string, List<Step>> StepCache = new();
    /// <summary>
    /// Keyed by type, name and whether the target was null. A null entry records a failed lookup,
    /// so that search is not repeated either.
    /// </summary>
    static readonly ConcurrentDictionary<(Type, string, bool), MemberInfo?> MemberCache = new();

    /// <summary>
    /// "A[2][5]" becomes the name A with indices 2 and 5. Steps are shared through the cache, so
    /// their lists must not change once SplitNew has returned.
    /// </summary>
    record struct Step(string Name, List<int> Indices);

    static List<Step> Split(string path)
    {
        if (StepCache.TryGetValue(path, out var known))
            return known;
        var steps = SplitNew(path);
        // Two threads may parse the same path at once; both lists are equal, so it does not matter
        // which one stays. A malformed path throws before this point and is never stored.
        StepCache[path] = steps;
        return steps;
    }

    static List<Step> SplitNew(string path)
    {
        var steps = new List<Step>();
        foreach (var raw in path.Split('.'))
        {
            if (raw.Length == 0)
                throw new PathException($"empty member in {path}");
            int b = raw.IndexOf('[');
            string name = b < 0 ? raw : raw[..b];
            var idx = new List<int>();
            while (b >= 0)
            {
                int e = raw.IndexOf(']', b);
                // For "A[2][5]", b is 1 and e is 3, giving 2; the next pass has b at 4 and e at 6,
                // giving 5. A negative number parses here and is refused later by Index.
                if (e < 0 || !int.TryParse(raw.AsSpan(b + 1, e - b - 1), NumberStyles.Integer, CultureInfo.InvariantCulture, out var i))
                    throw new PathException($"bad index in {raw}");
                idx.Add(i);
                b = raw.IndexOf('[', e);
            }
            steps.Add(new Step(name, idx));
        }
        return steps;
    }

    /// <summary>The object a path starts from: a static member's owner type, or the live component.</summary>
    static (object? Target, Type Type, int Next) Root(List<Step> steps)
    {
        var type = ScriptTypes.Find(steps[0].Name);
        if (steps[0].Indices.Count > 0)
            throw new PathException("a type cannot be indexed");
        // Tested before Live, which throws when no object of the type exists, so a static member
        // can be read without one. A bare type name has no second step and yields the live object
        // itself.
        if (steps.Count > 1 && ScriptTypes.IsStatic(type, steps[1].Name))
            return (null, type, 1);
        return (ScriptTypes.Live(type), type, 1);
    }

    public static object? Get(string path)
    {
        var steps = Split(path);
        var (target, type, next) = Root(steps);
        object? cur = target;
        Type curType = type;
        for (int i = next; i < steps.Count; i++)
        {
            cur = Member(cur, curType, steps[i].Name);
            // A null value fails here as not indexable, before the null check below is reached.
            foreach (var ix in steps[i].Indices)
                cur = Index(cur, ix, steps[i].Name);
            // The value's runtime type is used, not the declared one, so members of a derived
            // class can be reached.
            curType = cur?.GetType() ?? typeof(object);
            // Null is a valid result for the last step, but nothing can be read from it midway.
            if (cur is null && i < steps.Count - 1)
                throw new PathException($"{steps[i].Name} is null in {path}");
        }
        return cur;
    }

    /// <summary>A property's value; what its getter throws becomes the script's failure.</summary>
    internal static object? Read(PropertyInfo p, object? target)
    {
        try
        {
            return p.GetValue(target);
        }
        catch (TargetInvocationException e)
        {
            throw new PathException($"reading {p.Name} threw {e.InnerException?.GetType().Name}: {e.InnerException?.Message}");
        }
    }

    static object? Member(object? target, Type type, string name)
    {
        if (name == "active")
        {
            if (target is GameObject go) return go.activeInHierarchy;
            if (target is Component c) return c.gameObject.activeInHierarchy;
        }
        // A GameObject's text comes from its components. A component's own text member is
        // preferred, and its object's shown text is tried only when it has none.
        if (name == "text" && target is GameObject g)
            return ShownText.Of(g) ?? throw new PathException($"{g.name} shows no text");
        var key = (type, name, target is null);
        if (!MemberCache.TryGetValue(key, out var member))
            MemberCache[key] = member = Readable(type, name, target is null);
        if (member is PropertyInfo p)
            return Read(p, target);
        if (member is FieldInfo f)
            return f.GetValue(target);
        if (name == "text" && target is Component comp)
            return ShownText.Of(comp.gameObject) ?? throw new PathException($"{comp.name} shows no text");
        throw new PathException($"{type.Name} has no member {name}");
    }

    /// <summary>The property (not an indexer) or field a path step reads: exact name first, then any case.</summary>
    static MemberInfo? Readable(Type type, string name, bool staticOnly)
    {
        var flags = ScriptTypes.Any | (staticOnly ? BindingFlags.Static : BindingFlags.Instance | BindingFlags.Static);
        // A property in any case beats a field in exact case: with a property Speed and a field
        // speed, reading "speed" gives the property. MemberActions.Set matches case exactly and
        // would write the field.
        var p = type.GetProperty(name, flags) ?? type.GetProperties(flags).FirstOrDefault(x => string.Equals(x.Name, name, StringComparison.OrdinalIgnoreCase));
        if (p is not null && p.GetIndexParameters().Length == 0)
            return p;
        return type.GetField(name, flags) ?? type.GetFields(flags).FirstOrDefault(x => string.Equals(x.Name, name, StringComparison.OrdinalIgnoreCase));
    }

    static object? Index(object? cur, int i, string name)
    {
        // Arrays and lists qualify; a dictionary does not implement IList and is refused.
        if (cur is IList list)
        {
            if (i < 0 || i >= list.Count)
                throw new PathException($"{name}[{i}] is out of range (count {list.Count})");
            return list[i];
        }
        throw new PathException($"{name} cannot be indexed");
    }

    /// <summary>Where a written or called member lives: its owner object (null for a static one) and type.</summary>
    internal static (object? Owner, Type Type, string Member) Owner(string path, bool staticUnlessMember)
    {
        // The path must hold at least one dot, since the slices below depend on its position.
        // "A.b.c" splits into the owner "A.b" and the member "c".
        int dot = path.LastIndexOf('.');
        string ownerPath = path[..dot], member = path[(dot + 1)..];
        if (ownerPath.Contains('.'))
        {
            var owner = Get(ownerPath) ?? throw new PathException($"{ownerPath} is null");
            return (owner, owner.GetType(), member);
        }
        var type = ScriptTypes.Find(ownerPath);
        // With staticUnlessMember true, as for writes, a member not found to be static needs a
        // live object. With it false, as for calls, the owner stays null and the caller finds a
        // target once it knows which overload it will run.
        bool isStatic = !staticUnlessMember || ScriptTypes.IsStatic(type, member);
        return (isStatic ? null : ScriptTypes.Live(type), type, member);
    }
}
