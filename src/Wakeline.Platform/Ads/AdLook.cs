using Wakeline.Engine.Graphics;

namespace Wakeline.Platform.Ads;

/// <summary>The ad network's own marks: its amber "Ad" badge and the light of its controls over a picture.</summary>
internal static class AdLook
{
    public static readonly Color Badge = Color.Hex(0xFFC83D);
    public static readonly Color BadgeInk = Color.Hex(0x2A1E00);
    public static readonly Color Scrim = new(0f, 0f, 0f, 0.5f);
    public static readonly Color Track = new(1f, 1f, 1f, 0.25f);
    public static readonly Color Glass = Color.Hex(0x06121F, 0.78f);

    /// <summary>Whole seconds shown on the countdown; a longer ad shows the last one.</summary>
    public static readonly string[] Seconds = MakeSeconds((int)AdOffer.MaxSeconds + 1);

    static string[] MakeSeconds(int n)
    {
        var s = new string[n];
        for (int i = 0; i < n; i++)
            s[i] = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return s;
    }

    /// <summary>The square middle of a picture, as a texture rectangle: the icon a creative's picture gives.</summary>
    public static Engine.Core.Rect SquareMiddle(Texture2D picture)
    {
        float w = Math.Min(1f, picture.height / (float)Math.Max(1, picture.width));
        return new Engine.Core.Rect((1f - w) / 2f, 0f, w, 1f);
    }

    /// <summary>
    /// The call to action: the network's words (INSTALL where it gave none), or OPEN for a game
    /// already on the device, as ad networks do.
    /// </summary>
    public static DeviceText CallToAction(AdCreative ad) =>
        ad.Game.PackageId.Length > 0 && Device.InstalledApps.IsInstalled(ad.Game.PackageId) ? DeviceTexts.AdOpen
        : ad.Cta.Length == 0 ? DeviceTexts.AdInstall
        : DeviceText.Plain(ad.Cta);

    public static string SecondsText(float seconds) => Seconds[Math.Clamp((int)MathF.Ceiling(seconds), 0, Seconds.Length - 1)];
}
