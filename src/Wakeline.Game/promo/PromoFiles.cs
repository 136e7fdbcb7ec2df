using System.Globalization;
using Wakeline.Engine.Storage;

namespace Wakeline.Game.Promo;

/// <summary>
/// The cross-promotion cache in the data folder: its file names, where they lie, and how much of
/// the configuration's lists and of each download the game takes. The downloads write these
/// files and the displays read them; neither spells a name of its own.
/// </summary>
public static class PromoFiles
{
    /// <summary>The menu-ad picture.</summary>
    public const string MenuAd = "orvane_ad.jpg";

    /// <summary>The video ad.</summary>
    public const string GifAd = "orvane_gif_ad.mp4";

    /// <summary>Games of the cross-promotion set taken from the configuration; the rest are left out.</summary>
    public const int MaxSetGames = 16;

    /// <summary>Bytes a promotion picture (menu ad, a set's picture or icon) may have.</summary>
    public const long MaxPictureBytes = 4L * 1024 * 1024;

    /// <summary>Bytes the video ad may have.</summary>
    public const long MaxVideoBytes = 8L * 1024 * 1024;

    // Built once: the displays ask for these names while they draw.
    static readonly string[] Pictures = Names(".jpg");
    static readonly string[] Icons = Names("_I.png");

    /// <summary>The large picture of the set's game at <paramref name="index"/>: "AD" + index + ".jpg".</summary>
    public static string Picture(int index) => Name(Pictures, index, ".jpg");

    /// <summary>The icon of the set's game at <paramref name="index"/>: "AD" + index + "_I.png".</summary>
    public static string Icon(int index) => Name(Icons, index, "_I.png");

    /// <summary>Where <paramref name="fileName"/> of the cache lies: the data folder, "/", the name.</summary>
    public static string PathOf(string fileName) => DataFolder.persistentDataPath + "/" + fileName;

    static string Name(string[] built, int index, string tail) =>
        (uint)index < (uint)built.Length ? built[index] : "AD" + index.ToString(CultureInfo.InvariantCulture) + tail;

    static string[] Names(string tail)
    {
        var names = new string[MaxSetGames];
        for (int i = 0; i < names.Length; i++)
            names[i] = "AD" + i.ToString(CultureInfo.InvariantCulture) + tail;
        return names;
    }
}
