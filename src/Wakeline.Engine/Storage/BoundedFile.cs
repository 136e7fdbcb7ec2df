using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Wakeline.Engine.Storage;

/// <summary>
/// Reads a game file whole, but only a regular file and only up to a byte limit counted on the
/// bytes actually read, so a symbolic link to a device, a named pipe or a hand-placed giant
/// cannot hang the game or fill its memory. The reported size is never trusted: a device
/// reports 0 and then streams for ever.
/// </summary>
public static partial class BoundedFile
{
    /// <summary>
    /// Read <paramref name="path"/> (following symbolic links) when it is a regular file of at
    /// most <paramref name="maxBytes"/> bytes. <paramref name="problem"/> says why not, for a log line.
    /// </summary>
    public static FileReadOutcome TryRead(string path, int maxBytes, out byte[] content, out string problem)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentOutOfRangeException.ThrowIfNegative(maxBytes);
        content = [];
        var outcome = OpenRegular(path, out var handle, out problem);
        if (outcome != FileReadOutcome.Read)
            return outcome;
        try
        {
            using var stream = new FileStream(handle!, FileAccess.Read, bufferSize: 0);
            var buffer = new MemoryStream();
            var chunk = new byte[16 * 1024];
            int read;
            while ((read = stream.Read(chunk, 0, chunk.Length)) > 0)
            {
                if (buffer.Length + read > maxBytes)
                {
                    problem = $"it holds more than {maxBytes} bytes";
                    return FileReadOutcome.TooLarge;
                }
                buffer.Write(chunk, 0, read);
            }
            content = buffer.ToArray();
            return FileReadOutcome.Read;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return FileReadOutcome.Unreadable;
        }
        finally
        {
            handle!.Dispose();
        }
    }

    static FileReadOutcome OpenRegular(string path, out SafeFileHandle? handle, out string problem)
    {
        handle = null;
        problem = "";
        if (OperatingSystem.IsLinux())
            return OpenRegularLinux(path, out handle, out problem);
        try
        {
            if (Directory.Exists(path))
            {
                problem = "it is a folder, not a file";
                return FileReadOutcome.NotRegularFile;
            }
            if (!File.Exists(path))
                return FileReadOutcome.Missing;
            handle = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            return FileReadOutcome.Read;
        }
        catch (FileNotFoundException)
        {
            return FileReadOutcome.Missing;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return FileReadOutcome.Unreadable;
        }
    }

    // Opened without blocking (a pipe with no writer would otherwise hold the open for ever),
    // then the type is taken from the open descriptor itself, so nothing can be swapped in between.
    static FileReadOutcome OpenRegularLinux(string path, out SafeFileHandle? handle, out string problem)
    {
        handle = null;
        problem = "";
        int fd = open(path, ORdOnly | ONonBlock | OCloExec);
        if (fd < 0)
        {
            int errno = Marshal.GetLastPInvokeError();
            // ENOTDIR: a file stands where a folder of the path should be, so there is no such file.
            if (errno is ENoEnt or ENotDir)
                return FileReadOutcome.Missing;
            problem = Marshal.GetPInvokeErrorMessage(errno);
            return FileReadOutcome.Unreadable;
        }
        handle = new SafeFileHandle((IntPtr)fd, ownsHandle: true);
        Span<byte> status = stackalloc byte[StatxBytes];
        if (statx(fd, "", AtEmptyPath, StatxType, ref MemoryMarshal.GetReference(status)) != 0)
        {
            problem = Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError());
            handle.Dispose();
            handle = null;
            return FileReadOutcome.Unreadable;
        }
        int mode = BitConverter.ToUInt16(status.Slice(StatxModeOffset, 2));
        if ((mode & SIfMt) != SIfReg)
        {
            problem = $"it is {KindOf(mode)}, not a regular file";
            handle.Dispose();
            handle = null;
            return FileReadOutcome.NotRegularFile;
        }
        return FileReadOutcome.Read;
    }

    static string KindOf(int mode) => (mode & SIfMt) switch
    {
        0x4000 => "a folder",
        0x2000 => "a character device",
        0x6000 => "a block device",
        0x1000 => "a named pipe",
        0xC000 => "a socket",
        _ => "something else",
    };

    const int ORdOnly = 0, ONonBlock = 0x800, OCloExec = 0x80000, ENoEnt = 2, ENotDir = 20;
    const int AtEmptyPath = 0x1000, StatxType = 0x1;
    // struct statx has the same layout on every Linux architecture; stx_mode is a u16 at byte 28.
    const int StatxBytes = 256, StatxModeOffset = 28;
    const int SIfMt = 0xF000, SIfReg = 0x8000;

    [LibraryImport("libc", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int open(string path, int flags);

    [LibraryImport("libc", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int statx(int dirfd, string path, int flags, uint mask, ref byte buffer);
}
