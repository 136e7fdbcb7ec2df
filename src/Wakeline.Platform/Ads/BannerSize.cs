namespace Wakeline.Platform.Ads;

/// <summary>A banner's size in canvas units (the network's standard strips).</summary>
public readonly record struct BannerSize(int Width, int Height)
{
    /// <summary>The standard strip, 320 by 50.</summary>
    public static readonly BannerSize Banner = new(320, 50);

    /// <summary>The tall strip, 320 by 90.</summary>
    public static readonly BannerSize Large = new(320, 90);

    /// <summary>The medium rectangle, 300 by 250.</summary>
    public static readonly BannerSize Rectangle = new(300, 250);
}
