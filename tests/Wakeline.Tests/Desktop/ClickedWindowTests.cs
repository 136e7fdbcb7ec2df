using System.Diagnostics;

namespace Wakeline.Tests.Desktop;

/// <summary>A test that clicks the real window from outside with xdotool; skipped, with the reason, where it cannot.</summary>
public sealed class XdotoolFactAttribute : FactAttribute
{
    public XdotoolFactAttribute()
    {
        if (XvfbDisplay.Unavailable is { } reason)
            Skip = reason;
        else if (ProgramOnPath.Find("xdotool") is null)
            Skip = "xdotool is not installed, so nothing can click the window from outside";
    }
}

public sealed class ClickedWindowTests
{
    // xdotool's clicks are as quick as clicks come: press and release reach the game together.
    [XdotoolFact]
    public void Quick_clicks_from_the_display_reach_the_buttons()
    {
        using var display = XvfbDisplay.ForChildProcess();
        Assert.Null(display.Problem);
        using var dir = new TempFolder("clicks");
        var log = Path.Combine(dir.Path, "logs", "debug.log");
        using var game = Launch(display, dir.Path);
        try
        {
            string window = Xdotool(display.Display!, "search", "--sync", "--name", "^Wakeline$").Split('\n')[0].Trim();
            Assert.True(WaitFor(() => LogCount(log, "IN") > 0, 30), "the menu did not start");
            // The menu's buttons slide in first: PLAY is pressed again until the showroom has loaded.
            Assert.True(ClickUntil(display.Display!, window, 640, 620, () => LogCount(log, "scene BoatSelection loaded") > 0),
                "PLAY did not open the showroom");
            // The showroom's arrows slide in too: the right arrow is pressed until it answers once.
            Assert.True(ClickUntil(display.Display!, window, 1200, 290, () => LogCount(log, "BTN_RARROW") > 0),
                "the right arrow never answered");
            Assert.True(WaitFor(() => LogCount(log, "CallDebug1") > 0, 10), "a click on the right arrow did not bring up the second boat");
            Click(display.Display!, window, 1200, 290);
            Assert.True(WaitFor(() => LogCount(log, "CallDebug2") > 0, 10), "a second click on the right arrow did not bring up the third boat");
        }
        finally
        {
            Stop(game);
        }
    }

    // xdotool's key taps are as quick: Escape pressed and let go between two frames is still the
    // back key, for the dialog on top as for the game. Offline, so the back key's page is the exit dialog.
    [XdotoolFact]
    public void A_quick_escape_tap_is_the_back_key_for_the_exit_dialog_as_for_the_game()
    {
        using var display = new XvfbDisplay();
        Assert.Null(display.Problem);
        using var dir = new TempFolder("keys");
        var log = Path.Combine(dir.Path, "logs", "debug.log");
        using var game = Launch(display, dir.Path, "--offline");
        try
        {
            string window = Xdotool(display.Display!, "search", "--sync", "--name", "^Wakeline$").Split('\n')[0].Trim();
            Assert.True(WaitFor(() => LogCount(log, "IN") > 0, 30), "the menu did not start");
            Assert.True(TapUntil(display.Display!, window, () => LogCount(log, ExitDialog) > 0), "Escape did not ask to exit");
            Assert.True(TapUntil(display.Display!, window, () => LogCount(log, "AlertCallback no EXITPAGE") > 0), "Escape did not answer the exit dialog");
            // The answer comes a tick after the tap, so a dialog the same tap opened again is logged by now.
            Assert.Equal(1, LogCount(log, ExitDialog));
        }
        finally
        {
            Stop(game);
        }
    }

    /// <summary>The game on the menu in a window on <paramref name="display"/>, its output read and dropped.</summary>
    static Process Launch(XvfbDisplay display, string dataDir, params string[] options)
    {
        var psi = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { "exec", ExecutableRunner.GameDll, "--scene", "Menu", "--data-dir", dataDir, "--seed", "7", "--frames", "100000" })
            psi.ArgumentList.Add(a);
        foreach (var a in options)
            psi.ArgumentList.Add(a);
        psi.Environment["DISPLAY"] = display.Display;
        var game = Process.Start(psi)!;
        game.OutputDataReceived += (_, _) => { };
        game.ErrorDataReceived += (_, _) => { };
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        return game;
    }

    static void Stop(Process game)
    {
        if (!game.HasExited)
            game.Kill(entireProcessTree: true);
        game.WaitForExit(10000);
    }

    const string ExitDialog = "native showAlertDialog \"Wakeline\", \"Do you want to exit\", \"Yes\", \"No\", false";

    /// <summary>Tap Escape, and again while <paramref name="answered"/> does not hold; a bounded number of tries.</summary>
    static bool TapUntil(string display, string window, Func<bool> answered)
    {
        for (int attempt = 0; attempt < 10; attempt++)
        {
            Xdotool(display, "windowfocus", "--sync", window, "key", "Escape");
            if (WaitFor(answered, 1.5))
                return true;
        }
        return false;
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

    /// <summary>Click, and click again while <paramref name="answered"/> does not hold within the time a page click takes; a bounded number of tries.</summary>
    static bool ClickUntil(string display, string window, int x, int y, Func<bool> answered)
    {
        for (int attempt = 0; attempt < 20; attempt++)
        {
            Click(display, window, x, y);
            if (WaitFor(answered, 1.5))
                return true;
        }
        return false;
    }

    /// <summary>Lines that read <paramref name="line"/>, or begin with it and go on after a space.</summary>
    static int LogCount(string log, string line)
    {
        if (!File.Exists(log))
            return 0;
        using var stream = new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        int n = 0;
        string? l;
        while ((l = reader.ReadLine()) is not null)
            if (l == line || l.StartsWith(line + " ", StringComparison.Ordinal))
                n++;
        return n;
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
