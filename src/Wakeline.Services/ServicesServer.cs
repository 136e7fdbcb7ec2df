using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;
using Wakeline.Services.Data;
using Wakeline.Services.Faults;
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
        var data = new ServicesData(options.DataDir);
        Directory.CreateDirectory(data.Root);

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
        builder.Logging.AddProvider(new SinkLoggerProvider(options.Log));
        builder.Services.AddSingleton<IHostLifetime, QuietLifetime>();
        builder.Services.Configure<HostOptions>(o => o.ShutdownTimeout = TimeSpan.FromSeconds(3));
        builder.Services.AddRoutingCore();
        builder.WebHost.UseKestrelCore().ConfigureKestrel(k =>
        {
            k.AddServerHeader = false;
            k.Listen(options.Bind, options.Port);
            // Nothing we serve takes a body, and no honest request needs more than this.
            k.Limits.MaxRequestBodySize = 16 * 1024;
            k.Limits.MaxRequestLineSize = 4 * 1024;
            k.Limits.MaxRequestHeadersTotalSize = 16 * 1024;
            k.Limits.MaxConcurrentConnections = 256;
            k.Limits.RequestHeadersTimeout = TimeSpan.FromSeconds(10);
        });
        builder.Services.AddSingleton(data);
        builder.Services.AddSingleton<FaultTable>();
        builder.Services.AddSingleton<AppCatalog>();
        builder.Services.AddSingleton<PictureStore>();

        var app = builder.Build();
        var log = app.Services.GetRequiredService<ILoggerFactory>().CreateLogger("Wakeline.Services");
        if (options.Faults)
            app.UseMiddleware<FaultMiddleware>();
        var catalog = app.Services.GetRequiredService<AppCatalog>();
        var pictures = app.Services.GetRequiredService<PictureStore>();
        BasicRoutes.Map(app, options.Clock);
        ConfigRoutes.Map(app, data, log);
        ExitRoutes.Map(app, data, catalog, pictures, log);
        StoreRoutes.Map(app, catalog, pictures);
        AdRoutes.Map(app, data, catalog, pictures, options.Clock, log);

        await app.StartAsync(ct);
        try
        {
            string baseUrl = BaseUrl(app, options.Bind);
            data.Prepare(baseUrl, options.PackedConfig ?? PackedConfig.Builtin(), log);
            log.LogInformation("listening on {BaseUrl}, data in {Root}{Faults}", baseUrl, data.Root, options.Faults ? ", faults from faults.json" : "");
            return new RunningServices(app, baseUrl);
        }
        catch
        {
            await app.StopAsync(CancellationToken.None);
            await app.DisposeAsync();
            throw;
        }
    }

    // The address the server names in its documents: a wildcard bind is reached on loopback here.
    static string BaseUrl(WebApplication app, IPAddress bind)
    {
        string bound = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
        int port = new Uri(bound).Port;
        IPAddress host = bind.Equals(IPAddress.Any) ? IPAddress.Loopback
            : bind.Equals(IPAddress.IPv6Any) ? IPAddress.IPv6Loopback
            : bind;
        string name = host.AddressFamily == AddressFamily.InterNetworkV6 ? $"[{host}]" : host.ToString();
        return $"http://{name}:{port}";
    }
}
