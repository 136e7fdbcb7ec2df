using System.Globalization;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Wakeline.Services.Routes;

/// <summary>The connectivity page and the server time.</summary>
static class BasicRoutes
{
    /// <summary>day-month-year#hour:minute:second, the form the game splits at "#", "-" and ":".</summary>
    public const string TimeFormat = "d-M-yyyy'#'HH:mm:ss";

    public static void Map(IEndpointRouteBuilder app, TimeProvider clock)
    {
        app.MapGet("/ping", () => Results.Text("ok", "text/plain; charset=utf-8"));
        app.MapGet("/time.php", () =>
            Results.Text(clock.GetLocalNow().DateTime.ToString(TimeFormat, CultureInfo.InvariantCulture), "text/plain; charset=utf-8"));
    }
}
