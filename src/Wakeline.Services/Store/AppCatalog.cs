using Microsoft.Extensions.Logging;
using Wakeline.Services.Data;
using Wakeline.Services.Texts;

namespace Wakeline.Services.Store;

/// <summary>The maker's apps from DIR/apps.json, read at every request.</summary>
sealed class AppCatalog(ServicesData data, ILogger<AppCatalog> log)
{
    const int Cap = 1024 * 1024;
    const int MaxIdLength = 150;

    readonly JsonFile<AppEntry[]> _file = new(data.AppsFile, Cap, log);

    /// <summary>Every app; null when apps.json is missing or damaged (already logged).</summary>
    public async Task<AppEntry[]?> AllAsync(CancellationToken ct) => (await _file.ReadAsync(ct)).Value;

    public async Task<AppEntry?> FindAsync(string packageId, CancellationToken ct)
    {
        if (!IsPackageId(packageId) || await AllAsync(ct) is not { } apps)
            return null;
        foreach (var app in apps)
            if (app is not null && string.Equals(app.PackageId, packageId, StringComparison.Ordinal))
                return app;
        return null;
    }

    /// <summary>The app's store page, its words in <paramref name="language"/> (a column of <see cref="ServerTexts"/>).</summary>
    public static StoreApp Page(AppEntry app, string version, int language, RatingSummary? rating = null) =>
        new(app.PackageId, app.Name, app.Developer, ServerTexts.Say(app.Description, language), $"/store/pictures/{app.PackageId}.png", version, rating);

    /// <summary>A package id as stores have them: dot-separated names of letters, digits and underscores.</summary>
    public static bool IsPackageId(string? id)
    {
        if (string.IsNullOrEmpty(id) || id.Length > MaxIdLength)
            return false;
        bool startOfName = true;
        int names = 1;
        foreach (char c in id)
        {
            if (c == '.')
            {
                if (startOfName)
                    return false;
                startOfName = true;
                names++;
                continue;
            }
            bool letter = c is >= 'a' and <= 'z' or >= 'A' and <= 'Z';
            bool ok = startOfName ? letter : letter || c is >= '0' and <= '9' or '_';
            if (!ok)
                return false;
            startOfName = false;
        }
        return !startOfName && names >= 2;
    }
}
