/*
 * Covers the ends of a server's life: requests during warm-up, the port after a stop and a port
 * already in use. Begin returns a server whose address is known before it is ready, while
 * StartAsync is awaited until it runs. Most tests here call these directly with their own options
 * and folder, to control the moment or the port.
 */
using Wakeline.Services;

namespace Wakeline.Tests.Services;

public class ServerLifetimeTests
{
    [Fact]
    public async Task A_request_made_while_the_server_warms_up_waits_and_is_answered()
    {
        using var dir = new TempFolder("services");
        var pending = ServicesServer.Begin(new ServicesOptions { Port = 0, DataDir = dir.Path, PackedConfig = ServicesTestServer.BothPacked });
        try
        {
            using var client = new HttpClient { Timeout = TimeSpan.FromSeconds(20) };

            // Asked at once, before the web stack is up: the listen queue holds it.
            string answer = await client.GetStringAsync(pending.BaseUrl + "/ping");

            Assert.Equal("ok", answer);
            // The answer came first, so by then the document on disk must already name the port
            // that was picked for Port = 0.
            Assert.Contains(pending.BaseUrl, File.ReadAllText(Path.Combine(dir.Path, "config", "CommonData.json")));
        }
        finally
        {
            await pending.DisposeAsync();
        }
    }

    [Fact]
    public async Task Stopping_releases_the_port_for_the_next_server()
    {
        int port;
        // Only the number leaves this block; the server is disposed at its end, before the port is
        // asked for again.
        await using (var first = await ServicesTestServer.StartAsync())
            port = first.Running.Port;

        using var dir = new TempFolder("services");
        await using var again = await ServicesServer.StartAsync(new ServicesOptions { Port = port, DataDir = dir.Path, PackedConfig = ServicesTestServer.BothPacked });
        Assert.Equal(port, again.Port);
    }

    [Fact]
    public async Task A_taken_port_is_refused_at_once()
    {
        await using var first = await ServicesTestServer.StartAsync();
        using var dir = new TempFolder("services");
        // A synchronous check: the exception must come out of Begin itself, not out of a task
        // awaited later.
        Assert.ThrowsAny<System.Net.Sockets.SocketException>(() =>
            ServicesServer.Begin(new ServicesOptions { Port = first.Running.Port, DataDir = dir.Path }));
    }
}
