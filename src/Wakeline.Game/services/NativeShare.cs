namespace Wakeline.Game.Services;

/// <summary>Where a native share goes: one app's share target, or the system share sheet.</summary>
public enum NativeShare
{
    FACEBOOK = 0,
    TWITTER = 1,
    WHATSAPP = 2,
    INSTAGRAM = 3,
    COMMON = 4,
}
