/*
 * Answers the address that counts an install and the one that lists the tally, both backed by the
 * InstallCounter passed in. A count request passes the id check, then the HEAD check, and only
 * then reaches the counter, so refused and HEAD requests change nothing.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Wakeline.Services.Data;
using Wakeline.Services.Installs;

namespace Wakeline.Services.Routes;

/// <summary>The install counter the games report their first start to, and its tally for testers.</summary>
static class InstallRoutes
{
    public static void Map(IEndpointRouteBuilder app, InstallCounter counter)
    {
        app.MapGet("/gamedownload/installcount.php", async (HttpContext context) =>
        {
            var ids = context.Request.Query["gamesid"];
            // A missing or repeated gamesid leaves the id null: ?gamesid=a&gamesid=b is not
            // counted for either.
            string? id = ids.Count == 1 ? ids[0] : null;
            if (!InstallCounter.IsGameId(id))
                return Results.BadRequest();
            // A HEAD asks what a GET would answer; it is no install.
            if (HttpMethods.IsHead(context.Request.Method))
                return Results.Json(new InstallCount(id!, 0), Json.Options);
            var (outcome, count) = await counter.CountAsync(id!, context.RequestAborted);
            // Only Counted carries a number; a full counter and a count that could not be kept are
            // both 503, told apart by the detail.
            return outcome switch
            {
                InstallOutcome.Counted => Results.Json(new InstallCount(id!, count), Json.Options),
                InstallOutcome.Full => Results.Problem(statusCode: StatusCodes.Status503ServiceUnavailable, detail: "the counter keeps no more games"),
                _ => Results.Problem(statusCode: StatusCodes.Status503ServiceUnavailable, detail: "the count could not be kept"),
            };
        });

        app.MapGet("/gamedownload/installcounts", async (CancellationToken ct) =>
            Results.Json(await counter.AllAsync(ct), Json.Options));
    }
}
