using Wakeline.Platform;

namespace Wakeline.Game.Services;

/// <summary>Links to the maker's server, built from the run's services address; none without a server.</summary>
public static class ServiceLinks
{
    public const string PingPath = "/ping";
    public const string CommonDataPath = "/config/CommonData.json";
    public const string BaseDataPath = "/config/BaseData.json";
    public const string TimePath = "/time.php";

    /// <summary>The server's link for <paramref name="path"/>, or null when this run has no server.</summary>
    public static string? Link(string path) =>
        PlatformSettings.Current.ServicesUrl is { Length: > 0 } root ? root.TrimEnd('/') + path : null;
}
