using System.Diagnostics;
using System.Globalization;

namespace Wakeline.Engine.Storage;

/// <summary>
/// Replaces a file so that a reader (or the next start after a crash) sees either the old
/// content or the new, never half of it: write a temporary file beside it, force it to disk,
/// then rename over the target. The new file keeps the old one's permission bits, so a store the
/// player made read-only stays read-only.
/// </summary>
public static class AtomicFile
{
    const string TempSuffix = ".tmp";

    /// <summary>
    /// The temporary name this process uses while <paramref name="path"/> is being replaced; it
    /// carries the process id, so two processes can never write into the same temporary file.
    /// </summary>
    public static string TempPathFor(string path) => $"{path}.{Environment.ProcessId}{TempSuffix}";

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
                KeepMode(path, stream);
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

    /// <summary>
    /// Remove temporary files that crashed writes of <paramref name="path"/> left behind; true
    /// when one was removed. Only a file named by a process that is gone, or by this one (whose
    /// writes of the file happen on the caller's thread), is removed: a live process's write in
    /// progress is left to it, and a name that carries no process id is not ours to remove.
    /// </summary>
    public static bool RemoveLeftover(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (string.IsNullOrEmpty(folder) || !Directory.Exists(folder))
            return false;
        bool removed = false;
        var name = Path.GetFileName(path);
        // The pattern also takes the temporary files of a sibling such as "name.bak": the process id is the last part.
        foreach (var leftover in Directory.EnumerateFiles(folder, name + ".*" + TempSuffix))
            if (WriterIsGone(Path.GetFileName(leftover)[..^TempSuffix.Length]))
                removed |= TryDelete(leftover);
        return removed;
    }

    static bool WriterIsGone(string nameWithoutSuffix)
    {
        var id = nameWithoutSuffix[(nameWithoutSuffix.LastIndexOf('.') + 1)..];
        if (!int.TryParse(id, NumberStyles.None, CultureInfo.InvariantCulture, out int pid))
            return false;
        if (pid == Environment.ProcessId)
            return true;
        try
        {
            using var process = Process.GetProcessById(pid);
            return process.HasExited;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            return true; // no such process
        }
    }

    static void KeepMode(string path, FileStream temp)
    {
        if (OperatingSystem.IsWindows())
            return;
        UnixFileMode mode;
        try
        {
            mode = File.GetUnixFileMode(path);
        }
        catch (FileNotFoundException)
        {
            return;
        }
        catch (DirectoryNotFoundException)
        {
            return;
        }
        // The owner must keep writing the temporary file until it is complete; the mode set on
        // the open handle does not stop that.
        File.SetUnixFileMode(temp.SafeFileHandle, mode);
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
