/*
 * Starts a services server on an empty temporary folder and fetches six kinds of promotion file
 * for three games over HTTP, one request at a time. Each clock covers the whole request, so
 * transfer counts along with drawing. Figures are yielded as the loops go, and finishing or
 * abandoning the enumeration shuts the server down before its folder is deleted.
 */
using System.Diagnostics;
using Wakeline.Services;

namespace Wakeline.Bench;

/// <summary>
/// The cross-promotion material: how long the server takes to draw each piece the first time it
/// is asked for (it draws nothing at start), and how large each is.
/// </summary>
public static class PromoBench
{
    /// <summary>
    /// The suffix is appended to the game's name to make the path, so regatta with _L.jpg is
    /// fetched as /promo/regatta_L.jpg.
    /// </summary>
    static readonly (string Name, string Suffix)[] Pieces =
    [
        ("large_landscape", "_L.jpg"), ("large_portrait", ".jpg"), ("icon", "_I.png"),
        ("menu_ad_landscape", "_Ad_L.jpg"), ("menu_ad_portrait", "_Ad.jpg"), ("video", "_Video.gif"),
    ];

    static readonly string[] Games = ["harbourhop", "regatta", "seaplane"];

    public static IEnumerable<(string, double, string)> Run()
    {
        var dir = Directory.CreateTempSubdirectory("wakeline-bench-promo-").FullName;
        var server = ServicesServer.StartAsync(new ServicesOptions { Port = 0, DataDir = dir }).GetAwaiter().GetResult();
        using var client = new HttpClient { BaseAddress = new Uri(server.BaseUrl), Timeout = TimeSpan.FromMinutes(2) };
        try
        {
            // The route and the encoders' first use are compiled on another game's picture first.
            client.GetByteArrayAsync("/promo/boatrace_I.png").GetAwaiter().GetResult();
            double total = 0;
            foreach (var (name, suffix) in Pieces)
            {
                // Both restart for each piece, so its figures are the worst of the three games,
                // while total runs on over all 18 requests.
                double slowest = 0;
                long largest = 0;
                foreach (string game in Games)
                {
                    var clock = Stopwatch.StartNew();
                    byte[] bytes = client.GetByteArrayAsync("/promo/" + game + suffix).GetAwaiter().GetResult();
                    double ms = clock.Elapsed.TotalMilliseconds;
                    total += ms;
                    slowest = Math.Max(slowest, ms);
                    largest = Math.Max(largest, bytes.Length);
                }
                yield return ($"promo_draw_ms_max_{name}", slowest, "ms");
                yield return ($"promo_kb_max_{name}", largest / 1024.0, "KB");
            }
            yield return ("promo_draw_ms_all_three_games", total, "ms");
            // The loops have already fetched this file, so this times a repeat request.
            var served = Stopwatch.StartNew();
            client.GetByteArrayAsync("/promo/regatta_Video.gif").GetAwaiter().GetResult();
            yield return ("promo_served_again_ms_video", served.Elapsed.TotalMilliseconds, "ms");
        }
        finally
        {
            server.DisposeAsync().AsTask().GetAwaiter().GetResult();
            Directory.Delete(dir, recursive: true);
        }
    }
}
