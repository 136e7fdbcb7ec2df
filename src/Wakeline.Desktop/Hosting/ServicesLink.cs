using Wakeline.Desktop.Cli;
using Wakeline.Services;

namespace Wakeline.Desktop.Hosting;

/// <summary>
/// The services server this run talks to: the one named with --services, none, or by default
/// one started inside the game on a free loopback port, which stops again with the game.
/// </summary>
public sealed class ServicesLink : IDisposable
{
    public const string DataFolderName = "services";

    /// <summary>How long quitting waits for the game's own server to stop; a player never waits longer.</summary>
    public static readonly TimeSpan StopBound = TimeSpan.FromSeconds(5);

    readonly PendingServices? _embedded;
    readonly TimeSpan _stopBound;

    internal ServicesLink(string? url, PendingServices? embedded, TimeSpan? stopBound = null)
    {
        Url = url;
        _embedded = embedded;
        _stopBound = stopBound ?? StopBound;
    }

    /// <summary>The server's base address without a trailing slash; null: none.</summary>
    public string? Url { get; }

    /// <summary>
    /// The game's own server takes its port and folder at once and warms up on a worker while
    /// the game starts; a request made meanwhile waits in its listen queue.
    /// </summary>
    public static ServicesLink Start(Options options, string dataDir)
    {
        if (options.NoServices)
        {
            Log.Debug("services: none (--services none); the game runs on its packed copies");
            return new ServicesLink(null, null);
        }
        if (options.ServicesUrl is { } url)
        {
            Log.Debug($"services: {url}");
            return new ServicesLink(url, null);
        }
        try
        {
            var embedded = ServicesServer.Begin(new ServicesOptions
            {
                Port = 0,
                DataDir = Path.Combine(dataDir, DataFolderName),
                Log = line => (line.IsProblem ? (Action<string>)Log.Error : Log.Debug)("services: " + line.Text),
            });
            return new ServicesLink(embedded.BaseUrl, embedded);
        }
        catch (Exception e)
        {
            // The game is whole without it: the probe fails and the packed copies serve.
            Log.Error($"the game's own services server cannot start ({e.GetType().Name}: {e.Message}); running without one");
            return new ServicesLink(null, null);
        }
    }

    /// <summary>
    /// Stop the game's own server, waiting for it at most <see cref="StopBound"/>: whatever holds
    /// it up, the game quits. Its threads do not keep the process alive.
    /// </summary>
    public void Dispose()
    {
        if (_embedded is null)
            return;
        try
        {
            if (!_embedded.DisposeAsync().AsTask().Wait(_stopBound))
                Log.Error($"services: the game's own server did not stop within {_stopBound.TotalSeconds:0.#} s; the game quits without it");
        }
        catch (AggregateException e)
        {
            Log.Error($"services: stopping the game's own server failed: {e.InnerException?.Message ?? e.Message}");
        }
    }
}
