namespace Wakeline.Engine.Storage;

/// <summary>
/// The persistent data folder: preferences, saved game, caches and logs. The host resolves it
/// once at start (from <c>--data-dir</c> or the platform's user data folder) and sets
/// <see cref="persistentDataPath"/>; game code only reads that. The folder belongs to the run,
/// so two engines side by side keep their files apart.
/// </summary>
public static class DataFolder
{
    public const string AppFolderName = "wakeline";

    sealed class Folder
    {
        public string? Path;
    }

    /// <summary>
    /// The folder game code saves into. Set by the host at start; read before that, it resolves
    /// the platform default so a stray early read still lands somewhere sensible.
    /// </summary>
    public static string persistentDataPath
    {
        get
        {
            var folder = RunState.Current.Get<Folder>();
            if (folder.Path is null)
            {
                folder.Path = Resolve(null);
                Log.Debug($"data folder not set by the host; using {folder.Path}");
            }
            return folder.Path;
        }
        set
        {
            ArgumentException.ThrowIfNullOrEmpty(value);
            RunState.Current.Get<Folder>().Path = Path.GetFullPath(value);
        }
    }

    /// <summary>
    /// <paramref name="explicitDir"/> when given, else $XDG_DATA_HOME/wakeline, else
    /// ~/.local/share/wakeline (the application data folder on Windows and macOS). The folder is
    /// created; the full path is returned.
    /// </summary>
    public static string Resolve(string? explicitDir) => Resolve(explicitDir, DataFolderEnvironment.Current);

    internal static string Resolve(string? explicitDir, DataFolderEnvironment env)
    {
        var folder = Path.GetFullPath(string.IsNullOrEmpty(explicitDir) ? DefaultFor(env) : explicitDir);
        Directory.CreateDirectory(folder);
        return folder;
    }

    static string DefaultFor(DataFolderEnvironment env)
    {
        if (!env.UsesXdg)
            return Path.Combine(env.AppData, AppFolderName);
        // XDG says a relative value is invalid and must be ignored.
        if (!string.IsNullOrEmpty(env.XdgDataHome) && Path.IsPathFullyQualified(env.XdgDataHome))
            return Path.Combine(env.XdgDataHome, AppFolderName);
        return Path.Combine(env.Home, ".local", "share", AppFolderName);
    }
}
