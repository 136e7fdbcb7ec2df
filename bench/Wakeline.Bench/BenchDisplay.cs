/*
 * Finds an X display for drawing, or starts a private one, and reports the outcome through
 * Available, which stays false when Xvfb cannot be started or gives no display number. The
 * constructor does all the work, so callers check Available before opening a window and dispose
 * the object afterwards; that ends only a server started here.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Wakeline.Bench;

/// <summary>An X display for the rendered-frame figures: the session's, else an Xvfb of our own.</summary>
public sealed class BenchDisplay : IDisposable
{
    readonly Process? _server;

    public bool Available { get; }

    public BenchDisplay()
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Available = true;
            return;
        }
        var start = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // With -displayfd 1 Xvfb picks a free display itself and writes its number to standard
        // output: a line "99" becomes DISPLAY ":99".
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", "1280x720x24", "-nolisten", "tcp" })
            start.ArgumentList.Add(a);
        try
        {
            _server = Process.Start(start);
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return;
        }
        if (_server is null)
            return;
        // Standard error is read and discarded, since a full pipe could block the server.
        _server.ErrorDataReceived += (_, _) => { };
        _server.BeginErrorReadLine();
        var line = _server.StandardOutput.ReadLineAsync();
        if (!line.Wait(TimeSpan.FromSeconds(20)) || !int.TryParse(line.Result, out int n))
            return;
        // The window library reads the C environment, not .NET's copy of it.
        if (setenv("DISPLAY", ":" + n, 1) != 0)
            return;
        Environment.SetEnvironmentVariable("DISPLAY", ":" + n);
        Available = true;
    }

    [DllImport("libc")]
    static extern int setenv(string name, string value, int overwrite);

    public void Dispose()
    {
        if (_server is { HasExited: false })
        {
            _server.Kill();
            _server.WaitForExit(5000);
        }
        _server?.Dispose();
    }
}
