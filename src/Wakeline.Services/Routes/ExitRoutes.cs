/*
 * Maps the exit page and its picture, each in a landscape and a portrait form. Both pages go
 * through the local function Page, which reads the settings and the catalogue on each request and
 * hands them to ExitPage.Html. The pictures come from PictureStore, which keeps them in memory
 * after the first painting.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Microsoft.Extensions.Logging;
using Wakeline.Services.Data;
using Wakeline.Services.Exit;
using Wakeline.Services.Pictures;
using Wakeline.Services.Store;

namespace Wakeline.Services.Routes;

/// <summary>The exit web page for landscape and portrait games, and its pictures.</summary>
static class ExitRoutes
{
    const int Cap = 64 * 1024;

    public static void Map(IEndpointRouteBuilder app, ServicesData data, AppCatalog catalog, PictureStore pictures, ILogger log)
    {
        // Created once while mapping and shared by both page routes.
        var settingsFile = new JsonFile<ExitPageSettings>(data.ExitFile, Cap, log);

        async Task<IResult> Page(bool portrait, CancellationToken ct)
        {
            // A missing or damaged exit.json still gives a working page: the usual words, no promotions.
            var (settings, _) = await settingsFile.ReadAsync(ct);
            // A null catalogue becomes an empty list, so the page is still built, without apps to
            // choose from.
            var apps = await catalog.AllAsync(ct) ?? [];
            return Results.Text(ExitPage.Html(settings ?? new ExitPageSettings { Promoted = [] }, apps, portrait), "text/html; charset=utf-8");
        }

        app.MapGet("/exit/landscape", (CancellationToken ct) => Page(portrait: false, ct));
        app.MapGet("/exit/portrait", (CancellationToken ct) => Page(portrait: true, ct));
        app.MapGet("/exit/picture-landscape.png", () => Results.Bytes(pictures.Exit(portrait: false), "image/png"));
        app.MapGet("/exit/picture-portrait.png", () => Results.Bytes(pictures.Exit(portrait: true), "image/png"));
    }
}
