using Wakeline.Engine.Storage;

namespace Wakeline.Game.Promo;

/// <summary>The cross-promotion cache in the data folder: its file names and where they lie.</summary>
public static class PromoFiles
{
    /// <summary>The video ad.</summary>
    public const string GifAd = "orvane_gif_ad.mp4";

    /// <summary>Where <paramref name="fileName"/> of the cache lies: the data folder, "/", the name.</summary>
    public static string PathOf(string fileName) => DataFolder.persistentDataPath + "/" + fileName;
}
