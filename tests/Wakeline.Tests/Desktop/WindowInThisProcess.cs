namespace Wakeline.Tests.Desktop;

/// <summary>
/// Tests that open the game's window in the test process take turns: the window library holds
/// one window per process and reads the display from the process's environment.
/// </summary>
[CollectionDefinition(Name)]
public sealed class WindowInThisProcess
{
    public const string Name = "a window in the test process";
}
