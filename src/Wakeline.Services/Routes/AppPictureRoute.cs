/*
 * Maps one GET route that cuts ".png" off the file name, looks the rest up with find and sends
 * what paint makes of the entry.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Wakeline.Services.Store;

namespace Wakeline.Services.Routes;

/// <summary>A route of pictures named after apps, "{prefix}/{packageId}.png"; anything else is 404.</summary>
static class AppPictureRoute
{
    public static void Map(IEndpointRouteBuilder app, string prefix, Func<string, CancellationToken, Task<AppEntry?>> find, Func<AppEntry, byte[]> paint)
    {
        app.MapGet(prefix + "/{file}", async (string file, HttpContext context) =>
        {
            const string suffix = ".png";
            // The comparison is case-sensitive, so a name ending in ".PNG" is a 404 without a
            // lookup.
            if (!file.EndsWith(suffix, StringComparison.Ordinal))
                return Results.NotFound();
            // paint runs only when find returns an entry.
            return await find(file[..^suffix.Length], context.RequestAborted) is { } entry
                ? Results.Bytes(paint(entry), "image/png")
                : Results.NotFound();
        });
    }
}
