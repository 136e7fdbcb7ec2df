namespace Wakeline.Engine.Storage;

/// <summary>
/// The read-only files shipped beside the executable in <c>content/</c>. Paths are relative,
/// use '/', and can never reach outside the root: a path that tries is logged and treated as
/// missing.
/// </summary>
public static class Content
{
    sealed class Folder
    {
        public string Root = Path.Combine(AppContext.BaseDirectory, "content");
    }

    /// <summary>
    /// The content folder of the running engine; AppContext.BaseDirectory/content unless set
    /// (a test points its own run elsewhere).
    /// </summary>
    public static string Root
    {
        get => RunState.Current.Get<Folder>().Root;
        set
        {
            ArgumentException.ThrowIfNullOrEmpty(value);
            RunState.Current.Get<Folder>().Root = Path.GetFullPath(value);
        }
    }

    /// <summary>The file's full path, or null when <paramref name="relPath"/> is not an acceptable content path.</summary>
    public static string? FullPath(string relPath)
    {
        var problem = ContentPath.Problem(relPath);
        if (problem is not null)
        {
            Log.Error($"content: rejected path \"{ContentPath.Printable(relPath)}\": {problem}");
            return null;
        }
        var root = Root;
        var full = Path.GetFullPath(Path.Combine(root, relPath));
        // The checks above already rule out escapes; this guards against a platform quirk.
        var prefix = Path.EndsInDirectorySeparator(root) ? root : root + Path.DirectorySeparatorChar;
        if (!full.StartsWith(prefix, StringComparison.Ordinal))
        {
            Log.Error($"content: rejected path \"{ContentPath.Printable(relPath)}\": outside {root}");
            return null;
        }
        return full;
    }

    public static bool Exists(string relPath) => FullPath(relPath) is { } full && File.Exists(full);

    /// <summary>The file's text (UTF-8, a byte-order mark honoured). Throws FileNotFoundException when missing.</summary>
    public static string ReadAllText(string relPath) => File.ReadAllText(ExistingPath(relPath));

    /// <summary>The file's bytes. Throws FileNotFoundException when missing.</summary>
    public static byte[] ReadAllBytes(string relPath) => File.ReadAllBytes(ExistingPath(relPath));

    /// <summary>The file's bytes, or false when it is missing, unreadable or not an acceptable path.</summary>
    public static bool TryReadAllBytes(string relPath, out byte[] bytes)
    {
        bytes = [];
        if (FullPath(relPath) is not { } full || !File.Exists(full))
            return false;
        try
        {
            bytes = File.ReadAllBytes(full);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"content: could not read {full}: {e.Message}");
            return false;
        }
    }

    static string ExistingPath(string relPath)
    {
        if (FullPath(relPath) is { } full && File.Exists(full))
            return full;
        throw new FileNotFoundException($"no content file \"{ContentPath.Printable(relPath)}\" under {Root}");
    }
}
