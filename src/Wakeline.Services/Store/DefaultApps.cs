/*
 * Seeds the catalogue that AppCatalog later reads back from apps.json, and gives PublishedVersion
 * the package id by which it knows the game's own entry.
 */
namespace Wakeline.Services.Store;

/// <summary>The maker's titles written to DIR/apps.json on first start; a tester edits that file.</summary>
static class DefaultApps
{
    public const string Developer = "Wakeline Studio";

    /// <summary>The game's own entry: the game that talks to this server.</summary>
    public const string OwnGame = "com.wakeline.boatrace";

    /// <summary>
    /// Each PackageId must pass AppCatalog.IsPackageId, or FindAsync returns null for it.
    /// ServerTexts.Say looks a Description up by its exact English, so rewording one here without
    /// its table row leaves it untranslated.
    /// </summary>
    public static readonly AppEntry[] All =
    [
        new()
        {
            // This Version is only a fallback: PublishedVersion prefers version.armv7 from
            // BaseData.json and comes here when that is absent or empty.
            PackageId = OwnGame, Name = "Wakeline", Developer = Developer, Version = "1.0.0", Colour = "#1F8FB5", Silhouette = "speedboat",
            Description = "Drag-race boats down a straight course: hold the throttle, launch on the needle and shift on the beat.",
        },
        new()
        {
            PackageId = "com.wakeline.harbourhop", Name = "Harbour Hop", Developer = Developer, Version = "1.0.0", Colour = "#D9823B", Silhouette = "lighthouse",
            Description = "Steer a little ferry between the piers of a busy harbour and get every passenger home before dark.",
        },
        new()
        {
            PackageId = "com.wakeline.regatta", Name = "Regatta Rush", Developer = Developer, Version = "1.0.0", Colour = "#3E9E6E", Silhouette = "sailboat",
            Description = "Read the wind, tack at the buoys and beat the fleet across the bay in short, sharp sailing races.",
        },
        new()
        {
            PackageId = "com.wakeline.seaplane", Name = "Seaplane Sprint", Developer = Developer, Version = "1.0.0", Colour = "#7A5CC2", Silhouette = "seaplane",
            Description = "Skim the swell, lift off before the reef and land on the lagoon in one smooth glide.",
        },
    ];
}
