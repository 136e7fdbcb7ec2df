namespace Wakeline.Engine.Storage;

/// <summary>
/// One game per data folder: an operating-system lock on a file in the folder, held for the
/// whole run and released by the system even when the process is killed. Two copies saving into
/// one folder would each overwrite the other's progress.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "wakeline.lock";

    readonly FileStream _stream;

    DataFolderLock(FileStream stream) => _stream = stream;

    /// <summary>
    /// Take the lock of <paramref name="folder"/>; null with the reason when another process holds
    /// it (<paramref name="heldElsewhere"/> true) or the folder cannot hold files.
    /// </summary>
    public static DataFolderLock? TryAcquire(string folder, out bool heldElsewhere, out string problem)
    {
        heldElsewhere = false;
        problem = "";
        var path = Path.Combine(folder, FileName);
        try
        {
            // FileShare.None is an exclusive flock on Unix and a sharing lock on Windows.
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return new DataFolderLock(stream);
        }
        catch (IOException e) when (IsHeldByOther(e))
        {
            heldElsewhere = true;
            problem = "another copy of Wakeline is using it";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
        }
        return null;
    }

    // Any other failure (no space, read-only folder) is the folder's, not a lock holder's.
    static bool IsHeldByOther(IOException e) =>
        e is not (FileNotFoundException or DirectoryNotFoundException or PathTooLongException)
        && (e.HResult == 11 || e.HResult == 32 || e.Message.Contains("being used by another process", StringComparison.Ordinal));

    public void Dispose() => _stream.Dispose();
}
