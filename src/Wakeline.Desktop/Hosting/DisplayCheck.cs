using System.Net.Sockets;

namespace Wakeline.Desktop.Hosting;

/// <summary>
/// Whether a window can be opened at all. Raylib crashes the process when it cannot reach an X
/// server, so on Linux we look for one before asking it to: DISPLAY must name a display, and a
/// local one must answer on its socket.
/// </summary>
internal static class DisplayCheck
{
    public const string SocketFolder = "/tmp/.X11-unix";

    /// <summary>Why no window can open, or null when one can (or the platform does not need checking).</summary>
    public static string? Problem() =>
        OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD()
            ? Problem(Environment.GetEnvironmentVariable("DISPLAY"), SocketFolder)
            : null;

    public static string? Problem(string? display, string socketFolder)
    {
        if (string.IsNullOrWhiteSpace(display))
            return "no display to open the game window on (DISPLAY is not set); run headless, or under xvfb-run";
        int colon = display.LastIndexOf(':');
        var number = colon < 0 ? "" : display[(colon + 1)..];
        int dot = number.IndexOf('.');
        if (dot >= 0)
            number = number[..dot];
        if (number.Length == 0 || !number.All(char.IsAsciiDigit))
            return $"DISPLAY \"{display}\" does not name a display";
        // A host before the colon is a remote or TCP display: only the server can tell.
        if (colon > 0 && display[..colon] != "unix")
            return null;
        var socket = Path.Combine(socketFolder, "X" + number);
        return Answers(socket) ? null : $"no X server answers on display {display} ({socket})";
    }

    // A socket file can outlive its server, so knock rather than look.
    static bool Answers(string path)
    {
        if (!File.Exists(path))
            return false;
        try
        {
            using var s = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            s.Connect(new UnixDomainSocketEndPoint(path));
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }
}
