namespace Wakeline.Engine.Storage;

/// <summary>What the data folder's location depends on, gathered in one place so tests can supply their own.</summary>
readonly record struct DataFolderEnvironment(bool UsesXdg, string? XdgDataHome, string Home, string AppData)
{
    public static DataFolderEnvironment Current => new(
        !(OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()),
        Environment.GetEnvironmentVariable("XDG_DATA_HOME"),
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
        Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData));
}
