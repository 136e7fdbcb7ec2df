using System.Net;
using System.Net.Http.Headers;

namespace Wakeline.Engine.Web;

/// <summary>
/// Settings and shared plumbing of the web layer. The host sets <see cref="FileRoot"/> to the
/// persistent data folder at start; until then no file link is honoured. The file root and the
/// count of requests in flight are the current run's; the connection pool is the process's.
/// </summary>
public static class WebAccess
{
    /// <summary>Redirects followed per request; more than that ends the request as a transport failure.</summary>
    public const int MaxRedirects = 4;

    const double FallbackTimeoutSeconds = 15;
    const double LongestTimeoutSeconds = 24 * 60 * 60;
    const long FallbackMaxBytes = 16L * 1024 * 1024;

    static readonly Lazy<HttpClient> SharedClient = new(CreateClient, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>The only folder file links (and GetTexture's plain paths) may point into; null turns them off.</summary>
    public static string? FileRoot
    {
        get => WebRunState.Current.FileRoot;
        set => WebRunState.Current.FileRoot = string.IsNullOrWhiteSpace(value) ? null : Path.GetFullPath(value);
    }

    /// <summary>Whole-request time-out for a request that leaves its own at 0.</summary>
    public static double DefaultTimeoutSeconds { get; set; } = FallbackTimeoutSeconds;

    /// <summary>Body size cap for a request that leaves its own at 0.</summary>
    public static long DefaultMaxBytes { get; set; } = FallbackMaxBytes;

    /// <summary>Requests of the current run sent whose result has not yet been handed over.</summary>
    public static int RequestsInFlight => Volatile.Read(ref WebRunState.Current.InFlight);

    internal static HttpClient Client => SharedClient.Value;

    internal static double EffectiveTimeout(double requested)
    {
        double seconds = requested > 0 ? requested : DefaultTimeoutSeconds > 0 ? DefaultTimeoutSeconds : FallbackTimeoutSeconds;
        return Math.Min(seconds, LongestTimeoutSeconds);
    }

    internal static long EffectiveMaxBytes(long requested) =>
        requested > 0 ? requested : DefaultMaxBytes > 0 ? DefaultMaxBytes : FallbackMaxBytes;

    static HttpClient CreateClient()
    {
        // One client for the whole game: pooled connections, no cookies, bodies as sent (a
        // compressed body would slip past the size cap's Content-Length check). Redirects are
        // followed by the fetch itself, so every hop passes the same link check.
        var handler = new SocketsHttpHandler
        {
            AllowAutoRedirect = false,
            UseCookies = false,
            AutomaticDecompression = DecompressionMethods.None,
            PooledConnectionLifetime = TimeSpan.FromMinutes(2),
        };
        // Each request carries its own whole-request time-out, so the client's is off.
        var client = new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan };
        client.DefaultRequestHeaders.UserAgent.Add(new ProductInfoHeaderValue("Wakeline", "1.0"));
        return client;
    }
}
