namespace Wakeline.Engine.Web;

/// <summary>
/// A download in progress: written under a unique name beside the target and moved over it only
/// by <see cref="Commit"/>, so a failed or cut download never leaves a half file as the target.
/// </summary>
internal sealed class TempFileWriter : IDisposable
{
    const int BufferSize = 64 * 1024;

    readonly string _target;
    readonly string _temp;
    readonly FileStream _stream;
    bool _committed;

    TempFileWriter(string target, string temp, FileStream stream)
    {
        _target = target;
        _temp = temp;
        _stream = stream;
    }

    public Stream Stream => _stream;

    public static TempFileWriter Create(string targetPath)
    {
        string target = Path.GetFullPath(targetPath);
        string folder = Path.GetDirectoryName(target) ?? throw new IOException($"no folder for '{target}'");
        Directory.CreateDirectory(folder);
        string temp = Path.Combine(folder, $".{Path.GetFileName(target)}.{Guid.NewGuid():N}.part");
        var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None, BufferSize, FileOptions.Asynchronous);
        return new TempFileWriter(target, temp, stream);
    }

    public async Task CommitAsync(CancellationToken cancel)
    {
        await _stream.FlushAsync(cancel).ConfigureAwait(false);
        _stream.Flush(flushToDisk: true);
        await _stream.DisposeAsync().ConfigureAwait(false);
        File.Move(_temp, _target, overwrite: true);
        _committed = true;
    }

    public void Dispose()
    {
        _stream.Dispose();
        if (_committed)
            return;
        try
        {
            File.Delete(_temp);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"web: could not remove temporary download '{_temp}': {e.Message}");
        }
    }
}
