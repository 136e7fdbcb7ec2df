using System.Collections;
using System.Globalization;
using System.Reflection;
using Wakeline.Engine.Core;

namespace Wakeline.Desktop.Scenario;

/// <summary>
/// Reads, writes and calls members named like "LoadingHandler.TexOponent1.active" or
/// "ChampionshipPageHandler.TEX_CHAMP_COMPLETE[0].active" on live components or static members.
/// </summary>
public static class MemberPath
{
    const BindingFlags Any = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.FlattenHierarchy;

    public sealed class PathException(string message) : Exception(message);

    // Scripts ask the same paths every frame while they wait; what reflection finds is kept.
    static readonly Dictionary<string, Type?> TypeCache = new();
    static readonly Dictionary<string, List<Step>> StepCache = new();
    static readonly Dictionary<(Type, string, bool), MemberInfo?> MemberCache = new();
    static readonly Dictionary<(Type, string), bool> StaticCache = new();
    static readonly Dictionary<Type, MemberInfo?> InstanceCache = new();

    public static Type FindType(string name)
    {
        if (TypeCache.TryGetValue(name, out var cached))
            return cached ?? throw new PathException($"no type named {name}");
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
                // The game's own types win over the engine's of the same name.
                if (found is null || asmName == "Wakeline.Game")
                    found = t;
            }
        }
        TypeCache[name] = found;
        return found ?? throw new PathException($"no type named {name}");
    }

    static Type[] SafeTypes(Assembly a)
    {
        try { return a.GetTypes(); }
        catch (ReflectionTypeLoadException e) { return e.Types.Where(t => t is not null).ToArray()!; }
    }

    record struct Step(string Name, List<int> Indices);

    static List<Step> Split(string path)
    {
        if (StepCache.TryGetValue(path, out var known))
            return known;
        var steps = SplitNew(path);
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
        var type = FindType(steps[0].Name);
        if (steps[0].Indices.Count > 0)
            throw new PathException("a type cannot be indexed");
        if (steps.Count > 1 && IsStatic(type, steps[1].Name))
            return (null, type, 1);
        return (Live(type), type, 1);
    }

    /// <summary>The static Instance when there is one, else the first live component (active ones first).</summary>
    public static object Live(Type type)
    {
        if (!InstanceCache.TryGetValue(type, out var instance))
            InstanceCache[type] = instance = (MemberInfo?)type.GetProperty("Instance", Any | BindingFlags.Static) ?? type.GetField("Instance", Any | BindingFlags.Static);
        var inst = instance switch
        {
            PropertyInfo p => p.GetValue(null),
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
        throw new PathException($"no live {type.Name}");
    }

    static bool IsStatic(Type t, string member)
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

    public static object? Get(string path)
    {
        var steps = Split(path);
        var (target, type, next) = Root(steps);
        object? cur = target;
        Type curType = type;
        for (int i = next; i < steps.Count; i++)
        {
            cur = Member(cur, curType, steps[i].Name);
            foreach (var ix in steps[i].Indices)
                cur = Index(cur, ix, steps[i].Name);
            curType = cur?.GetType() ?? typeof(object);
            if (cur is null && i < steps.Count - 1)
                throw new PathException($"{steps[i].Name} is null in {path}");
        }
        return cur;
    }

    static object? Member(object? target, Type type, string name)
    {
        if (name == "active")
        {
            if (target is GameObject go) return go.activeInHierarchy;
            if (target is Component c) return c.gameObject.activeInHierarchy;
        }
        if (name == "text" && target is GameObject g)
            return TextOf(g) ?? throw new PathException($"{g.name} shows no text");
        var key = (type, name, target is null);
        if (!MemberCache.TryGetValue(key, out var member))
            MemberCache[key] = member = Readable(type, name, target is null);
        if (member is PropertyInfo p)
            return p.GetValue(target);
        if (member is FieldInfo f)
            return f.GetValue(target);
        if (name == "text" && target is Component comp)
            return TextOf(comp.gameObject) ?? throw new PathException($"{comp.name} shows no text");
        throw new PathException($"{type.Name} has no member {name}");
    }

    /// <summary>The property (not an indexer) or field a path step reads: exact name first, then any case.</summary>
    static MemberInfo? Readable(Type type, string name, bool staticOnly)
    {
        var flags = Any | (staticOnly ? BindingFlags.Static : BindingFlags.Instance | BindingFlags.Static);
        var p = type.GetProperty(name, flags) ?? type.GetProperties(flags).FirstOrDefault(x => string.Equals(x.Name, name, StringComparison.OrdinalIgnoreCase));
        if (p is not null && p.GetIndexParameters().Length == 0)
            return p;
        return type.GetField(name, flags) ?? type.GetFields(flags).FirstOrDefault(x => string.Equals(x.Name, name, StringComparison.OrdinalIgnoreCase));
    }

    static object? Index(object? cur, int i, string name)
    {
        if (cur is IList list)
        {
            if (i < 0 || i >= list.Count)
                throw new PathException($"{name}[{i}] is out of range (count {list.Count})");
            return list[i];
        }
        throw new PathException($"{name} cannot be indexed");
    }

    /// <summary>The text an object shows: its first component with a text property.</summary>
    public static string? TextOf(GameObject go)
    {
        foreach (var c in go.Components)
        {
            if (c.IsDestroyed)
                continue;
            var p = c.GetType().GetProperty("text", BindingFlags.Public | BindingFlags.Instance);
            if (p is not null && p.PropertyType == typeof(string))
                return (string?)p.GetValue(c) ?? "";
            var f = c.GetType().GetField("text", BindingFlags.Public | BindingFlags.Instance);
            if (f is not null && f.FieldType == typeof(string))
                return (string?)f.GetValue(c) ?? "";
        }
        return null;
    }

    public static void Set(string path, string value)
    {
        int dot = path.LastIndexOf('.');
        string ownerPath = path[..dot], member = path[(dot + 1)..];
        object? owner;
        Type ownerType;
        if (!ownerPath.Contains('.'))
        {
            ownerType = FindType(ownerPath);
            owner = IsStatic(ownerType, member) ? null : Live(ownerType);
        }
        else
        {
            owner = Get(ownerPath) ?? throw new PathException($"{ownerPath} is null");
            ownerType = owner.GetType();
        }
        if (member == "active" && owner is GameObject or Component)
        {
            var go = owner as GameObject ?? ((Component)owner!).gameObject;
            go.SetActive(ParseValue(value, typeof(bool)) is true);
            return;
        }
        var flags = Any | (owner is null ? BindingFlags.Static : BindingFlags.Instance | BindingFlags.Static);
        var p = ownerType.GetProperty(member, flags);
        if (p is not null && p.CanWrite)
        {
            p.SetValue(owner, ParseValue(value, p.PropertyType));
            return;
        }
        var f = ownerType.GetField(member, flags);
        if (f is not null)
        {
            f.SetValue(owner, ParseValue(value, f.FieldType));
            return;
        }
        throw new PathException($"{ownerType.Name} has no writable member {member}");
    }

    public static object? Call(string path, IReadOnlyList<string> args)
    {
        int dot = path.LastIndexOf('.');
        string ownerPath = path[..dot], method = path[(dot + 1)..];
        Type ownerType;
        object? owner;
        if (!ownerPath.Contains('.'))
        {
            ownerType = FindType(ownerPath);
            owner = null;
        }
        else
        {
            owner = Get(ownerPath) ?? throw new PathException($"{ownerPath} is null");
            ownerType = owner.GetType();
        }
        var candidates = ownerType.GetMethods(Any).Where(m => m.Name == method && m.GetParameters().Length == args.Count && !m.ContainsGenericParameters).ToList();
        if (candidates.Count == 0)
            throw new PathException($"{ownerType.Name} has no method {method} taking {args.Count} argument(s)");
        Exception? last = null;
        foreach (var m in candidates)
        {
            object?[] values;
            try
            {
                var ps = m.GetParameters();
                values = new object?[ps.Length];
                for (int i = 0; i < ps.Length; i++)
                    values[i] = ParseValue(args[i], ps[i].ParameterType);
            }
            catch (PathException e)
            {
                last = e;
                continue;
            }
            object? target = m.IsStatic ? null : owner ?? Live(ownerType);
            try
            {
                return m.Invoke(target, values);
            }
            catch (TargetInvocationException e)
            {
                throw new PathException($"{method} threw {e.InnerException?.GetType().Name}: {e.InnerException?.Message}");
            }
        }
        throw last ?? new PathException($"cannot call {method}");
    }

    public static object? ParseValue(string text, Type type)
    {
        var t = Nullable.GetUnderlyingType(type) ?? type;
        var inv = CultureInfo.InvariantCulture;
        try
        {
            if (t == typeof(string)) return text;
            if (t == typeof(bool)) return bool.Parse(text);
            if (t.IsEnum)
                return int.TryParse(text, NumberStyles.Integer, inv, out var n) ? Enum.ToObject(t, n) : Enum.Parse(t, text, ignoreCase: false);
            if (t == typeof(int)) return int.Parse(text, NumberStyles.Integer, inv);
            if (t == typeof(long)) return long.Parse(text, NumberStyles.Integer, inv);
            if (t == typeof(float)) return float.Parse(text, NumberStyles.Float, inv);
            if (t == typeof(double)) return double.Parse(text, NumberStyles.Float, inv);
            if (t == typeof(object)) return text;
        }
        catch (Exception e) when (e is FormatException or OverflowException or ArgumentException)
        {
            throw new PathException($"\"{text}\" is not a {t.Name}");
        }
        throw new PathException($"cannot give a {t.Name} from text");
    }

    /// <summary>Compare an actual value with a script's expected text.</summary>
    public static bool Compare(object? actual, string op, string expected, out string shown)
    {
        shown = Show(actual);
        var inv = CultureInfo.InvariantCulture;
        if (double.TryParse(expected, NumberStyles.Float, inv, out var want) && TryNumber(actual, out var have))
        {
            return op switch
            {
                "==" => have == want,
                "!=" => have != want,
                "<" => have < want,
                "<=" => have <= want,
                ">" => have > want,
                ">=" => have >= want,
                _ => false,
            };
        }
        int cmp = string.CompareOrdinal(shown, expected);
        return op switch
        {
            "==" => cmp == 0,
            "!=" => cmp != 0,
            "<" => cmp < 0,
            "<=" => cmp <= 0,
            ">" => cmp > 0,
            ">=" => cmp >= 0,
            _ => false,
        };
    }

    static bool TryNumber(object? v, out double d)
    {
        switch (v)
        {
            case null or bool or string:
                d = 0;
                return v is string s && double.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out d);
            case Enum e:
                d = Convert.ToDouble(e, CultureInfo.InvariantCulture);
                return true;
            case IConvertible c:
                try
                {
                    d = c.ToDouble(CultureInfo.InvariantCulture);
                    return true;
                }
                catch (Exception ex) when (ex is FormatException or InvalidCastException)
                {
                    d = 0;
                    return false;
                }
            default:
                d = 0;
                return false;
        }
    }

    public static string Show(object? v) => v switch
    {
        null => "null",
        bool b => b ? "true" : "false",
        float f => f.ToString("0.######", CultureInfo.InvariantCulture),
        double d => d.ToString("0.######", CultureInfo.InvariantCulture),
        IFormattable x => x.ToString(null, CultureInfo.InvariantCulture),
        EngineObject o => o.name,
        _ => v.ToString() ?? "",
    };
}
