/*
 * Serves the store over one catalogue: an app's page, the posting of a rating, a search by
 * publisher, and the pictures. The page and rating routes first resolve the package id through the
 * catalogue and go on with the entry's own id, so ratings are filed under ids the catalogue knows.
 * Pages for both the single view and the search are built by AppCatalog.Page, but only the single
 * view hands it a rating summary.
 */
using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Wakeline.Services.Data;
using Wakeline.Services.Pictures;
using Wakeline.Services.Store;
using Wakeline.Services.Texts;

namespace Wakeline.Services.Routes;

/// <summary>Store pages of the maker's apps, the players' ratings, the publisher search and the apps' pictures.</summary>
static class StoreRoutes
{
    /// <summary>
    /// Compared with the text before trimming, so surrounding spaces count towards the 100.
    /// </summary>
    const int MaxPublisherLength = 100;

    public static void Map(IEndpointRouteBuilder app, AppCatalog catalog, PublishedVersion versions, RatingBook ratings, PictureStore pictures)
    {
        // ?account= asks for that player's own stars beside the app's ratings; ?hl= for the words in
        // the device's language (English where the server has none of it).
        app.MapGet("/store/apps/{packageId}", async (string packageId, HttpContext context) =>
        {
            var ct = context.RequestAborted;
            if (await catalog.FindAsync(packageId, ct) is not { } entry)
                return Results.NotFound();
            string? account = context.Request.Query["account"];
            // An account that fails the check is dropped rather than refused: the page still
            // comes, without a player's own stars.
            var summary = await ratings.SummaryAsync(entry.PackageId, RatingBook.IsAccount(account) ? account : null, ct);
            return Results.Json(AppCatalog.Page(entry, await versions.OfAsync(entry, ct), ServerTexts.LanguageOf(context.Request), summary), Json.Options);
        });

        app.MapPost("/store/apps/{packageId}/rating", async (string packageId, HttpContext context) =>
        {
            var ct = context.RequestAborted;
            if (await catalog.FindAsync(packageId, ct) is not { } entry)
                return Results.NotFound();
            RatingPost? post;
            try
            {
                // The body is read by hand so that broken JSON, a content type that is not JSON or
                // a failed body read becomes a plain 400 here.
                post = await context.Request.ReadFromJsonAsync<RatingPost>(Json.Options, ct);
            }
            catch (Exception e) when (e is JsonException or InvalidOperationException or BadHttpRequestException)
            {
                return Results.BadRequest();
            }
            // A body of the JSON literal null parses without an exception and leaves post null, so
            // it has to be caught here before its members are read.
            if (post is null || !RatingBook.IsAccount(post.Account) || !RatingBook.IsStars(post.Stars))
                return Results.BadRequest();
            var (outcome, summary) = await ratings.RateAsync(entry.PackageId, post.Account!, post.Stars, ct);
            // Kept returns the summary that came with the outcome, so the client needs no second
            // request; the other outcomes are 503 with their reason in the detail.
            return outcome switch
            {
                RatingOutcome.Kept => Results.Json(summary, Json.Options),
                RatingOutcome.Full => Results.Problem(statusCode: StatusCodes.Status503ServiceUnavailable, detail: "this app keeps no more ratings"),
                _ => Results.Problem(statusCode: StatusCodes.Status503ServiceUnavailable, detail: "ratings.json is damaged"),
            };
        });

        app.MapGet("/store/search", async (HttpContext context) =>
        {
            var ct = context.RequestAborted;
            string? pub = context.Request.Query["pub"];
            if (string.IsNullOrWhiteSpace(pub) || pub.Length > MaxPublisherLength)
                return Results.BadRequest();
            // Without the app list the search answers 503, since an empty result would claim that
            // the publisher has no apps.
            if (await catalog.AllAsync(ct) is not { } apps)
                return Results.Problem(statusCode: StatusCodes.Status503ServiceUnavailable, detail: "apps.json is missing or damaged");
            int language = ServerTexts.LanguageOf(context.Request);
            var found = new List<StoreApp>();
            // The whole name must match apart from case and the spaces trimmed from the query;
            // part of a name finds nothing. Null entries in the list are skipped, and no match
            // gives an empty array with status 200.
            foreach (var entry in apps)
                if (entry is not null && string.Equals(entry.Developer, pub.Trim(), StringComparison.OrdinalIgnoreCase))
                    found.Add(AppCatalog.Page(entry, await versions.OfAsync(entry, ct), language));
            return Results.Json(found, Json.Options);
        });

        AppPictureRoute.Map(app, "/store/pictures", catalog.FindAsync, pictures.App);
    }
}
