using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Microsoft.Extensions.Logging;
using Wakeline.Services.Data;

namespace Wakeline.Services.Routes;

/// <summary>The two configuration documents, read from DIR/config at every request so edits count at once.</summary>
static class ConfigRoutes
{
    const int Cap = 1024 * 1024;

    public static void Map(IEndpointRouteBuilder app, ServicesData data, ILogger log)
    {
        app.MapGet("/config/{name}", async (string name, HttpContext context) =>
        {
            // Only the known names have a file; anything else a request says is never a path.
            if (data.ConfigFile(name) is not { } path)
                return Results.NotFound();
            byte[]? bytes;
            try
            {
                bytes = await DataFiles.ReadAsync(path, Cap, context.RequestAborted);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                log.CannotServe(path, e.Message);
                // The reason stays in the server's log: it names the server's own paths.
                return Results.Problem(statusCode: StatusCodes.Status500InternalServerError, detail: $"{name} cannot be read");
            }
            return bytes is null ? Results.NotFound() : Results.Bytes(bytes, "application/json; charset=utf-8");
        });
    }
}
