namespace Wakeline.Platform.Native;

/// <summary>One native method with one argument list; <see cref="Returns"/> is null for one that returns nothing.</summary>
internal sealed record NativeMethod(string Name, Type[] Parameters, Type? Returns, Func<object?[], object?> Run)
{
    /// <summary>The arguments fit: the same count, each of its parameter's type (a null where text goes is empty text).</summary>
    public bool Fits(object?[] args)
    {
        if (args.Length != Parameters.Length)
            return false;
        for (int i = 0; i < args.Length; i++)
        {
            var a = args[i];
            if (a is null ? Parameters[i] != typeof(string) : a.GetType() != Parameters[i])
                return false;
        }
        return true;
    }

    public string Signature => $"{Name}({string.Join(", ", Array.ConvertAll(Parameters, TypeName))})";

    public static string TypeName(Type t) =>
        t == typeof(string) ? "text" : t == typeof(int) ? "int" : t == typeof(long) ? "long" : t == typeof(bool) ? "bool" : t.Name;
}
