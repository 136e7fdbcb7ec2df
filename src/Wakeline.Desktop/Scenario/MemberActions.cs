/*
 * Turns a script's text path and text values into reflection writes and calls. Both entry points
 * let MemberPath.Owner resolve everything before the last dot, look the final name up on the
 * resulting type, and convert the text with ScriptValues.Parse. What a setter or called method
 * throws is rewrapped as a PathException carrying the inner exception's type and message.
 */
using System.Reflection;

namespace Wakeline.Desktop.Scenario;

/// <summary>What a script writes and calls: members found the way <see cref="MemberPath"/> reads them.</summary>
internal static class MemberActions
{
    public static void Set(string path, string value)
    {
        var (owner, ownerType, member) = MemberPath.Owner(path, staticUnlessMember: true);
        // Handled before reflection, so "Foo.active" on a component switches its whole object.
        // Reading the same path reports activeInHierarchy, so it can stay false after a write of
        // true while a parent is off.
        if (member == "active" && owner is GameObject or Component)
        {
            var go = owner as GameObject ?? ((Component)owner!).gameObject;
            go.SetActive(ScriptValues.Parse(value, typeof(bool)) is true);
            return;
        }
        var flags = ScriptTypes.Any | (owner is null ? BindingFlags.Static : BindingFlags.Instance | BindingFlags.Static);
        var p = ownerType.GetProperty(member, flags);
        // A property without a setter falls through to a field of the same name.
        if (p is not null && p.CanWrite)
        {
            var parsed = ScriptValues.Parse(value, p.PropertyType);
            try
            {
                p.SetValue(owner, parsed);
            }
            catch (TargetInvocationException e)
            {
                throw new MemberPath.PathException($"writing {member} threw {e.InnerException?.GetType().Name}: {e.InnerException?.Message}");
            }
            return;
        }
        var f = ownerType.GetField(member, flags);
        if (f is null)
            throw new MemberPath.PathException($"{ownerType.Name} has no writable member {member}");
        // A constant or a read-only static cannot change; the runtime would throw at the write.
        if (f.IsLiteral)
            throw new MemberPath.PathException($"{ownerType.Name}.{member} is a constant and cannot be set");
        // A readonly instance field passes this test, because reflection can still write it.
        if (f.IsInitOnly && f.IsStatic)
            throw new MemberPath.PathException($"{ownerType.Name}.{member} is read-only and cannot be set");
        f.SetValue(owner, ScriptValues.Parse(value, f.FieldType));
    }

    /// <summary>
    /// Invokes the first overload whose arguments all parse and returns its result, null for a void
    /// method. The argument count must match exactly, so optional parameters have to be written
    /// out.
    /// </summary>
    public static object? Call(string path, IReadOnlyList<string> args)
    {
        var (owner, ownerType, method) = MemberPath.Owner(path, staticUnlessMember: false);
        // A text parameter takes any token, so overloads that want a number, a flag or an enum try first:
        // "call LanguageHandler.SetLanguageIndex 9" means the index, not a language named "9".
        var candidates = ownerType.GetMethods(ScriptTypes.Any)
            .Where(m => m.Name == method && m.GetParameters().Length == args.Count && !m.ContainsGenericParameters)
            .OrderBy(m => m.GetParameters().Count(p => p.ParameterType == typeof(string)))
            .ToList();
        if (candidates.Count == 0)
            throw new MemberPath.PathException($"{ownerType.Name} has no method {method} taking {args.Count} argument(s)");
        Exception? last = null;
        foreach (var m in candidates)
        {
            object?[] values;
            try
            {
                var ps = m.GetParameters();
                values = new object?[ps.Length];
                for (int i = 0; i < ps.Length; i++)
                    values[i] = ScriptValues.Parse(args[i], ps[i].ParameterType);
            }
            catch (MemberPath.PathException e)
            {
                last = e;
                continue;
            }
            // Owner leaves a bare type unresolved for calls, so a live object is sought only once
            // an instance overload is chosen. If none is live, the call fails here without trying
            // further overloads.
            object? target = m.IsStatic ? null : owner ?? ScriptTypes.Live(ownerType);
            try
            {
                return m.Invoke(target, values);
            }
            catch (TargetInvocationException e)
            {
                throw new MemberPath.PathException($"{method} threw {e.InnerException?.GetType().Name}: {e.InnerException?.Message}");
            }
        }
        // Reached only when every candidate's arguments failed to parse; the last failure is the
        // one reported.
        throw last ?? new MemberPath.PathException($"cannot call {method}");
    }
}
