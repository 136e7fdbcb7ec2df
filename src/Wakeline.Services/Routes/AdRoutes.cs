/*
 * Maps the ad network's GET routes onto one AdBook made at mapping time, which the handlers share.
 * A load is checked, put to the book, held back for the configured latency, then answered; the
 * request list and the picture lookup use the same book.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Microsoft.Extensions.Logging;
using Wakeline.Services.Ads;
using Wakeline.Services.Data;
using Wakeline.Services.Pictures;
using Wakeline.Services.Store;
using Wakeline.Services.Texts;

namespace Wakeline.Services.Routes;

/// <summary>The ad network: loads filled or not as DIR/ads.json says, the request log, the creatives' pictures.</summary>
static class AdRoutes
{
    const int MaxNameLength = 100;

    public static void Map(IEndpointRouteBuilder app, ServicesData data, AppCatalog catalog, PictureStore pictures, TimeProvider clock, ILogger log)
    {
        var book = new AdBook(data, catalog, clock, log);

        app.MapGet("/ads/load", async (HttpContext context) =>
        {
            string? unit = context.Request.Query["unit"];
            string placement = context.Request.Query["placement"].ToString();
            string appKey = context.Request.Query["app"].ToString();
            // A missing unit is null and fails the pattern, while a missing placement or app
            // becomes empty text and passes; 100 characters are accepted, 101 give 400.
            if (unit is not ("interstitial" or "rewarded" or "banner") || placement.Length > MaxNameLength || appKey.Length > MaxNameLength)
                return Results.BadRequest();
            var (settings, ad) = await book.LoadAsync(unit, placement, appKey, ServerTexts.LanguageOf(context.Request), context.RequestAborted);
            // The wait is the same filled or not, as a network's auction takes its time either way.
            if (settings.LatencyMs > 0)
                await Task.Delay(settings.LatencyMs, context.RequestAborted);
            // No fill is a 204 without a body, so a client can tell it from the 400 of a malformed
            // request.
            return ad is null ? Results.NoContent() : Results.Json(ad, Json.Options);
        });

        app.MapGet("/ads/requests", () => Results.Json(book.Requests(), Json.Options));

        AppPictureRoute.Map(app, "/ads/pictures", book.PromotedAppAsync, pictures.Ad);
    }
}
