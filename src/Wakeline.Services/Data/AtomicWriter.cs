using System.Text;

namespace Wakeline.Services.Data;

/// <summary>
/// Writes the server's own files through a temporary file and a rename, so a crash or a full disk
/// leaves the old file or the new one, never half of one, and no temporary file behind.
/// </summary>
/// <param name="createTemp">Creates the temporary file; tests hand in a disk that fills up.</param>
sealed class AtomicWriter(Func<string, Stream>? createTemp = null)
{
    public void Write(string path, string text)
    {
        // Our process id in the name: two servers on one folder never write into each other's file.
        string temp = $"{path}.{Environment.ProcessId}.tmp";
        DeleteIfThere(temp); // left by an earlier run that had our id and died mid-write
        try
        {
            using (var stream = (createTemp ?? CreateNew)(temp))
            {
                stream.Write(Encoding.UTF8.GetBytes(text));
                if (stream is FileStream file)
                    file.Flush(flushToDisk: true);
                else
                    stream.Flush();
            }
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            DeleteIfThere(temp);
            throw;
        }
    }

    // CreateNew never opens whatever stands at the name (a pipe would block the open); unbuffered,
    // so a full disk fails the write itself and not a second time in the close.
    static FileStream CreateNew(string temp) => new(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0);

    static void DeleteIfThere(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The write that follows says what is wrong, or the leftover is harmless.
        }
    }
}
