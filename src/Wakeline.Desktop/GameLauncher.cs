using Wakeline.Desktop.Cli;

namespace Wakeline.Desktop;

/// <summary>Sets the engine up from the options and runs the game headless or in a window.</summary>
public static class GameLauncher
{
    public static int Run(Options options)
    {
        Console.Error.WriteLine("not yet wired");
        return 1;
    }
}
