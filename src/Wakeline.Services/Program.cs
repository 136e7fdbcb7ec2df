/*
 * Runs the server as a console process: it parses the arguments, starts the server, prints its
 * address and waits until a signal cancels stop. The exit code is 2 for arguments that don't
 * parse, 1 for a failed start and 0 for help or a normal stop.
 */
using System.Net;
using System.Runtime.InteropServices;
using Wakeline.Services;

// The standalone services server: one line on standard output when it answers, its log on
// standard error, and a clean stop on Ctrl-C or SIGTERM.
if (ServicesCommandLine.Parse(args) is not { } parsed)
    return 2;
if (parsed.Help)
{
    Console.Write(ServicesCommandLine.HelpText);
    return 0;
}

var options = parsed.Options! with { Log = line => Console.Error.WriteLine(line.IsProblem ? $"services problem: {line.Text}" : $"services: {line.Text}") };
using var stop = new CancellationTokenSource();
void Stop(PosixSignalContext context)
{
    // Keeps the runtime from ending the process on the signal, so that the server can still be
    // disposed below.
    context.Cancel = true;
    stop.Cancel();
}
using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);

RunningServices server;
try
{
    // A signal during the start cancels it and ends in the catch below, with exit code 1.
    server = await ServicesServer.StartAsync(options, stop.Token);
}
catch (Exception e) when (e is IOException or UnauthorizedAccessException or OperationCanceledException or InvalidOperationException or System.Net.Sockets.SocketException)
{
    Console.Error.WriteLine($"the services server cannot start: {e.Message}");
    return 1;
}
await using (server)
{
    Console.Out.WriteLine($"listening on {server.BaseUrl}");
    Console.Out.Flush();
    try
    {
        await Task.Delay(Timeout.Infinite, stop.Token);
    }
    catch (OperationCanceledException)
    {
    }
}
return 0;
