namespace Wakeline.Tests;

/// <summary>Where a program the tests start from outside (Xvfb, dbus-daemon) is installed, if it is.</summary>
public static class ProgramOnPath
{
    /// <summary>The full path of <paramref name="name"/> in a folder of PATH, or null.</summary>
    public static string? Find(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            if (dir.Length == 0)
                continue;
            var full = Path.Combine(dir, name);
            if (File.Exists(full))
                return full;
        }
        return null;
    }
}
