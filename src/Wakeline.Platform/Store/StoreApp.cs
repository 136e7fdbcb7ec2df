namespace Wakeline.Platform.Store;

/// <summary>An app's store listing as the services server sends it; the picture is a path on that server.</summary>
public sealed record StoreApp(string PackageId, string Name, string Developer, string Description, string Picture);
