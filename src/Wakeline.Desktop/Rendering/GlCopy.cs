using System.Runtime.InteropServices;

namespace Wakeline.Desktop.Rendering;

/// <summary>
/// Copying part of the window's back buffer into a texture (glCopyTexSubImage2D), which Raylib
/// does not wrap. The entry point is the one Raylib's own loader found, read from the library's
/// exports each time (a new window's context fills it in again); where the library does not
/// export it the copy is unavailable.
/// </summary>
internal static unsafe class GlCopy
{
    const uint Texture2D = 0x0DE1;

    static readonly nint* Slot = Resolve();

    /// <summary>Whether the copy can be made (needs an open window).</summary>
    public static bool Available => Slot is not null && *Slot != 0;

    static nint* Resolve()
    {
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib_cs.Raylib).Assembly, null, out var lib)
            || !NativeLibrary.TryGetExport(lib, "glad_glCopyTexSubImage2D", out var slot))
            return null;
        return (nint*)slot;
    }

    /// <summary>
    /// Copy the window pixels from (<paramref name="x"/>, <paramref name="y"/>) (lower left, rows
    /// counted from the bottom) into the bound texture at (<paramref name="tx"/>, <paramref name="ty"/>).
    /// </summary>
    public static void ToBoundTexture(int tx, int ty, int x, int y, int width, int height)
    {
        if (!Available || width <= 0 || height <= 0)
            return;
        ((delegate* unmanaged<uint, int, int, int, int, int, int, int, void>)*Slot)(Texture2D, 0, tx, ty, x, y, width, height);
    }
}
