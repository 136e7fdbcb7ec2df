using System.Diagnostics;

namespace Wakeline.Tests.Platform.Device;

/// <summary>
/// A message bus of the test's own: Debian's dbus-daemon on a socket in a temporary folder, with
/// a configuration that lets anyone own any name and starts no services, so only what the test
/// puts on it answers. Removed with its folder on Dispose.
/// </summary>
public sealed class PrivateSessionBus : IDisposable
{
    readonly TempFolder _folder = new("bus");
    readonly Process _daemon;

    /// <summary>Why bus tests cannot run here, or null when they can.</summary>
    public static string? Unavailable =>
        ProgramOnPath.Find("dbus-daemon") is null ? "no dbus-daemon: Debian's dbus package is not installed" : null;

    public PrivateSessionBus()
    {
        var config = _folder.File("bus.conf");
        File.WriteAllText(config, $"""
            <!DOCTYPE busconfig PUBLIC "-//freedesktop//DTD D-Bus Bus Configuration 1.0//EN"
             "http://www.freedesktop.org/standards/dbus/1.0/busconfig.dtd">
            <busconfig>
              <type>session</type>
              <listen>unix:dir={_folder.Path}</listen>
              <auth>EXTERNAL</auth>
              <policy context="default">
                <allow send_destination="*" eavesdrop="true"/>
                <allow eavesdrop="true"/>
                <allow own="*"/>
              </policy>
            </busconfig>
            """);
        var start = new ProcessStartInfo(ProgramOnPath.Find("dbus-daemon") ?? throw new InvalidOperationException(Unavailable))
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in new[] { "--config-file=" + config, "--nofork", "--nopidfile", "--print-address=1" })
            start.ArgumentList.Add(arg);
        _daemon = Process.Start(start) ?? throw new InvalidOperationException("dbus-daemon did not start");
        _daemon.ErrorDataReceived += (_, _) => { };
        _daemon.BeginErrorReadLine();
        // The daemon prints its address once it listens, or closes its output when it fails.
        var line = _daemon.StandardOutput.ReadLineAsync();
        if (!line.Wait(TimeSpan.FromSeconds(20)) || string.IsNullOrEmpty(line.Result))
        {
            Dispose();
            throw new InvalidOperationException("dbus-daemon did not report its address");
        }
        Address = line.Result.Trim();
    }

    public string Address { get; } = "";

    /// <summary>The address of a bus that is not there: a socket path in this bus's folder that nothing listens on.</summary>
    public static string Missing(TempFolder folder) => "unix:path=" + folder.File("no-bus-here");

    public void Dispose()
    {
        try
        {
            if (!_daemon.HasExited)
            {
                _daemon.Kill();
                _daemon.WaitForExit(5000);
            }
        }
        catch (InvalidOperationException)
        {
            // Already gone.
        }
        _daemon.Dispose();
        _folder.Dispose();
    }
}
