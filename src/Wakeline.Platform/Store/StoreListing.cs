using System.Text.Json;

namespace Wakeline.Platform.Store;

/// <summary>Reads the services server's store answers; a record without an id or a name is left out.</summary>
public static class StoreListing
{
    static readonly JsonSerializerOptions Json = new() { PropertyNameCaseInsensitive = true };

    public static StoreApp? ParseApp(string? json)
    {
        try
        {
            return string.IsNullOrEmpty(json) ? null : Clean(JsonSerializer.Deserialize<StoreApp>(json, Json));
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>The ratings a posted rating answers with; null when the answer is not one.</summary>
    public static StoreRating? ParseRating(string? json)
    {
        try
        {
            return string.IsNullOrEmpty(json) ? null : Clean(JsonSerializer.Deserialize<StoreRating>(json, Json));
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>The apps of a search answer; null when it is not a list of apps.</summary>
    public static List<StoreApp>? ParseList(string? json)
    {
        try
        {
            var list = string.IsNullOrEmpty(json) ? null : JsonSerializer.Deserialize<List<StoreApp?>>(json, Json);
            if (list is null)
                return null;
            var apps = new List<StoreApp>();
            foreach (var a in list)
                if (Clean(a) is { } app)
                    apps.Add(app);
            return apps;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    static StoreApp? Clean(StoreApp? a) =>
        a is null || string.IsNullOrWhiteSpace(a.PackageId) || string.IsNullOrWhiteSpace(a.Name)
            ? null
            : a with { Developer = a.Developer ?? "", Description = a.Description ?? "", Picture = a.Picture ?? "", Version = a.Version ?? "", Rating = Clean(a.Rating) };

    // Numbers out of range say nothing about the app, so they read as no ratings at all.
    static StoreRating? Clean(StoreRating? r) =>
        r is null ? null
        : r.Count < 0 || r.Average is < 0 or > StoreRating.MaxStars || double.IsNaN(r.Average) ? new StoreRating(0, 0, 0)
        : r with { Stars = r.Stars is >= 1 and <= StoreRating.MaxStars ? r.Stars : 0 };
}
