
namespace Wakeline.Platform.Overlay;

/// <summary>
/// The device's language as its requests to the store and the ad network carry it: those answer
/// in it where they can, as a phone's do.
/// </summary>
public static class DeviceLanguage
{
    /// <summary>The query parameter, "hl=ja": the language the game's texts are in now.</summary>
    public static string Parameter => "hl=" + Uri.EscapeDataString(TextLanguage.current);
}
