using Wakeline.Services.Pictures;
using Wakeline.Services.Store;

namespace Wakeline.Services.Routes;

/// <summary>
/// The names of the promotion folder's files. A game's files are named after its package id's
/// last dot-separated part, its short name, as the games build their links: "harbourhop_L.jpg".
/// </summary>
static class PromoFiles
{
    public const string Folder = "/promo/";

    static readonly (PromoKind Kind, string Suffix, string Type)[] Kinds =
    [
        (PromoKind.LargeLandscape, "_L.jpg", "image/jpeg"),
        (PromoKind.LargePortrait, ".jpg", "image/jpeg"),
        (PromoKind.Icon, "_I.png", "image/png"),
        (PromoKind.MenuAdLandscape, "_Ad_L.jpg", "image/jpeg"),
        (PromoKind.MenuAdPortrait, "_Ad.jpg", "image/jpeg"),
        (PromoKind.Video, "_Video.gif", "image/gif"),
    ];

    /// <summary>a.b.speedboat is speedboat; an id without a dot is its own short name.</summary>
    public static string ShortName(string packageId) => packageId[(packageId.LastIndexOf('.') + 1)..];

    public static string Name(string packageId, PromoKind kind) => ShortName(packageId) + Array.Find(Kinds, k => k.Kind == kind).Suffix;

    public static string ContentType(PromoKind kind) => Array.Find(Kinds, k => k.Kind == kind).Type;

    /// <summary>
    /// The app and the piece a file name stands for, looked up among the names the apps have:
    /// nothing else is ever taken from the name. Two apps with one short name: the first listed.
    /// </summary>
    public static (AppEntry App, PromoKind Kind)? Find(IEnumerable<AppEntry?> apps, string file)
    {
        foreach (var app in apps)
        {
            if (app is null || !AppCatalog.IsPackageId(app.PackageId))
                continue;
            foreach (var (kind, _, _) in Kinds)
                if (string.Equals(Name(app.PackageId, kind), file, StringComparison.Ordinal))
                    return (app, kind);
        }
        return null;
    }
}
