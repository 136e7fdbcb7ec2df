using Microsoft.AspNetCore.Builder;

namespace Wakeline.Services;

/// <summary>A services server that is answering; disposing it stops it.</summary>
public sealed class RunningServices : IAsyncDisposable
{
    readonly WebApplication _app;
    int _disposed;

    internal RunningServices(WebApplication app, string baseUrl)
    {
        _app = app;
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
    }
}
