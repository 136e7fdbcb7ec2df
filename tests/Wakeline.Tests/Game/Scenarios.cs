/*
 * Turns a scenario's file name into a path or its text by climbing from the test output folder to
 * the nearest ancestor holding docs/scenarios, afresh on each call.
 */
namespace Wakeline.Tests.Game;

/// <summary>The scenario scripts kept with the docs, found from the test's output folder upwards.</summary>
public static class Scenarios
{
    public static string Folder
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            {
                var candidate = Path.Combine(dir.FullName, "docs", "scenarios");
                if (Directory.Exists(candidate))
                    return candidate;
            }
            // Reached when the climb has passed the root, where Parent is null.
            throw new DirectoryNotFoundException("no docs/scenarios above " + AppContext.BaseDirectory);
        }
    }

    public static string PathOf(string name) => System.IO.Path.Combine(Folder, name);

    public static string Read(string name) => File.ReadAllText(PathOf(name));
}
