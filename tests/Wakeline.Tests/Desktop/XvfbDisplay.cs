using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Wakeline.Tests.Desktop;

/// <summary>
/// An X display for window tests: our own Xvfb when it is installed (it picks a free display
/// number and reports it when ready), else the session's DISPLAY. For a window in this process
/// the variable is set in the process's environment (the window library reads the native one,
/// so there too); a display for a child process leaves the environment alone, since tests
/// beside it may be opening a window of their own.
/// </summary>
public sealed class XvfbDisplay : IDisposable
{
    readonly Process? _server;

    public string? Display { get; }
    public string? Problem { get; }

    /// <summary>Why window tests cannot run here, or null when they can.</summary>
    public static string? Unavailable =>
        ProgramOnPath.Find("Xvfb") is not null || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            ? null
            : "no X display: neither Xvfb is installed nor DISPLAY is set";

    public XvfbDisplay()
        : this(forThisProcess: true)
    {
    }

    XvfbDisplay(bool forThisProcess)
    {
        var xvfb = ProgramOnPath.Find("Xvfb");
        if (xvfb is null)
        {
            Display = Environment.GetEnvironmentVariable("DISPLAY");
            Problem = string.IsNullOrEmpty(Display) ? Unavailable : null;
            return;
        }
        var start = new ProcessStartInfo(xvfb)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in new[] { "-displayfd", "1", "-screen", "0", "1280x720x24", "-nolisten", "tcp", "-noreset" })
            start.ArgumentList.Add(arg);
        _server = Process.Start(start);
        if (_server is null)
        {
            Problem = "Xvfb did not start";
            return;
        }
        _server.ErrorDataReceived += (_, _) => { };
        _server.BeginErrorReadLine();
        // Xvfb writes the display number once it accepts clients, or closes its output if it fails.
        var line = _server.StandardOutput.ReadLineAsync();
        if (!line.Wait(TimeSpan.FromSeconds(20)) || !int.TryParse(line.Result, out int number))
        {
            Problem = "Xvfb did not report a display";
            return;
        }
        Display = ":" + number;
        if (!forThisProcess)
            return;
        SetNativeEnvironment("DISPLAY", Display);
        Environment.SetEnvironmentVariable("DISPLAY", Display);
    }

    /// <summary>A display to hand to a child process.</summary>
    public static XvfbDisplay ForChildProcess() => new(forThisProcess: false);

    public void Dispose()
    {
        if (_server is null)
            return;
        try
        {
            if (!_server.HasExited)
            {
                _server.Kill();
                _server.WaitForExit(5000);
            }
        }
        catch (InvalidOperationException)
        {
            // Already gone.
        }
        _server.Dispose();
    }

    [DllImport("libc", EntryPoint = "setenv")]
    static extern int NativeSetEnv(string name, string value, int overwrite);

    static void SetNativeEnvironment(string name, string value)
    {
        if ((OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD()) && NativeSetEnv(name, value, 1) != 0)
            throw new InvalidOperationException($"setenv {name} failed");
    }
}
