using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Wakeline.Services.Data;

/// <summary>
/// Opens a file of the server's folder for reading, but only a regular file, and never waits to
/// open it: a named pipe put where a document belongs would otherwise hold the open, and with it
/// a request's worker or the whole start, until someone writes into the pipe.
/// </summary>
static partial class RegularFile
{
    /// <summary>The open file; null when there is no such file; <see cref="NotRegularException"/> for a pipe, a device or a folder.</summary>
    public static FileStream? OpenRead(string path) =>
        OperatingSystem.IsLinux() ? OpenOnLinux(path) : OpenElsewhere(path);

    // O_NONBLOCK lets the open of a pipe with no writer return at once; the kind is then asked of
    // the open descriptor, so nothing can be swapped in between the look and the read.
    static FileStream? OpenOnLinux(string path)
    {
        int fd = open(path, ReadOnly | NonBlocking | CloseOnExec);
        if (fd < 0)
        {
            int errno = Marshal.GetLastPInvokeError();
            if (errno is NoSuchFile or NotAFolder)
                return null;
            string why = Marshal.GetPInvokeErrorMessage(errno);
            throw errno == PermissionDenied ? new UnauthorizedAccessException($"{Path.GetFileName(path)}: {why}") : new IOException($"{Path.GetFileName(path)}: {why}");
        }
        var handle = new SafeFileHandle(fd, ownsHandle: true);
        try
        {
            Span<byte> status = stackalloc byte[StatusSize];
            if (statx(fd, "", EmptyPath, WantType, ref MemoryMarshal.GetReference(status)) != 0)
                throw new IOException($"{Path.GetFileName(path)}: {Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError())}");
            int kind = BitConverter.ToUInt16(status.Slice(ModeOffset, 2)) & KindMask;
            if (kind != Regular)
                throw new NotRegularException(path, KindName(kind));
            return new FileStream(handle, FileAccess.Read, bufferSize: 0);
        }
        catch
        {
            handle.Dispose();
            throw;
        }
    }

    // Other systems have no such guard here: the server is run on Linux, elsewhere only a folder is told apart.
    static FileStream? OpenElsewhere(string path)
    {
        if (Directory.Exists(path))
            throw new NotRegularException(path, "a folder");
        try
        {
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete, bufferSize: 0);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
    }

    static string KindName(int kind) => kind switch
    {
        0x1000 => "a named pipe",
        0x2000 => "a character device",
        0x4000 => "a folder",
        0x6000 => "a block device",
        0xC000 => "a socket",
        _ => "not a file",
    };

    /// <summary>Something stands in a data file's place that is no regular file.</summary>
    public sealed class NotRegularException(string path, string kind)
        : IOException($"{Path.GetFileName(path)} is {kind}, not a regular file");

    const int ReadOnly = 0, NonBlocking = 0x800, CloseOnExec = 0x80000;
    const int NoSuchFile = 2, PermissionDenied = 13, NotAFolder = 20;
    const int EmptyPath = 0x1000;
    const uint WantType = 0x1;
    // struct statx is laid out alike on every Linux architecture: stx_mode is the u16 at byte 28.
    const int StatusSize = 256, ModeOffset = 28;
    const int KindMask = 0xF000, Regular = 0x8000;

    [LibraryImport("libc", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int open(string path, int flags);

    [LibraryImport("libc", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int statx(int dirfd, string path, int flags, uint mask, ref byte buffer);
}
