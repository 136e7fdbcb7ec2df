using System.Diagnostics;
using Wakeline.Tests.Rendering;

namespace Wakeline.Tests.Desktop;

/// <summary>A test that clicks the real window from outside with xdotool; skipped, with the reason, where it cannot.</summary>
public sealed class XdotoolFactAttribute : FactAttribute
{
    public XdotoolFactAttribute()
    {
        if (XvfbDisplay.Unavailable is { } reason)
            Skip = reason;
        else if (!OnPath("xdotool"))
            Skip = "xdotool is not installed, so nothing can click the window from outside";
    }

    static bool OnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(dir => dir.Length > 0 && File.Exists(Path.Combine(dir, tool)));
}

public sealed class ClickedWindowTests
{
    // xdotool's clicks are as quick as clicks come: press and release reach the game together.
    [XdotoolFact]
    public void Quick_clicks_from_the_display_reach_the_buttons()
    {
        using var display = new XvfbDisplay();
        Assert.Null(display.Problem);
        var dir = Directory.CreateTempSubdirectory("wakeline-clicks-").FullName;
        var log = Path.Combine(dir, "logs", "debug.log");
        var psi = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { "exec", ExecutableRunner.GameDll, "--scene", "Menu", "--data-dir", dir, "--seed", "7", "--frames", "100000" })
            psi.ArgumentList.Add(a);
        psi.Environment["DISPLAY"] = display.Display;
        using var game = Process.Start(psi)!;
        game.OutputDataReceived += (_, _) => { };
        game.ErrorDataReceived += (_, _) => { };
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        try
        {
            string window = Xdotool(display.Display!, "search", "--sync", "--name", "^Wakeline$").Split('\n')[0].Trim();
            Assert.True(WaitFor(() => LogHas(log, "IN"), 30), "the menu did not start");
            // The menu's buttons slide in first.
            Thread.Sleep(2500);
            // PLAY, then (the showroom in, its arrows slid in) the right arrow twice: the third boat.
            Click(display.Display!, window, 640, 620);
            Thread.Sleep(5000);
            Click(display.Display!, window, 1200, 290);
            Assert.True(WaitFor(() => LogHas(log, "CallDebug1"), 10), "PLAY and a click on the right arrow did not bring up the second boat");
            Thread.Sleep(800);
            Click(display.Display!, window, 1200, 290);
            Assert.True(WaitFor(() => LogHas(log, "CallDebug2"), 10), "a second click on the right arrow did not bring up the third boat");
        }
        finally
        {
            if (!game.HasExited)
                game.Kill(entireProcessTree: true);
            game.WaitForExit(10000);
            try { Directory.Delete(dir, recursive: true); }
            catch (IOException) { }
        }
    }

    static void Click(string display, string window, int x, int y) =>
        Xdotool(display, "mousemove", "--window", window, x.ToString(), y.ToString(), "click", "1");

    static string Xdotool(string display, params string[] args)
    {
        var psi = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args)
            psi.ArgumentList.Add(a);
        psi.Environment["DISPLAY"] = display;
        using var p = Process.Start(psi)!;
        var output = p.StandardOutput.ReadToEndAsync();
        if (!p.WaitForExit(30000))
        {
            p.Kill();
            throw new TimeoutException("xdotool " + string.Join(' ', args) + " did not finish");
        }
        return output.Result;
    }

    static bool LogHas(string log, string line)
    {
        if (!File.Exists(log))
            return false;
        using var stream = new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        string? l;
        while ((l = reader.ReadLine()) is not null)
            if (l == line)
                return true;
        return false;
    }

    static bool WaitFor(Func<bool> condition, double seconds)
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        while (DateTime.UtcNow < until)
        {
            if (condition())
                return true;
            Thread.Sleep(100);
        }
        return condition();
    }
}
