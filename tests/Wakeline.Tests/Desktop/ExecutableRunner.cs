using System.Diagnostics;

namespace Wakeline.Tests.Desktop;

/// <summary>Runs the built game executable as a separate process, as a player would start it.</summary>
public static class ExecutableRunner
{
    public static string GameDll => Path.Combine(AppContext.BaseDirectory, "Wakeline.dll");

    public sealed record Result(int ExitCode, string Output, string Error);

    /// <param name="launcher">A command that starts the game for us (e.g. one that drops privileges), or null.</param>
    /// <param name="gameDll">The game to run, when not the one built beside the tests.</param>
    public static Result Run(IEnumerable<string> args, string? display = null, int timeoutSeconds = 120,
        Dictionary<string, string>? environment = null, IReadOnlyList<string>? launcher = null, string? gameDll = null)
    {
        var psi = new ProcessStartInfo(launcher is { Count: > 0 } ? launcher[0] : "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (launcher is { Count: > 0 })
        {
            foreach (var a in launcher.Skip(1))
                psi.ArgumentList.Add(a);
            psi.ArgumentList.Add("dotnet");
        }
        psi.ArgumentList.Add("exec");
        psi.ArgumentList.Add(gameDll ?? GameDll);
        foreach (var a in args)
            psi.ArgumentList.Add(a);
        if (display is not null)
            psi.Environment["DISPLAY"] = display;
        foreach (var (name, value) in environment ?? [])
            psi.Environment[name] = value;
        using var p = Process.Start(psi)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(timeoutSeconds * 1000))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"the game did not exit within {timeoutSeconds} s");
        }
        return new Result(p.ExitCode, stdout.Result, stderr.Result);
    }
}
