using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;
using Wakeline.Services.Data;
using Wakeline.Services.Faults;
using Wakeline.Services.Installs;
using Wakeline.Services.Pictures;
using Wakeline.Services.Routes;
using Wakeline.Services.Store;

namespace Wakeline.Services;

/// <summary>Starts the services server, on its own or inside the game's process.</summary>
public static class ServicesServer
{
    /// <summary>Listen, prepare the data folder and answer; the handle stops it again.</summary>
    public static async Task<RunningServices> StartAsync(ServicesOptions options, CancellationToken ct = default)
    {
        var pending = Begin(options);
        try
        {
            return await pending.Started.WaitAsync(ct);
        }
        catch (OperationCanceledException) when (ct.IsCancellationRequested)
        {
            await pending.DisposeAsync(); // it would otherwise go on starting with no one to stop it
            throw;
        }
    }

    /// <summary>
    /// Take the port and the folder now, and prepare the files and start answering in the
    /// background: the address is known at once and connections made meanwhile wait in the
    /// listen queue, so a game need not wait for the web stack to warm up before its first
    /// scene. A taken port or an unusable folder is thrown here; a later failure ends
    /// <see cref="PendingServices.Started"/> and is logged.
    /// </summary>
    public static PendingServices Begin(ServicesOptions options)
    {
        var data = new ServicesData(options.DataDir, new AtomicWriter(options.CreateTempFile));
        var loggers = new SinkLoggerProvider(options.Log, options.LogClock);
        Socket socket;
        try
        {
            socket = Listen(options);
        }
        catch
        {
            loggers.Dispose();
            throw;
        }
        try
        {
            int port = ((IPEndPoint)socket.LocalEndPoint!).Port;
            string baseUrl = BaseUrl(options.Bind, port);
            Directory.CreateDirectory(data.Root);
            var started = Task.Run(() => RunAsync(options, data, socket, loggers, baseUrl));
            return new PendingServices(baseUrl, started);
        }
        catch
        {
            socket.Dispose();
            loggers.Dispose();
            throw;
        }
    }

    static Socket Listen(ServicesOptions options)
    {
        var socket = new Socket(options.Bind.AddressFamily, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            if (options.Bind.Equals(IPAddress.IPv6Any))
                socket.DualMode = true;
            socket.Bind(new IPEndPoint(options.Bind, options.Port));
            socket.Listen(512);
            return socket;
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }

    static async Task<RunningServices> RunAsync(ServicesOptions options, ServicesData data, Socket socket, SinkLoggerProvider loggers, string baseUrl)
    {
        WebApplication? app = null;
        try
        {
            await data.PrepareAsync(baseUrl, options.PackedConfig ?? PackedConfig.Builtin(), loggers.CreateLogger("Wakeline.Services"), CancellationToken.None);
            app = Build(options, data, socket, loggers);
            await app.StartAsync();
            app.Services.GetRequiredService<ILoggerFactory>().CreateLogger("Wakeline.Services")
                .Listening(baseUrl, data.Root, options.Faults ? ", faults from faults.json" : "");
            return new RunningServices(app, socket, loggers, baseUrl);
        }
        catch (Exception e)
        {
            loggers.CreateLogger("Wakeline.Services").CannotStart(e.Message);
            socket.Dispose();
            if (app is not null)
                await app.DisposeAsync();
            loggers.Dispose();
            throw;
        }
    }

    static WebApplication Build(ServicesOptions options, ServicesData data, Socket socket, SinkLoggerProvider loggers)
    {
        // The empty builder reads no settings files and no environment, so nothing outside
        // these options can move the server off the address it was given.
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions
        {
            ApplicationName = "Wakeline.Services",
            ContentRootPath = data.Root,
            EnvironmentName = Environments.Production,
        });
        builder.Logging.ClearProviders();
        builder.Logging.SetMinimumLevel(LogLevel.Information);
        builder.Logging.AddProvider(loggers);
        builder.Services.AddSingleton<IHostLifetime, QuietLifetime>();
        builder.Services.Configure<HostOptions>(o => o.ShutdownTimeout = TimeSpan.FromSeconds(3));
        builder.Services.AddRoutingCore();
        builder.WebHost.UseKestrelCore().ConfigureKestrel(k =>
        {
            k.AddServerHeader = false;
            k.ListenHandle((ulong)socket.Handle);
            // Nothing we serve takes a body, and no honest request needs more than this.
            k.Limits.MaxRequestBodySize = 16 * 1024;
            k.Limits.MaxRequestLineSize = 4 * 1024;
            k.Limits.MaxRequestHeadersTotalSize = 16 * 1024;
            k.Limits.MinRequestBodyDataRate = new MinDataRate(bytesPerSecond: 240, gracePeriod: TimeSpan.FromSeconds(2));
            // A connection costs a slot only while it is busy: idle ones go after a short wait
            // (Kestrel keeps them 130 s), slow headers after a shorter one, and the slots are
            // many, so a flood of either never leaves the game's own requests without one.
            k.Limits.MaxConcurrentConnections = options.MaxConnections;
            k.Limits.KeepAliveTimeout = TimeSpan.FromSeconds(10);
            k.Limits.RequestHeadersTimeout = TimeSpan.FromSeconds(5);
        });
        builder.Services.AddSingleton(data);
        builder.Services.AddSingleton<FaultTable>();
        builder.Services.AddSingleton<AppCatalog>();
        builder.Services.AddSingleton<PublishedVersion>();
        builder.Services.AddSingleton<RatingBook>();
        builder.Services.AddSingleton<PictureStore>();
        builder.Services.AddSingleton<InstallCounter>();

        var app = builder.Build();
        var log = app.Services.GetRequiredService<ILoggerFactory>().CreateLogger("Wakeline.Services");
        if (options.Faults)
            app.UseMiddleware<FaultMiddleware>();
        var catalog = app.Services.GetRequiredService<AppCatalog>();
        var pictures = app.Services.GetRequiredService<PictureStore>();
        var routes = app.MapGroup("");
        // What answers GET answers HEAD too, with the same headers and no body (the server sends none for HEAD).
        ((IEndpointConventionBuilder)routes).Finally(ReadRoutes.AlsoAnswerHead);
        BasicRoutes.Map(routes, options.Clock);
        ConfigRoutes.Map(routes, data, log);
        ExitRoutes.Map(routes, data, catalog, pictures, log);
        StoreRoutes.Map(routes, catalog, app.Services.GetRequiredService<PublishedVersion>(), app.Services.GetRequiredService<RatingBook>(), pictures);
        AdRoutes.Map(routes, data, catalog, pictures, options.Clock, log);
        PromoRoutes.Map(routes, catalog, pictures);
        InstallRoutes.Map(routes, app.Services.GetRequiredService<InstallCounter>());
        return app;
    }

    // The address the server names in its documents: a wildcard bind is reached on loopback here.
    static string BaseUrl(IPAddress bind, int port)
    {
        IPAddress host = bind.Equals(IPAddress.Any) ? IPAddress.Loopback
            : bind.Equals(IPAddress.IPv6Any) ? IPAddress.IPv6Loopback
            : bind;
        string name = host.AddressFamily == AddressFamily.InterNetworkV6 ? $"[{host}]" : host.ToString();
        return $"http://{name}:{port}";
    }
}
