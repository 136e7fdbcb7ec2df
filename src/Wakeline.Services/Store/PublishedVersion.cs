using System.Text.Json.Nodes;
using Microsoft.Extensions.Logging;
using Wakeline.Services.Data;

namespace Wakeline.Services.Store;

/// <summary>
/// The version the store offers of an app. The maker publishes one version of its own game, the
/// one the served BaseData.json asks players to update to (version.armv7), so the store and the
/// update dialog never disagree; the other apps offer what apps.json says.
/// </summary>
sealed class PublishedVersion(ServicesData data, ILogger<PublishedVersion> log)
{
    const int Cap = 1024 * 1024;

    readonly JsonFile<JsonObject> _baseData = new(data.ConfigFile("BaseData.json")!, Cap, log);

    public async Task<string> OfAsync(AppEntry app, CancellationToken ct)
    {
        if (app.PackageId == DefaultApps.OwnGame
            && (await _baseData.ReadAsync(ct)).Value?["version"] is JsonObject version
            && version["armv7"] is JsonValue armv7 && armv7.TryGetValue(out string? named) && named.Length > 0)
            return named;
        return app.Version ?? "";
    }
}
