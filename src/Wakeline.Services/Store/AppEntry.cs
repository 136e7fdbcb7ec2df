namespace Wakeline.Services.Store;

/// <summary>One of the maker's apps as DIR/apps.json keeps it: the store's facts and how its picture looks.</summary>
public sealed record AppEntry
{
    public string PackageId { get; init; } = "";
    public string Name { get; init; } = "";
    public string Developer { get; init; } = "";
    public string Description { get; init; } = "";

    /// <summary>The version the store offers; empty says nothing, so no device is asked to update.</summary>
    public string Version { get; init; } = "";

    /// <summary>The app's colour, "#RRGGBB": its poster's sky and sea are drawn from it.</summary>
    public string Colour { get; init; } = "#2A7FA8";

    /// <summary>What stands on its poster's horizon: speedboat, sailboat, lighthouse or seaplane.</summary>
    public string Silhouette { get; init; } = "speedboat";
}

/// <summary>A store page as the store stand-in receives it; the rating only on an app's own page.</summary>
public sealed record StoreApp(string PackageId, string Name, string Developer, string Description, string Picture, string Version,
    RatingSummary? Rating = null);
