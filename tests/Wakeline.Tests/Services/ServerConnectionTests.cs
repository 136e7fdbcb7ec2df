/*
 * Holds raw TCP sockets open against a real server on the loopback address, then checks what it
 * still answers and logs. Raw sockets are used so that each test decides how many connections
 * exist and how much of a request each one sends. The helpers connect, send ASCII text and wait
 * for a close. Both tests keep their sockets in a list until a finally block, because disposing
 * one early would free its place on the server.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Wakeline.Tests.Services;

/// <summary>Many connections at once, on real sockets: idle ones, slow ones, more than the server takes.</summary>
public class ServerConnectionTests
{
    /// <summary>
    /// A limit for a hung server, shorter than the three minutes the test client allows itself.
    /// </summary>
    static readonly TimeSpan Bound = TimeSpan.FromSeconds(60);

    static async Task<Socket> ConnectAsync(ServicesTestServer server)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        await socket.ConnectAsync(IPAddress.Loopback, server.Running.Port);
        return socket;
    }

    static async Task SendAsync(Socket socket, string text) => await socket.SendAsync(Encoding.ASCII.GetBytes(text).AsMemory());

    [Fact]
    public async Task Ping_answers_while_300_idle_and_300_slow_connections_are_held()
    {
        await using var server = await ServicesTestServer.StartAsync();
        var held = new List<Socket>();
        try
        {
            for (int i = 0; i < 300; i++)
                held.Add(await ConnectAsync(server));
            for (int i = 0; i < 300; i++)
            {
                var slow = await ConnectAsync(server);
                held.Add(slow);
                // Headers begun and never finished.
                await SendAsync(slow, "GET /ping HTTP/1.1\r\nHost: 127.0.0.1\r\nX-Slow: ");
            }

            // Sent through the HTTP client on a connection besides the 600 held ones, so it is
            // answered only if those do not use up the server.
            string answer = await server.Client.GetStringAsync("/ping").WaitAsync(Bound);

            Assert.Equal("ok", answer);
        }
        finally
        {
            foreach (var socket in held)
                socket.Dispose();
        }
    }

    [Fact]
    public async Task Connections_refused_past_the_limit_are_logged_as_one_line_and_a_count()
    {
        // The log's clock is moved by hand, so the count line cannot come before the refusals are
        // done.
        var ticks = new ManualTicks();
        await using var server = await ServicesTestServer.StartAsync(faults: true, adjust: o => o with { MaxConnections = 4, LogClock = ticks });
        server.WriteFile("faults.json", """{"/time.php": "stall"}""");
        var held = new List<Socket>();
        try
        {
            // Each slot is taken for certain (its ping answered), then kept by a stalled request.
            for (int i = 0; i < 4; i++)
            {
                var socket = await ConnectAsync(server);
                held.Add(socket);
                await SendAsync(socket, "GET /ping HTTP/1.1\r\nHost: 127.0.0.1\r\n\r\n");
                var buffer = new byte[1024];
                Assert.True(await socket.ReceiveAsync(buffer.AsMemory()).AsTask().WaitAsync(Bound) > 0);
                // Goes out on the same kept-alive socket, so the connection whose ping was
                // answered is the one that stays busy.
                await SendAsync(socket, "GET /time.php HTTP/1.1\r\nHost: 127.0.0.1\r\n\r\n");
            }
            const int Refused = 50;
            for (int i = 0; i < Refused; i++)
            {
                using var extra = await ConnectAsync(server);
                // Waiting for each refusal before opening the next puts all 50 before the tick.
                await ClosedByTheServer(extra);
            }

            ticks.Tick();

            var lines = server.Log.Where(l => l.Text.Contains("maximum number of concurrent connections", StringComparison.Ordinal)).ToList();
            Assert.Equal(2, lines.Count);
            Assert.DoesNotContain("more like this", lines[0].Text);
            // The first refusal has its own line and the other 49 are counted, so this line starts
            // with "49 more like this".
            Assert.StartsWith($"{Refused - 1} more like this", lines[1].Text);
        }
        finally
        {
            foreach (var socket in held)
                socket.Dispose();
        }
    }

    static async Task ClosedByTheServer(Socket socket)
    {
        var buffer = new byte[16];
        try
        {
            // A receive of 0 bytes means the other side closed. If the server keeps the connection
            // open, the wait ends in a TimeoutException, which is not caught and fails the test.
            Assert.Equal(0, await socket.ReceiveAsync(buffer.AsMemory()).AsTask().WaitAsync(Bound));
        }
        catch (SocketException)
        {
            // Reset instead of closed: refused all the same.
        }
    }
}
