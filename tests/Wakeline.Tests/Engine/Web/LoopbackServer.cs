using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Wakeline.Tests.Engine.Web;

/// <summary>
/// A tiny HTTP/1.1 server on 127.0.0.1 for the web tests: one request per connection, routes by
/// path, and full control over what goes on the wire (stalls, cuts, chunking). Every connection
/// is bounded in time and everything stops on Dispose.
/// </summary>
public sealed class LoopbackServer : IDisposable
{
    const int MaxHeadBytes = 16 * 1024;
    static readonly TimeSpan ConnectionLimit = TimeSpan.FromSeconds(10);

    readonly TcpListener _listener;
    readonly CancellationTokenSource _stop = new();
    readonly ConcurrentDictionary<string, Func<LoopbackExchange, Task>> _routes = new();
    readonly ConcurrentDictionary<TcpClient, byte> _open = new();
    readonly Task _acceptLoop;
    int _connections;

    public LoopbackServer()
    {
        _listener = new TcpListener(IPAddress.Loopback, 0);
        _listener.Start();
        Port = ((IPEndPoint)_listener.LocalEndpoint).Port;
        _acceptLoop = Task.Run(AcceptLoopAsync);
    }

    public int Port { get; }

    /// <summary>Connections accepted so far; a refused link must leave this at 0.</summary>
    public int Connections => Volatile.Read(ref _connections);

    public string Url(string path) => $"http://127.0.0.1:{Port}{path}";

    public void Map(string path, Func<LoopbackExchange, Task> handler) => _routes[path] = handler;

    /// <summary>A port nothing listens on (bound, read, released).</summary>
    public static int UnusedPort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    async Task AcceptLoopAsync()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await _listener.AcceptTcpClientAsync(_stop.Token);
            }
            // A Dispose between the loop's check and the accept leaves a stopped listener, which
            // answers "not listening".
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }
            Interlocked.Increment(ref _connections);
            _open[client] = 0;
            _ = Task.Run(() => ServeAsync(client));
        }
    }

    async Task ServeAsync(TcpClient client)
    {
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(_stop.Token);
        limit.CancelAfter(ConnectionLimit);
        try
        {
            var stream = client.GetStream();
            string? path = await ReadRequestPathAsync(stream, limit.Token);
            if (path is null)
                return;
            // A route mapped with its query answers only that query; one mapped without answers any.
            var handler = _routes.TryGetValue(path, out var h) || _routes.TryGetValue(WithoutQuery(path), out h) ? h : ex => ex.SendAsync(404, "no such route");
            await handler(new LoopbackExchange(path, stream, limit.Token));
            await stream.FlushAsync(limit.Token);
        }
        catch (Exception e) when (e is IOException or SocketException or OperationCanceledException or ObjectDisposedException)
        {
            // The client went away or the test ended; nothing to report.
        }
        finally
        {
            _open.TryRemove(client, out _);
            client.Dispose();
        }
    }

    static string WithoutQuery(string path) => path.IndexOf('?') is var q and >= 0 ? path[..q] : path;

    static async Task<string?> ReadRequestPathAsync(NetworkStream stream, CancellationToken cancel)
    {
        var head = new byte[MaxHeadBytes];
        int length = 0;
        while (length < head.Length)
        {
            int n = await stream.ReadAsync(head.AsMemory(length), cancel);
            if (n == 0)
                return null;
            length += n;
            int end = head.AsSpan(0, length).IndexOf("\r\n\r\n"u8);
            if (end >= 0)
            {
                string firstLine = Encoding.ASCII.GetString(head, 0, head.AsSpan(0, end).IndexOf("\r\n"u8) is var eol and >= 0 ? eol : end);
                string[] parts = firstLine.Split(' ');
                return parts.Length >= 2 ? parts[1] : null;
            }
        }
        return null;
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
        foreach (var client in _open.Keys)
            client.Dispose();
        _acceptLoop.Wait(TimeSpan.FromSeconds(2));
        _stop.Dispose();
    }
}
