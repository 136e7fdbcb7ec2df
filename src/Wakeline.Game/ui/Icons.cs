namespace Wakeline.Game.UI;

/// <summary>
/// The game's icons (play, coin, trophy, cart...), white on transparent so an image's colour
/// tints them, painted on the engine's icon grid on first use and shared.
/// </summary>
public static class Icons
{
    static readonly SpriteSet Set = new(static name => ShapeSprites.OnIconGrid(name, p => IconArt.Paint(name, p)));

    public static Sprite Play => Get("icon_play");
    public static Sprite Pause => Get("icon_pause");
    public static Sprite Home => Get("icon_home");
    public static Sprite Retry => Get("icon_retry");
    public static Sprite Gear => Get("icon_gear");
    public static Sprite SoundOn => Get("icon_sound_on");
    public static Sprite SoundOff => Get("icon_sound_off");
    public static Sprite Music => Get("icon_music");
    public static Sprite Lock => Get("icon_lock");
    public static Sprite Star => Get("icon_star");
    /// <summary>The engine's tick, the same one its lists mark a choice with.</summary>
    public static Sprite Check => ShapeSprites.Check;
    public static Sprite Close => Get("icon_close");
    public static Sprite ArrowLeft => Get("icon_arrow_left");
    public static Sprite ArrowRight => Get("icon_arrow_right");
    public static Sprite Coin => Get("icon_coin");
    public static Sprite VideoCamera => Get("icon_video");
    public static Sprite Share => Get("icon_share");
    public static Sprite Trophy => Get("icon_trophy");
    public static Sprite Cart => Get("icon_cart");
    public static Sprite Download => Get("icon_download");

    /// <summary>Every name <see cref="Get"/> knows.</summary>
    public static IReadOnlyList<string> Names { get; } =
    [
        "icon_play", "icon_pause", "icon_home", "icon_retry", "icon_gear", "icon_sound_on", "icon_sound_off", "icon_music",
        "icon_lock", "icon_star", "icon_close", "icon_arrow_left", "icon_arrow_right", "icon_coin",
        "icon_video", "icon_share", "icon_trophy", "icon_cart", "icon_download",
    ];

    /// <summary>An icon by name; unknown names throw.</summary>
    public static Sprite Get(string name) => Set.Get(name);
}
