using Wakeline.Desktop.Cli;
using Wakeline.Engine.Diagnostics;
using Wakeline.Services;

namespace Wakeline.Desktop.Hosting;

/// <summary>
/// The services server this run talks to: the one named with --services, none, or by default
/// one started inside the game on a free loopback port, which stops again with the game.
/// </summary>
public sealed class ServicesLink : IDisposable
{
    public const string DataFolderName = "services";

    readonly string? _given;
    readonly Task<RunningServices>? _starting;
    RunningServices? _embedded;
    bool _settled;

    ServicesLink(string? given, Task<RunningServices>? starting)
    {
        _given = given;
        _starting = starting;
    }

    /// <summary>
    /// Begin: the game's own server starts on a worker while the engine is set up, so the two
    /// costs overlap; <see cref="Url"/> waits for it.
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
        var serverOptions = new ServicesOptions
        {
            Port = 0,
            DataDir = Path.Combine(dataDir, DataFolderName),
            Log = line => (line.IsProblem ? (Action<string>)Log.Error : Log.Debug)("services: " + line.Text),
        };
        return new ServicesLink(null, Task.Run(() => ServicesServer.StartAsync(serverOptions)));
    }

    /// <summary>The server's base address without a trailing slash; null: none.</summary>
    public string? Url
    {
        get
        {
            Settle();
            return _embedded?.BaseUrl ?? _given;
        }
    }

    void Settle()
    {
        if (_settled || _starting is null)
            return;
        _settled = true;
        try
        {
            _embedded = _starting.GetAwaiter().GetResult();
        }
        catch (Exception e)
        {
            // The game is whole without it: the probe fails and the packed copies serve.
            Log.Error($"the game's own services server cannot start ({e.GetType().Name}: {e.Message}); running without one");
        }
    }

    public void Dispose()
    {
        Settle();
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
