using System.Text;

namespace Wakeline.Services.Data;

/// <summary>Bounded reads and crash-safe writes of the server's own files.</summary>
static class DataFiles
{
    /// <summary>The file's bytes; null when it does not exist; <see cref="TooLargeException"/> above <paramref name="cap"/>.</summary>
    public static async Task<byte[]?> ReadAsync(string path, int cap, CancellationToken ct)
    {
        FileStream stream;
        try
        {
            // Shared for writing and deleting, so a tester's editor saving the file meanwhile is never refused.
            stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete, 4096, useAsync: true);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
        await using (stream)
        {
            if (stream.Length > cap)
                throw new TooLargeException(path, cap);
            var buffer = new byte[stream.Length];
            int filled = 0;
            while (filled < buffer.Length)
            {
                int n = await stream.ReadAsync(buffer.AsMemory(filled), ct);
                if (n == 0)
                    break; // shrunk while we read: serve what is there
                filled += n;
            }
            return filled == buffer.Length ? buffer : buffer[..filled];
        }
    }

    /// <summary>Write through a temporary file and a rename, so a crash never leaves half a file.</summary>
    public static void WriteAtomic(string path, string text)
    {
        string temp = path + ".tmp";
        using (var f = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            f.Write(Encoding.UTF8.GetBytes(text));
            f.Flush(flushToDisk: true);
        }
        File.Move(temp, path, overwrite: true);
    }

    public sealed class TooLargeException(string path, int cap)
        : IOException($"{Path.GetFileName(path)} is larger than {cap / 1024} KB");
}
