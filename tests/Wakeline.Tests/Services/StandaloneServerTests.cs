/*
 * Runs the server as a separate process and judges it by what a caller sees: its output, its exit
 * code and whether it answers. Start launches the built assembly with both output streams
 * redirected. One test waits for the ready line, takes the address from it, sends a request and
 * then stops the process with a signal. The other passes bad arguments and expects the process to
 * end by itself.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Wakeline.Tests.Services;

/// <summary>The server's own executable, started as a tester starts it.</summary>
public class StandaloneServerTests
{
    static string ServerDll => Path.Combine(AppContext.BaseDirectory, "Wakeline.Services.dll");

    static Process Start(params string[] args)
    {
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // Each argument is added separately, so a folder path with spaces stays one argument.
        psi.ArgumentList.Add("exec");
        psi.ArgumentList.Add(ServerDll);
        foreach (var a in args)
            psi.ArgumentList.Add(a);
        return Process.Start(psi)!;
    }

    [Fact]
    public async Task It_prints_one_line_when_ready_answers_and_stops_cleanly_on_sigterm()
    {
        using var dir = new TempFolder("services");
        using var server = Start("--port", "0", "--data", dir.Path, "--faults");
        try
        {
            // The port is picked by the server, so this line is the only way to learn the address.
            // If the output ends without a line, null becomes an empty text and the check below
            // fails with its message.
            string? line = await server.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(30));
            var ready = Regex.Match(line ?? "", @"^listening on (http://127\.0\.0\.1:(\d+))$");
            Assert.True(ready.Success, $"first line: {line}");
            using var client = new HttpClient { BaseAddress = new Uri(ready.Groups[1].Value), Timeout = TimeSpan.FromSeconds(10) };
            Assert.Equal("ok", await client.GetStringAsync("/ping"));
            Assert.True(File.Exists(dir.File("apps.json")));

            // Process.Kill would end the server at once with SIGKILL; the kill command sends
            // SIGTERM, which the server can handle.
            using (var kill = Process.Start("kill", ["-TERM", server.Id.ToString()]))
                await kill.WaitForExitAsync();
            await server.WaitForExitAsync().WaitAsync(TimeSpan.FromSeconds(20));

            Assert.Equal(0, server.ExitCode);
            // The ready line has been read already, so whatever is left here would be a second
            // line.
            Assert.Equal("", (await server.StandardOutput.ReadToEndAsync()).Trim());
            await Assert.ThrowsAsync<HttpRequestException>(() => client.GetStringAsync("/ping"));
        }
        finally
        {
            // Reached with a live process only when something above failed; without this the
            // server would outlive the test.
            if (!server.HasExited)
                server.Kill();
        }
    }

    /// <summary>
    /// Port 70000 is above 65535, the highest there is, and example.com is a host name, not an
    /// address.
    /// </summary>
    [Theory]
    [InlineData("--port", "0")]                                  // no folder
    [InlineData("--data", "x", "--port", "70000")]
    [InlineData("--data", "x", "--bind", "example.com")]
    [InlineData("--data", "x", "--colour")]
    public async Task A_bad_command_line_says_why_and_exits_2(params string[] args)
    {
        using var server = Start(args);
        await server.WaitForExitAsync().WaitAsync(TimeSpan.FromSeconds(30));

        Assert.Equal(2, server.ExitCode);
        // The reason belongs on standard error; standard output stays empty, so a caller waiting
        // for the ready line gets none.
        Assert.Equal("", await server.StandardOutput.ReadToEndAsync());
        Assert.NotEqual("", (await server.StandardError.ReadToEndAsync()).Trim());
    }
}
