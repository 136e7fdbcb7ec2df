using System.Runtime.InteropServices;

namespace Wakeline.Tests.Engine.Storage;

/// <summary>Puts things that are not regular files where the game expects one.</summary>
public static class NonRegularFiles
{
    public const string Folder = "folder";
    public const string Fifo = "fifo";
    public const string LinkToZero = "link to /dev/zero";

    public static void Make(string kind, string path)
    {
        switch (kind)
        {
            case Folder:
                Directory.CreateDirectory(path);
                break;
            case Fifo:
                if (mkfifo(path, 0x1B6) != 0)
                    throw new IOException($"mkfifo {path} failed: errno {Marshal.GetLastPInvokeError()}");
                break;
            case LinkToZero:
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            default:
                throw new ArgumentException(kind);
        }
    }

    /// <summary>Run <paramref name="work"/> but give up after a generous bound, so a hang fails the test instead of stalling the run.</summary>
    public static T WithinBound<T>(Func<T> work)
    {
        var task = Task.Run(work);
        Assert.True(task.Wait(TimeSpan.FromSeconds(20)), "the read did not return: it blocked or kept reading");
        return task.Result;
    }

    [DllImport("libc", SetLastError = true)]
    static extern int mkfifo(string path, uint mode);
}
