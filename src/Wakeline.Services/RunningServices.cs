using System.Net.Sockets;
using Microsoft.AspNetCore.Builder;

namespace Wakeline.Services;

/// <summary>A services server that is answering; disposing it stops it.</summary>
public sealed class RunningServices : IAsyncDisposable
{
    readonly WebApplication _app;
    readonly Socket _listening;
    readonly SinkLoggerProvider _log;
    int _disposed;

    internal RunningServices(WebApplication app, Socket listening, SinkLoggerProvider log, string baseUrl)
    {
        _app = app;
        _listening = listening;
        _log = log;
        BaseUrl = baseUrl;
        Port = new Uri(baseUrl).Port;
    }

    /// <summary>The server's base address, without a trailing slash.</summary>
    public string BaseUrl { get; }

    public int Port { get; }

    public async ValueTask DisposeAsync()
    {
        if (Interlocked.Exchange(ref _disposed, 1) != 0)
            return;
        await _app.StopAsync(CancellationToken.None);
        await _app.DisposeAsync();
        // The web stack listened on our socket but leaves closing it to us.
        _listening.Dispose();
        _log.Dispose();
    }
}
