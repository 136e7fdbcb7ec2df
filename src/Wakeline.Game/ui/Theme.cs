/*
 * Fixed colours and type sizes that UiBuilder and the pages read directly, so changing a value
 * here restyles whatever draws with it.
 */
namespace Wakeline.Game.UI;

/// <summary>The game's palette and type sizes, so every page reads as one game.</summary>
public static class Theme
{
    public static readonly Color Navy = Color.Hex(0x0B1F3A);
    /// <summary>
    /// Same RGB as Navy at 0.82 opacity, so the scene shows faintly through banners and HUD
    /// capsules; the hex is repeated, so change both together.
    /// </summary>
    public static readonly Color NavyGlass = Color.Hex(0x0B1F3A, 0.82f);
    public static readonly Color Deep = Color.Hex(0x12355E);
    public static readonly Color Ocean = Color.Hex(0x1E88E5);
    public static readonly Color Aqua = Color.Hex(0x26C6DA);
    public static readonly Color Sun = Color.Hex(0xFFC53D);
    public static readonly Color Orange = Color.Hex(0xFF8F2B);
    public static readonly Color Coral = Color.Hex(0xFF5A5F);
    public static readonly Color Go = Color.Hex(0x3DDC84);
    public static readonly Color Ink = Color.Hex(0x06121F);
    public static readonly Color White = Color.white;
    public static readonly Color Mist = Color.Hex(0xD8E8F5);
    public static readonly Color Shadow = new(0f, 0.03f, 0.08f, 0.55f);

    public const int TitleSize = 64;
    public const int HeadingSize = 40;
    /// <summary>
    /// Must stay const: UiBuilder.Button uses it as the default value of its fontSize parameter.
    /// </summary>
    public const int BodySize = 26;
    public const int SmallSize = 20;
}
