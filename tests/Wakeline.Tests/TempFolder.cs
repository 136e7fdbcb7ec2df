namespace Wakeline.Tests;

/// <summary>
/// A new, empty folder of the test's own under the system's temporary folder, removed with all
/// it holds on Dispose. Each one has a name no other test can be given, so tests running side by
/// side never share one.
/// </summary>
public sealed class TempFolder : IDisposable
{
    /// <param name="purpose">Part of the folder's name, so a folder left behind tells whose it was.</param>
    public TempFolder(string purpose = "test") =>
        Path = Directory.CreateTempSubdirectory($"wakeline-{purpose}-").FullName;

    public string Path { get; }

    /// <summary>The full path of <paramref name="relative"/> inside the folder.</summary>
    public string File(string relative) => System.IO.Path.Combine(Path, relative);

    public void Dispose()
    {
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A test's own outcome matters more than a folder left behind in the temporary folder.
        }
    }
}
