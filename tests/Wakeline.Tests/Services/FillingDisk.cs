namespace Wakeline.Tests.Services;

/// <summary>
/// A disk that takes so many files and then is full: every later temporary file is made, but
/// writing into it fails as writing to a full disk does (it writes to /dev/full).
/// </summary>
public sealed class FillingDisk(int filesBeforeFull)
{
    int _made;

    public Stream Create(string path)
    {
        var file = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0);
        if (Interlocked.Increment(ref _made) <= filesBeforeFull)
            return file;
        file.Dispose();
        return new FileStream("/dev/full", FileMode.Open, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
    }
}
