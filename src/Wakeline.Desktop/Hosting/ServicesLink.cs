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

    readonly PendingServices? _embedded;

    ServicesLink(string? url, PendingServices? embedded)
    {
        Url = url;
        _embedded = embedded;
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

    public void Dispose()
    {
        try
        {
            _embedded?.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
        catch (Exception e)
        {
            Log.Error($"services: stopping the game's own server failed: {e.Message}");
        }
    }
}
