using System.Globalization;

namespace Wakeline.Platform.Store;

/// <summary>An app's ratings at the store: the mean, how many, and this device's own stars (0: none yet).</summary>
public sealed record StoreRating(double Average, int Count, int Stars)
{
    public const int MaxStars = 5;

    /// <summary>The summary beside the app's name: "4.5 · 12 ratings", or that there are none.</summary>
    public DeviceText Summary() => Count == 0
        ? DeviceTexts.StoreNoRatings
        : (Count == 1 ? DeviceTexts.StoreOneRating : DeviceTexts.StoreRatings).With(
            Average.ToString("0.0", CultureInfo.InvariantCulture), Count.ToString(CultureInfo.InvariantCulture));
}
