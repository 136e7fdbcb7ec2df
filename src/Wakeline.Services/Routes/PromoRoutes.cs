/*
 * Serves promotion pictures by file name: PromoFiles turns the name into an app and a kind,
 * PictureStore supplies the bytes, and the kind sets the content type.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Wakeline.Services.Pictures;
using Wakeline.Services.Store;

namespace Wakeline.Services.Routes;

/// <summary>The cross-promotion folder: every app's large pictures, icon, menu ads and video ad (<see cref="PromoFiles"/>).</summary>
static class PromoRoutes
{
    public static void Map(IEndpointRouteBuilder app, AppCatalog catalog, PictureStore pictures)
    {
        app.MapGet(PromoFiles.Folder + "{file}", async (string file, HttpContext context) =>
        {
            // An app list that is null and a name no app owns both end as 404.
            if (await catalog.AllAsync(context.RequestAborted) is not { } apps || PromoFiles.Find(apps, file) is not { } found)
                return Results.NotFound();
            byte[] bytes = await pictures.PromoAsync(found.App, found.Kind, context.RequestAborted);
            return Results.Bytes(bytes, PromoFiles.ContentType(found.Kind));
        });
    }
}
