using System.Text.RegularExpressions;
using Wakeline.Platform;

namespace Wakeline.Game.Services;

/// <summary>Links to the maker's server, built from the run's services address; none without a server.</summary>
public static class ServiceLinks
{
    public const string PingPath = "/ping";
    public const string CommonDataPath = "/config/CommonData.json";
    public const string BaseDataPath = "/config/BaseData.json";
    public const string TimePath = "/time.php";
    public const string InstallCountPath = "/gamedownload/installcount.php?gamesid=";

    /// <summary>
    /// The address the packed copies give the maker's server: the standalone server's default, a
    /// port any other program may hold, so a packed copy is pointed at the server in use first.
    /// </summary>
    public const string PackedOrigin = "http://127.0.0.1:5180";

    static readonly Regex PackedAddress = new(Regex.Escape(PackedOrigin) + @"(?!\d)", RegexOptions.CultureInvariant);

    /// <summary>
    /// A packed copy's text with every link to the maker's server pointed at this run's server, as
    /// the served copies are. With no server the links keep only their paths: they name no host,
    /// so nothing on this machine can answer them, and the web layer refuses them without a request.
    /// </summary>
    public static string PointAtServer(string packedText)
    {
        string root = PlatformSettings.Current.ServicesUrl?.TrimEnd('/') ?? "";
        return PackedAddress.Replace(packedText, root.Replace("$", "$$", StringComparison.Ordinal));
    }

    /// <summary>The server's link for <paramref name="path"/>, or null when this run has no server.</summary>
    public static string? Link(string path) =>
        PlatformSettings.Current.ServicesUrl is { Length: > 0 } root ? root.TrimEnd('/') + path : null;
}
