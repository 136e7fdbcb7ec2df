using System.Reflection;

namespace Wakeline.Desktop.Scenario;

/// <summary>The text an object shows: that of its first component with a text property or field.</summary>
internal static class ShownText
{
    public static string? Of(GameObject go)
    {
        foreach (var c in go.Components)
        {
            if (c.IsDestroyed)
                continue;
            var p = c.GetType().GetProperty("text", BindingFlags.Public | BindingFlags.Instance);
            if (p is not null && p.PropertyType == typeof(string))
                return (string?)MemberPath.Read(p, c) ?? "";
            var f = c.GetType().GetField("text", BindingFlags.Public | BindingFlags.Instance);
            if (f is not null && f.FieldType == typeof(string))
                return (string?)f.GetValue(c) ?? "";
        }
        return null;
    }
}
