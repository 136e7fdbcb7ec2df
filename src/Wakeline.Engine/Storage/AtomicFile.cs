namespace Wakeline.Engine.Storage;

/// <summary>
/// Replaces a file so that a reader (or the next start after a crash) sees either the old
/// content or the new, never half of it: write a temporary file beside it, force it to disk,
/// then rename over the target.
/// </summary>
public static class AtomicFile
{
    /// <summary>The temporary name used while <paramref name="path"/> is being replaced.</summary>
    public static string TempPathFor(string path) => path + ".tmp";

    /// <summary>Write <paramref name="content"/> to <paramref name="path"/> atomically; throws on I/O failure.</summary>
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> content)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
            Directory.CreateDirectory(folder);

        var temp = TempPathFor(path);
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(content);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    /// <summary>Remove a temporary file a crashed write left behind; true when one was removed.</summary>
    public static bool RemoveLeftover(string path)
    {
        var temp = TempPathFor(path);
        return File.Exists(temp) && TryDelete(temp);
    }

    static bool TryDelete(string path)
    {
        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
