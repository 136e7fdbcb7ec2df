namespace Wakeline.Platform.Overlay;

/// <summary>The colours and type sizes of the device's own screens: the game's sea palette, calmer.</summary>
public static class OverlayLook
{
    /// <summary>
    /// The shade an OverlayScreen gets when it passes none; at 0.62 alpha the game still shows
    /// through.
    /// </summary>
    public static readonly Color Dim = new(0.01f, 0.04f, 0.1f, 0.62f);
    public static readonly Color Card = Color.Hex(0xF7FAFD);
    public static readonly Color CardLine = Color.Hex(0xDCE6F0);
    public static readonly Color Ink = Color.Hex(0x10243D);
    public static readonly Color Muted = Color.Hex(0x5B6F86);
    public static readonly Color Accent = Color.Hex(0x1E88E5);
    public static readonly Color Go = Color.Hex(0x2BB673);
    public static readonly Color Quiet = Color.Hex(0xE4ECF4);
    /// <summary>
    /// The face of the toast's pill, slightly see-through.
    /// </summary>
    public static readonly Color Glass = Color.Hex(0x0B1F3A, 0.9f);
    public static readonly Color Bar = Color.Hex(0x10294A);
    public static readonly Color Shadow = new(0f, 0.03f, 0.08f, 0.45f);
    public static readonly Color Field = Color.white;
    public static readonly Color Mist = Color.Hex(0xD8E8F5);

    /// <summary>Chosen stars: the warm amber of a low sun, the one warm colour of these screens.</summary>
    public static readonly Color Star = Color.Hex(0xF5A623);

    public const int TitleSize = 30;
    public const int BodySize = 24;
    public const int SmallSize = 19;
}
