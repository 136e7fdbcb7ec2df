/*
 * Turns a record class into the list of fields a binary record stores, so that encoding need not
 * repeat the reflection. For is the way in: on a cache miss it runs the constructor, which walks
 * the public instance fields, has KindOf choose a tag for each and puts the same RecordField
 * objects in Fields and ByName. A type with an unsupported field makes For throw, and nothing is
 * cached for it.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Wakeline.Engine.Storage;

/// <summary>One stored field: where it lives, its tag, and whether the record holds it as an array.</summary>
sealed record RecordField(FieldInfo Info, RecordKind Kind, bool IsArray);

/// <summary>The stored fields of a record type, found by reflection once per type.</summary>
sealed class RecordLayout
{
    static readonly ConcurrentDictionary<Type, RecordLayout> Cache = new();

    RecordLayout(Type type)
    {
        TypeName = type.Name;
        var fields = new List<RecordField>();
        foreach (var info in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            // A readonly field is skipped before its type is looked at, so it may be of a type
            // that has no tag.
            if (info.IsInitOnly)
                continue;
            var (kind, isArray) = KindOf(info.FieldType)
                ?? throw new NotSupportedException($"{type.Name}.{info.Name}: a {info.FieldType.Name} cannot be stored in a binary record");
            fields.Add(new RecordField(info, kind, isArray));
        }
        Fields = fields;
        foreach (var field in fields)
            ByName.Add(field.Info.Name, field);
    }

    public string TypeName { get; }

    public IReadOnlyList<RecordField> Fields { get; }

    public Dictionary<string, RecordField> ByName { get; } = new(StringComparer.Ordinal);

    public static RecordLayout For(Type type) => Cache.GetOrAdd(type, t => new RecordLayout(t));

    /// <summary>
    /// Null means no tag fits. An enum qualifies only over int: one declared over byte falls
    /// through to null, and the constructor throws.
    /// </summary>
    static (RecordKind, bool)? KindOf(Type type)
    {
        if (type == typeof(bool)) return (RecordKind.Bool, false);
        if (type == typeof(int)) return (RecordKind.Int, false);
        if (type.IsEnum && Enum.GetUnderlyingType(type) == typeof(int)) return (RecordKind.Int, false);
        if (type == typeof(long)) return (RecordKind.Long, false);
        if (type == typeof(float)) return (RecordKind.Float, false);
        if (type == typeof(double)) return (RecordKind.Double, false);
        if (type == typeof(string)) return (RecordKind.String, false);
        if (type == typeof(List<string>)) return (RecordKind.StringList, false);
        if (type == typeof(string[])) return (RecordKind.StringList, true);
        if (type == typeof(List<int>)) return (RecordKind.IntList, false);
        if (type == typeof(int[])) return (RecordKind.IntList, true);
        return null;
    }
}
