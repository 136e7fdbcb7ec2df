namespace Wakeline.Tests.Game;

/// <summary>Temporary data folders of the race scene tests.</summary>
public static class TempFolders
{
    public static string Create() => Directory.CreateTempSubdirectory("wakeline-racescene-").FullName;

    public static void Delete(string dir)
    {
        try
        {
            Directory.Delete(dir, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
