/*
 * Answers store requests from the app catalogue: one page by package id, a list of pages by
 * developer, and pictures through AppPictureRoute. Map only registers the handlers; they query the
 * catalogue when a request arrives. AppCatalog.Page shapes both JSON answers, which leaves colour
 * and silhouette out.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Wakeline.Services.Data;
using Wakeline.Services.Pictures;
using Wakeline.Services.Store;

namespace Wakeline.Services.Routes;

/// <summary>Store pages of the maker's apps, the publisher search and the apps' pictures.</summary>
static class StoreRoutes
{
    const int MaxPublisherLength = 100;

    public static void Map(IEndpointRouteBuilder app, AppCatalog catalog, PictureStore pictures)
    {
        // FindAsync gives null for a malformed id, an unknown app and an unreadable apps.json
        // alike, so all three answer 404.
        app.MapGet("/store/apps/{packageId}", async (string packageId, HttpContext context) =>
            await catalog.FindAsync(packageId, context.RequestAborted) is { } entry
                ? Results.Json(AppCatalog.Page(entry), Json.Options)
                : Results.NotFound());

        app.MapGet("/store/search", async (HttpContext context) =>
        {
            string? pub = context.Request.Query["pub"];
            if (string.IsNullOrWhiteSpace(pub) || pub.Length > MaxPublisherLength)
                return Results.BadRequest();
            // Null means the catalogue could not be read; a publisher without apps gets 200 and an
            // empty list instead.
            if (await catalog.AllAsync(context.RequestAborted) is not { } apps)
                return Results.Problem(statusCode: StatusCodes.Status503ServiceUnavailable, detail: "apps.json is missing or damaged");
            var found = new List<StoreApp>();
            foreach (var entry in apps)
                if (entry is not null && string.Equals(entry.Developer, pub.Trim(), StringComparison.OrdinalIgnoreCase))
                    found.Add(AppCatalog.Page(entry));
            return Results.Json(found, Json.Options);
        });

        AppPictureRoute.Map(app, "/store/pictures", catalog.FindAsync, pictures.App);
    }
}
