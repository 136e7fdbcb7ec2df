namespace Wakeline.Engine.Core;

/// <summary>
/// A count that moves whenever the object tree changes shape: an object made, renamed,
/// re-parented or torn down, a scene's roots changed. Lookups by name can keep what they found
/// while it stands still. Turning objects on and off does not move it. One count for every
/// engine in the process: a change in one only costs the others a look-up again.
/// </summary>
public static class Hierarchy
{
    static long _version;

    public static long Version => Interlocked.Read(ref _version);

    internal static void Changed() => Interlocked.Increment(ref _version);
}
