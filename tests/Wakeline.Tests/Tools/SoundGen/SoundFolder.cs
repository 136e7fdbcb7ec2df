/*
 * Gives the sound tests one place to get clip paths, independent of the working directory they are
 * run from.
 */
using System.Runtime.CompilerServices;

namespace Wakeline.Tests.Tools.SoundGen;

/// <summary>Locates the committed clips by walking up to the repository root from the test binaries or this source file.</summary>
internal static class SoundFolder
{
    /// <summary>
    /// Searched once, when the class is first used; every later path reuses the result.
    /// </summary>
    public static string Path { get; } = Find();

    public static string File(string name) => System.IO.Path.Combine(Path, name + ".wav");

    /// <summary>
    /// The compiler fills in sourceFile at the call above, so it is this file's path at build time.
    /// It serves as the second starting point when the binaries lie outside the repository.
    /// </summary>
    private static string Find([CallerFilePath] string sourceFile = "")
    {
        foreach (string start in new[] { AppContext.BaseDirectory, System.IO.Path.GetDirectoryName(sourceFile) ?? "" })
        {
            for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
            {
                if (System.IO.File.Exists(System.IO.Path.Combine(dir.FullName, "Wakeline.slnx")))
                    return System.IO.Path.Combine(dir.FullName, "src", "Wakeline.Game", "content", "SOUNDS");
            }
        }
        throw new DirectoryNotFoundException("Repository root (Wakeline.slnx) not found above " + AppContext.BaseDirectory);
    }
}
