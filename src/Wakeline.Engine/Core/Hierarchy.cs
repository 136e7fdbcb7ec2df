namespace Wakeline.Engine.Core;

/// <summary>
/// A count that moves whenever the object tree changes shape: an object made, renamed,
/// re-parented or torn down, a scene's roots changed. Lookups by name can keep what they found
/// while it stands still. Turning objects on and off does not move it.
/// </summary>
public static class Hierarchy
{
    static long _version;

    public static long Version => _version;

    internal static void Changed() => _version++;
}
