namespace Wakeline.Platform.Store;

/// <summary>
/// An app's store listing as the services server sends it: the picture is a path on that server,
/// the version what the store offers (empty: it says nothing), the rating only on an app's own page.
/// </summary>
public sealed record StoreApp(string PackageId, string Name, string Developer, string Description, string Picture, string Version,
    StoreRating? Rating = null);
