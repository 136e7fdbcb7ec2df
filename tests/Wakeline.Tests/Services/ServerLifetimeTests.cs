/*
 * Checks the edges of a services server's life: a request sent before it is ready, reuse of its
 * port after a stop, and refusal of a port in use. Begin returns once the port is bound, with
 * warm-up still going on, while StartAsync is awaited until the server runs. Tests use scratch
 * data folders and delete them at the end.
 */
using Wakeline.Services;

namespace Wakeline.Tests.Services;

public class ServerLifetimeTests
{
    [Fact]
    public async Task A_request_made_while_the_server_warms_up_waits_and_is_answered()
    {
        string dir = ServicesTestServer.NewDataDir();
        var pending = ServicesServer.Begin(new ServicesOptions { Port = 0, DataDir = dir, PackedConfig = ServicesTestServer.BothPacked });
        try
        {
            using var client = new HttpClient { Timeout = TimeSpan.FromSeconds(20) };

            // Asked at once, before the web stack is up: the listen queue holds it.
            string answer = await client.GetStringAsync(pending.BaseUrl + "/ping");

            Assert.Equal("ok", answer);
            Assert.Contains(pending.BaseUrl, File.ReadAllText(Path.Combine(dir, "config", "CommonData.json")));
        }
        finally
        {
            // Stopped before the folder goes, as the server works in it.
            await pending.DisposeAsync();
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public async Task Stopping_releases_the_port_for_the_next_server()
    {
        int port;
        // The block form disposes the first server here, before its port number is used again
        // below.
        await using (var first = await ServicesTestServer.StartAsync())
            port = first.Running.Port;

        string dir = ServicesTestServer.NewDataDir();
        try
        {
            await using var again = await ServicesServer.StartAsync(new ServicesOptions { Port = port, DataDir = dir, PackedConfig = ServicesTestServer.BothPacked });
            Assert.Equal(port, again.Port);
        }
        finally
        {
            if (Directory.Exists(dir))
                Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public async Task A_taken_port_is_refused_at_once()
    {
        await using var first = await ServicesTestServer.StartAsync();
        string dir = ServicesTestServer.NewDataDir();
        try
        {
            // The lambda is not async, so the exception must come out of Begin itself and not from
            // a later await.
            Assert.ThrowsAny<System.Net.Sockets.SocketException>(() =>
                ServicesServer.Begin(new ServicesOptions { Port = first.Running.Port, DataDir = dir }));
        }
        finally
        {
            // NewDataDir only makes up a path, so a refused start may leave no folder to delete.
            if (Directory.Exists(dir))
                Directory.Delete(dir, recursive: true);
        }
    }
}
