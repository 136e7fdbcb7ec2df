namespace Wakeline.Platform.Device;

/// <summary>
/// The apps on the device, in <see cref="FileName"/> of the data folder: a JSON array of
/// {"packageId", "name", "version"}. The store page's Install and Update buttons write it; a
/// tester edits it to pretend an app is there. Read at every question, so an edit counts at once.
/// </summary>
public static class InstalledApps
{
    public const string FileName = "installed_apps.json";

    public static IReadOnlyList<InstalledApp> All()
    {
        var list = DeviceFile.Read<List<InstalledApp?>>(FileName, static () => new());
        // Entries without a package id are skipped: a hand edit may leave one.
        list.RemoveAll(static a => a is null || string.IsNullOrWhiteSpace(a.PackageId));
        return list!;
    }

    /// <summary>Whether the app is on the device; the game itself always is.</summary>
    public static bool IsInstalled(string packageId)
    {
        if (string.IsNullOrEmpty(packageId))
            return false;
        if (string.Equals(packageId, Application.identifier, StringComparison.Ordinal))
            return true;
        foreach (var app in All())
            if (string.Equals(app.PackageId, packageId, StringComparison.Ordinal))
                return true;
        return false;
    }

    /// <summary>The installed app's name, or null when it is not there.</summary>
    public static string? NameOf(string packageId)
    {
        foreach (var app in All())
            if (string.Equals(app.PackageId, packageId, StringComparison.Ordinal))
                return string.IsNullOrWhiteSpace(app.Name) ? app.PackageId : app.Name;
        return null;
    }

    /// <summary>
    /// The installed version: what the store installed last, else, for the game itself, the
    /// version running; null when it is not installed or nobody knows (an entry added by hand).
    /// </summary>
    public static string? VersionOf(string packageId)
    {
        foreach (var app in All())
            if (string.Equals(app.PackageId, packageId, StringComparison.Ordinal) && !string.IsNullOrWhiteSpace(app.Version))
                return app.Version;
        return string.Equals(packageId, Application.identifier, StringComparison.Ordinal) ? Application.version : null;
    }

    /// <summary>
    /// Put an app on the device, or bring it to <paramref name="version"/> (an install or an
    /// update from the store); true when it is there afterwards.
    /// </summary>
    public static bool Install(string packageId, string name, string? version = null)
    {
        var list = new List<InstalledApp>(All());
        int at = list.FindIndex(a => a.PackageId == packageId);
        if (at >= 0 && (string.IsNullOrEmpty(version) || list[at].Version == version))
            return true;
        if (at >= 0)
            list[at] = list[at] with { Version = version };
        else
            list.Add(new InstalledApp(packageId, name, string.IsNullOrEmpty(version) ? null : version));
        bool ok = DeviceFile.Write(FileName, list);
        if (ok)
            Log.Debug($"device: installed {packageId}{(string.IsNullOrEmpty(version) ? "" : " " + version)}");
        return ok;
    }
}
