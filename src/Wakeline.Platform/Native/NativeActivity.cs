using System.Diagnostics.CodeAnalysis;
using Wakeline.Engine.Diagnostics;

namespace Wakeline.Platform.Native;

/// <summary>
/// The device's side of the native bridge: the maker's activity class, called by method name with
/// a fixed argument list, as the game would call it on a phone. Answers come back as messages to
/// the scene object the game named with "Initilize".
/// </summary>
[SuppressMessage("Performance", "CA1822:Mark members as static", Justification = "The game calls the activity it was handed, as on the device; this stand-in keeps no state of its own yet")]
public sealed class NativeActivity
{
    /// <summary>Calls a native method that returns nothing.</summary>
    public void Call(string methodName, params object?[] args) => Invoke(methodName, args);

    /// <summary>Calls a native method that returns a value (e.g. "isAppInstalled").</summary>
    public T Call<T>(string methodName, params object?[] args) =>
        Invoke(methodName, args) is T value ? value : default!;

    object? Invoke(string methodName, object?[] args)
    {
        Log.Error($"native method {methodName} ({args.Length} arguments): no such method");
        return null;
    }
}
